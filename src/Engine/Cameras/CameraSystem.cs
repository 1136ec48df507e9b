using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Cameras;

/// <summary>
/// Keeps the enabled virtual cameras and the brains, and runs them after every LateUpdate, so the view
/// follows targets wherever in the frame they moved.
/// </summary>
internal sealed class CameraSystem : IEngineSystem
{
    private readonly List<VirtualCamera> cameras = new();
    private readonly List<CameraBrain> brains = new();
    private long stamp;
    private int updatedFrame = -1;

    public int Order => 1000;

    public static CameraSystem Current => Runtime.Current.GetOrAddSystem<CameraSystem>();

    public IReadOnlyList<VirtualCamera> Cameras => cameras;

    public void Add(VirtualCamera cam)
    {
        if (!cameras.Contains(cam)) cameras.Add(cam);
        cam.activationStamp = ++stamp;
    }

    public void Remove(VirtualCamera cam) => cameras.Remove(cam);

    public void Prioritize(VirtualCamera cam) => cam.activationStamp = ++stamp;

    public void Add(CameraBrain brain)
    {
        if (!brains.Contains(brain)) brains.Add(brain);
    }

    public void Remove(CameraBrain brain) => brains.Remove(brain);

    /// <summary>The live camera with the highest priority; on a tie the one enabled or prioritised last.</summary>
    public VirtualCamera? Best()
    {
        VirtualCamera? best = null;
        foreach (var c in cameras)
        {
            if (!c.isActiveAndEnabled) continue;
            if (best is null || c.Priority > best.Priority ||
                (c.Priority == best.Priority && c.activationStamp > best.activationStamp))
                best = c;
        }
        return best;
    }

    /// <summary>Moves every enabled virtual camera once per frame, whichever brain asks first.</summary>
    public void UpdateCameras(float deltaSeconds, float aspect)
    {
        if (updatedFrame == Time.frameCount) return;
        updatedFrame = Time.frameCount;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].isActiveAndEnabled) cameras[i].UpdateState(deltaSeconds, aspect);
    }

    public void LateUpdate()
    {
        for (var i = 0; i < brains.Count; i++)
            if (brains[i].isActiveAndEnabled) brains[i].ManualUpdate();
    }
}
