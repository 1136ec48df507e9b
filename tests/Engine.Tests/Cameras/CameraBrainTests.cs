/*
 * Checks how the brain picks a live virtual camera, cuts or blends to it, and how that camera
 * follows its target. Each test builds cameras through a fresh CameraRig, changes them inside
 * Host.Do, advances frames with Host.Step and then reads the main camera's position. A change
 * shows in the view only after a step, so every check on the view follows one.
 */
using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tests.Cameras;

public sealed class CameraBrainTests : IDisposable
{
    private readonly CameraRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Highest_priority_live_camera_drives_the_view_and_a_cut_jumps()
    {
        // With a cut, one step is enough to reach the new view; the default blend would still be
        // under way.
        rig.Host.Do(() => rig.Brain.DefaultBlend = CameraBlend.Cut);
        var a = rig.Virtual(rig.Target(0, 0), priority: 10);
        var b = rig.Virtual(rig.Target(10, 4), priority: 20);
        b.OrthographicSize = 8f;
        rig.Host.Step();
        Assert.Equal(new Vector2(10, 4), rig.View);
        Assert.Equal(8f, rig.Camera.orthographicSize);
        // The rig places the main camera at z = -10, and following a target at z = 0 must leave
        // that depth alone.
        Assert.Equal(-10f, rig.Camera.transform.position.Z);
        Assert.Same(b, rig.Brain.ActiveVirtualCamera);

        // 5 is below a's 10, so a takes over. Its size was not set here, so the 13 below shows
        // that b's 8 does not linger.
        rig.Host.Do(() => b.Priority = 5);
        rig.Host.Step();
        Assert.Equal(Vector2.Zero, rig.View);
        Assert.Equal(13f, rig.Camera.orthographicSize);

        rig.Host.Do(() => a.gameObject.SetActive(false)); // hiding the live camera hands the view back
        rig.Host.Step();
        Assert.Equal(new Vector2(10, 4), rig.View);
    }

    [Fact]
    public void Equal_priorities_go_to_the_camera_shown_last()
    {
        rig.Host.Do(() => rig.Brain.DefaultBlend = CameraBlend.Cut);
        var squad = rig.Virtual(rig.Target(0, 0));
        var boss = rig.Virtual(rig.Target(20, 0));
        // Both cameras have the rig's default priority of 10, so only the order in which they were
        // shown can decide between them.
        rig.Host.Do(() => boss.gameObject.SetActive(false));
        rig.Host.Step();
        Assert.Same(squad, rig.Brain.ActiveVirtualCamera);

        rig.Host.Do(() => boss.gameObject.SetActive(true));
        rig.Host.Step();
        Assert.Equal(new Vector2(20, 0), rig.View);

        // Prioritize must win the tie for squad although boss was shown later and stays active.
        rig.Host.Do(() => squad.Prioritize());
        rig.Host.Step();
        Assert.Equal(Vector2.Zero, rig.View);
    }

    [Fact]
    public void Blend_eases_from_the_old_view_to_the_new_over_its_duration()
    {
        var a = rig.Virtual(rig.Target(0, 0), priority: 10);
        // Makes a live before the handler is attached, so the list receives only the change from a
        // to b.
        rig.Host.Step();
        var activations = new List<(VirtualCamera to, VirtualCamera? from)>();
        rig.Host.Do(() => rig.Brain.CameraActivated += (to, from) => activations.Add((to, from)));
        var b = rig.Virtual(rig.Target(12, 0), priority: 20);

        var xs = new List<float>();
        for (var i = 0; i < 30; i++) // 0.5 s
        {
            rig.Host.Step();
            xs.Add(rig.View.X);
        }

        Assert.Equal(new[] { (b, (VirtualCamera?)a) }, activations);
        for (var i = 1; i < xs.Count; i++) Assert.True(xs[i] >= xs[i - 1]);
        // xs[6] is the seventh frame, about 0.117 s into the blend. A straight blend would be at
        // about 2.8 there; the limit is 2.25.
        Assert.True(xs[6] < 12f * 0.25f * 0.75f);  // slow start: well behind a straight blend after 0.12 s
        // Frame 15 of 30 is the midpoint, where an even ease has covered half of the 12 units,
        // here 5.4 to 6.6.
        Assert.InRange(xs[14], 12f * 0.45f, 12f * 0.55f);
        Assert.True(xs[^2] > 11.9f);
        Assert.Equal(12f, xs[^1], 3);
        Assert.False(rig.Brain.IsBlending);
    }

    public static TheoryData<bool, bool> PausedBlendCases => new()
    {
        // ignore time scale, blend finishes while the game is paused
        { true, true },
        { false, false },
    };

    [Theory]
    [MemberData(nameof(PausedBlendCases))]
    public void Blend_runs_on_real_time_only_when_asked(bool ignoreTimeScale, bool finishes)
    {
        rig.Virtual(rig.Target(0, 0), priority: 10);
        rig.Host.Step();
        rig.Host.Do(() =>
        {
            // Time stops before the second camera exists, so its blend starts while paused. The 60
            // frames that follow are 1 s, twice the blend's length: on real time it ends at 12, on
            // scaled time it stays at 0 and still counts as blending.
            rig.Brain.IgnoreTimeScale = ignoreTimeScale;
            Time.timeScale = 0f;
        });
        rig.Virtual(rig.Target(12, 0), priority: 20);
        rig.Host.Step(60);

        Assert.Equal(finishes ? 12f : 0f, rig.View.X, 3);
        Assert.Equal(!finishes, rig.Brain.IsBlending);
    }

    [Fact]
    public void Follow_damping_closes_in_without_overshoot_and_settles_on_the_target()
    {
        var target = rig.Target(0, 0);
        var cam = rig.Virtual(target, damping: 0.5f);
        // Puts the camera on the target first, so the jump that follows is a gap for damping to
        // close.
        rig.Host.Step();
        rig.Host.Do(() => target.position = new Vector3(10, -6, 0));

        var last = rig.View;
        for (var i = 0; i < 30; i++)
        {
            rig.Host.Step();
            var v = rig.View;
            // X rises towards 10 and Y falls towards -6, so each axis may only move closer and
            // must not pass its end.
            Assert.True(v.X >= last.X && v.X <= 10f && v.Y <= last.Y && v.Y >= -6f);
            last = v;
        }
        // The damping time closes 99 % of the gap.
        Assert.InRange(rig.View.X, 9.85f, 10f);
        // After 30 frames, which is the 0.5 s damping time, 1 % of the gap would leave the view at
        // 9.9 and -5.94; the ranges allow a little more.
        Assert.InRange(rig.View.Y, -6f, -5.91f);
        rig.Host.Step(120);
        Assert.Equal(new Vector2(10, -6), rig.View, new Near(1e-3f));
        Assert.Equal(cam.State.Position, rig.View);
    }

    [Fact]
    public void A_camera_shown_later_starts_on_its_target_instead_of_gliding_there()
    {
        rig.Host.Do(() => rig.Brain.DefaultBlend = CameraBlend.Cut);
        rig.Virtual(rig.Target(0, 0), damping: 1f);
        rig.Host.Step();
        var boss = rig.Virtual(rig.Target(0, 0), priority: 20, damping: 1f);
        // The target is swapped while boss is hidden. With a damping of 1 s, a glide from the old
        // place would be far from (40, 30) after one frame, so the exact match proves a jump.
        rig.Host.Do(() => boss.gameObject.SetActive(false));
        rig.Host.Step();
        var bossTarget = rig.Target(40, 30);
        rig.Host.Do(() =>
        {
            boss.Follow = bossTarget;
            boss.gameObject.SetActive(true);
        });
        rig.Host.Step();
        Assert.Equal(new Vector2(40, 30), rig.View);
    }

    [Fact]
    public void Lookahead_leads_a_moving_target()
    {
        var target = rig.Target(0, 0);
        var cam = rig.Virtual(target);
        rig.Host.Do(() => cam.LookaheadTime = 0.5f);
        for (var i = 0; i < 120; i++)
        {
            rig.Host.Do(() => target.position += new Vector3(4f / 60f, 0, 0)); // 4 units a second
            rig.Host.Step();
        }
        // At 4 units a second, a lookahead of 0.5 s puts the view 2 units ahead of the target.
        rig.Host.Do(() => Assert.Equal(target.position.X + 2f, rig.View.X, 1));
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points within the tolerance count as equal and equal items must share a hash, so every
        /// point gets the same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
