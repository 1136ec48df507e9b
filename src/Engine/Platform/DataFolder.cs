using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// The persistent data folder: saves, settings and screenshots live here, never in the working tree.
/// Order of choice: <c>--data-dir PATH</c>, then the game's environment variable, then <c>$XDG_DATA_HOME/</c> and the
/// game's folder name, then <c>~/.local/share/</c> and that name (the names come from the game, <see cref="DataFolderNames"/>).
/// The folder exists once resolved.
/// </summary>
public sealed class DataFolder
{
    /// <summary>The command-line option naming the folder (as "--data-dir PATH" or "--data-dir=PATH").</summary>
    public const string Option = "--data-dir";

    /// <summary>Uses <paramref name="path"/> as the data folder, creating it (tests point this at a temp folder).</summary>
    public DataFolder(string path, DataFolderSource source = DataFolderSource.Explicit)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        Source = source;
        Directory.CreateDirectory(Path);
    }

    /// <summary>Full path of the folder.</summary>
    public string Path { get; }

    /// <summary>Which rule chose the folder.</summary>
    public DataFolderSource Source { get; }

    /// <summary>The places tried before this one and why each could not be used ("PATH (Source): reason"); empty when the first choice worked.</summary>
    public IReadOnlyList<string> Skipped { get; private init; } = Array.Empty<string>();

    /// <summary>
    /// Writes and removes a small probe file of its own name (nothing already there is touched); null
    /// when that worked, else why the folder cannot be written (read-only, gone, full).
    /// </summary>
    public string? ProbeWrite()
    {
        var probe = System.IO.Path.Combine(Path, $".write-probe-{Guid.NewGuid():N}");
        try
        {
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte(0);
            stream.Flush(flushToDisk: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Says once, where the player sees it, which folder holds the progress: one line on
    /// <paramref name="output"/>, and a warning (shown on the console) when the folder cannot be
    /// written or is not the first choice.
    /// </summary>
    public void Announce(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.WriteLine($"Progress is kept in {Path}");
        foreach (var skipped in Skipped) Log.Warning($"[DataFolder] could not use {skipped}; using {Path} instead");
        if (Source == DataFolderSource.TempFallback) Log.Warning($"[DataFolder] {Path} is a temporary folder: progress may not survive a reboot");
        var probe = ProbeWrite();
        if (probe is not null) Log.Warning($"[DataFolder] {Path} cannot be written ({probe}): progress and settings will not be kept");
    }

    /// <summary>Full path of the plain file <paramref name="fileName"/> in the folder (checked by <see cref="SafePath"/>; throws on an unsafe name).</summary>
    public string GetFilePath(string fileName) => SafePath.Join(Path, fileName);

    /// <summary>
    /// Picks and creates the folder from the command line and the environment (<paramref name="env"/> reads one
    /// variable, null when unset) under the game's <paramref name="names"/>. A candidate that cannot be created is
    /// logged and the next one is tried.
    /// </summary>
    public static DataFolder Resolve(string[] args, Func<string, string?> env, DataFolderNames names)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(env);
        ArgumentNullException.ThrowIfNull(names);
        var skipped = new List<string>();
        foreach (var (candidate, source) in Candidates(args, env, names))
        {
            try
            {
                var folder = new DataFolder(candidate, source) { Skipped = skipped };
                Log.Info($"[DataFolder] using {folder.Path} ({source})");
                return folder;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error($"[DataFolder] cannot use {candidate} ({source})", e);
                skipped.Add($"{candidate} ({source}): {e.Message}");
            }
        }
        // Every proper place failed (read-only home?): keep the game playable in temp and say so loudly.
        var temp = System.IO.Path.Combine(System.IO.Path.GetTempPath(), names.AppFolder);
        Log.Error($"[DataFolder] falling back to {temp}; progress may not survive a reboot");
        return new DataFolder(temp, DataFolderSource.TempFallback) { Skipped = skipped };
    }

    private static IEnumerable<(string Path, DataFolderSource Source)> Candidates(string[] args, Func<string, string?> env, DataFolderNames names)
    {
        var fromOption = FindOption(args);
        if (fromOption is not null) yield return (fromOption, DataFolderSource.Option);

        var fromEnv = env(names.EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) yield return (fromEnv, DataFolderSource.Environment);

        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg))
        {
            // The XDG rules say a relative value is invalid and must be ignored.
            if (System.IO.Path.IsPathFullyQualified(xdg)) yield return (System.IO.Path.Combine(xdg, names.AppFolder), DataFolderSource.XdgDataHome);
            else Log.Warning($"[DataFolder] ignoring relative XDG_DATA_HOME \"{xdg}\"");
        }

        var home = env("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        if (!string.IsNullOrWhiteSpace(home))
            yield return (System.IO.Path.Combine(home, ".local", "share", names.AppFolder), DataFolderSource.Home);
    }

    /// <summary>The value of the last "--data-dir" on the command line, or null; a missing value is logged.</summary>
    private static string? FindOption(string[] args)
    {
        string? found = null;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (arg == Option)
            {
                // A following option is not a folder: "--data-dir --frames 30" is a typo, not a folder named "--frames".
                if (i + 1 < args.Length && !string.IsNullOrWhiteSpace(args[i + 1]) && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) found = args[++i];
                else Log.Warning($"[DataFolder] {Option} needs a folder after it; ignored");
            }
            else if (arg.StartsWith(Option + "=", StringComparison.Ordinal))
            {
                var value = arg[(Option.Length + 1)..];
                if (!string.IsNullOrWhiteSpace(value)) found = value;
                else Log.Warning($"[DataFolder] {Option}= needs a folder; ignored");
            }
        }
        return found;
    }
}
