namespace HordeSquad.Engine.UI.Rendering;

/// <summary>How an image lays its sprite over the rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (uses the sprite's border).</summary>
    Sliced = 1,

    /// <summary>Drawn as <see cref="Sliced"/> (the game has no tiled art).</summary>
    Tiled = 2,

    /// <summary>Only a part is drawn, by <see cref="Image.fillAmount"/> and <see cref="Image.fillMethod"/>.</summary>
    Filled = 3,
}
