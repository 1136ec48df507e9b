/*
 * Checks the built-in animation clips against the rigs they drive, first as data and then in a
 * running scene. Set pairs each clip library with its skeleton, and the data tests use it to look
 * for required clips, unknown parts and misplaced events. The last test plays a soldier in a
 * headless host: running on track 0 with shooting laid over it on track 1, then dying, judged by
 * events, bone angles and drawn quads.
 */
using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content.Rigs;

namespace HordeSquad.Game.Tests.Content.Rigs;

public sealed class DefaultRigClipsTests
{
    // Every clip name the views, the shield and the plane ask for.
    private static readonly string[] ViewClips = { "idle", "run_leg", "runback_leg", "wait", "shoot", "spawn", "die", "win", "lose" };

    public static TheoryData<string, string[]> Sets => new()
    {
        { "soldier", ViewClips.Concat(DefaultRigClips.SoldierIdles).Concat(new[] { "win_1", "win_2" }).ToArray() },
        { "monster", ViewClips },
        { "boss", ViewClips.Concat(DefaultRigClips.BossSkills).ToArray() },
        { "plane", new[] { "fly", "idle" } },
        { "shield", new[] { "idle", "spawn" } },
        { "pad", new[] { "idle" } },
    };

    /// <summary>
    /// Bosses have their own clips but share the monster skeleton, so their clips may move only
    /// monster parts. The last arm serves "pad" and would also take any unlisted name.
    /// </summary>
    private static (RigClipLibrary clips, RigSkeletonData rig) Set(string name) => name switch
    {
        "soldier" => (DefaultRigClips.Soldier(), DefaultRigClips.SoldierSkeleton()),
        "monster" => (DefaultRigClips.Monster(), DefaultRigClips.MonsterSkeleton()),
        "boss" => (DefaultRigClips.Boss(), DefaultRigClips.MonsterSkeleton()),
        "plane" => (DefaultRigClips.Plane(), DefaultRigClips.PlaneSkeleton()),
        "shield" => (DefaultRigClips.Shield(), DefaultRigClips.ShieldSkeleton()),
        _ => (DefaultRigClips.Pad(), DefaultRigClips.PadSkeleton()),
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_asked_for_clip_exists_moves_only_parts_its_rig_has_and_survives_json(string set, string[] names)
    {
        var (clips, rig) = Set(set);
        foreach (var n in names) Assert.True(clips.Contains(n), $"{set} lacks \"{n}\"");
        foreach (var clip in clips.Names.Select(n => clips.Find(n)!))
        {
            Assert.True(clip.Duration > 0f, $"{set}/{clip.Name} has no length");
            // A track is tied to its bone by name only; a negative index means that the skeleton
            // has no such part.
            foreach (var track in clip.Tracks)
                Assert.True(rig.FindBoneIndex(track.Part) >= 0, $"{set}/{clip.Name} moves unknown part {track.Part}");
        }
        var copy = new RigClipLibrary("copy");
        // LoadJson returns the number of clips it read, so this shows that none is lost on the way
        // through JSON, not that their curves are equal.
        Assert.Equal(clips.Count, copy.LoadJson(clips.ToJson(), set));
    }

    public static TheoryData<string, string, float> ShotEvents => new()
    {
        { "soldier", "shoot", DefaultRigClips.SoldierShotTime },
        { "monster", "shoot", DefaultRigClips.MonsterStrikeTime },
        { "boss", "shoot", DefaultRigClips.MonsterStrikeTime },
        { "boss", "skill_1", 0.55f },
    };

    [Theory]
    [MemberData(nameof(ShotEvents))]
    public void Attack_overlays_fire_once_per_play_and_leave_the_legs_to_the_body_clip(string set, string clip, float at)
    {
        var c = Set(set).clips.Find(clip)!;
        // Exactly one event per play: a second would fire an extra shot, and none would leave the
        // attack without effect.
        var e = Assert.Single(c.Events);
        Assert.Equal(clip == "shoot" ? "shoot" : "skill", e.Name);
        Assert.Equal(at, e.Time);
        // With no leg tracks in the overlay, the legs keep following the run clip on the lower
        // track.
        Assert.Null(c.FindTrack("leg_front"));
        Assert.Null(c.FindTrack("leg_back"));
    }

    [Fact]
    public void Clips_that_must_not_aim_drop_the_aim_and_aimed_ones_keep_it()
    {
        var soldier = DefaultRigClips.Soldier();
        var noAim = new[] { "die", "win", "lose", "win_1", "win_2", "dance_1", "dance_2", "dance_3", "dance_4", "dance_5", "dance_6" };
        foreach (var n in soldier.Names)
        {
            // The result is null if either the aim track or its alpha curve is absent, which means
            // the clip leaves the aim alone. An alpha of 0 at the start switches it off.
            var aim = soldier.Find(n)!.FindTrack("aim")?.Curve(RigChannel.Alpha);
            if (noAim.Contains(n)) Assert.Equal(0f, aim!.Evaluate(0f));
            else Assert.Null(aim);
        }
    }

    [Fact]
    public void A_soldier_runs_aims_shoots_and_dies_on_screen()
    {
        using var host = new HeadlessHost();
        SkeletonAnimation soldier = null!;
        var shots = 0;
        var died = 0;
        // Scene changes go through host.Do; the steps that follow advance the animation.
        host.Do(() =>
        {
            new GameObject("camera").AddComponent<Camera>();
            soldier = new GameObject("soldier").AddComponent<SkeletonAnimation>();
            soldier.Initialize(DefaultRigClips.SoldierSkeleton(), DefaultRigClips.Soldier(),
                DefaultRigClips.PlaceholderSkin(Color.blue, Color.yellow, Color.black));
            soldier.AnimationState!.SetAnimation(0, "run_leg", true);
            var shoot = soldier.AnimationState.SetAnimation(1, "shoot", true);
            // No blend-in, so the overlay applies in full from its first frame.
            shoot.MixDuration = 0f;
            shoot.Event += (_, e) => { if (e.Name == "shoot") shots++; };
            soldier.SetAimTarget(new Vector3(5f, 5f, 0f));
        });

        // Distinct whole-pixel positions of the foot: a leg that stands still would leave a single
        // entry however many frames pass.
        var feet = new HashSet<(int, int)>();
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            var leg = host.Draw.LastFrame.Single(q => q.Texture?.name == "placeholder/leg_front");
            feet.Add(((int)leg.BottomRight.X, (int)leg.BottomRight.Y));
        }
        Assert.True(feet.Count > 10, "the front foot hardly moved while running");
        // The shots fall at 0.05, 0.35, 0.65 and 0.95 s; a fifth would come at 1.25 s.
        Assert.Equal(4, shots); // one second at 0.3 s a loop, the shot 0.05 s in
        host.Do(() =>
        {
            var shoulder = soldier.GetBoneWorldPosition("arm_front");
            // The angle from shoulder to target in degrees, the unit of the bone rotation: a
            // shoulder at (0, 0) would give 45.
            var aim = MathF.Atan2(5f - shoulder.Y, 5f - shoulder.X) * 180f / MathF.PI;
            Assert.InRange(soldier.GetBoneWorldRotation("arm_front") - aim, -0.5f, 11f); // aimed, plus the recoil
            // The looping overlay must be cleared before dying, or it would go on firing; the
            // unchanged count of 4 below checks this.
            soldier.AnimationState!.SetEmptyAnimation(1, 0f);
            soldier.AnimationState.SetAnimation(0, "die", false).Complete += _ => died++;
        });

        host.Step(90);
        // The clip does not loop, so Complete comes once even though the host steps on for 90
        // frames.
        Assert.Equal(1, died);
        Assert.Equal(4, shots);
        var body = host.Draw.LastFrame.Single(q => q.Texture?.name == "placeholder/body");
        // The quad's corners turn with the body, so a fall shows either as corners more than 20
        // apart in X or as a swapped vertical order.
        Assert.True(body.TopLeft.X < body.BottomRight.X - 20f || body.TopLeft.Y > body.BottomRight.Y, "the body never fell over");
    }
}
