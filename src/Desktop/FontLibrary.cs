using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop;

/// <summary>
/// The fonts the host draws and measures with: one FontStashSharp <see cref="FontSystem"/> per font key, each a
/// fallback chain of font files (first face that has a glyph wins). Each file is checked once when a chain first
/// names it, opened only when a glyph is first asked of it, and shared by every chain: switching a language's chain
/// opens nothing until its text is drawn. Needs no graphics device: glyph textures are made when text is first drawn.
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

    // Keys with the same chain share one font system (and its glyph atlas); chains share their faces.
    private readonly Dictionary<string, FontSystem> systems = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> chainOfKey = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SharedFontFace?> files = new(StringComparer.Ordinal);
    private readonly HashSet<string> warnedKeys = new(StringComparer.Ordinal);
    private readonly FaceLoader loader = new();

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
        var loaded = new List<SharedFontFace>(fileNames.Length);
        foreach (var name in fileNames)
        {
            if (Face(name) is { } face) loaded.Add(face);
        }
        var old = chainOfKey.GetValueOrDefault(key);
        chainOfKey.Remove(key);
        faces.Remove(key);
        if (loaded.Count == 0) Log.Warning($"[Fonts] no face loaded for \"{key}\"");
        else
        {
            var names = loaded.Select(f => f.Name).ToArray();
            var chain = string.Join('\n', names);
            if (!systems.ContainsKey(chain))
            {
                var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, FontLoader = loader });
                foreach (var face in loaded) system.AddFont(loader.Token(face));
                systems[chain] = system;
            }
            chainOfKey[key] = chain;
            faces[key] = names;
        }
        // A chain no key uses any more gives its glyph atlas back.
        if (old is not null && !chainOfKey.ContainsValue(old) && systems.Remove(old, out var unused)) unused.Dispose();
        return loaded.Count;
    }

    /// <summary>
    /// Starts opening the first face of each of <paramref name="keys"/>' chains on a worker, so the first frame that
    /// draws with them finds them open; the other faces of the chains still open on first use. Call on the main thread.
    /// </summary>
    public Task OpenAhead(params string[] keys)
    {
        var first = keys.Select(k => faces.TryGetValue(k, out var names) && names.Length > 0 ? files.GetValueOrDefault(names[0]) : null)
            .OfType<SharedFontFace>().Distinct().ToArray();
        return first.Length == 0 ? Task.CompletedTask : Task.Run(() =>
        {
            foreach (var face in first) face.Open();
        });
    }

    /// <summary>Raised when a face is opened for drawing (from a worker when it was opened ahead): its file name and size in bytes.</summary>
    public event Action<string, int>? FaceOpened;

    /// <summary>The font files opened for drawing so far (a face is opened the first time a chain needs a glyph from it).</summary>
    public IEnumerable<string> OpenFaces => files.Values.Where(f => f is { IsOpen: true }).Select(f => f!.Name);

    /// <summary>
    /// The font system for <paramref name="key"/>, falling back to "Regular" for an unknown key (warned once per key);
    /// null only when "Regular" itself has no face.
    /// </summary>
    public FontSystem? Get(string key)
    {
        if (chainOfKey.TryGetValue(key, out var chain)) return systems[chain];
        if (warnedKeys.Add(key)) Log.Warning($"[Fonts] unknown font \"{key}\", drawing with \"{Regular}\"");
        return chainOfKey.TryGetValue(Regular, out var regular) ? systems[regular] : null;
    }

    /// <summary>True when <paramref name="key"/> has its own chain (no fallback needed).</summary>
    public bool Has(string key) => chainOfKey.ContainsKey(key);

    /// <summary>The face files <paramref name="key"/> draws with, in fallback order (the ones that loaded); empty for an unknown key.</summary>
    public IReadOnlyList<string> Faces(string key) => faces.TryGetValue(key, out var list) ? list : Array.Empty<string>();

    // The shared face of a file, checked once: null when the file is missing, unsafe or not a font.
    private SharedFontFace? Face(string name)
    {
        if (files.TryGetValue(name, out var known)) return known;
        var face = CheckFile(name, out var metrics)
            ? new SharedFontFace(name, () => ReadFile(name), loader.Rasterizer, size => FaceOpened?.Invoke(name, size), metrics)
            : null;
        files[name] = face;
        return face;
    }

    // Enough of a font's start for its table directory and line metrics.
    private const int HeadBytes = 4096;

    // Checks a file from its first few kilobytes and its size, so naming a large face costs no full read;
    // the whole file is checked again when it is opened.
    private bool CheckFile(string name, out (int Ascent, int Descent, int LineGap)? metrics)
    {
        metrics = null;
        var path = SafePath.TryJoin(Folder, name, out var reason);
        if (path is null)
        {
            Log.Warning($"[Fonts] refusing font file name \"{name}\": {reason}");
            return false;
        }
        byte[] head;
        long length;
        try
        {
            using var stream = File.OpenRead(path);
            length = stream.Length;
            head = new byte[(int)Math.Min(length, HeadBytes)];
            stream.ReadExactly(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Fonts] cannot read {path}: {e.Message}");
            return false;
        }
        var problem = FontFileCheck.Validate(head, length, out var needsWholeFile);
        if (needsWholeFile)
        {
            var bytes = ReadFile(name);
            if (bytes is not null) metrics = FontFileCheck.VerticalMetrics(bytes);
            return bytes is not null;
        }
        if (problem is not null)
        {
            Log.Error($"[Fonts] {name} is not a usable font: {problem}");
            return false;
        }
        metrics = FontFileCheck.VerticalMetrics(head, length);
        return true;
    }

    // Read again when the face is first drawn with, so no copy of an unused file stays in memory.
    private byte[]? ReadFile(string name)
    {
        byte[]? bytes = null;
        var path = SafePath.TryJoin(Folder, name, out var reason);
        if (path is null)
        {
            Log.Warning($"[Fonts] refusing font file name \"{name}\": {reason}");
            return null;
        }
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Fonts] cannot read {path}: {e.Message}");
        }
        // Checked before the rasterizer sees it: a broken file would crash it, not throw.
        var problem = bytes is null ? null : FontFileCheck.Validate(bytes);
        if (problem is null) return bytes;
        Log.Error($"[Fonts] {name} is not a usable font: {problem}");
        return null;
    }

    // Font systems add faces through their loader; this one hands each system the library's shared face
    // for a stand-in byte array, instead of opening (and copying) the file again per system.
    private sealed class FaceLoader : IFontLoader
    {
        private readonly Dictionary<byte[], SharedFontFace> byToken = new(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<SharedFontFace, byte[]> tokens = new(ReferenceEqualityComparer.Instance);

        public IFontLoader Rasterizer { get; } = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());

        public byte[] Token(SharedFontFace face)
        {
            if (tokens.TryGetValue(face, out var token)) return token;
            token = new byte[1];
            tokens[face] = token;
            byToken[token] = face;
            return token;
        }

        public IFontSource Load(byte[] data) => byToken.TryGetValue(data, out var face) ? face : Rasterizer.Load(data);
    }

    /// <summary>Frees every font system and its glyph textures.</summary>
    public void Dispose()
    {
        foreach (var s in systems.Values) s.Dispose();
        systems.Clear();
        chainOfKey.Clear();
        faces.Clear();
        foreach (var f in files.Values) f?.Close();
        files.Clear();
    }
}
