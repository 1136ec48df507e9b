using HordeSquad.Game.Core.Anim;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.Core.Assets;

/// <summary>
/// One asynchronous asset operation: finishes once, with a result or an error, and then runs its
/// completion callbacks (on the main thread, during a frame). Released operations keep their outcome.
/// </summary>
public sealed class AssetOperation
{
    private readonly List<Action<AssetOperation>> completed = new();

    /// <summary>An operation whose result will be of <paramref name="resultType"/>, shown in logs as <paramref name="debugName"/>.</summary>
    public AssetOperation(Type resultType, string debugName)
    {
        ResultType = resultType;
        DebugName = debugName;
    }

    /// <summary>The declared type of the result.</summary>
    public Type ResultType { get; }

    /// <summary>Text naming the operation in logs.</summary>
    public string DebugName { get; }

    /// <summary>Where the operation stands.</summary>
    public AsyncOperationStatus Status { get; private set; }

    /// <summary>True once finished.</summary>
    public bool IsDone => Status != AsyncOperationStatus.None;

    /// <summary>The result, or null.</summary>
    public object? Result { get; private set; }

    /// <summary>The error text of a failed operation; empty otherwise.</summary>
    public string Error { get; private set; } = string.Empty;

    /// <summary>True once released.</summary>
    public bool Released { get; private set; }

    /// <summary>Finishes the operation: failed when <paramref name="error"/> is not empty. Only the first call counts.</summary>
    public void Complete(object? result, string? error)
    {
        if (IsDone) return;
        Result = result;
        Error = error ?? string.Empty;
        Status = Error.Length == 0 ? AsyncOperationStatus.Succeeded : AsyncOperationStatus.Failed;
        var callbacks = completed.ToArray();
        completed.Clear();
        foreach (var c in callbacks) Run(c);
    }

    /// <summary>Runs <paramref name="callback"/> when finished (at once when already finished).</summary>
    public void OnCompleted(Action<AssetOperation> callback)
    {
        if (IsDone) Run(callback);
        else completed.Add(callback);
    }

    /// <summary>Marks the operation released.</summary>
    public void Release() => Released = true;

    private void Run(Action<AssetOperation> callback)
    {
        try { callback(this); }
        catch (Exception e)
        {
            Log.Error($"[Assets] a completion step of {DebugName} threw: {e.Message}", e);
        }
    }

    /// <inheritdoc />
    public override string ToString() => DebugName;
}
