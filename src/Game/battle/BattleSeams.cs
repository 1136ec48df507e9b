using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Battle;

/// <summary>
/// Hand-offs from battle pieces to owners wired elsewhere: the one-shot sound player (the sound
/// manager by default), the map's enemy entry points, the gold text of a taken gold pick-up and the
/// squad's teleport routine. Each has a harmless default and belongs to the run, so a test's
/// recorder never outlives its host.
/// </summary>
public static class BattleSeams
{
    // The run's wiring holds the hand-offs; null there means the default here.
    private static GameWiring hooks => GameWiring.Current;

    /// <summary>Plays a named one-shot sound; null puts the sound manager back.</summary>
    public static Action<string> PlaySound
    {
        get => hooks.PlaySound ?? SoundManager.Play;
        set => hooks.PlaySound = value;
    }

    /// <summary>The map's enemy entry points (none until a map says otherwise).</summary>
    public static Func<IReadOnlyList<Transform>> EnemyEntryPoints
    {
        get => hooks.EnemyEntryPoints ?? NoPoints;
        set => hooks.EnemyEntryPoints = value;
    }

    /// <summary>Shows the gold text (world position, amount) over a taken gold pick-up: the battle effects' gold text by default; null puts that back.</summary>
    public static Action<Vector3, int> ShowGoldCollectFx
    {
        get => hooks.ShowGoldCollectFx ?? ShowGoldText;
        set => hooks.ShowGoldCollectFx = value;
    }

    /// <summary>Starts the squad's jump to a destination pad (the squad manager's teleport routine); null: nobody jumps.</summary>
    public static Action<Teleport.TeleportPoint>? StartTeleport
    {
        get => hooks.StartTeleport;
        set => hooks.StartTeleport = value;
    }

    /// <summary>The squad leader's point in window pixels (y down) for aiming with the mouse; null while there is none.</summary>
    public static Func<Vector2?> LeaderScreenPoint
    {
        get => hooks.LeaderScreenPoint ?? NoLeader;
        set => hooks.LeaderScreenPoint = value;
    }

    /// <summary>Plays <paramref name="name"/> through <see cref="PlaySound"/>; a failing player is logged, never thrown.</summary>
    public static void Play(string name)
    {
        try
        {
            PlaySound(name);
        }
        catch (Exception e)
        {
            Engine.Diagnostics.Log.Error($"[BattleSeams] sound '{name}' failed: {e.Message}", e);
        }
    }

    private static void ShowGoldText(Vector3 at, int amount) => EffectManager.ShowGoldCollectFx(new Vector2(at.X, at.Y), amount);

    private static Vector2? NoLeader() => null;

    private static IReadOnlyList<Transform> NoPoints() => Array.Empty<Transform>();
}
