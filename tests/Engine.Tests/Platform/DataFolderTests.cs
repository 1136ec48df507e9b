/*
 * Checks how DataFolder.Resolve picks the folder for saved progress, and what Announce then tells
 * the player and the log. Resolve tries the command-line option, the game's own variable,
 * XDG_DATA_HOME and HOME in that order, moving on when a rule gives nothing usable. The tests pass
 * in a made-up environment lookup, so the machine's real variables play no part. Folders live
 * under a TempFolder, and LogCapture collects the errors and warnings.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so the capture starts with no entries.
    /// </summary>
    private readonly LogCapture log = new();

    // The names a game would give; the engine itself knows none.
    private static readonly DataFolderNames Names = new("horde-squad", "HORDE_SQUAD_DATA_DIR");

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    // "{T}" stands for the test's temp folder. Environment entries are "NAME=value".
    public static TheoryData<string[], string[], string, DataFolderSource> Cases => new()
    {
        { new[] { "--data-dir", "{T}/opt" }, new[] { "HORDE_SQUAD_DATA_DIR={T}/env", "XDG_DATA_HOME={T}/xdg", "HOME={T}/home" }, "{T}/opt", DataFolderSource.Option },
        { new[] { "--frames", "3", "--data-dir={T}/opt" }, new[] { "HORDE_SQUAD_DATA_DIR={T}/env" }, "{T}/opt", DataFolderSource.Option },
        { new[] { "--data-dir", "{T}/first", "--data-dir", "{T}/last" }, Array.Empty<string>(), "{T}/last", DataFolderSource.Option },
        { Array.Empty<string>(), new[] { "HORDE_SQUAD_DATA_DIR={T}/env", "XDG_DATA_HOME={T}/xdg", "HOME={T}/home" }, "{T}/env", DataFolderSource.Environment },
        { Array.Empty<string>(), new[] { "XDG_DATA_HOME={T}/xdg", "HOME={T}/home" }, "{T}/xdg/horde-squad", DataFolderSource.XdgDataHome },
        { Array.Empty<string>(), new[] { "HOME={T}/home" }, "{T}/home/.local/share/horde-squad", DataFolderSource.Home },
        // Empty values count as unset; a relative XDG_DATA_HOME is invalid by the XDG rules.
        { Array.Empty<string>(), new[] { "HORDE_SQUAD_DATA_DIR=", "XDG_DATA_HOME= ", "HOME={T}/home" }, "{T}/home/.local/share/horde-squad", DataFolderSource.Home },
        { Array.Empty<string>(), new[] { "XDG_DATA_HOME=relative/data", "HOME={T}/home" }, "{T}/home/.local/share/horde-squad", DataFolderSource.Home },
        // An option without a folder is ignored rather than eating the next option.
        { new[] { "--data-dir" }, new[] { "HORDE_SQUAD_DATA_DIR={T}/env" }, "{T}/env", DataFolderSource.Environment },
        { new[] { "--data-dir", "--frames", "30" }, new[] { "HORDE_SQUAD_DATA_DIR={T}/env" }, "{T}/env", DataFolderSource.Environment },
        { new[] { "--data-dir=" }, new[] { "HORDE_SQUAD_DATA_DIR={T}/env" }, "{T}/env", DataFolderSource.Environment },
    };

    /// <summary>
    /// Each row of Cases is one run. The game's folder name is added only under the shared
    /// locations: XDG_DATA_HOME={T}/xdg gives {T}/xdg/horde-squad, while an option or the game's
    /// own variable is used exactly as given.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolves_in_order_option_environment_xdg_home(string[] args, string[] env, string expected, DataFolderSource source)
    {
        // The rows are static and know no temp path, so {T} is filled in here for the arguments
        // and inside Environment for the variables.
        var folder = DataFolder.Resolve(args.Select(Expand).ToArray(), Environment(env), Names);

        Assert.Equal(Path.GetFullPath(Expand(expected)), folder.Path);
        Assert.Equal(source, folder.Source);
        // Resolve also creates the folder; none of the expected ones exists beforehand.
        Assert.True(Directory.Exists(folder.Path));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_logged_and_the_next_rule_is_used()
    {
        // A plain file at the wanted path makes creating the directory fail, which forces the fall
        // back to the next rule.
        File.WriteAllText(temp.Combine("taken"), "a file, not a folder");

        var folder = DataFolder.Resolve(new[] { "--data-dir", temp.Combine("taken") }, Environment(new[] { $"HORDE_SQUAD_DATA_DIR={temp.Combine("env")}" }), Names);

        Assert.Equal(temp.Combine("env"), folder.Path);
        Assert.True(log.Sink.Contains("cannot use", LogLevel.Error));
    }

    [Fact]
    public void The_start_up_line_names_the_folder_and_warns_when_it_is_not_the_first_choice()
    {
        File.WriteAllText(temp.Combine("taken"), "a file, not a folder");
        var folder = DataFolder.Resolve(new[] { "--data-dir", temp.Combine("taken") }, Environment(new[] { $"HORDE_SQUAD_DATA_DIR={temp.Combine("env")}" }), Names);
        var output = new StringWriter();

        folder.Announce(output);

        // System.Environment is written in full because the helper method named Environment hides
        // the type inside this class.
        Assert.Equal($"Progress is kept in {temp.Combine("env")}" + System.Environment.NewLine, output.ToString());
        // The failed attempt in Resolve is logged as an error, so the one warning counted here
        // comes from Announce.
        var warning = Assert.Single(log.Sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"could not use {temp.Combine("taken")} (Option)", warning.Message, StringComparison.Ordinal);
        // The file that blocked the first choice must survive with its content unchanged.
        Assert.Equal("a file, not a folder", File.ReadAllText(temp.Combine("taken")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named_in_a_plain_warning_and_left_as_it_is()
    {
        // The constructor creates the folder, otherwise the write on the next line would throw.
        var folder = new DataFolder(temp.Combine("data"));
        File.WriteAllText(temp.Combine("data", "GameData.gd"), "progress");
        // Null means the probe could write. The check after it shows that the probe leaves no file
        // of its own behind.
        Assert.Null(folder.ProbeWrite());
        Assert.Equal(new[] { "GameData.gd" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));

        // Taken away after it was chosen and a file put in its place: nothing can be written there.
        Directory.Delete(folder.Path, recursive: true);
        File.WriteAllText(folder.Path, "in the way");
        // The folder was fine when constructed, so the warning shows that Announce tests writing
        // at the time it is called.
        folder.Announce(new StringWriter());

        var warning = Assert.Single(log.Sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"{folder.Path} cannot be written", warning.Message, StringComparison.Ordinal);
        Assert.Equal("in the way", File.ReadAllText(folder.Path));
    }

    [Fact]
    public void File_paths_stay_inside_the_folder()
    {
        var folder = new DataFolder(temp.Combine("data"));
        Assert.Equal(Path.Combine(folder.Path, "GameData.gd"), folder.GetFilePath("GameData.gd"));
        // A name that climbs out with ".." throws instead of being resolved.
        Assert.Throws<ArgumentException>(() => folder.GetFilePath("../GameData.gd"));
    }

    private string Expand(string text) => text.Replace("{T}", temp.Path, StringComparison.Ordinal);

    /// <summary>
    /// Builds the lookup that Resolve uses in place of the process environment. A name that is not
    /// listed gives null, which is how an unset variable reads.
    /// </summary>
    private Func<string, string?> Environment(string[] entries)
    {
        // Splitting into at most two parts keeps any later "=" inside the value. Each entry needs
        // an "=" and a name of its own: without the first p[1] is out of range, and a repeated
        // name makes ToDictionary throw.
        var map = entries.Select(e => e.Split('=', 2)).ToDictionary(p => p[0], p => (string?)Expand(p[1]));
        return name => map.TryGetValue(name, out var value) ? value : null;
    }
}
