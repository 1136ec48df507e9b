using System.Numerics;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Battle;

/// <summary>
/// Hand-offs from the map items, pads and buttons to pieces built elsewhere: the one-shot sound player
/// (the sound manager by default), the gold text of a taken gold pick-up and the squad's teleport
/// routine (nothing until the battle effects and the squad are wired). Both belong to the run, so a test's recorder never outlives its host.
/// </summary>
public static class BattleSeams
{
    private sealed class Hooks
    {
        public Action<string> PlaySound = SoundManager.Play;
        public Action<Vector3, int>? ShowGoldCollectFx;
        public Action<Teleport.TeleportPoint>? StartTeleport;
    }

    private static readonly RunScoped<Hooks> hooks = new();

    /// <summary>Plays a named one-shot sound; null puts the sound manager back.</summary>
    public static Action<string> PlaySound
    {
        get => hooks.Value.PlaySound;
        set => hooks.Value.PlaySound = value ?? SoundManager.Play;
    }

    /// <summary>Shows the gold text (world position, amount) over a taken gold pick-up; null shows nothing.</summary>
    public static Action<Vector3, int>? ShowGoldCollectFx
    {
        get => hooks.Value.ShowGoldCollectFx;
        set => hooks.Value.ShowGoldCollectFx = value;
    }

    /// <summary>Starts the squad's jump to a destination pad (the squad manager's teleport routine); null: nobody jumps.</summary>
    public static Action<Teleport.TeleportPoint>? StartTeleport
    {
        get => hooks.Value.StartTeleport;
        set => hooks.Value.StartTeleport = value;
    }

    /// <summary>Plays <paramref name="name"/> through <see cref="PlaySound"/>; a failing player is logged, never thrown.</summary>
    public static void Play(string name)
    {
        try
        {
            hooks.Value.PlaySound(name);
        }
        catch (Exception e)
        {
            Engine.Diagnostics.Log.Error($"[BattleSeams] sound '{name}' failed: {e.Message}", e);
        }
    }
}
