using System.Runtime;
using System.Text;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Desktop;

/// <summary>
/// What the last start-up had to do before home, kept so the next one does it ahead on spare cores. Most of the
/// time to home is the runtime compiling our code the first time it runs and the sprites the root scene, the title
/// and home paint on first use. The runtime can record which methods a start-up compiled and compile them on
/// background threads next time; the sprites painted before home are listed likewise and painted by a worker
/// from <c>Main</c>. Both live in the user's cache folder, not the data folder: they belong to the installed
/// build, not to a player's progress, and a run on a fresh data folder starts as quickly. One process at a time
/// keeps them (a lock file beside them); without the folder or the lock the start-up only does everything as it goes.
/// </summary>
public sealed class StartupCache
{
    /// <summary>The compile profile's file name in the cache folder.</summary>
    public const string CompileProfileName = "startup.jitprofile";

    /// <summary>The file listing, one name a line, the sprites the last start-up painted before home.</summary>
    public const string SpriteListName = "startup-sprites.txt";

    /// <summary>Most sprite names the list holds; a start-up paints about a hundred.</summary>
    public const int MaxSprites = 1024;

    private const long MaxListBytes = 64 * 1024;

    // Never released by hand: the runtime writes the compile profile while the process shuts down, after Main,
    // and the lock must stand until then; the operating system drops it when the process ends.
    private readonly DataFolderLock held;
    private readonly List<string> painted = new();
    private readonly ManualResetEventSlim mayPaint = new(true);
    private SpriteLibrary? recorded;
    private bool homeReached;

    private StartupCache(DataFolderLock held, string folder)
    {
        this.held = held;
        Folder = folder;
    }

    /// <summary>The cache folder.</summary>
    public string Folder { get; }

    /// <summary>The lock file that keeps other game processes off the cache.</summary>
    public string LockFile => held.FilePath;

    /// <summary>
    /// The cache folder <paramref name="appFolder"/> names, made and locked; null, with a log line, when there is no
    /// cache folder or another game process keeps it.
    /// </summary>
    public static StartupCache? Open(Func<string, string?> environment, string appFolder)
    {
        var folder = CacheFolder(environment, appFolder);
        if (folder is null) return null;
        try
        {
            Directory.CreateDirectory(folder);
            var held = DataFolderLock.TryAcquire(folder, out var why);
            if (held is not null) return new StartupCache(held, folder);
            Log.Info($"[Host] the start-up does everything as it goes: another game process keeps {folder} ({why})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"[Host] the start-up does everything as it goes: cannot use the cache folder {folder} ({e.Message})");
        }
        return null;
    }

    /// <summary>
    /// The game's cache folder: <c>$XDG_CACHE_HOME/</c><paramref name="appFolder"/> when that is an absolute path,
    /// else <c>~/.cache/</c><paramref name="appFolder"/>; null when neither can be told.
    /// </summary>
    public static string? CacheFolder(Func<string, string?> environment, string appFolder)
    {
        var xdg = environment("XDG_CACHE_HOME");
        // The XDG rules say a relative value is invalid and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, appFolder);
        var home = environment("HOME");
        return string.IsNullOrWhiteSpace(home) || !Path.IsPathFullyQualified(home) ? null : Path.Combine(home, ".cache", appFolder);
    }

    /// <summary>Compiles ahead what the last start-up compiled, and records this one's for the next.</summary>
    public void CompileAhead()
    {
        ProfileOptimization.SetProfileRoot(Folder);
        ProfileOptimization.StartProfile(CompileProfileName);
    }

    /// <summary>
    /// Once <paramref name="library"/> is made (<paramref name="made"/> done), notes every sprite it paints until
    /// <see cref="HomeReached"/>, and on a worker paints the ones the last start-up listed, in its order (names it
    /// no longer knows are skipped), except while paused. Painting is locked per library, so the main thread waits
    /// at most for the picture in hand.
    /// </summary>
    public Task PaintAhead(Task made, Func<SpriteLibrary> library)
    {
        var names = ReadSpriteList(Path.Combine(Folder, SpriteListName));
        return made.ContinueWith(_ => PaintListed(library(), names), TaskScheduler.Default);
    }

    private void PaintListed(SpriteLibrary sprites, IReadOnlyList<string> names)
    {
        lock (painted)
        {
            recorded = sprites;
            sprites.Painted += Note;
        }
        foreach (var name in names)
        {
            mayPaint.Wait();
            if (Volatile.Read(ref homeReached)) return;
            if (sprites.Contains(name) && sprites.TryGet(name, out var sprite)) _ = sprite.texture;
        }
    }

    /// <summary>
    /// Holds the worker between two pictures while the main thread looks up sprites by the hundred (the root
    /// scene's build): every look-up takes the library's lock, which a picture being painted holds.
    /// </summary>
    public void PausePainting() => mayPaint.Reset();

    /// <summary>Lets the worker go on painting after <see cref="PausePainting"/>.</summary>
    public void ResumePainting() => mayPaint.Set();

    /// <summary>Home is up: what was painted so far is the list the next start-up paints ahead, and the worker stops.</summary>
    public void HomeReached()
    {
        lock (painted)
        {
            Volatile.Write(ref homeReached, true);
            if (recorded is not null) recorded.Painted -= Note;
        }
        mayPaint.Set();
    }

    /// <summary>Writes the list noted up to home; nothing when home was never reached (a developer scene keeps the last list).</summary>
    public void Save()
    {
        string[] names;
        lock (painted)
        {
            if (!homeReached || painted.Count == 0) return;
            names = painted.ToArray();
        }
        try
        {
            AtomicFile.WriteAllBytes(Path.Combine(Folder, SpriteListName), Encoding.UTF8.GetBytes(string.Join('\n', names) + "\n"), keepBackup: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Host] could not keep the start-up's sprite list in {Folder} ({e.Message})");
        }
    }

    /// <summary>The names in a sprite list file, in order, each once, at most <see cref="MaxSprites"/>; empty when there is none or it cannot be read.</summary>
    public static IReadOnlyList<string> ReadSpriteList(string path)
    {
        // Only a plain file of a sane size is opened; anything else is logged and kept aside.
        var text = DataFile.ReadAllText(path, MaxListBytes, nameof(StartupCache));
        if (text is null) return Array.Empty<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var names = new List<string>();
        foreach (var line in text.Split('\n'))
        {
            var name = line.Trim();
            if (name.Length == 0 || !seen.Add(name)) continue;
            names.Add(name);
            if (names.Count == MaxSprites) break;
        }
        return names;
    }

    private void Note(string name)
    {
        lock (painted)
        {
            if (!homeReached && painted.Count < MaxSprites) painted.Add(name);
        }
    }
}
