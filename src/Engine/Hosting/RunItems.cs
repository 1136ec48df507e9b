using System.Runtime.CompilerServices;

namespace HordeSquad.Engine.Hosting;

/// <summary>
/// Values that belong to one run, one slot per key: the game's run-scoped statics keep theirs here, so
/// two runs side by side each see their own and a new run starts from fresh ones. Safe from any thread;
/// a read of a filled slot is an array load.
/// </summary>
public sealed class RunItems
{
    private static int lastKey = -1;
    private readonly object gate = new();
    private object?[] slots = new object?[128];

    /// <summary>A key no other caller has; each run-scoped static takes one when it is made.</summary>
    public static int NewKey() => Interlocked.Increment(ref lastKey);

    /// <summary>The value under <paramref name="key"/>, made on first use; one key is always read as the same type.</summary>
    public T GetOrAdd<T>(int key) where T : class, new()
    {
        var seen = Volatile.Read(ref slots);
        if ((uint)key < (uint)seen.Length && seen[key] is { } value)
        {
            // Only Add puts a value under a key, always a T for that key: the unchecked cast skips a
            // type test that shared generic code would pay on every read of a hot run-scoped value.
            return Unsafe.As<T>(value);
        }
        return Add<T>(key);
    }

    // Kept out of the read so the common path stays small enough to inline.
    private T Add<T>(int key) where T : class, new()
    {
        lock (gate)
        {
            if (key >= slots.Length)
            {
                var grown = new object?[Math.Max(key + 1, slots.Length * 2)];
                Array.Copy(slots, grown, slots.Length);
                Volatile.Write(ref slots, grown);
            }
            if (slots[key] is T value) return value;
            var fresh = new T();
            Volatile.Write(ref slots[key], fresh);
            return fresh;
        }
    }

    /// <summary>Lets go of every value; the next read makes a fresh one.</summary>
    public void Clear()
    {
        lock (gate) Volatile.Write(ref slots, new object?[slots.Length]);
    }
}
