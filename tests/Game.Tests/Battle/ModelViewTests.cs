/*
 * Checks how unit views turn a unit's state into animation clips, and how clip events and clip
 * ends come back to the unit as attacks, activations, releases and corpses. Soldier and Zombie
 * build a probe unit with an initialised view; the tests then change the unit's State or
 * IsAttacking and read the tracks or the unit's counters. The body plays on track 0 and the attack
 * on track 1. Timed tests step the host to just before and just after the expected moment, and
 * some stop game time to show that a delay runs on real time.
 */
using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Battle.Views;
using HordeSquad.Game.Content.Rigs;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Battle;

/// <summary>A soldier view that counts its attack sounds.</summary>
internal sealed class CountingView : ModelView
{
    public int Sounds;

    /// <summary>
    /// Replaces the base method without calling it, so a test reads how often the view asked for a
    /// sound.
    /// </summary>
    public override void PlayAtkAudio() => Sounds++;
}

public class ModelViewTests
{
    /// <summary>
    /// The rig is attached before the view is added, and the time scales are set before OnInit
    /// starts the view.
    /// </summary>
    private static (ProbeUnit Unit, CountingView View) Soldier(BattleRig rig) => rig.Host.Do(() =>
    {
        var u = rig.Unit("Ally", Vector2.Zero);
        var go = new GameObject("view");
        go.transform.SetParent(u.transform, false);
        SoldierRigs.Attach(go, "Pistol", 1);
        var v = go.AddComponent<CountingView>();
        v.timeScaleMoveAnim = 1.5f;
        v.timeScaleIdleAnim = 0.5f;
        v.OnInit(u, 1f, ViewLibrary.SquadOrder);
        return (u, v);
    });

    /// <summary>
    /// Uses a copy of the library's minion parented to the unit. The idle scale of 0.5 differs from
    /// 1, so the expected speeds below show which clips follow it.
    /// </summary>
    private static (ProbeUnit Unit, MonsterModelView View) Zombie(BattleRig rig, Vector2 at = default) => rig.Host.Do(() =>
    {
        var u = rig.Unit("Enemy", at);
        var v = Engine.Core.EngineObject.Instantiate(ViewLibrary.Minion(1).gameObject, u.transform).GetComponent<MonsterModelView>()!;
        v.gameObject.SetActive(true);
        v.timeScaleIdleAnim = 0.5f;
        v.OnInit(u);
        return (u, v);
    });

    private static TrackEntry? Track(ModelViewBase v, int track) => v.skeletonAnimation!.AnimationState!.GetCurrent(track);

    /// <summary>
    /// State, clip, loop flag and speed. Freeze, Win, Lose and Busy share the idle clip at the
    /// view's idle scale of 0.5, whereas Idle itself is expected at 1; "die" is the one clip that
    /// must not loop.
    /// </summary>
    public static TheoryData<SpineBeginnerBodyState, string, bool, float> MonsterBodies => new()
    {
        { SpineBeginnerBodyState.Idle, "idle", true, 1f },
        { SpineBeginnerBodyState.Running, "run_leg", true, ViewLibrary.MonsterMoveAnim },
        { SpineBeginnerBodyState.RunBack, "runback_leg", true, ViewLibrary.MonsterMoveAnim },
        { SpineBeginnerBodyState.Waitting, "wait", true, 0.5f },
        { SpineBeginnerBodyState.Die, "die", false, 0.5f },
        { SpineBeginnerBodyState.Freeze, "idle", true, 0.5f },
        { SpineBeginnerBodyState.Win, "idle", true, 0.5f },
        { SpineBeginnerBodyState.Lose, "idle", true, 0.5f },
        { SpineBeginnerBodyState.Busy, "idle", true, 0.5f },
    };

    [Theory]
    [MemberData(nameof(MonsterBodies))]
    public void Each_state_plays_its_body_clip_on_track_0(SpineBeginnerBodyState state, string clip, bool loop, float speed)
    {
        using var rig = new BattleRig();
        var (u, v) = Zombie(rig);
        rig.Host.Do(() => u.State = state);
        var entry = Track(v, 0)!;
        Assert.Equal((clip, loop, speed), (entry.AnimationName, entry.Loop, entry.TimeScale));
    }

    [Fact]
    public void A_soldier_varies_his_idles_only_while_not_shooting()
    {
        using var rig = new BattleRig();
        var (u, v) = Soldier(rig);
        var seen = new HashSet<string>();
        rig.Host.Do(() =>
        {
            for (var i = 0; i < 40; i++)
            {
                // Running comes in between so that every assignment of Idle is a real change of
                // state and picks a clip anew.
                u.State = SpineBeginnerBodyState.Running;
                u.State = SpineBeginnerBodyState.Idle;
                seen.Add(Track(v, 0)!.AnimationName);
            }
        });
        Assert.True(seen.Count > 3, string.Join(",", seen));
        Assert.All(seen, s => Assert.Contains(s, DefaultRigClips.SoldierIdles));
        rig.Host.Do(() =>
        {
            // While he shoots, the body must keep to the plain "idle" on track 0, with the shot
            // looping above it on track 1.
            u.IsAttacking = true;
            for (var i = 0; i < 20; i++)
            {
                u.State = SpineBeginnerBodyState.Running;
                u.State = SpineBeginnerBodyState.Idle;
                Assert.Equal("idle", Track(v, 0)!.AnimationName);
            }
        });
        Assert.Equal("shoot", Track(v, 1)!.AnimationName);
        Assert.True(Track(v, 1)!.Loop);
    }

    /// <summary>
    /// Turn, number of shots, and the shots that sound, counted from 0. Turn 3 over nine shots
    /// sounds at 0, 3 and 6; turn 0 sounds on the first shot alone; turn 1 sounds on each.
    /// </summary>
    [Theory]
    [InlineData(3, 9, new[] { 0, 3, 6 })]
    [InlineData(0, 4, new[] { 0 })]
    [InlineData(1, 3, new[] { 0, 1, 2 })]
    public void The_attack_sound_plays_every_turn_th_shot_and_stopping_restarts_the_count(int turn, int shots, int[] soundAt)
    {
        using var rig = new BattleRig();
        var (u, v) = Soldier(rig);
        var soundsAfterShot = new List<int>();
        rig.Host.Do(() =>
        {
            v.atkSoundTurn = turn;
            // The event is handed to the view directly, with no frame stepped in between, so the
            // number of shots is exact and does not depend on clip timing.
            var shoot = new RigEvent("shoot", DefaultRigClips.SoldierShotTime);
            u.IsAttacking = true;
            for (var i = 0; i < shots; i++)
            {
                var before = v.Sounds;
                v.HandleEvent(Track(v, 1)!, shoot);
                if (v.Sounds > before) soundsAfterShot.Add(i);
            }
            // A shot without sound still counts as an attack.
            Assert.Equal(shots, u.Attacks);
            // The turn 0 row is what proves the restart: its fifth shot would be silent if the
            // count ran on. At turn 3 the tenth shot is due a sound either way.
            u.IsAttacking = false;
            u.IsAttacking = true;
            var again = v.Sounds;
            v.HandleEvent(Track(v, 1)!, shoot);
            Assert.Equal(again + 1, v.Sounds);
        });
        Assert.Equal(soundAt, soundsAfterShot);
    }

    [Fact]
    public void A_looping_attack_fires_on_every_shoot_event_of_the_rig()
    {
        using var rig = new BattleRig();
        var (u, v) = Soldier(rig);
        rig.Host.Do(() => u.IsAttacking = true);
        rig.Host.StepSeconds(1f);
        // "shoot" is 0.3 s with its event at 0.05 s: 1 s of looping carries four.
        Assert.InRange(u.Attacks, 3, 4);
        rig.Host.Do(() => u.IsAttacking = false);
        var stopped = u.Attacks;
        // Twice the clip's length, so a loop still running after the stop would have fired again.
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(stopped, u.Attacks);
        Assert.Equal(0, v.atkCount);
    }

    [Fact]
    public void A_teleport_hides_then_shows_the_soldier_and_releases_him_0_15_s_later_on_real_time()
    {
        using var rig = new BattleRig();
        var (u, v) = Soldier(rig);
        rig.Host.Do(() => u.State = SpineBeginnerBodyState.TeleportIn);
        Assert.Equal(0f, v.skeletonAnimation!.Skeleton!.A);
        rig.Host.Do(() =>
        {
            // With game time stopped, only a delay on real time can still release the unit. The
            // two steps of 0.1 s below bracket the 0.15 s.
            Time.timeScale = 0f;
            u.State = SpineBeginnerBodyState.TeleportOut;
        });
        Assert.Equal(1f, v.skeletonAnimation.Skeleton.A);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal(0, u.TeleportReleases);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal(1, u.TeleportReleases);
    }

    [Fact]
    public void A_dead_unit_is_handed_back_2_s_of_real_time_after_its_die_clip()
    {
        using var rig = new BattleRig();
        var (u, _) = Zombie(rig);
        // Far more damage than the unit has health, so the die state starts at once.
        rig.Host.Do(() => u.TakeDamageHandle(1000f));
        // "die" is 0.8 s at the view's idle speed 0.5.
        rig.Host.StepSeconds(1.65f);
        // The clip needs 0.8 / 0.5 = 1.6 s and is over by now, so only the wait for the hand-back
        // runs while game time stands still. It is due at 3.6 s: the checks fall at 3.55 s and
        // 3.75 s.
        rig.Host.Do(() => Time.timeScale = 0f);
        rig.Host.StepSeconds(1.9f);
        Assert.Equal(0, u.Corpses);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(1, u.Corpses);
    }

    [Fact]
    public void A_skill_holds_the_enemy_until_its_clip_completes_and_a_second_can_follow()
    {
        using var rig = new BattleRig();
        var (u, v) = Zombie(rig);
        rig.Host.Do(() =>
        {
            // The minion is given the boss's clips and skill list, as the skills played here come
            // from them.
            v.skeletonAnimation!.Initialize(v.skeletonAnimation.skeletonData!, DefaultRigClips.Boss());
            v.skillAnim = DefaultRigClips.BossSkills;
            // Index 5 starts no skill and must not leave the unit held; 0 and 1 do hold it.
            u.DoSkill(5, Vector2.UnitX);
        });
        Assert.False(u.IsShowingAnim);
        rig.Host.Do(() => u.DoSkill(0, Vector2.UnitX));
        Assert.True(u.IsShowingAnim);
        // The checks at 0.9 s and 1.1 s bracket the end of the skill clip, which is when the hold
        // must be lifted.
        rig.Host.StepSeconds(0.9f);
        Assert.True(u.IsShowingAnim);
        rig.Host.StepSeconds(0.2f);
        Assert.False(u.IsShowingAnim);
        rig.Host.Do(() => u.DoSkill(1, Vector2.UnitX));
        Assert.True(u.IsShowingAnim);
    }

    [Fact]
    public void The_spawn_overlay_activates_the_enemy_when_it_ends_and_an_attack_turn_reports_its_end()
    {
        using var rig = new BattleRig();
        var (u, v) = Zombie(rig);
        rig.Host.Do(() => v.OnSpawn());
        Assert.Equal(0, u.Activations);
        rig.Host.StepSeconds(0.9f);
        Assert.Equal(1, u.Activations);
        // Attacks only after the overlay has ended and the enemy is active. One turn must give one
        // strike and one report of its end within 0.65 s.
        rig.Host.Do(() => u.IsAttacking = true);
        rig.Host.StepSeconds(0.65f);
        Assert.Equal(1, u.Attacks);
        Assert.Equal(1, u.AttackTurnsEnded);
    }

    [Fact]
    public void An_enemy_outside_the_camera_strikes_on_the_same_frame_as_one_in_view_and_draws_nothing()
    {
        using var rig = new BattleRig();
        // Without a camera there would be no view for the far enemy to lie outside of.
        rig.Host.Do(() => new GameObject("camera").AddComponent<Camera>());
        var (near, nearView) = Zombie(rig, new Vector2(-2f, 0f));
        var (far, farView) = Zombie(rig, new Vector2(60f, 0f));
        var struck = new List<(int Near, int Far)>();
        rig.Host.Do(() =>
        {
            // Only the rigs draw here: the HP bars are not culled, and would stand in the way of what is checked.
            near.hpbar!.gameObject.SetActive(false);
            far.hpbar!.gameObject.SetActive(false);
            near.IsAttacking = true;
            far.IsAttacking = true;
        });
        for (var f = 0; f < 40; f++)
        {
            rig.Host.Step();
            // Kept for each frame, because equal totals at the end would not show that both struck
            // on the same frame.
            struck.Add((near.Attacks, far.Attacks));
            // Nothing drawn lies off the picture: the far enemy's parts were not sent to the draw.
            var quads = rig.Host.Draw.LastFrame.Where(r => r.Kind == DrawKind.Quad);
            Assert.All(quads, q => Assert.InRange(q.TopLeft.X, 0f, rig.Host.Width));
        }

        Assert.Equal(1, near.Attacks);
        Assert.Equal(struck.Select(s => s.Near), struck.Select(s => s.Far));
        Assert.Equal((1, 1), (near.AttackTurnsEnded, far.AttackTurnsEnded));
        // The far enemy's attack track must have advanced just as far, so being out of view may
        // save drawing but not animation time.
        Assert.Equal(Track(nearView, 1)!.TrackTime, Track(farView, 1)!.TrackTime);
        // Makes sure that something was drawn at all; otherwise the check on the quads above would
        // pass on an empty frame.
        Assert.Contains(rig.Host.Draw.LastFrame, r => r.Kind == DrawKind.Quad);
    }
}
