using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>Character outfits for the skin shop: the soldier figure in casual colours, no weapon, one look per skin.</summary>
public static class DecorSkins
{
    private static readonly (uint shirt, int gear)[] Outfits = { (0xE0605A, 0), (0x4FC0B0, 8), (0xF0B43A, 2), (0x7A6AE0, 5) };

    /// <summary>Skin picture <paramref name="index"/> (from 0), pivot in the middle.</summary>
    public static Sprite Make(string name, int index)
    {
        var (shirt, gear) = Outfits[index % Outfits.Length];
        var baseLook = SoldierLook.For(ArtNames.WeaponTypes[gear], 2);
        var look = baseLook with { Uniform = Color.FromHex(shirt), Tier = 2, Trim = ArtPalette.White };
        var parts = new Dictionary<string, Sprite>(StringComparer.Ordinal)
        {
            ["body"] = SoldierParts.Body(name + "#body", look),
            ["head"] = SoldierHead.Make(name + "#head", look),
            ["arm_front"] = SoldierParts.Arm(name + "#arm", look, front: true),
            ["arm_back"] = SoldierParts.Arm(name + "#arm_back", look, front: false),
            ["leg_front"] = SoldierParts.Leg(name + "#leg", look, front: true),
            ["leg_back"] = SoldierParts.Leg(name + "#leg_back", look, front: false),
        };
        var c = Canvas.Create(name, 128, 128);
        var root = new Vector2(60, 116);
        c.FillEllipse(root, new Vector2(24, 6), ArtPalette.Shadow);
        // A relaxed pose: both arms down, no weapon.
        var pose = new Dictionary<string, float> { ["arm_front"] = -70f, ["arm_back"] = -60f };
        RigComposer.Draw(c, SoldierRig.Layout("Pistol"), p => parts.TryGetValue(p, out var s) ? s : null, root, 0.85f, 0f, pose);
        return ArtSprites.Centered(name, c);
    }
}
