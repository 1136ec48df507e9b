using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;

namespace HordeSquad.Game.Meta;

/// <summary>
/// Lays the wheel's item tiles round the disc's centre at the disc's current angle, so the turning
/// <see cref="RouletteController.itemsTf"/> reads on a canvas whose images do not rotate: tile i sits
/// at 67.5 + 45 i degrees plus the disc's angle, which puts the item the wheel reports under the
/// pointer at the top.
/// </summary>
public sealed class RouletteDiscView : Behaviour
{
    /// <summary>The disc whose local z angle turns the tiles.</summary>
    public Transform? disc;

    /// <summary>The item tiles in the wheel's turning order.</summary>
    public List<RectTransform> tiles = new();

    /// <summary>Distance of a tile's centre from the disc's centre, reference pixels.</summary>
    public float radius = 220f;

    /// <summary>Angle of the first tile at a disc angle of 0, degrees anticlockwise from the right.</summary>
    public float firstTileAngle = 67.5f;

    /// <summary>Angle between neighbouring tiles, degrees.</summary>
    public float tileSpacing = 45f;

    /// <inheritdoc />
    protected override void LateUpdate() => Place();

    /// <summary>Moves every tile to its place for the disc's present angle.</summary>
    public void Place()
    {
        var turn = disc != null ? disc.localEulerAngles.Z : 0f;
        for (var i = 0; i < tiles.Count; i++)
        {
            var a = (firstTileAngle + tileSpacing * i + turn) * MathF.PI / 180f;
            tiles[i].anchoredPosition = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
    }
}
