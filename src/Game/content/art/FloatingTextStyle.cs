using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// How a floating battle number looks (the rising gold amount, damage over an enemy or a squad unit), so
/// the text renderer draws them in the same palette as the sprites.
/// </summary>
/// <param name="Fill">Letter colour.</param>
/// <param name="Outline">Outline colour around the letters.</param>
/// <param name="OutlineWidth">Outline width, pixels at the reference resolution.</param>
/// <param name="Size">Letter height, world units.</param>
public sealed record FloatingTextStyle(Color Fill, Color Outline, float OutlineWidth, float Size)
{
    /// <summary>Gold picked up: warm yellow, a little larger.</summary>
    public static FloatingTextStyle Gold { get; } = new(ArtPalette.Gold, ArtPalette.Outline, 4f, 0.6f);

    /// <summary>Damage dealt to an enemy: white with a dark outline.</summary>
    public static FloatingTextStyle EnemyDamage { get; } = new(ArtPalette.White, ArtPalette.Outline, 3.5f, 0.5f);

    /// <summary>Damage taken by a squad unit: red, so the player notices.</summary>
    public static FloatingTextStyle AllyDamage { get; } = new(Color.FromHex(0xFF5A4A), ArtPalette.Outline, 3.5f, 0.5f);
}
