using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Poses rig part sprites into one picture, the same way the rig animation places them in the world: each
/// part's pivot on its parent's offset, rotations adding down the chain. Thumbnails, UI models and the
/// monsters' attack and death pictures are made this way, which also proves the layouts fit together.
/// </summary>
public static class RigComposer
{
    /// <summary>
    /// Draws <paramref name="layout"/> into <paramref name="canvas"/> with the rig root at pixel
    /// <paramref name="root"/>, scaled by <paramref name="scale"/> and turned by <paramref name="rootDegrees"/>
    /// (counter-clockwise). <paramref name="pose"/> replaces rest rotations by part name; a part whose sprite
    /// is missing is skipped.
    /// </summary>
    public static void Draw(Canvas canvas, IReadOnlyList<RigPart> layout, Func<string, Sprite?> spriteOf,
        Vector2 root, float scale, float rootDegrees = 0f, IReadOnlyDictionary<string, float>? pose = null,
        IReadOnlyDictionary<string, string>? swap = null)
    {
        var byName = new Dictionary<string, RigPart>(StringComparer.Ordinal);
        foreach (var part in layout) byName[part.Name] = part;
        var worldOf = new Dictionary<string, Matrix3x2>(StringComparer.Ordinal);
        var ppu = ArtSprites.PixelsPerUnit;
        var rootMatrix = Matrix3x2.CreateRotation(-rootDegrees * MathF.PI / 180f) * Matrix3x2.CreateScale(scale)
                         * Matrix3x2.CreateTranslation(root) * canvas.Transform;

        Matrix3x2 WorldOf(RigPart part, int depth)
        {
            if (worldOf.TryGetValue(part.Name, out var m)) return m;
            var parent = part.Parent is not null && depth < 16 && byName.TryGetValue(part.Parent, out var p)
                ? WorldOf(p, depth + 1)
                : rootMatrix;
            var degrees = pose is not null && pose.TryGetValue(part.Name, out var posed) ? posed : part.Rotation;
            // Rig space is y up and counter-clockwise; the canvas is y down and clockwise.
            m = Matrix3x2.CreateRotation(-degrees * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(part.Offset.X * ppu, -part.Offset.Y * ppu) * parent;
            worldOf[part.Name] = m;
            return m;
        }

        var saved = canvas.Transform;
        foreach (var part in layout.OrderBy(p => p.Order))
        {
            var spriteName = swap is not null && swap.TryGetValue(part.Name, out var other) ? other : part.Name;
            var sprite = spriteOf(spriteName);
            if (sprite is null) continue;
            canvas.Transform = WorldOf(part, 0);
            canvas.DrawSprite(sprite, Vector2.Zero);
        }
        canvas.Transform = saved;
    }
}
