namespace HordeSquad.Engine.Platform;

/// <summary>
/// Resources packed with the game, looked up by relative name without extension and with exact case
/// ("Sounds/Click" finds "Sounds/Click.wav"), plus objects procedural content registers by name.
/// "Not found" and a refused name are null (refusals are logged), never an exception.
/// </summary>
public interface IResourceStore
{
    /// <summary>The packed file's bytes (a fresh array), or null.</summary>
    byte[]? LoadBytes(string name);

    /// <summary>The packed file as UTF-8 text (a leading byte-order mark dropped), or null.</summary>
    string? LoadText(string name);

    /// <summary>Reads the packed file's bytes off the calling thread; null when not found.</summary>
    Task<byte[]?> LoadBytesAsync(string name);

    /// <summary>Every name (files and registered objects) in <paramref name="folder"/> and its subfolders, sorted ordinally; "" lists all.</summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>Registers <paramref name="value"/> under <paramref name="name"/>, replacing an earlier registration.</summary>
    void Register(string name, object value);

    /// <summary>Registers an object made on first load (procedural clips and sprites are made lazily).</summary>
    void RegisterLazy(string name, Func<object> make);

    /// <summary>Forgets the object registered under <paramref name="name"/>; false when there was none.</summary>
    bool Unregister(string name);

    /// <summary>
    /// Teaches the store to turn a packed file into a <typeparamref name="T"/> (a texture from PNG bytes, say);
    /// <paramref name="decode"/> gets the name and the bytes and may return null for bytes it cannot use.
    /// </summary>
    void RegisterLoader<T>(Func<string, byte[], T?> decode) where T : class;

    /// <summary>
    /// The <typeparamref name="T"/> named <paramref name="name"/>: a registered object of that type first, else the
    /// packed file as byte[] or string, else decoded by the loader for <typeparamref name="T"/> (decoded once, then shared); null when none fits.
    /// </summary>
    T? Load<T>(string name) where T : class;

    /// <summary>Every <typeparamref name="T"/> in <paramref name="folder"/> and its subfolders, in name order.</summary>
    IReadOnlyList<T> LoadAll<T>(string folder) where T : class;

    /// <summary>Like <see cref="Load{T}"/> with the file read off the calling thread; decoding runs back on the caller's context.</summary>
    Task<T?> LoadAsync<T>(string name) where T : class;
}
