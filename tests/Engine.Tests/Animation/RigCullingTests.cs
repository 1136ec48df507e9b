using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tests.Animation;

/// <summary>
/// Rigs outside the camera's view (it shows x within ±7.31 and y within ±13 around the origin) skip posing
/// and drawing; their clocks, events and bone reads must come out as for a rig on screen.
/// </summary>
public sealed class RigCullingTests : IDisposable
{
    private static readonly Vector3 OnScreen = new(-2f, 0f, 0f);
    private static readonly Vector3 OffScreen = new(100f, 0f, 0f);

    private readonly HeadlessHost host = new();
    private Camera camera = null!;

    public RigCullingTests() => host.Do(() => camera = new GameObject("camera").AddComponent<Camera>());

    public void Dispose() => host.Dispose();

    private int QuadCount() => host.Draw.LastFrame.Count(r => r.Kind == DrawKind.Quad);

    /// <summary>Two rigs playing the same clips from the same frame, one in view and one far outside it.</summary>
    private (SkeletonAnimation on, SkeletonAnimation off) Twins(params (int track, string clip)[] clips) => host.Do(() =>
    {
        var on = RigFixture.Spawn(OnScreen);
        var off = RigFixture.Spawn(OffScreen);
        foreach (var (track, clip) in clips)
        {
            on.AnimationState!.SetAnimation(track, clip, true);
            off.AnimationState!.SetAnimation(track, clip, true);
        }
        return (on, off);
    });

    private static Matrix3x2[] SkeletonPose(SkeletonAnimation rig) => rig.Skeleton!.Bones.Select(b => b.WorldMatrix).ToArray();

    [Fact]
    public void An_off_screen_rig_runs_its_clock_and_events_on_the_same_frames_but_is_neither_posed_nor_drawn()
    {
        var (on, off) = Twins((0, "run"), (1, "shoot"));
        var shots = new List<string>();
        host.Do(() =>
        {
            on.AnimationState!.Event += (_, e) => shots.Add($"on {e.Name} {Time.frameCount}");
            off.AnimationState!.Event += (_, e) => shots.Add($"off {e.Name} {Time.frameCount}");
        });
        host.Step();
        var posesBefore = off.Skeleton!.PoseCount;

        host.Step(90); // 1.5 s: almost four loops of "shoot"

        Assert.Equal(posesBefore, off.Skeleton.PoseCount);
        Assert.Equal(7, QuadCount()); // the rig in view only
        Assert.Equal(4, shots.Count(s => s.StartsWith("on ")));
        var onFrames = shots.Where(s => s.StartsWith("on ")).Select(s => s[3..]);
        Assert.Equal(onFrames, shots.Where(s => s.StartsWith("off ")).Select(s => s[4..]));
        for (var t = 0; t < 2; t++)
            Assert.Equal(on.AnimationState!.GetCurrent(t)!.TrackTime, off.AnimationState!.GetCurrent(t)!.TrackTime);
    }

    [Fact]
    public void A_rig_coming_back_into_view_is_posed_and_drawn_as_one_that_never_left()
    {
        var (on, off) = Twins((0, "run"), (1, "shoot"));
        host.Step(37);
        var poses = off.Skeleton!.PoseCount;
        host.Do(() => off.transform.position = OnScreen + new Vector3(4f, 0f, 0f));
        host.Step();

        Assert.True(off.Skeleton.PoseCount > poses);
        var quads = host.Draw.LastFrame.Where(r => r.Kind == DrawKind.Quad).ToArray();
        Assert.Equal(14, quads.Length);
        var shift = 4f * camera.View.PixelsPerUnit;
        foreach (var name in quads.Select(q => q.Texture!.name).Distinct())
        {
            var pair = quads.Where(q => q.Texture!.name == name).OrderBy(q => q.TopLeft.X).ToArray();
            Assert.Equal(pair[0].TopLeft + new Vector2(shift, 0f), pair[1].TopLeft, new Vec2Near(1e-2f));
            Assert.Equal(pair[0].BottomRight + new Vector2(shift, 0f), pair[1].BottomRight, new Vec2Near(1e-2f));
        }
        host.Do(() => Assert.Equal(SkeletonPose(on), SkeletonPose(off)));
    }

    /// <summary>Reads bones in LateUpdate, optionally after moving the head as a late look-at would.</summary>
    private sealed class LateReader : Behaviour
    {
        public SkeletonAnimation Rig = null!;
        public float NudgeHead;
        public readonly List<Matrix3x2[]> Seen = new();
        public readonly List<Vector3> Muzzle = new();

        protected override void LateUpdate()
        {
            if (NudgeHead != 0f) Rig.Skeleton!.FindBone("head")!.X += NudgeHead;
            Seen.Add(SkeletonPose(Rig));
            Muzzle.Add(Rig.GetBoneWorldPosition("muzzle") - Rig.transform.position);
        }
    }

    public static TheoryData<bool, float> Readers => new()
    {
        // reader's rig in view, head moved before the read
        { true, 0f },
        { false, 0f },
        { true, 0.5f },
        { false, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void A_bone_read_gives_the_pose_of_the_frames_update_wherever_the_rig_stands(bool inView, float nudge)
    {
        // The reference rig stands in view and nobody moves its bones: the reads must match it frame for frame,
        // also right after a late move of the head, which (as when the update posed at once) only the draw shows.
        var (reference, other) = Twins((0, "run"), (1, "shoot"));
        LateReader expected = null!, actual = null!;
        host.Do(() =>
        {
            if (!inView) other.transform.position = OffScreen;
            else other.transform.position = OnScreen + new Vector3(4f, 0f, 0f);
            expected = new GameObject("expected").AddComponent<LateReader>();
            expected.Rig = reference;
            actual = new GameObject("actual").AddComponent<LateReader>();
            actual.Rig = other;
            actual.NudgeHead = nudge;
        });

        host.Step(20);

        Assert.Equal(20, actual.Seen.Count);
        for (var f = 0; f < expected.Seen.Count; f++)
        {
            Assert.Equal(expected.Seen[f], actual.Seen[f]);
            Assert.Equal(expected.Muzzle[f], actual.Muzzle[f], new Vec3Near(1e-4f));
        }
    }

    public static TheoryData<float, float, float, float> EdgeRigs => new()
    {
        // root x, y, facing, transform scale: each leaves the root outside the view with some part inside it
        { 7.45f, 0f, -1f, 1f },   // past the right edge, weapon pointing back in
        { -7.4f, 0f, 1f, 1f },    // past the left edge, weapon pointing in
        { 0f, -13.5f, 1f, 1f },   // below the bottom edge, body standing up into the view
        { 9.5f, 5f, -1f, 3f },    // a giant two units past the right edge
    };

    [Theory]
    [MemberData(nameof(EdgeRigs))]
    public void A_rig_standing_outside_the_view_with_a_part_reaching_in_is_drawn(float x, float y, float facing, float scale)
    {
        var rig = host.Do(() =>
        {
            var r = RigFixture.Spawn(new Vector3(x, y, 0f));
            r.transform.localScale = new Vector3(scale, scale, 1f);
            r.Skeleton!.ScaleX = facing;
            r.AnimationState!.SetAnimation(0, "idle", true);
            return r;
        });
        host.Step();
        host.Do(() =>
        {
            var view = camera.View.WorldBounds;
            Assert.False(view.Contains(new Vector2(x, y)));
            Assert.True(view.Overlaps(rig.GetComponent<RigRenderer>()!.bounds)); // the case is what it says
        });
        Assert.True(QuadCount() > 0);
    }

    [Theory]
    [InlineData(0f, 16f)]
    [InlineData(-10f, 0f)]
    [InlineData(9f, -15f)]
    public void A_rig_a_few_units_outside_the_view_is_not_drawn(float x, float y)
    {
        host.Do(() => RigFixture.Spawn(new Vector3(x, y, 0f)).AnimationState!.SetAnimation(0, "run", true));
        host.Step(3);
        Assert.Equal(0, QuadCount());
    }

    [Fact]
    public void A_rig_outside_the_view_is_drawn_once_a_new_sprite_reaches_in()
    {
        // Standing past the right edge, the rig is off screen until its weapon becomes a pole reaching back 3 units.
        var rig = host.Do(() => RigFixture.Spawn(new Vector3(9f, 0f, 0f)));
        host.Step();
        Assert.Equal(0, QuadCount());
        host.Do(() => rig.Skin!.Set("weapon", RigFixture.Rect("pole", 300, 10, Color.black, new Vector2(1f, 0.5f))));
        host.Step();
        Assert.Contains("pole", host.Draw.LastFrame.Where(r => r.Kind == DrawKind.Quad).Select(q => q.Texture!.name));
    }

    [Fact]
    public void Every_camera_that_shows_a_rig_draws_it()
    {
        host.Do(() =>
        {
            var second = new GameObject("second camera").AddComponent<Camera>();
            second.transform.position = OffScreen;
            second.depth = 1f;
            RigFixture.Spawn(OffScreen);
        });
        host.Step();
        Assert.Equal(7, QuadCount());
    }

    private sealed class Vec2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
