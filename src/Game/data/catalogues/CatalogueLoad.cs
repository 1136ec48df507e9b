namespace HordeSquad.Game.Data.Catalogues;

/// <summary>
/// A catalogue read from the shipped files once, on a worker from the moment <see cref="Begin"/> is called, so the
/// reading (tens of milliseconds, most of it the JSON reader's first use) stays out of the start-up's frames. The
/// first <see cref="Value"/> waits for that read, or reads on the spot when no worker has picked it up yet; a value
/// set by hand replaces it. Reading the value is for the main thread.
/// </summary>
public sealed class CatalogueLoad<T> where T : class
{
    private readonly Lazy<T?> read;
    private T? assigned;
    private bool isAssigned;

    /// <summary>A catalogue made by <paramref name="read"/>, which must be safe to run on a worker.</summary>
    public CatalogueLoad(Func<T?> read) => this.read = new Lazy<T?>(read, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The catalogue: the one set by hand, else the read one (read now if need be).</summary>
    public T? Value
    {
        get => isAssigned ? assigned : read.Value;
        set
        {
            assigned = value;
            isAssigned = true;
        }
    }

    /// <summary>True once the shipped catalogue has been read.</summary>
    public bool IsRead => read.IsValueCreated;

    /// <summary>Starts reading on a worker, unless a value was set or the read has happened.</summary>
    public void Begin()
    {
        if (isAssigned || read.IsValueCreated) return;
        // A read that throws throws again to whoever asks for the value, on the main thread.
        Task.Run(() => read.Value).ContinueWith(static t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
    }
}
