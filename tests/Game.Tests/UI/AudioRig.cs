using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Audio;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Tests.UI;

/// <summary>A headless engine with the game's synthesised clips, a recording sound sink, empty settings and the event bus.</summary>
internal sealed class AudioRig : IDisposable
{
    /// <summary>With <paramref name="coreServices"/> false the bus is left to whatever the test boots.</summary>
    public AudioRig(bool coreServices = true)
    {
        Settings.Reset();
        Resources.Reset();
        foreach (var path in SoundLibrary.AllPaths)
        {
            var p = path;
            Resources.RegisterLazy(p, () => ContentRegistry.Sounds.Get(p)!);
        }
        Host.Runtime.Audio.Sink = Sink;
        if (coreServices) Host.Do(CoreServices.Install);
    }

    public HeadlessHost Host { get; } = new();

    public NullAudioSink Sink { get; } = new();

    /// <summary>The clip names of voices started since the last call.</summary>
    public string[] TakeStarted()
    {
        var names = Sink.StartedClipNames.ToArray();
        Sink.Clear();
        return names;
    }

    public void Dispose()
    {
        Host.Dispose();
        Resources.Reset();
        Settings.Reset();
    }
}
