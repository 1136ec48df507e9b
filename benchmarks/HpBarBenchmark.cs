/*
 * Measures the same scene twice, first with world canvases and then with sprite bars, each in its
 * own host. Build makes the camera and the units and, for the canvas form only, fills the two
 * lists that Run uses to drive the groups and images itself. Each frame sets the health, ticks and
 * renders into a sink that drops the draws; the first 60 frames are left out of the figures.
 */
using System.Diagnostics;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Content;
using Canvas = HordeSquad.Engine.UI.Core.Canvas;

namespace HordeSquad.Benchmarks;

/// <summary>
/// A thousand units whose HP bars change every frame (the hide re-armed, the fill moved), drawn with a world
/// canvas each (a group and a filled image) or with the two-sprite world bar. Reports milliseconds and bytes per frame.
/// </summary>
public static class HpBarBenchmark
{
    /// <summary>Runs both forms; the first argument is the frame count (default 300).</summary>
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 300;
        foreach (var canvasBars in new[] { true, false })
        {
            using var host = new HeadlessHost();
            var groups = new List<CanvasGroup>();
            var images = new List<Image>();
            var units = host.Do(() => Build(canvasBars, groups, images));
            var input = new InputSnapshot();
            var sink = new DiscardSink();
            var ms = new double[frames];
            long bytes = 0;
            // The loop runs 60 frames longer than asked, and i - 60 maps the rest onto the array:
            // with 300 frames, i goes from 60 to 359 and fills entries 0 to 299.
            for (var i = 0; i < frames + 60; i++)
            {
                var b0 = GC.GetAllocatedBytesForCurrentThread();
                var t0 = Stopwatch.GetTimestamp();
                // The wave swings between 10 and 90, so health never reaches zero or the maximum
                // of 100; one cycle takes about 63 frames.
                var hp = 50f + 40f * MathF.Sin(i * 0.1f);
                foreach (var u in units) u.Hp = hp;
                // Both lists are filled in pairs, so one index serves both. In the sprite pass
                // they are empty and the loop does nothing, as those bars are driven through the
                // unit.
                for (var k = 0; k < groups.Count; k++)
                {
                    groups[k].alpha = 1f;
                    images[k].fillAmount = hp / 100f;
                }
                host.Runtime.Tick(1f / 60f, input);
                host.Runtime.Render(sink, 1080, 1920);
                if (i < 60) continue;
                ms[i - 60] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                // Allocation is summed over the measured frames and divided by their number in the
                // report; the frame time was read just before, so this call isn't in it.
                bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            }
            Array.Sort(ms);
            Console.WriteLine($"{(canvasBars ? "world canvases" : "world bars    ")}: median {ms[frames / 2]:F2} ms, p95 {ms[frames * 95 / 100]:F2} ms, {bytes / frames} bytes per frame");
        }
        return 0;
    }

    private static List<UnitControllerBase> Build(bool canvasBars, List<CanvasGroup> groups, List<Image> images)
    {
        new GameObject("cam").AddComponent<Camera>().orthographicSize = 40f;
        var fill = ContentRegistry.Sprites.Get("ui/hp_bar/enemy");
        var list = new List<UnitControllerBase>();
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject("unit");
            // Rows of 40 units, 2 apart across and 3 apart up: i = 999 is column 39 of row 24,
            // which lands at (38, 32).
            go.transform.position = new Vector3(i % 40 * 2f - 40f, i / 40 * 3f - 40f, 0f);
            var u = go.AddComponent<UnitControllerBase>();
            u.UnitID = "u" + i;
            u.maxHP = 100f;
            var bar = new GameObject("bar");
            bar.transform.SetParent(go.transform, false);
            bar.transform.localPosition = new Vector3(0f, 1.7f, 0f);
            if (canvasBars)
            {
                // The same two operations through a world canvas: the group shows or hides, the image fills.
                var canvas = bar.AddComponent<Canvas>();
                canvas.renderMode = RenderMode.WorldSpace;
                canvas.rectTransform.sizeDelta = new Vector2(110f, 16f);
                // The canvas is laid out 110 by 16 and scaled by 0.01, which gives a bar 1.1 by
                // 0.16 world units.
                bar.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
                var group = bar.AddComponent<CanvasGroup>();
                var img = new GameObject("fill").AddComponent<Image>();
                img.transform.SetParent(bar.transform, false);
                img.sprite = fill;
                img.type = ImageType.Filled;
                img.fillMethod = FillMethod.Horizontal;
                img.rectTransform.sizeDelta = new Vector2(110f, 16f);
                groups.Add(group);
                images.Add(img);
            }
            else u.hpbar = bar.AddComponent<WorldHpBar>();
            list.Add(u);
        }
        return list;
    }
}
