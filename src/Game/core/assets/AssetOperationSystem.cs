using HordeSquad.Engine.Hosting;

namespace HordeSquad.Game.Core.Assets;

/// <summary>Finishes the catalogue's operations on a later frame, during the update, like a real asset system would.</summary>
internal sealed class AssetOperationSystem : IEngineSystem
{
    private readonly List<Action> next = new();

    /// <summary>The current run's system.</summary>
    public static AssetOperationSystem Current => Runtime.Current.GetOrAddSystem<AssetOperationSystem>();

    /// <summary>Runs <paramref name="work"/> in the next frame's update.</summary>
    public void NextFrame(Action work) => next.Add(work);

    /// <inheritdoc />
    public void Update()
    {
        if (next.Count == 0) return;
        var batch = next.ToArray();
        next.Clear();
        foreach (var work in batch) work();
    }
}
