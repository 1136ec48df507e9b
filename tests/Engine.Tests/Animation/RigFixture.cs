/*
 * Builds the rig that the animation tests share: one skeleton data object, plus clips and part
 * sprites made anew on each call. Spawn joins them in a scene object for tests that draw, while
 * JournaledState runs an animation state without a scene and writes its callbacks to a list. A
 * test may add clips to the library it gets from Clips without touching another test's, but Data
 * is a single instance used by all callers.
 */
using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tests.Animation;

/// <summary>A biped with a handful of small clips and flat coloured part sprites.</summary>
internal static class RigFixture
{
    public const float ShootLength = 0.4f;
    /// <summary>
    /// Falls between two frames at 60 Hz: seven steps reach 0.117 s and eight reach 0.133 s, so the
    /// event never sits exactly on a frame edge.
    /// </summary>
    public const float ShootEventTime = 0.13f;

    public static RigSkeletonData Data { get; } = RigSkeletonData.Biped("test-biped");

    public static RigClipLibrary Clips()
    {
        var lib = new RigClipLibrary("test");
        lib.Create("idle", 1f).Move("body", (0f, 0f, 0f), (0.5f, 0f, -0.02f), (1f, 0f, 0f));
        // The last key of each curve repeats the first, so the loop closes without a jump. The
        // legs hold opposite angles throughout.
        lib.Create("run", 0.6f)
            .Angle("leg_front", (0f, 25f), (0.3f, -25f), (0.6f, 25f))
            .Angle("leg_back", (0f, -25f), (0.3f, 25f), (0.6f, -25f))
            .Angle("arm_front", (0f, 10f), (0.3f, -10f), (0.6f, 10f))
            .Move("body", (0f, 0f, 0f), (0.15f, 0f, 0.05f), (0.3f, 0f, 0f), (0.45f, 0f, 0.05f), (0.6f, 0f, 0f));
        lib.Create("shoot", ShootLength)
            .Curve("arm_front", RigChannel.Angle, RigCurveKind.Linear, (0f, 30f), (ShootLength, 30f))
            .Event(ShootEventTime, "shoot");
        lib.Create("spawn", 0.5f).Scale("body", (0f, 0.2f, 0.2f), (0.5f, 1f, 1f));
        lib.Create("die", 0.5f)
            .Angle("body", (0f, 0f), (0.5f, -90f))
            .Alpha("aim", (0f, 0f))
            .Attach("head", 0.25f, "head_dead");
        // A single key acts as a constant, so the body stays at half alpha for the whole clip.
        lib.Create("fade", 1f).Alpha("body", (0f, 0.5f));
        return lib;
    }

    /// <summary>A flat rectangle sprite of <paramref name="w"/> x <paramref name="h"/> pixels, pivot at the left middle.</summary>
    public static Sprite Rect(string name, int w, int h, Color c, Vector2? pivot = null)
    {
        // The texture takes the sprite's name too, because drawn quads are told apart by texture
        // name.
        var t = new Texture(name, w, h);
        t.Fill(c);
        return new Sprite(name, t, new Rect(0, 0, w, h), pivot ?? new Vector2(0f, 0.5f));
    }

    /// <summary>
    /// The die clip attaches "head_dead" by name, so that key must exist here. Pivots are the
    /// joints: legs hang from their top edge, body and head stand on their bottom edge, and the
    /// arms and weapon reach out from their left end.
    /// </summary>
    public static RigPartSprites Skin() => new RigPartSprites()
        .Set("body", Rect("body", 30, 40, Color.blue, new Vector2(0.5f, 0f)))
        .Set("head", Rect("head", 30, 30, Color.yellow, new Vector2(0.5f, 0f)))
        .Set("head_dead", Rect("head_dead", 30, 30, Color.gray, new Vector2(0.5f, 0f)))
        .Set("arm_front", Rect("arm_front", 27, 8, Color.red))
        .Set("arm_back", Rect("arm_back", 25, 8, Color.magenta))
        .Set("leg_front", Rect("leg_front", 8, 25, Color.green, new Vector2(0.5f, 1f)))
        .Set("leg_back", Rect("leg_back", 8, 25, Color.cyan, new Vector2(0.5f, 1f)))
        .Set("weapon", Rect("weapon", 45, 10, Color.black));

    /// <summary>A rig object at <paramref name="position"/> with the fixture's rig, clips and skin.</summary>
    public static SkeletonAnimation Spawn(Vector3 position = default, RigClipLibrary? clips = null)
    {
        var go = new GameObject("rig");
        go.transform.position = position;
        var rig = go.AddComponent<SkeletonAnimation>();
        rig.Initialize(Data, clips ?? Clips(), Skin());
        return rig;
    }

    /// <summary>A state on the fixture rig with a listener journal ("E:shoot", "C:shoot", "S:idle", "N:idle" for end).</summary>
    public static (AnimationState state, List<string> journal) JournaledState(RigClipLibrary? clips = null)
    {
        // With no default mix, a clip change does not cross-fade, so the journal does not depend
        // on a mix time.
        var state = new AnimationState(Data, clips ?? Clips()) { DefaultMix = 0f };
        var journal = new List<string>();
        state.Event += (e, ev) => journal.Add($"E:{ev.Name}");
        state.Complete += e => journal.Add($"C:{e.AnimationName}");
        state.Start += e => journal.Add($"S:{e.AnimationName}");
        state.End += e => journal.Add($"N:{e.AnimationName}");
        return (state, journal);
    }
}
