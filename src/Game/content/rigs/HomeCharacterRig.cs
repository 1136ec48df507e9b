using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Content.Rigs;

/// <summary>
/// The home room's character: a soldier's rig and skin with the three home animations, "home1" (a slow
/// breath), "home2" (a wave) and "home3" (a little hop).
/// </summary>
public static class HomeCharacterRig
{
    /// <summary>The character's animation names.</summary>
    public static readonly string[] Animations = { "home1", "home2", "home3" };

    private static readonly Lazy<RigClipLibrary> clips = new(Clips);

    /// <summary>The home clips.</summary>
    public static RigClipLibrary Clips()
    {
        var lib = new RigClipLibrary("home");
        lib.Create("home1", 2f).Move("body", (0f, 0f, 0f), (1f, 0f, -0.02f), (2f, 0f, 0f))
            .Angle("head", (0f, 0f), (1f, 4f), (2f, 0f)).Angle("arm_back", (0f, 0f), (1f, -5f), (2f, 0f));
        lib.Create("home2", 1.2f).Angle("arm_front", (0f, 0f), (0.3f, 120f), (0.6f, 90f), (0.9f, 120f), (1.2f, 0f))
            .Angle("head", (0f, 0f), (0.6f, -6f), (1.2f, 0f));
        lib.Create("home3", 0.8f).Move("body", (0f, 0f, 0f), (0.2f, 0f, -0.04f), (0.45f, 0f, 0.12f), (0.8f, 0f, 0f))
            .Scale("body", (0f, 1f, 1f), (0.2f, 1.06f, 0.92f), (0.45f, 0.96f, 1.05f), (0.8f, 1f, 1f));
        return lib;
    }

    /// <summary>Adds the character's rig to <paramref name="go"/>, dressed as a tier-<paramref name="tier"/> <paramref name="weaponType"/> soldier, playing "home1".</summary>
    public static SkeletonAnimation Attach(GameObject go, string weaponType = "Pistol", int tier = 1)
    {
        var rig = go.AddComponent<SkeletonAnimation>();
        var skin = RigPartSprites.From(ArtNames.RigParts, part => ContentRegistry.Sprites.Get(ArtNames.UnitPart(weaponType, tier, part)));
        rig.Initialize(SoldierRigs.Skeleton(weaponType), clips.Value, skin);
        rig.AnimationState!.SetAnimation(0, Animations[0], true);
        return rig;
    }
}
