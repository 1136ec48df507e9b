using System.Diagnostics;
using System.Globalization;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;

namespace HordeSquad.Benchmarks;

/// <summary>
/// Times a new profile played headless by the game autopilot through the tutorial and N levels (ten by
/// default) on a throw-away data folder, and prints the peak resident memory and the managed heap (after a
/// full collection) at each return home.
/// </summary>
internal static class WholeGameBenchmark
{
    public static int Run(string[] args)
    {
        var levels = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 10;
        var folder = Directory.CreateTempSubdirectory("horde-squad-bench-");
        try
        {
            Application.persistentDataPath = folder.FullName;
            Settings.Install(new JsonSettingsStore(Path.Combine(folder.FullName, GameServices.SettingsFileName)));
            Resources.Install(new FileResourceStore());
            ContentRegistry.RegisterAll();
            // One day on per level won, as in the whole-game check: the daily reward and the free spin come due at each return.
            var firstDay = new DateTime(2025, 3, 10, 12, 0, 0, DateTimeKind.Local);
            DateTimeConverter.localNow = () => firstDay.AddDays(DataManager.UserData?.level ?? 1);
            using var host = new HeadlessHost(seed: 1);
            host.Runtime.Audio.Sink = new Engine.Audio.NullAudioSink();
            var pilot = new GameAutopilot(1, levels);
            var heaps = new List<long>();
            var objects = new List<int>();
            pilot.ArrivedHome += _ =>
            {
                heaps.Add(GC.GetTotalMemory(true));
                objects.Add(Engine.Core.EngineObject.FindObjectsOfType<Engine.Core.Transform>(true).Count);
            };
            // Nothing recorded: the heap then holds the game alone, not a growing script of the run.
            using var harness = new AutoplayHarness(host, pilot) { Recording = false };
            var watch = Stopwatch.StartNew();
            var finished = harness.Run(60 * 60 * 60);
            var seconds = watch.Elapsed.TotalSeconds;
            using var self = Process.GetCurrentProcess();
            self.Refresh();
            var user = host.Do(() => DataManager.UserData);
            var units = host.Do(() => DataManager.TeamFormationAsset?.allUnits.Count ?? 0);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{(finished ? "finished" : pilot.Stuck ? "stuck" : "out of frames")}: {pilot.Wins} won, {pilot.Losses} lost, next level {user?.level}, coins {user?.coin}, units {units}, {host.Runtime.FrameIndex} frames in {seconds:0.0} s"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak resident memory {self.PeakWorkingSet64 / (1024.0 * 1024.0):0} MB"));
            Console.WriteLine("managed heap at each return home (MB): " + string.Join(" ", heaps.Select(h => (h / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture))));
            Console.WriteLine("objects in the scenes at each return home (pooled ones included): " + string.Join(" ", objects));
            return finished ? 0 : 1;
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
