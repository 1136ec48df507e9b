using System.Text;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Tests.Battle;

/// <summary>
/// A resource store over another one, for a test: with <c>hold</c> its background loads wait until
/// <see cref="Release"/> (a load that takes frames); <see cref="Patch"/> puts other text under a packed file's name.
/// </summary>
internal sealed class TestResourceStore : IResourceStore
{
    private readonly IResourceStore inner;
    private readonly TaskCompletionSource gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Dictionary<string, string> patched = new(StringComparer.Ordinal);

    public TestResourceStore(IResourceStore inner, bool hold = false)
    {
        this.inner = inner;
        if (!hold) Release();
    }

    /// <summary>Lets every held load finish.</summary>
    public void Release() => gate.TrySetResult();

    /// <summary>From now on the packed file <paramref name="name"/> reads as <paramref name="text"/>.</summary>
    public TestResourceStore Patch(string name, string text)
    {
        patched[name] = text;
        return this;
    }

    public byte[]? LoadBytes(string name) => patched.TryGetValue(name, out var text) ? Encoding.UTF8.GetBytes(text) : inner.LoadBytes(name);
    public string? LoadText(string name) => patched.TryGetValue(name, out var text) ? text : inner.LoadText(name);
    public Task<byte[]?> LoadBytesAsync(string name) => patched.ContainsKey(name) ? Task.FromResult(LoadBytes(name)) : inner.LoadBytesAsync(name);
    public IReadOnlyList<string> List(string folder) => inner.List(folder);
    public void Register(string name, object value) => inner.Register(name, value);
    public void RegisterLazy(string name, Func<object> make) => inner.RegisterLazy(name, make);
    public bool Unregister(string name) => inner.Unregister(name);
    public void RegisterLoader<T>(Func<string, byte[], T?> decode) where T : class => inner.RegisterLoader(decode);
    public T? Load<T>(string name) where T : class => inner.Load<T>(name);
    public IReadOnlyList<T> LoadAll<T>(string folder) where T : class => inner.LoadAll<T>(folder);

    public async Task<T?> LoadAsync<T>(string name) where T : class
    {
        await gate.Task.ConfigureAwait(false);
        return inner.Load<T>(name);
    }
}
