using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Web;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Core.Support;

/// <summary>
/// An engine, a temp data folder, a loopback server and a registered file host. Frames are paced
/// with a short real sleep so real network time and game time move together: otherwise thousands
/// of headless frames pass before the first byte arrives and every watch would time out.
/// </summary>
internal sealed class DownloadRig : IDisposable
{
    public DownloadRig()
    {
        Host = new HeadlessHost();
        Folder = new DataFolderScope();
        Server = new LoopbackServer();
        Log = new LogCapture();
        Files = Host.Do(() => new GameObject("FileExtend").AddComponent<FileExtend>());
    }

    public HeadlessHost Host { get; }

    public DataFolderScope Folder { get; }

    public LoopbackServer Server { get; }

    public LogCapture Log { get; }

    public FileExtend Files { get; }

    /// <summary>Starts a routine on the file host (its first step runs inside the call).</summary>
    public Coroutine Start(IEnumerator routine, string? tag = null) => Host.Do(() => Files.StartCoroutine(routine, tag));

    /// <summary>Steps paced frames until <paramref name="condition"/> holds; false only when the workers seem hung.</summary>
    public bool StepUntil(Func<bool> condition) => PacedSteps.StepUntil(Host, condition);

    /// <summary>Steps paced frames until <paramref name="condition"/> holds; fails naming <paramref name="name"/> when the workers seem hung.</summary>
    /// <exception cref="StepFailedException">The condition did not hold in time.</exception>
    public void Until(string name, Func<bool> condition)
    {
        if (!StepUntil(condition)) throw new StepFailedException($"\"{name}\" did not hold within {WorkerWait.Patience.TotalSeconds} s");
    }

    /// <summary>Steps <paramref name="frames"/> paced frames.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Waits in real time (bounded) for something the worker threads do.</summary>
    public static bool Eventually(Func<bool> condition) => SpinWait.SpinUntil(condition, WorkerWait.Patience);

    public void Dispose()
    {
        DownloadHandlerAudioClip.decoder = null;
        DownloadHandlerAudioClip.clipType = null;
        DownloadHandlerTexture.decoder = null;
        Log.Dispose();
        Server.Dispose();
        Folder.Dispose();
        Host.Dispose();
    }
}
