using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Registers every soldier sprite: for each weapon type and tier the rig parts ("unit/{WpType}/{tier}/{part}"),
/// the aura of tiers 4 and 5, the composed thumbnail ("thumb", 128 px square, with tier stars) and the large UI
/// model ("ui", 256 px square).
/// </summary>
public static class SoldierArt
{
    /// <summary>Adds all soldier names to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        foreach (var type in ArtNames.WeaponTypes)
        {
            for (var tier = 1; tier <= ArtNames.Tiers; tier++)
            {
                var look = SoldierLook.For(type, tier);
                string N(string part) => ArtNames.UnitPart(type, look.Tier, part);
                library.Register(N("body"), () => SoldierParts.Body(N("body"), look));
                library.Register(N("head"), () => SoldierHead.Make(N("head"), look));
                library.Register(N("arm_front"), () => SoldierParts.Arm(N("arm_front"), look, front: true));
                library.Register(N("arm_back"), () => SoldierParts.Arm(N("arm_back"), look, front: false));
                library.Register(N("leg_front"), () => SoldierParts.Leg(N("leg_front"), look, front: true));
                library.Register(N("leg_back"), () => SoldierParts.Leg(N("leg_back"), look, front: false));
                library.Register(N("weapon"), () => WeaponArt.Make(N("weapon"), look));
                if (look.HasAura) library.Register(N("aura"), () => AuraArt.Make(N("aura"), look.Tier));
                library.Register(N("thumb"), () => Thumb(library, look));
                library.Register(N("ui"), () => UiModel(library, look));
            }
        }
    }

    /// <summary>The soldier posed at rest, root at <paramref name="root"/> pixels, drawn at <paramref name="scale"/>.</summary>
    public static void DrawPosed(Canvas c, SpriteLibrary library, SoldierLook look, Vector2 root, float scale)
    {
        c.FillEllipse(root + new Vector2(2 * scale, 0), new Vector2(30 * scale, 8 * scale), ArtPalette.Shadow);
        RigComposer.Draw(c, SoldierRig.Layout(look.WeaponType),
            part => library.TryGet(ArtNames.UnitPart(look.WeaponType, look.Tier, part), out var s) ? s : null,
            root, scale);
    }

    private static Sprite Thumb(SpriteLibrary library, SoldierLook look)
    {
        var name = ArtNames.UnitThumb(look.WeaponType, look.Tier);
        var c = Canvas.Create(name, 128, 128);
        DrawPosed(c, library, look, new Vector2(46, 104), 0.76f);
        TierStars(c, look.Tier, new Vector2(64, 118), 7f);
        return ArtSprites.Centered(name, c);
    }

    private static Sprite UiModel(SpriteLibrary library, SoldierLook look)
    {
        var name = ArtNames.UnitUi(look.WeaponType, look.Tier);
        var c = Canvas.Create(name, 256, 256);
        DrawPosed(c, library, look, new Vector2(98, 236), 1.5f);
        return ArtSprites.Make(name, c, 128, 236);
    }

    /// <summary>A row of <paramref name="count"/> gold stars centred on <paramref name="centre"/>.</summary>
    public static void TierStars(Canvas c, int count, Vector2 centre, float radius)
    {
        var step = radius * 1.9f;
        var x0 = centre.X - step * (count - 1) * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(x0 + i * step, centre.Y);
            c.FillStar(at, 5, radius + 2f, radius * 0.5f + 1.2f, -90, ArtPalette.Outline);
            c.FillStar(at, 5, radius, radius * 0.5f, -90, ArtPalette.Gold);
            c.FillStar(at - new Vector2(0, radius * 0.15f), 5, radius * 0.5f, radius * 0.25f, -90, ArtPalette.Lighten(ArtPalette.Gold, 0.55f));
        }
    }
}
