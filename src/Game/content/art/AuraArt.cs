using System.Numerics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>The glow that stands behind tier 4 and tier 5 units: a ground ring, a soft column and sparkles.</summary>
public static class AuraArt
{
    /// <summary>An aura in the colour of <paramref name="tier"/>; pivot at the feet (the rig root).</summary>
    public static Sprite Make(string name, int tier)
    {
        var c = Canvas.Create(name, 136, 156);
        var color = ArtPalette.TierColor(tier);
        var light = ArtPalette.Lighten(color, 0.45f);
        var strength = tier >= 5 ? 1f : 0.75f;
        var feet = new Vector2(68, 134);
        c.FillEllipse(new Vector2(68, 80), new Vector2(54, 70), Paint.Radial(new Vector2(68, 96), 70, color.WithAlpha(0.5f * strength), color.WithAlpha(0f)));
        c.FillEllipse(feet, new Vector2(50, 15), Paint.Radial(feet, 50, light.WithAlpha(0.7f * strength), color.WithAlpha(0.05f)));
        c.StrokeEllipse(feet, new Vector2(46, 13), 3f, light.WithAlpha(0.9f * strength));
        // Rising streaks, fixed per tier so the aura never flickers between runs.
        var random = XorShift32.ForName(name);
        var streaks = tier >= 5 ? 7 : 5;
        for (var i = 0; i < streaks; i++)
        {
            var x = 24 + i * (88f / (streaks - 1)) + random.Range(-4, 4);
            var top = random.Range(18, 60);
            var bottom = feet.Y - random.Range(2, 10);
            c.Capsule(new Vector2(x, bottom), new Vector2(x, top), 3.5f, 1f,
                Paint.Linear(new Vector2(x, bottom), new Vector2(x, top), light.WithAlpha(0.65f * strength), light.WithAlpha(0f)));
        }
        var sparkles = tier >= 5 ? 6 : 3;
        for (var i = 0; i < sparkles; i++)
        {
            var at = new Vector2(random.Range(16, 120), random.Range(14, 110));
            c.FillStar(at, 4, random.Range(4, 7), 1.3f, 0, ArtPalette.Lighten(color, 0.7f));
        }
        c.Texture.MarkChanged();
        return ArtSprites.Make(name, c, feet.X, feet.Y);
    }
}
