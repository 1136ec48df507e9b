/*
 * Compares bone angles after animation states are applied to skeletons, covering layered tracks,
 * fades, curve kinds and the aim override. A typical test sets clips on a state, advances it with
 * Update and reads the result through Posed. Update moves the clocks, while Apply writes bone
 * values, so the order must be Update, Apply, then UpdateWorldTransform. The shoot clip holds
 * arm_front at 30 degrees, which makes it easy to see how much of that track gets through.
 */
using HordeSquad.Engine.Animation;

namespace HordeSquad.Engine.Tests.Animation;

public sealed class AnimationPoseTests
{
    /// <summary>
    /// Applies the state to a new skeleton on every call, so nothing from an earlier pose can leak
    /// into the result. It does not advance time, and may be called repeatedly at the same moment.
    /// </summary>
    private static Skeleton Posed(AnimationState state)
    {
        var skeleton = new Skeleton(RigFixture.Data);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// Local rotation in degrees, relative to the parent bone; the bone must exist.
    /// </summary>
    private static float Rot(Skeleton s, string bone) => s.FindBone(bone)!.Rotation;

    [Fact]
    public void Track_one_overrides_only_the_channels_its_clip_keys()
    {
        var runOnly = new AnimationState(RigFixture.Data, RigFixture.Clips());
        runOnly.SetAnimation(0, "run", true);
        var both = new AnimationState(RigFixture.Data, RigFixture.Clips());
        both.SetAnimation(0, "run", true);
        // Without a mix the overlay counts in full from its first frame. With a fade-in, the arm
        // would not yet stand at 30 degrees after 0.2 s.
        both.SetAnimation(1, "shoot", true).MixDuration = 0f;
        runOnly.Update(0.2f);
        both.Update(0.2f);

        var legs = Posed(runOnly);
        var shooting = Posed(both);

        Assert.Equal(30f, Rot(shooting, "arm_front"), 3);           // shoot's arm
        Assert.NotEqual(30f, Rot(legs, "arm_front"), 3);
        Assert.Equal(Rot(legs, "leg_front"), Rot(shooting, "leg_front"), 4); // run's legs
        Assert.Equal(Rot(legs, "leg_back"), Rot(shooting, "leg_back"), 4);
        Assert.Equal(legs.FindBone("body")!.Y, shooting.FindBone("body")!.Y, 5);
        // Proves that run really moves the leg away from its setup angle; otherwise the equal legs
        // above would say nothing.
        Assert.NotEqual(RigFixture.Data.Bones[RigFixture.Data.FindBoneIndex("leg_front")].Angle, Rot(legs, "leg_front"));
    }

    [Fact]
    public void Empty_animation_fades_the_overlay_out_then_clears_the_track()
    {
        var state = new AnimationState(RigFixture.Data, RigFixture.Clips());
        state.SetAnimation(0, "idle", true);
        var shoot = state.SetAnimation(1, "shoot", true);
        shoot.MixDuration = 0f;
        state.Update(0.1f);
        Assert.Equal(30f, Rot(Posed(state), "arm_front"), 3);
        var ended = 0;
        shoot.End += _ => ended++;

        var empty = state.SetEmptyAnimation(1, 0.2f);
        state.Update(0.1f);
        Assert.Equal(15f, Rot(Posed(state), "arm_front"), 2); // half way down to idle's rest angle of 0
        // The end is reported when the entry is replaced, not when its fade is over, and it is not
        // reported a second time.
        Assert.Equal(1, ended);
        Assert.Same(empty, state.GetCurrent(1));

        // Completes the 0.2 s fade, after which the empty entry removes itself from the track.
        state.Update(0.1f);
        Assert.Equal(0f, Rot(Posed(state), "arm_front"), 3);
        Assert.Null(state.GetCurrent(1));
    }

    [Fact]
    public void Empty_animation_with_no_mix_lets_the_lower_track_show_at_once()
    {
        var state = new AnimationState(RigFixture.Data, RigFixture.Clips());
        state.SetAnimation(0, "run", true);
        state.SetAnimation(1, "shoot", true).MixDuration = 0f;
        state.Update(0.1f);
        state.SetEmptyAnimation(1, 0f);
        state.Update(0.2f);

        var reference = new AnimationState(RigFixture.Data, RigFixture.Clips());
        reference.SetAnimation(0, "run", true);
        // The same 0.3 s as the two updates above, taken in one step. Clearing the overlay must
        // leave the clock of track 0 untouched.
        reference.Update(0.3f);
        Assert.Equal(Rot(Posed(reference), "arm_front"), Rot(Posed(state), "arm_front"), 4);
        Assert.Null(state.GetCurrent(1));
    }

    [Fact]
    public void Changing_the_body_clip_crossfades_over_the_mix_duration()
    {
        var state = new AnimationState(RigFixture.Data, RigFixture.Clips());
        state.SetAnimation(0, "shoot", true); // holds the arm at 30 degrees
        state.Update(0.1f);
        var die = state.SetAnimation(0, "die", false);
        // Set after SetAnimation but before the next Update, so the whole fade runs with this
        // length.
        die.MixDuration = 0.2f;

        state.Update(0.1f);
        var mid = Posed(state);
        // Half way through the fade: the arm (keyed only by the old clip) is half down, the body half into die's
        // eased angle at 0.1 s (-90 x smoothstep(0.2)).
        Assert.Equal(15f, Rot(mid, "arm_front"), 2);
        // 0.104 is smoothstep(0.2) = 3 x 0.04 - 2 x 0.008, and the factor 0.5 is the half-finished
        // fade, which gives -4.68 degrees.
        Assert.Equal(-90f * 0.104f * 0.5f, Rot(mid, "body"), 2);

        // Now 0.25 s in, past the 0.2 s fade, so the old clip no longer counts. That is also half
        // of die's 0.5 s, where smoothstep gives 0.5 and the body stands at half of -90.
        state.Update(0.15f);
        var after = Posed(state);
        Assert.Equal(0f, Rot(after, "arm_front"), 3);
        Assert.Equal(-45f, Rot(after, "body"), 2);
    }

    [Fact]
    public void Entry_alpha_and_curves_of_each_kind_shape_the_pose()
    {
        var lib = new RigClipLibrary("kinds");
        lib.Create("k", 1f)
            .Curve("leg_front", RigChannel.Angle, RigCurveKind.Stepped, (0f, 10f), (0.5f, 20f))
            .Curve("leg_back", RigChannel.Angle, RigCurveKind.Linear, (0f, 0f), (1f, 40f))
            .Curve("head", RigChannel.Angle, RigCurveKind.Smooth, (0f, 0f), (1f, 40f));
        var state = new AnimationState(RigFixture.Data, lib);
        state.SetAnimation(0, "k", false);
        // At a quarter of the clip the stepped curve still holds its first key of 10, the linear
        // one has reached 40 x 0.25 = 10 and the smooth one 40 x 0.15625 = 6.25.
        state.Update(0.25f);
        var s = Posed(state);
        Assert.Equal(10f, Rot(s, "leg_front"), 4);
        Assert.Equal(10f, Rot(s, "leg_back"), 4);
        Assert.Equal(40f * 0.15625f, Rot(s, "head"), 3); // smoothstep(0.25)

        // Alpha is read when the state is applied, so it takes effect without another Update: half
        // of 10 degrees over a rest angle of 0 gives 5.
        state.GetCurrent(0)!.Alpha = 0.5f;
        Assert.Equal(5f, Rot(Posed(state), "leg_back"), 4);
    }

    [Fact]
    public void Aim_override_turns_the_arm_on_top_of_the_clip_and_die_lets_it_drop()
    {
        var clips = RigFixture.Clips();
        var state = new AnimationState(RigFixture.Data, clips);
        state.SetAnimation(1, "shoot", true).MixDuration = 0f;
        state.Update(0.05f);
        var s = new Skeleton(RigFixture.Data);
        s.AimBone!.SetLocalPosition(new System.Numerics.Vector2(3f, 3f));
        state.Apply(s);
        s.UpdateWorldTransform();
        s.UpdateWorldTransform(); // posing twice must not turn twice

        var arm = s.FindBone("arm_front")!;
        var d = new System.Numerics.Vector2(3f, 3f) - arm.WorldPosition;
        var towards = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        Assert.Equal(towards + 30f, arm.WorldRotation, 2); // aimed, plus the clip's 30 degrees on top

        // The same skeleton keeps its aim target, so the arm can only drop if playing die switches
        // the override off. The arm then returns to its setup angle.
        state.SetAnimation(0, "die", false).MixDuration = 0f;
        state.SetEmptyAnimation(1, 0f);
        state.Update(0.1f);
        state.Apply(s);
        s.UpdateWorldTransform();
        Assert.Equal(RigFixture.Data.Bones[RigFixture.Data.FindBoneIndex("arm_front")].Angle, arm.Rotation, 3);
        Assert.NotEqual(towards, arm.WorldRotation, 1);
    }
}
