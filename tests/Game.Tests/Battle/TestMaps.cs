using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle.Map;

namespace HordeSquad.Game.Tests.Battle;

/// <summary>Small maps made in code: a 20 x 20 room with one wall across, a chosen number of pads and mission points.</summary>
internal static class TestMaps
{
    public static MapFile Room(int pads = 3, int missionPoints = 3) => new()
    {
        name = "Test-Room",
        theme = "Asphalt",
        size = new Vector2(20f, 20f),
        walls = { new Rect(-6f, 0f, 12f, 1f) },
        entryPos = new Vector2(0f, -7f),
        enemyEntryPos = { new Vector2(-8f, 8f), new Vector2(8f, 8f) },
        missionPos = Enumerable.Range(0, missionPoints).Select(i => new Vector2(-6f + i * 3f, 5f)).ToList(),
        teleportPoints = Enumerable.Range(0, pads).Select(i => (new Vector2(-6f + i * 6f, -4f), new Vector2(0f, 1.5f))).ToList(),
        mapBounding = { new Vector2(-10f, -10f), new Vector2(10f, -10f), new Vector2(10f, 10f), new Vector2(-10f, 10f) },
    };
}
