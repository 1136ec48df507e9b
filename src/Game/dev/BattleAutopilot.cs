using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Battle.Teleport;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Dev;

/// <summary>One frame of the autopilot's hands: the two sticks (0 to 1 long, y up) and the control-source buttons pressed.</summary>
public readonly record struct AutopilotInput(Vector2 Move, Vector2 Aim, uint Buttons);

/// <summary>
/// Plays a battle through the controls a player has: walks toward the nearest item (a mission item first) and away from the
/// nearest crowd, aims at the nearest enemy, spends buff charges when the squad is pressed and jumps
/// pads to escape a crowd. It reads the battle through its access points only (squad anchor, squad and
/// enemy managers, the map in the scene, the items on it) and gives nothing when they are absent.
/// Its own random source comes from the seed, so it never draws from the game's.
/// </summary>
public sealed class BattleAutopilot
{
    /// <summary>World units round the squad anchor within which enemies count as a crowd.</summary>
    public const float CrowdRadius = 6f;

    /// <summary>Enemies inside <see cref="CrowdRadius"/> that make the squad "pressed" (buffs, pads).</summary>
    public const int PressedCount = 3;

    /// <summary>World units from the map's entry beyond which the squad is pulled back toward it, so fleeing never ends in a corner.</summary>
    public const float HomeRadius = 8f;

    /// <summary>Frames between two buff presses (2 s at 60 frames a second).</summary>
    public const int BuffGapFrames = 120;

    /// <summary>Frames between two pad jumps (6 s at 60 frames a second).</summary>
    public const int PadGapFrames = 360;

    /// <summary>Frames a wander heading is kept while nothing else pulls.</summary>
    public const int WanderFrames = 90;

    private readonly SeededRandom random;
    private readonly List<InteractObjectBase> items = new();
    private Vector2 wander;
    private Vector2 lastAim;
    private int wanderLeft;
    private int sinceBuff = BuffGapFrames;
    private int sincePad = PadGapFrames;

    /// <summary>An autopilot whose choices follow from <paramref name="seed"/>.</summary>
    public BattleAutopilot(int seed)
    {
        Seed = seed;
        random = new SeededRandom(seed);
    }

    /// <summary>The seed the choices follow from.</summary>
    public int Seed { get; }

    /// <summary>Buff presses made so far.</summary>
    public int BuffPresses { get; private set; }

    /// <summary>Pad jumps asked for so far.</summary>
    public int PadPresses { get; private set; }

    /// <summary>Most enemies seen inside <see cref="CrowdRadius"/> at once.</summary>
    public int PeakCrowd { get; private set; }

    /// <summary>Decides this frame's sticks and presses from the battle as it stands; all zero without a squad.</summary>
    public AutopilotInput Think()
    {
        sinceBuff++;
        sincePad++;
        var anchor = FormationController.instance;
        var squad = AllyManager.Instance;
        if (anchor is null || squad is null || squad.units.Count == 0 || !IsPlaying()) return default;
        // The leader, not the anchor: the anchor runs ahead on the stick while the squad is still fighting behind it.
        var here = Flat(squad.units[0].Tf.position);

        var (nearestEnemy, crowdCentre, crowd) = ReadEnemies(here);
        PeakCrowd = Math.Max(PeakCrowd, crowd);
        // Between kills the thumb stays where it was, as a player's does: the crosshair keeps showing the last aim.
        var aim = nearestEnemy is { } e ? Unit(e - here) : lastAim;
        lastAim = aim;

        var move = Vector2.Zero;
        var (item, isMissionItem) = NearestItem(here);
        if (item is { } target) move += Unit(target - here);
        if (crowd > 0) move += Unit(here - crowdCentre) * (1f + crowd / (float)PressedCount);
        var map = EngineObject.FindObjectOfType<MapManager>();
        // A mission item may lie far across the map: the pull home would hold the squad short of it forever.
        if (!isMissionItem && map?.entryPos is { } home)
        {
            var toHome = Flat(home.position) - here;
            move += Unit(toHome) * Math.Clamp(toHome.Length() / HomeRadius - 1f, 0f, 2f);
        }
        if (move.LengthSquared() < 0.01f) move = Wander();

        uint buttons = 0;
        var pressed = crowd >= PressedCount;
        if (pressed && sinceBuff >= BuffGapFrames && PickBuff(squad) is { } buff)
        {
            buttons |= 1u << buff;
            sinceBuff = 0;
            BuffPresses++;
        }
        if (pressed && sincePad >= PadGapFrames && OnPad(map))
        {
            buttons |= 1u << QV_InputManager.ButtonTeleport;
            sincePad = 0;
            PadPresses++;
        }
        return new AutopilotInput(Unit(move), aim, buttons);
    }

    /// <summary>Thinks and hands the result to <paramref name="recorder"/> for the next frame.</summary>
    public AutopilotInput Drive(InputRecorder recorder)
    {
        ArgumentNullException.ThrowIfNull(recorder);
        var input = Think();
        recorder.SetMove(input.Move);
        recorder.SetAim(input.Aim);
        for (var b = 0; b < 32; b++)
            if ((input.Buttons & (1u << b)) != 0) recorder.Press(b);
        return input;
    }

    private static bool IsPlaying() => GameStateManager.CurrentState == GameState.Play;

    private static (Vector2? Nearest, Vector2 CrowdCentre, int Crowd) ReadEnemies(Vector2 here)
    {
        var enemies = EnemyManager.Instance?.units;
        if (enemies is null) return (null, Vector2.Zero, 0);
        Vector2? nearest = null;
        var best = float.MaxValue;
        var sum = Vector2.Zero;
        var crowd = 0;
        foreach (var enemy in enemies)
        {
            if (enemy is null || !enemy.IsAlive || enemy.Hp <= 0f) continue;
            var at = Flat(enemy.Tf.position);
            var d = Vector2.DistanceSquared(at, here);
            if (d < best) (best, nearest) = (d, at);
            if (d <= CrowdRadius * CrowdRadius)
            {
                sum += at;
                crowd++;
            }
        }
        return (nearest, crowd > 0 ? sum / crowd : Vector2.Zero, crowd);
    }

    // The nearest mission item while one is left (they decide the level), else the nearest other item.
    private (Vector2? At, bool Mission) NearestItem(Vector2 here)
    {
        items.Clear();
        items.AddRange(EngineObject.FindObjectsOfType<InteractObjectBase>());
        Vector2? nearest = null;
        var best = float.MaxValue;
        var mission = false;
        foreach (var item in items)
        {
            // Pads are interact objects too, but walking onto one is a choice of its own.
            if (item is TeleportPoint || !item.Active || !item.gameObject.activeInHierarchy) continue;
            var isMission = item is ItemCollectable;
            if (mission && !isMission) continue;
            var at = Flat(item.transform.position);
            var d = Vector2.DistanceSquared(at, here);
            if (isMission && !mission) (best, mission) = (float.MaxValue, true);
            if (d < best) (best, nearest) = (d, at);
        }
        return (nearest, mission);
    }

    // Health when the squad is hurt, else one of the charges the profile holds, chosen by the seed.
    private int? PickBuff(AllyManager squad)
    {
        if (DataManager.UserData is not { } user) return null;
        var hurt = squad.units.Exists(u => u.maxHP > 0f && u.Hp < u.maxHP * 0.5f);
        if (hurt && user.BuffHp > 0) return QV_InputManager.ButtonBuffHp;
        Span<int> held = stackalloc int[3];
        var n = 0;
        if (user.BuffShield > 0) held[n++] = QV_InputManager.ButtonBuffShield;
        if (user.BuffBombRain > 0) held[n++] = QV_InputManager.ButtonBuffBombRain;
        if (user.BuffFreeze > 0) held[n++] = QV_InputManager.ButtonBuffFreeze;
        return n == 0 ? null : held[random.Range(0, n)];
    }

    private static bool OnPad(MapManager? map) => map is not null && map.teleportPoints.Exists(p => p is not null && p.IsAlive && p.haspassenger);

    private Vector2 Wander()
    {
        if (wanderLeft-- <= 0)
        {
            var angle = random.Range(0f, MathF.Tau);
            wander = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            wanderLeft = WanderFrames;
        }
        return wander;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 Unit(Vector2 v)
    {
        var len = v.Length();
        return len > 1e-5f ? v / len : Vector2.Zero;
    }
}
