using System.Diagnostics;
using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Benchmarks;

/// <summary>
/// Times loading every effect of "Sounds" into the sound manager on a cold start (every clip
/// synthesised on the spot), then the same call again (everything already loaded).
/// </summary>
internal static class SoundLoadBenchmark
{
    public static int Run()
    {
        Resources.Reset();
        ContentRegistry.RegisterAll();
        using var host = new HeadlessHost();
        host.Do(() => new GameObject("SoundManager").AddComponent<SoundManager>().loadAllSoundsAtStart = false);
        var watch = Stopwatch.StartNew();
        host.Do(() => SoundManager.LoadAllSounds(""));
        var cold = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        host.Do(() => SoundManager.LoadAllSounds(""));
        var warm = watch.Elapsed.TotalMilliseconds;
        var count = host.Do(() => SoundManager.allSounds.Count);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"LoadAllSounds(\"\"): {count} clips, cold {cold:0.0} ms, again {warm:0.00} ms"));
        return 0;
    }
}
