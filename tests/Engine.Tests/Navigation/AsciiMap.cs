using System.Numerics;
using HordeSquad.Engine.Navigation;

namespace HordeSquad.Engine.Tests.Navigation;

/// <summary>
/// A grid drawn as text, top row first, one-unit cells from the origin: '#' wall, '.' floor,
/// 'S' start, 'G' goal, 'X' start and goal together, 's' start inside a wall.
/// </summary>
internal sealed class AsciiMap
{
    public AsciiMap(string drawing)
    {
        var rows = drawing.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Grid = new NavGrid(Vector2.Zero, rows[0].Length, rows.Length, 1f);
        for (var r = 0; r < rows.Length; r++)
            for (var x = 0; x < rows[r].Length; x++)
            {
                var y = rows.Length - 1 - r;
                var centre = Grid.CellCenter(x, y);
                switch (rows[r][x])
                {
                    case '#': Grid.SetBlocked(x, y); break;
                    case 'S': Start = centre; break;
                    case 'G': Goal = centre; break;
                    case 'X': Start = Goal = centre; break;
                    case 's': Start = centre; Grid.SetBlocked(x, y); break;
                }
            }
    }

    public NavGrid Grid { get; }

    public Vector2 Start { get; }

    public Vector2 Goal { get; }
}
