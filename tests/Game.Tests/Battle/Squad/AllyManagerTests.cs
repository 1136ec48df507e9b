/*
 * Drives the squad manager through a headless battle and checks deaths, a revive, the two area
 * buffs, enemy targeting and teleports. A test makes its own SquadRig, spawns a roster, changes
 * something inside Host.Do, then steps frames where the effect needs time. Roster entries get the
 * ids u0, u1 and so on, but the live list is sorted by weapon type, so an index into Units need
 * not match the id. The timing tests sample the state once a frame and compare moments through
 * Near, which allows for routines resuming a little late.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Teleport;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using Xunit;

namespace HordeSquad.Game.Tests.Battle.Squad;

public sealed class AllyManagerTests
{
    /// <summary>
    /// Given in roster order. After the weapon sort the squad stands as u0, u3, u1, u2, u4, so
    /// Units[3] is the Katana and not the second Pistol.
    /// </summary>
    private static readonly (WpType, int)[] Five =
        { (WpType.Pistol, 1), (WpType.Shotgun, 1), (WpType.Katana, 1), (WpType.Pistol, 2), (WpType.Knife, 1) };

    [Fact]
    public void Leader_death_hands_the_centre_and_the_camera_to_the_next_and_the_last_death_loses_once()
    {
        using var rig = new SquadRig();
        rig.Build(camera: true);
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1), (WpType.Shotgun, 1), (WpType.Katana, 1));
        var changes = new List<GameState>();
        // Subscribed after the rig has already entered Play, so the list holds only the changes
        // that the deaths cause.
        rig.Host.Do(() => GameStateManager.OnStateChanged += (s, _, _) => { changes.Add(s); return Task.CompletedTask; });
        // Taken before the death, because the list moves up and this unit is then found at index
        // 0.
        var next = rig.Host.Do(() => rig.Units[1]);
        rig.Host.Do(() => rig.Units[0].Hp = 0f);
        rig.Host.Do(() =>
        {
            Assert.Equal(2, rig.Units.Count);
            Assert.Same(next, rig.Units[0]);
            Assert.Equal(0, next.formationIndex);
            Assert.Same(next.Tf, rig.Manager.mainVirtualCam!.Follow);
            Assert.Same(rig.Anchor.currTeamPosGroup[0], next.aiDestinationSetter!.target);
        });
        rig.Host.Do(() => rig.Units[0].Hp = 0f);
        // Kept in a local because the list is empty after this death and the camera check still
        // needs the unit.
        var last = rig.Host.Do(() => rig.Units[0]);
        rig.Host.Do(() => rig.Units[0].Hp = 0f);
        rig.Host.Do(() =>
        {
            Assert.Empty(rig.Units);
            // An empty squad keeps the camera where it was.
            Assert.Same(last.Tf, rig.Manager.mainVirtualCam!.Follow);
        });
        // A stray second report for the empty squad asks for nothing more.
        rig.Map.Post(EventID.OnAllyUnitDead, "nobody");
        // The whole sequence is compared, so a second WaitGameOver, or any other state in between,
        // fails the test.
        Assert.Equal(new[] { GameState.WaitGameOver }, changes);
    }

    [Fact]
    public void A_revive_after_the_squad_fell_brings_every_unit_back_at_full_health_from_the_pool()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1), (WpType.Shotgun, 1));
        var first = rig.Host.Do(() => rig.Units.ToList());
        // Walks the copy made above: each death removes a unit from the live list, and changing a
        // list during its own foreach throws.
        rig.Host.Do(() => { foreach (var u in first) u.Hp = 0f; });
        // Past the die clip and the corpse time, so both units are back in the pool.
        rig.Host.StepSeconds(5f);
        rig.Host.Do(() => Assert.All(first, u => Assert.False(u.gameObject.activeSelf)));
        // The squad's fall has moved the state on, so the battle is put back into Play before the
        // second spawn.
        rig.Host.Do(() => GameStateManager.Play());
        // The rig builds its manager only once, so this spawn goes through the same manager with a
        // fresh roster that again uses the ids u0 and u1.
        rig.Spawn(new Vector2(3f, 3f), (WpType.Pistol, 1), (WpType.Shotgun, 1));
        rig.Host.Do(() =>
        {
            Assert.Equal(2, rig.Units.Count);
            Assert.All(rig.Units, u => Assert.Equal(u.maxHP, u.Hp));
            Assert.All(rig.Units, u => Assert.False(u.IsDead));
            Assert.All(rig.Units, u => Assert.NotNull(u.modelView));
        });
    }

    [Fact]
    public void After_the_level_is_won_the_last_death_does_not_lose_it()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1));
        // The order matters: the win is declared first, and the only unit dies afterwards. Were
        // the last death to ask for a game over, the state would no longer be WaitComplete.
        rig.Host.Do(() =>
        {
            GameStateManager.WaitComplete();
            rig.Units[0].Hp = 0f;
            Assert.Equal(GameState.WaitComplete, GameStateManager.CurrentState);
        });
    }

    [Fact]
    public void A_failing_death_handler_is_logged_and_does_not_reach_the_bus()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1), (WpType.Shotgun, 1));
        // Taking away the slot list makes the handler throw when it re-forms the squad. The event
        // is then posted by hand while u0 is still alive, and Post returning normally shows that
        // the exception went no further than the log.
        rig.Host.Do(() => rig.Manager.teamController!.currTeamPosGroup = null!);
        rig.Map.Post(EventID.OnAllyUnitDead, "u0");
        Assert.Contains(rig.Map.Logs.AtLeast(LogLevel.Error), e => e.Message.Contains("[AllyManager] unit death"));
    }

    /// <summary>
    /// Runs the buff twice on one rig. With no enemy the nine shells land 5 units from the anchor,
    /// 0.3 s apart; with an enemy present they land 2 units from it.
    /// </summary>
    [Fact]
    public void Bomb_rain_without_enemies_drops_nine_shells_round_the_anchor_and_with_one_round_the_enemy()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1));
        var times = new List<float>();
        var spots = new HashSet<Vector2>();
        rig.Buff(EventID.OnBuffBombRain);
        var start = rig.Host.Do(() => Engine.Timing.Time.time);
        var seen = 0;
        // Nine shells at 0.3 s need about 2.4 s, or 144 frames at 1/60 s. The cap of 200 leaves
        // some slack and ends the loop if shells stop coming.
        for (var f = 0; f < 200 && seen < 9; f++)
        {
            var now = rig.Host.Do(() => rig.Manager.ShellsDropped);
            // One time is stored for each rise of the count, so the indexing up to times[8] below
            // needs the shells to fall in separate frames.
            if (now > seen)
            {
                times.Add(rig.Host.Do(() => Engine.Timing.Time.time) - start);
                seen = now;
            }
            Shells(rig, spots);
            rig.Host.Step();
        }
        Shells(rig, spots);
        Assert.Equal(9, seen);
        Near(0f, times[0]);
        for (var i = 1; i < 9; i++) Near(0.3f, times[i] - times[i - 1]);
        var anchor = rig.Pos(rig.Anchor);
        Assert.Equal(9, spots.Count);
        Assert.All(spots, p => Assert.Equal(5f, Vector2.Distance(p, anchor), 1));

        var enemy = rig.Enemy(new Vector2(4f, 4f));
        // Damage from the shells would otherwise kill the target and leave the later ones without
        // their centre.
        rig.Host.Do(() => enemy.Invulnerable = true);
        // A shell still lying from the first rain would put its old position back into the cleared
        // set and spoil the count of nine.
        rig.Host.StepSeconds(1f);
        spots.Clear();
        rig.Buff(EventID.OnBuffBombRain);
        // Relies on the count starting again with the second buff: if it still stood at nine, the
        // body would not run at all.
        for (var f = 0; f < 200 && rig.Host.Do(() => rig.Manager.ShellsDropped) < 9; f++)
        {
            Shells(rig, spots);
            rig.Host.Step();
        }
        // The loop stops as soon as the count reaches nine, before sampling that frame, so the
        // last shell is picked up here.
        Shells(rig, spots);
        var at = rig.Pos(enemy);
        Assert.Equal(9, spots.Count);
        Assert.All(spots, p => Assert.Equal(2f, Vector2.Distance(p, at), 1));
    }

    // Where every shell out now lies (rounded, so a shell seen on several frames counts once).
    private static void Shells(SquadRig rig, HashSet<Vector2> into) => rig.Host.Do(() =>
    {
        foreach (var b in EngineObject.FindObjectsOfType<BombRainBullet>())
            into.Add(new Vector2(MathF.Round(b.transform.position.X, 2), MathF.Round(b.transform.position.Y, 2)));
    });

    [Fact]
    public void Freeze_hits_only_enemies_inside_the_anchor_circle_and_shows_its_effect_there()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1));
        var near = rig.Enemy(new Vector2(6f, 0f), "near");
        var far = rig.Enemy(new Vector2(30f, 0f), "far");
        // The anchor learns of enemies through overlaps, which take some frames to be noticed; a
        // buff posted at once could find nobody in the circle.
        rig.Host.Step(3);
        rig.Buff(EventID.OnBuffFreeze);
        rig.Host.Do(() =>
        {
            Assert.Equal(1, near.Freezes);
            Assert.True(near.IsFreeze);
            Assert.Equal(0, far.Freezes);
        });
    }

    [Fact]
    public void A_dead_enemy_leaves_both_lists_and_is_not_targeted_after_its_respawn_far_away()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1), (WpType.Shotgun, 1));
        var enemy = rig.Enemy(new Vector2(3f, 3f));
        rig.Host.Step(3);
        rig.Host.Do(() => Assert.All(rig.Units, u => Assert.Same(enemy, u.atkTarget)));
        rig.Host.Do(() => enemy.Hp = 0f);
        rig.Host.Step(3);
        // Brings back the same object, as a pool would. A list that had kept the dead enemy would
        // now hold a living one, 30 units away on both axes, and the units could aim at it again.
        rig.Host.Do(() =>
        {
            enemy.transform.position = new Vector3(30f, 30f, 0f);
            enemy.ActiveUnit();
            enemy.Hp = enemy.maxHP;
        });
        rig.Host.Step(3);
        rig.Host.Do(() =>
        {
            Assert.Empty(rig.Anchor.Enemies.Items);
            Assert.All(rig.Units, u => Assert.Null(u.atkTarget));
            Assert.All(rig.Units, u => Assert.Empty(u.atkRange!.EnemiesInRange));
        });
    }

    /// <summary>
    /// The expected timeline is: units vanish at 0, 0.1, 0.2, 0.3 and 0.4 s, the anchor leaves at
    /// 0.55 s and lands at 1.55 s, and the units reappear from 1.55 to 1.95 s. The teleport ends
    /// between 2.0 and 2.35 s, well inside the 240 sampled frames (4 s).
    /// </summary>
    [Fact]
    public void Teleport_of_five_vanishes_one_by_one_flies_a_second_and_comes_back_with_the_pad_off_throughout()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, Five);
        // The anchor lands at the pad's position plus its offset, here (20, 1.5), which is the
        // point the flight check waits for.
        var pad = Pad(rig, new Vector2(20f, 0f), new Vector2(0f, 1.5f));
        var ins = new float[5];
        var outs = new float[5];
        float flyStart = -1f, flyEnd = -1f, moving = -1f;
        // Stays true as long as the pad's collider is not seen enabled during the teleport; it
        // turns false on the first frame where it is.
        var padOn = true;
        var units = rig.Host.Do(() => rig.Units.ToList());
        rig.Host.Do(() => BattleSeams.StartTeleport!(pad));
        var start = rig.Host.Do(() => Engine.Timing.Time.time);
        var from = rig.Pos(rig.Anchor);
        for (var f = 0; f < 240; f++)
        {
            var t = rig.Host.Do(() => Engine.Timing.Time.time) - start;
            rig.Host.Do(() =>
            {
                for (var i = 0; i < 5; i++)
                {
                    // Zero marks a unit not seen yet. The first unit vanishes at t = 0, so the
                    // tiny addition keeps its time from being taken for unset and overwritten on
                    // the next frame.
                    if (ins[i] == 0f && units[i].State == SpineBeginnerBodyState.TeleportIn) ins[i] = t + 1e-4f;
                    if (outs[i] == 0f && units[i].State == SpineBeginnerBodyState.TeleportOut) outs[i] = t;
                }
                var at = rig.Pos(rig.Anchor);
                if (flyStart < 0f && at != from) flyStart = t;
                if (flyEnd < 0f && Vector2.Distance(at, new Vector2(20f, 1.5f)) < 1e-3f) flyEnd = t;
                if (rig.Manager.IsTeleporting && pad.GetComponent<Engine.Physics2D.Collider2D>()!.enabled) padOn = false;
                // Waits for the landing first, so a frame before the flight cannot count as the
                // end of the teleport.
                if (moving < 0f && flyEnd > 0f && !rig.Manager.IsTeleporting) moving = t;
            });
            rig.Host.Step();
        }
        Near(0f, ins[0]);
        for (var i = 1; i < 5; i++) Near(0.1f, ins[i] - ins[i - 1]);
        Near(0.15f, flyStart - ins[4]);
        Near(1f, flyEnd - flyStart);
        Near(flyEnd, outs[0]);
        for (var i = 1; i < 5; i++) Near(0.1f, outs[i] - outs[i - 1]);
        Assert.InRange(moving, 2.0f, 2.35f);
        Assert.True(padOn, "the destination pad's collider stayed off during the teleport");
        rig.Host.Do(() =>
        {
            Assert.True(rig.Anchor.CanMove);
            Assert.True(pad.GetComponent<Engine.Physics2D.Collider2D>()!.enabled);
            Assert.All(units, u => Assert.Contains(u.State, new[] { SpineBeginnerBodyState.Idle, SpineBeginnerBodyState.Running, SpineBeginnerBodyState.RunBack }));
            for (var i = 0; i < 5; i++) Assert.True(Vector2.Distance(rig.Pos(units[i]), rig.Pos(rig.Anchor.currTeamPosGroup[i])) < 1f);
        });
    }

    [Fact]
    public void A_unit_dying_mid_teleport_is_skipped_and_the_rest_arrive()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, Five);
        var pad = Pad(rig, new Vector2(-20f, 0f), Vector2.Zero);
        var units = rig.Host.Do(() => rig.Units.ToList());
        rig.Host.Do(() => rig.Manager.Teleport(pad));
        // By 0.2 s the unit at index 3 has not had its turn, which comes at about 0.3 s, so it
        // dies while still waiting to vanish.
        rig.Host.StepSeconds(0.2f);
        rig.Host.Do(() => units[3].Hp = 0f);
        rig.Host.StepSeconds(2.5f);
        rig.Host.Do(() =>
        {
            Assert.Equal(4, rig.Units.Count);
            Assert.False(rig.Manager.IsTeleporting);
            // Had the routine not skipped the dead unit, its teleport animation would have
            // replaced the death one.
            Assert.Equal(SpineBeginnerBodyState.Die, units[3].State);
            Assert.All(rig.Units, u => Assert.True(Vector2.Distance(rig.Pos(u), new Vector2(-20f, 0f)) < 8f));
        });
    }

    /// <summary>
    /// Builds a pad with a trigger collider, which is what the teleport switches off and on.
    /// TeleportPoint is added last, when the body and collider are already on the object.
    /// </summary>
    private static TeleportPoint Pad(SquadRig rig, Vector2 at, Vector2 offset) => rig.Host.Do(() =>
    {
        var go = new GameObject("Pad");
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Engine.Physics2D.Rigidbody2D>();
        var c = go.AddComponent<Engine.Physics2D.CircleCollider2D>();
        c.isTrigger = true;
        var p = go.AddComponent<TeleportPoint>();
        p.centerOffset = offset;
        return p;
    });

    // Routines resume on the frame after their wait ends: within two frames of 1/60 s.
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.035f, expected + 0.035f);
}
