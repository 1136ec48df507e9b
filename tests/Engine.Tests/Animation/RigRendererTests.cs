/*
 * Checks what a rig puts on screen by stepping a headless host and reading the quads recorded for
 * its last frame. The constructor sets up a camera and one rig at the origin; xUnit creates a new
 * instance for each test case, so no host or rig is carried from one to the next. A test usually
 * changes the scene inside host.Do, calls host.Step to update and draw, and then reads Quads.
 * Without a Step after a change, Quads still shows the frame before it.
 */
using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tests.Animation;

public sealed class RigRendererTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private SkeletonAnimation rig = null!;

    /// <summary>
    /// The rig is assigned inside host.Do, so the null! on the field only has to hold until the
    /// constructor returns.
    /// </summary>
    public RigRendererTests() => host.Do(() =>
    {
        new GameObject("camera").AddComponent<Camera>();
        rig = RigFixture.Spawn(new Vector3(0, 0, 0));
    });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Filtering keeps the recorded order, so an index in the result is also a draw position: later
    /// quads cover earlier ones. The texture is only looked at when a name is given.
    /// </summary>
    private DrawRecord[] Quads(string? texture = null) => host.Draw.LastFrame
        .Where(r => r.Kind == DrawKind.Quad && (texture is null || r.Texture!.name == texture)).ToArray();

    [Fact]
    public void Parts_draw_in_the_rigs_draw_order()
    {
        host.Step();
        Assert.Equal(new[] { "arm_back", "leg_back", "leg_front", "body", "head", "weapon", "arm_front" },
            Quads().Select(q => q.Texture!.name));
    }

    [Fact]
    public void Facing_left_mirrors_every_part_about_the_rig()
    {
        host.Step();
        var right = Quads();
        host.Do(() => rig.Skeleton!.ScaleX = -1f);
        host.Step();
        var left = Quads();

        // A point x mirrors to mid - (x - mid), so 600 becomes 480, while Y stays as it was.
        const float mid = 540f; // the rig stands at the screen's centre
        Assert.Equal(right.Length, left.Length);
        for (var i = 0; i < right.Length; i++)
        {
            // Pairing by index works only because facing left leaves the draw order unchanged. The
            // corners belong to the sprite, so TopLeft is compared with TopLeft even though
            // mirroring can put it on the right.
            Assert.Equal(right[i].Texture, left[i].Texture);
            Assert.Equal(mid - (right[i].TopLeft.X - mid), left[i].TopLeft.X, 2);
            Assert.Equal(right[i].TopLeft.Y, left[i].TopLeft.Y, 2);
            Assert.Equal(mid - (right[i].BottomRight.X - mid), left[i].BottomRight.X, 2);
        }
    }

    public static TheoryData<float, float, int> AlphaCases => new()
    {
        // skeleton alpha, expected alpha of the body (which "fade" keys to 0.5), quads drawn
        { 1f, 0.5f, 7 },
        { 0.5f, 0.25f, 7 },
        { 0f, 0f, 0 },
    };

    /// <summary>
    /// Skeleton alpha multiplies part alpha: 0.5 on the skeleton and the clip's 0.5 on the body
    /// give 0.25. At zero the parts are not drawn at all, rather than drawn transparent.
    /// </summary>
    [Theory]
    [MemberData(nameof(AlphaCases))]
    public void Skeleton_and_part_alpha_reach_the_quads(float skeletonAlpha, float bodyAlpha, int quads)
    {
        host.Do(() =>
        {
            rig.AnimationState!.SetAnimation(0, "fade", true);
            rig.Skeleton!.A = skeletonAlpha;
        });
        host.Step(2);

        Assert.Equal(quads, Quads().Length);
        // Single would throw on an empty frame, so the fully transparent case ends here.
        if (quads == 0) return;
        Assert.Equal(bodyAlpha, Quads("body").Single().Color.a, 4);
        // The clip keys only the body, so the head shows the skeleton's alpha alone.
        Assert.Equal(skeletonAlpha, Quads("head").Single().Color.a, 4);
    }

    [Fact]
    public void Tint_reaches_the_quads()
    {
        host.Do(() => rig.Skeleton!.SetColor(new Color(1f, 0.5f, 0.25f, 0.8f)));
        host.Step();
        // The quad colour is the tint itself; the flat colours of the part sprites live in their
        // textures and do not enter into it.
        Assert.All(Quads(), q => Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.8f), q.Color));
    }

    [Fact]
    public void Clip_swaps_and_hides_part_sprites()
    {
        var lib = RigFixture.Clips();
        lib.Create("hide_weapon", 1f).Attach("weapon", 0f, "");
        host.Do(() =>
        {
            // Initialising again swaps the clip library and must come before SetAnimation, since
            // "hide_weapon" exists only in this one. No skin is passed, yet "head_dead" is drawn
            // later, so the skin from Spawn stays in use.
            rig.Initialize(RigFixture.Data, lib);
            rig.AnimationState!.SetAnimation(0, "die", false);
            rig.AnimationState.SetAnimation(1, "hide_weapon", true);
        });
        host.Step(6); // 0.1 s: before the head swap
        Assert.Single(Quads("head"));
        // Now 18 frames, or 0.3 s, have run: past the head swap at 0.25 s and before the clip ends
        // at 0.5 s.
        host.Step(12);
        Assert.Empty(Quads("head"));
        Assert.Single(Quads("head_dead"));
        Assert.Empty(Quads("weapon"));
    }

    [Fact]
    public void Sorting_order_puts_one_rig_over_another()
    {
        SkeletonAnimation other = null!;
        host.Do(() =>
        {
            other = RigFixture.Spawn(new Vector3(1, 0, 0));
            rig.sortingOrder = 10;
        });
        host.Step();
        var bodies = Quads("body");
        Assert.True(bodies[0].TopLeft.X > bodies[1].TopLeft.X); // the other rig (x = 1) first, under ours

        // One above our 10 is enough to flip the order, and the change has to show in the very
        // next frame.
        host.Do(() => other.sortingOrder = 11);
        host.Step();
        bodies = Quads("body");
        Assert.True(bodies[0].TopLeft.X < bodies[1].TopLeft.X);
    }

    /// <summary>
    /// Each point lies on the side the rig faces: x above 2 when facing right, below 2 when facing
    /// left.
    /// </summary>
    public static TheoryData<float, float, float> AimCases => new()
    {
        // facing, aim point x, y (world; the rig stands at x = 2)
        { 1f, 6f, 4f },
        { 1f, 6f, -1f },
        { -1f, -3f, 3f },
        { -1f, -2f, -0.5f },
    };

    [Theory]
    [MemberData(nameof(AimCases))]
    public void Aim_target_points_the_front_arm_at_a_world_point_either_way_the_rig_faces(float facing, float x, float y)
    {
        host.Do(() =>
        {
            // Position, facing and target are all set before the step, so one update has to pose
            // the arm from all three.
            rig.transform.position = new Vector3(2f, 0f, 0f);
            rig.Skeleton!.ScaleX = facing;
            rig.SetAimTarget(new Vector3(x, y, 0f));
        });
        host.Step();

        host.Do(() =>
        {
            var shoulder = rig.GetBoneWorldPosition("arm_front");
            // The angle is measured from the shoulder where the pose put it, and turned into
            // degrees to match the bone rotation.
            var expected = MathF.Atan2(y - shoulder.Y, x - shoulder.X) * 180f / MathF.PI;
            var actual = rig.GetBoneWorldRotation("arm_front");
            // Angles a full turn apart are equal, so the difference is wrapped to -180..180. The
            // remainder keeps its sign and stays within one turn, so one correction is enough:
            // 179.99 against -179.99 gives 359.98, which becomes -0.02.
            var diff = (actual - expected) % 360f;
            if (diff > 180f) diff -= 360f;
            if (diff < -180f) diff += 360f;
            Assert.InRange(diff, -0.05f, 0.05f);
            Assert.Equal(new Vector3(x, y, 0f), rig.GetBoneWorldPosition("aim"), new Vec3Near(1e-3f));
        });
    }

    [Fact]
    public void Bone_follower_sits_on_the_muzzle()
    {
        BoneFollower follower = null!;
        host.Do(() =>
        {
            follower = new GameObject("muzzle").AddComponent<BoneFollower>();
            follower.skeletonAnimation = rig;
            follower.boneName = "muzzle";
            rig.Skeleton!.ScaleX = -1f;
        });
        // A single step must pose the rig and move the follower; a follower lagging a frame behind
        // would miss the muzzle.
        host.Step();
        host.Do(() =>
        {
            var p = follower.transform.position;
            Assert.Equal(rig.GetBoneWorldPosition("muzzle"), p, new Vec3Near(1e-4f));
            Assert.True(p.X < -0.5f); // in front of a rig facing left
        });
    }

    private sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equality within a tolerance gives no usable hash, as near values would hash apart. A
        /// constant keeps the rule that equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>Moves the head after the rig's own update posed it, as an aim or a look-at does late in the frame.</summary>
    private sealed class LateNudge : Behaviour
    {
        public SkeletonAnimation Rig = null!;
        public float By;

        protected override void LateUpdate()
        {
            // Adds to whatever X the pose left in the bone. While By is zero the bone is not
            // written at all, which gives the test its unmoved rig.
            if (By != 0f) Rig.Skeleton!.FindBone("head")!.X += By;
        }
    }

    [Fact]
    public void A_bone_moved_after_the_update_is_drawn_where_it_went_and_an_unmoved_rig_draws_as_posed()
    {
        LateNudge nudge = null!;
        host.Do(() =>
        {
            nudge = new GameObject("nudge").AddComponent<LateNudge>();
            nudge.Rig = rig;
        });
        host.Step(2);
        // Each call reads the latest frame, so the resting offset has to be stored before the
        // nudge begins. Measuring from the body leaves out any shift of the whole rig.
        Vector2 HeadFromBody() => Quads("head").Single().TopLeft - Quads("body").Single().TopLeft;
        var still = HeadFromBody();
        host.Step();
        // No clip is playing, so two frames in a row must match exactly, without a tolerance.
        Assert.Equal(still, HeadFromBody());
        nudge.By = 1f;
        host.Step();
        // The draw posed again for the late change: the head stands a world unit off the body.
        Assert.True(MathF.Abs((HeadFromBody() - still).Length()) > 1f, $"head moved by {HeadFromBody() - still}");
    }
}
