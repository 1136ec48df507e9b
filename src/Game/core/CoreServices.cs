using HordeSquad.Engine.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Core.Threading;

namespace HordeSquad.Game.Core;

/// <summary>
/// Makes the core services on the root scene at boot: the event bus, the object pool, the
/// main-thread dispatcher and the file routines' host. Made lazily they would land in whatever
/// scene is active at first use, often the home or battle scene, and die with its unload, leaving
/// the bus and dispatcher gone for the rest of the run. Call it while the root scene is being built.
/// </summary>
public static class CoreServices
{
    /// <summary>Creates whatever of the four services is missing; calling it again changes nothing.</summary>
    public static void Install()
    {
        _ = EventDispatcher.Instance;
        _ = ObjectPool.instance;
        if (!MainThreadDispatcher.Exists()) new GameObject(nameof(MainThreadDispatcher)).AddComponent<MainThreadDispatcher>();
        if (FileExtend.instance is null) new GameObject(nameof(FileExtend)).AddComponent<FileExtend>();
    }
}
