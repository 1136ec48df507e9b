namespace HordeSquad.Game.Core.Assets;

/// <summary>An untyped handle onto an asset operation (default: no operation).</summary>
public readonly struct AsyncOperationHandle
{
    /// <summary>Wraps <paramref name="operation"/>.</summary>
    public AsyncOperationHandle(AssetOperation? operation) => Operation = operation;

    /// <summary>The operation, or null.</summary>
    public AssetOperation? Operation { get; }

    /// <summary>True when the handle points at an operation.</summary>
    public bool IsValid() => Operation is not null;

    /// <summary>Where the operation stands.</summary>
    public AsyncOperationStatus Status => Operation?.Status ?? AsyncOperationStatus.None;

    /// <summary>True once finished.</summary>
    public bool IsDone => Operation?.IsDone ?? false;

    /// <summary>The result, or null.</summary>
    public object? Result => Operation?.Result;

    /// <summary>Runs <paramref name="callback"/> when finished.</summary>
    public void OnCompleted(Action<AsyncOperationHandle> callback) => Operation?.OnCompleted(o => callback(new AsyncOperationHandle(o)));

    /// <summary>The same operation typed as <typeparamref name="T"/>; throws when its declared result is not a <typeparamref name="T"/>.</summary>
    public AsyncOperationHandle<T> Convert<T>()
    {
        var op = Operation ?? throw new InvalidOperationException("the handle points at no operation");
        if (!typeof(T).IsAssignableFrom(op.ResultType))
            throw new InvalidCastException($"an operation of {op.ResultType.Name} cannot be read as {typeof(T).Name}");
        return new AsyncOperationHandle<T>(op);
    }

    /// <inheritdoc />
    public override string ToString() => Operation?.DebugName ?? "(invalid handle)";
}

/// <summary>A handle onto an asset operation whose result is a <typeparamref name="T"/>.</summary>
public readonly struct AsyncOperationHandle<T>
{
    /// <summary>Wraps <paramref name="operation"/>.</summary>
    public AsyncOperationHandle(AssetOperation? operation) => Operation = operation;

    /// <summary>The operation, or null.</summary>
    public AssetOperation? Operation { get; }

    /// <summary>True when the handle points at an operation.</summary>
    public bool IsValid() => Operation is not null;

    /// <summary>Where the operation stands.</summary>
    public AsyncOperationStatus Status => Operation?.Status ?? AsyncOperationStatus.None;

    /// <summary>True once finished.</summary>
    public bool IsDone => Operation?.IsDone ?? false;

    /// <summary>The result as a <typeparamref name="T"/>, or default.</summary>
    public T? Result => Operation?.Result is T t ? t : default;

    /// <summary>The error text; empty when none.</summary>
    public string Error => Operation?.Error ?? string.Empty;

    /// <summary>Runs <paramref name="callback"/> when finished.</summary>
    public void OnCompleted(Action<AsyncOperationHandle<T>> callback) => Operation?.OnCompleted(o => callback(new AsyncOperationHandle<T>(o)));

    /// <summary>The untyped handle.</summary>
    public static implicit operator AsyncOperationHandle(AsyncOperationHandle<T> h) => new(h.Operation);

    /// <inheritdoc />
    public override string ToString() => Operation?.DebugName ?? "(invalid handle)";
}
