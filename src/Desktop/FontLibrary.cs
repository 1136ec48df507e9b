using FontStashSharp;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop;

/// <summary>
/// The fonts the host draws and measures with: one FontStashSharp <see cref="FontSystem"/> per font key, each a
/// fallback chain of font files (first face that has a glyph wins). Files are read once from the shipped
/// Resources/Fonts folder and shared between chains, so switching a language's chain does not touch the disk again.
/// Needs no graphics device: glyph textures are made later, when text is first drawn.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Font key of the regular face; every unknown key falls back to it.</summary>
    public const string Regular = FontKeys.Regular;

    /// <summary>Font key of the bold face.</summary>
    public const string Bold = FontKeys.Bold;

    /// <summary>Shipped regular Latin, Greek and Cyrillic face.</summary>
    public const string NotoSansRegularFile = "NotoSans-Regular.ttf";

    /// <summary>Shipped bold Latin, Greek and Cyrillic face.</summary>
    public const string NotoSansBoldFile = "NotoSans-Bold.ttf";

    private readonly Dictionary<string, FontSystem> systems = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]?> files = new(StringComparer.Ordinal);
    private readonly HashSet<string> warnedKeys = new(StringComparer.Ordinal);

    /// <summary>Makes an empty library reading font files from <paramref name="folder"/> (default: <see cref="DefaultFolder"/>).</summary>
    public FontLibrary(string? folder = null) => Folder = folder ?? DefaultFolder;

    /// <summary>Where the shipped fonts live: Resources/Fonts beside the game's binaries.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts");

    /// <summary>The folder font files are read from.</summary>
    public string Folder { get; }

    /// <summary>The keys that have at least one loaded face.</summary>
    public IReadOnlyCollection<string> Keys => systems.Keys;

    /// <summary>A library with "Regular" and "Bold" set up from the shipped Noto Sans faces.</summary>
    public static FontLibrary CreateDefault(string? folder = null)
    {
        var library = new FontLibrary(folder);
        library.SetChain(Regular, NotoSansRegularFile);
        library.SetChain(Bold, NotoSansBoldFile);
        return library;
    }

    /// <summary>
    /// Makes <paramref name="key"/> draw with these font files in order (file names inside <see cref="Folder"/>),
    /// replacing its previous chain. Missing or unreadable files are logged and skipped; returns how many faces loaded
    /// (0 removes the key, which then falls back to "Regular").
    /// </summary>
    public int SetChain(string key, params string[] fileNames)
    {
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        var loaded = new List<string>(fileNames.Length);
        foreach (var name in fileNames)
        {
            var bytes = ReadFile(name);
            if (bytes is null) continue;
            try
            {
                system.AddFont(bytes);
                loaded.Add(name);
            }
            catch (Exception e)
            {
                Log.Error($"[Fonts] {name} is not a usable font", e);
            }
        }
        if (systems.Remove(key, out var old)) old.Dispose();
        faces.Remove(key);
        if (loaded.Count == 0)
        {
            system.Dispose();
            Log.Warning($"[Fonts] no face loaded for \"{key}\"");
            return 0;
        }
        systems[key] = system;
        faces[key] = loaded.ToArray();
        return loaded.Count;
    }

    /// <summary>
    /// The font system for <paramref name="key"/>, falling back to "Regular" for an unknown key (warned once per key);
    /// null only when "Regular" itself has no face.
    /// </summary>
    public FontSystem? Get(string key)
    {
        if (systems.TryGetValue(key, out var system)) return system;
        if (warnedKeys.Add(key)) Log.Warning($"[Fonts] unknown font \"{key}\", drawing with \"{Regular}\"");
        return systems.GetValueOrDefault(Regular);
    }

    /// <summary>True when <paramref name="key"/> has its own chain (no fallback needed).</summary>
    public bool Has(string key) => systems.ContainsKey(key);

    /// <summary>The face files <paramref name="key"/> draws with, in fallback order (the ones that loaded); empty for an unknown key.</summary>
    public IReadOnlyList<string> Faces(string key) => faces.TryGetValue(key, out var list) ? list : Array.Empty<string>();

    private byte[]? ReadFile(string name)
    {
        if (files.TryGetValue(name, out var cached)) return cached;
        byte[]? bytes = null;
        var path = SafePath.TryJoin(Folder, name, out var reason);
        if (path is null) Log.Warning($"[Fonts] refusing font file name \"{name}\": {reason}");
        else
        {
            try { bytes = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[Fonts] cannot read {path}: {e.Message}");
            }
            // Checked before the rasterizer sees it: a broken file would crash it, not throw.
            var problem = bytes is null ? null : FontFileCheck.Validate(bytes);
            if (problem is not null)
            {
                Log.Error($"[Fonts] {name} is not a usable font: {problem}");
                bytes = null;
            }
        }
        files[name] = bytes;
        return bytes;
    }

    /// <summary>Frees every font system and its glyph textures.</summary>
    public void Dispose()
    {
        foreach (var s in systems.Values) s.Dispose();
        systems.Clear();
        faces.Clear();
        files.Clear();
    }
}
