/*
 * Checks, from one window run per battle map, that the map's floor, its marked points and the
 * battle controls can be seen. The theory takes the finished run from the fixture by map name,
 * reads the same map file through Load, and rebuilds the camera's framing to turn world positions
 * into window pixels. Controls are placed separately, from layout units scaled by the window's
 * height. The exit code and image are asserted first, because the later counts all read that
 * image.
 */
using System.Numerics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Dev;

namespace HordeSquad.Desktop.Tests;

public class BattleMapsWindowTests : IClassFixture<BattleMapsRunFixture>
{
    private readonly BattleMapsRunFixture runs;

    public BattleMapsWindowTests(BattleMapsRunFixture runs) => this.runs = runs;

    public static TheoryData<string> Maps => new(MapCatalogue.AllNames);

    /// <summary>Each theme's base floor colour.</summary>
    private static readonly Dictionary<string, (int r, int g, int b)> Floors = new()
    {
        ["Grass"] = (0x7C, 0xC3, 0x5B), ["Sand"] = (0xE9, 0xCB, 0x8C), ["Asphalt"] = (0x5F, 0x65, 0x72), ["Snow"] = (0xEA, 0xF3, 0xFA),
    };

    /// <summary>
    /// Installs a file-backed store only for this read. The finally block resets it even when the
    /// map is missing and the method throws, so the static store does not leak into other tests.
    /// </summary>
    private static MapFile Load(string map)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Resources");
        Resources.Install(new FileResourceStore(folder));
        try
        {
            return MapFileReader.Load(map) ?? throw new InvalidOperationException("no map file " + map);
        }
        finally
        {
            Resources.Reset();
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_map_shows_its_floor_pads_items_and_the_battle_controls(string map)
    {
        var run = runs.Runs[map];
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.False(run.Output.Contains("no scene named", StringComparison.Ordinal), "the map scenes must be registered with the developer scenes");
        Assert.NotNull(run.Image);
        Directory.CreateDirectory(Path.GetDirectoryName(BattleMapsRunFixture.KeptCopy(map))!);
        File.Copy(run.ScreenshotPath, BattleMapsRunFixture.KeptCopy(map), overwrite: true);
        int w = run.Image!.Width, h = run.Image.Height;
        var file = Load(map);
        var floor = Floors[file.theme];
        // Compares by summed channel difference, which lets lightly shaded floor still count: a
        // pixel 10 off in each channel scores 30 and passes, 20 off in each scores 60 and does
        // not.
        bool IsFloor((int r, int g, int b, int a) p) => Math.Abs(p.r - floor.r) + Math.Abs(p.g - floor.g) + Math.Abs(p.b - floor.b) < 60;

        // The camera frames the whole bounding shape.
        var min = file.mapBounding.Aggregate(Vector2.Min);
        var max = file.mapBounding.Aggregate(Vector2.Max);
        var bounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
        // The view size is half the visible height in world units, hence the factor of two. Screen
        // below subtracts Y because world Y grows upwards and window Y downwards.
        var ppu = h / (2f * BattleMapsScene.ViewSize(bounds, w / (float)h));
        (int x, int y) Screen(Vector2 world) => ((int)(w / 2f + (world.X - bounds.center.X) * ppu), (int)(h / 2f - (world.Y - bounds.center.Y) * ppu));

        // Controls, in window pixels: the canvas is the 1080 x 1920 reference scaled to the window.
        var scale = h / 1920f;
        Rect Ref(Rect r) => new(r.x * scale, r.y * scale, r.width * scale, r.height * scale);
        var stickCentres = new[]
        {
            new Vector2(BattleControlsLayout.StickInset.X * scale, h - BattleControlsLayout.StickInset.Y * scale),
            new Vector2(w - BattleControlsLayout.StickInset.X * scale, h - BattleControlsLayout.StickInset.Y * scale),
        };
        var covers = Enumerable.Range(0, 4).Select(i => Ref(BattleControlsLayout.BuffRect(i)))
            .Append(Ref(BattleControlsLayout.TeleportRect)).Append(Ref(BattleControlsLayout.SlotRect)).ToList();
        // Marks under a control cannot be judged from the picture, so the loop further down skips
        // them. The stick radius is in reference units: in a window 960 high the scale is 0.5 and
        // the radius 85 pixels.
        bool Covered(int x, int y) => covers.Any(c => c.Contains(new Vector2(x, y))) ||
            stickCentres.Any(s => Vector2.Distance(s, new Vector2(x, y)) < 170f * scale);

        // Clamps the box to the image, so a point near or beyond the edge counts only real pixels
        // instead of reading outside it.
        int Count(int cx, int cy, int half, Func<(int r, int g, int b, int a), bool> test)
        {
            var n = 0;
            for (var y = Math.Max(0, cy - half); y <= Math.Min(h - 1, cy + half); y++)
                for (var x = Math.Max(0, cx - half); x <= Math.Min(w - 1, cx + half); x++)
                    if (test(run.Pixel(x, y))) n++;
            return n;
        }

        // Most of the map's area is its theme's floor.
        var (x0, y0) = Screen(new Vector2(bounds.xMin, bounds.yMax));
        var (x1, y1) = Screen(new Vector2(bounds.xMax, bounds.yMin));
        // Samples the largest centred square that fits the map's bounds; with a side of 500
        // pixels, more than 100,000 must be floor.
        var open = Count((x0 + x1) / 2, (y0 + y1) / 2, Math.Min(x1 - x0, y1 - y0) / 2, IsFloor);
        var side = Math.Min(x1 - x0, y1 - y0);
        Assert.True(open > side * side * 0.4, $"{map}: only {open} floor pixels");

        // Every pad, enemy entry and mission item shows up as something drawn on the floor, unless a control lies over it.
        var marks = file.teleportPoints.Select(t => t.Position).Concat(file.enemyEntryPos).Concat(file.missionPos).Append(file.entryPos);
        var seen = 0;
        foreach (var at in marks)
        {
            var (x, y) = Screen(at);
            if (Covered(x, y)) continue;
            var drawn = Count(x, y, (int)(0.5f * ppu), p => !IsFloor(p));
            Assert.True(drawn >= 12, $"{map}: nothing drawn at {at} (window {x}, {y}): {drawn} pixels");
            seen++;
        }
        // Guards the loop above against passing emptily when controls cover nearly all the marks.
        Assert.True(seen >= 5, $"{map}: only {seen} marks in view");

        // Stick knobs (light discs) in the bottom corners and the four buff buttons' blue faces.
        foreach (var s in stickCentres)
        {
            // The box is 25 by 25 pixels, 625 in all, so roughly half must be light.
            var knob = Count((int)s.X, (int)s.Y, 12, p => p.r > 180 && p.g > 180 && p.b > 160);
            Assert.True(knob > 300, $"{map}: stick at {s}: {knob} knob pixels");
        }
        for (var i = 0; i < 4; i++)
        {
            var r = Ref(BattleControlsLayout.BuffRect(i));
            var face = Count((int)r.center.X, (int)(r.y + r.height * 0.85f), 6, p => p.b > p.r + 40 && p.b > 80);
            Assert.True(face > 20, $"{map}: buff button {i} face: {face} blue pixels");
        }

        // The stand-in waits on the first pad, so maps with pads show the teleport button (purple).
        var t = Ref(BattleControlsLayout.TeleportRect);
        var purple = Count((int)t.center.X, (int)(t.y + t.height * 0.12f), 8, p => p.r > 110 && p.b > 160 && p.g < p.b - 40);
        // Tests both directions, so a button drawn on a map without pads fails as well. The gap
        // between 10 and 50 keeps a few stray purple pixels from deciding either case.
        if (file.teleportPoints.Count > 0) Assert.True(purple > 50, $"{map}: teleport button missing ({purple} purple pixels)");
        else Assert.True(purple < 10, $"{map}: a teleport button on a map without pads ({purple} purple pixels)");
    }
}
