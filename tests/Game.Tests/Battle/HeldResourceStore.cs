/*
 * Wraps another resource store and passes calls straight on, except that the generic LoadAsync
 * first waits on a gate that Release opens. A test can thus look at the game while a load is still
 * pending. Synchronous loads and LoadBytesAsync are not held.
 */
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Tests.Battle;

/// <summary>A resource store whose background loads wait until <see cref="Release"/>: a load that takes frames.</summary>
internal sealed class HeldResourceStore : IResourceStore
{
    private readonly IResourceStore inner;
    /// <summary>
    /// Held loads resume on their own and not inside the call to Release. TrySetResult makes a
    /// second Release harmless.
    /// </summary>
    private readonly TaskCompletionSource gate = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public HeldResourceStore(IResourceStore inner) => this.inner = inner;

    /// <summary>Lets every held load finish.</summary>
    public void Release() => gate.TrySetResult();

    public byte[]? LoadBytes(string name) => inner.LoadBytes(name);
    public string? LoadText(string name) => inner.LoadText(name);
    public Task<byte[]?> LoadBytesAsync(string name) => inner.LoadBytesAsync(name);
    public IReadOnlyList<string> List(string folder) => inner.List(folder);
    public void Register(string name, object value) => inner.Register(name, value);
    public void RegisterLazy(string name, Func<object> make) => inner.RegisterLazy(name, make);
    public bool Unregister(string name) => inner.Unregister(name);
    public void RegisterLoader<T>(Func<string, byte[], T?> decode) where T : class => inner.RegisterLoader(decode);
    public T? Load<T>(string name) where T : class => inner.Load<T>(name);
    public IReadOnlyList<T> LoadAll<T>(string folder) where T : class => inner.LoadAll<T>(folder);

    /// <summary>
    /// The gate stays open once released, so later loads no longer wait. The value then comes from
    /// the inner store's synchronous Load.
    /// </summary>
    public async Task<T?> LoadAsync<T>(string name) where T : class
    {
        await gate.Task.ConfigureAwait(false);
        return inner.Load<T>(name);
    }
}
