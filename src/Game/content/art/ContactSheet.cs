using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Lays sprites out on one texture in rows of cells, for looking over the art at a glance (tests save it as
/// a PNG; the window host can show it).
/// </summary>
public sealed class ContactSheet
{
    private readonly List<(string title, IReadOnlyList<string> names, int columns, int cell)> sections = new();

    /// <summary>Adds a block of sprites, <paramref name="columns"/> per row, each fitted into a square cell of <paramref name="cell"/> pixels.</summary>
    public ContactSheet Add(string title, IReadOnlyList<string> names, int columns, int cell)
    {
        sections.Add((title, names, Math.Max(1, columns), Math.Max(8, cell)));
        return this;
    }

    /// <summary>Paints the sheet from the library's sprites onto a checker-free, neutral background.</summary>
    public Texture Render(SpriteLibrary library, int gap = 6)
    {
        var width = 0;
        var height = gap;
        foreach (var (_, names, columns, cell) in sections)
        {
            var cols = Math.Min(columns, Math.Max(1, names.Count));
            width = Math.Max(width, gap + cols * (cell + gap));
            height += (int)MathF.Ceiling(names.Count / (float)columns) * (cell + gap) + gap * 2;
        }
        var c = Canvas.Create("contact-sheet", Math.Max(width, 16), Math.Max(height, 16));
        c.FillAll(Color.FromHex(0x8C93A8));
        var y = gap;
        var band = 0;
        foreach (var (_, names, columns, cell) in sections)
        {
            var rows = (int)MathF.Ceiling(names.Count / (float)columns);
            var bandHeight = rows * (cell + gap) + gap;
            c.FillRect(0, y - gap * 0.5f, c.Width, bandHeight, band++ % 2 == 0 ? Color.FromHex(0x9AA1B5) : Color.FromHex(0x848BA0));
            for (var i = 0; i < names.Count; i++)
            {
                var x = gap + i % columns * (cell + gap);
                var top = y + i / columns * (cell + gap);
                c.FillRoundRect(x, top, cell, cell, 6, Color.FromHex(0xB7BDCD));
                var sprite = library.Get(names[i]);
                var r = sprite.rect;
                var fit = MathF.Min(1f, MathF.Min(cell / r.width, cell / r.height));
                var pivot = new Vector2(r.width * 0.5f, r.height * 0.5f);
                c.DrawTexture(sprite.texture, r, pivot, new Vector2(x + cell * 0.5f, top + cell * 0.5f), 0, new Vector2(fit), Color.white);
            }
            y += bandHeight + gap;
        }
        c.Texture.MarkChanged();
        return c.Texture;
    }
}
