/*
 * Checks StartupCache against real files in a temporary folder: which folder it picks, that it is
 * held once at a time, how a sprite list is read, and what one run saves for the next. Open points
 * XDG_CACHE_HOME at that folder, so the cache lands in its "game" subfolder. The run tests follow
 * one order: open, paint ahead, read textures, reach home or not, then save.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Content.Art;
using HordeSquad.Tests.Support;

namespace HordeSquad.Desktop.Tests;

public sealed class StartupCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the cases do not see each
    /// other's files.
    /// </summary>
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The columns are XDG_CACHE_HOME, HOME and the expected folder. Null in the first two stands
    /// for an unset variable, and a blank XDG value falls back to HOME just as an unset one does. A
    /// null result means that neither variable gave an absolute path.
    /// </summary>
    public static TheoryData<string?, string?, string?> Folders => new()
    {
        { "/xdg/cache", "/home/p", "/xdg/cache/game" },
        // A relative XDG value is invalid by the XDG rules and ignored.
        { "relative/cache", "/home/p", "/home/p/.cache/game" },
        { null, "/home/p", "/home/p/.cache/game" },
        { "  ", "/home/p", "/home/p/.cache/game" },
        { null, "relative-home", null },
        { null, null, null },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_cache_folder_follows_the_xdg_rules(string? xdg, string? home, string? expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, StartupCache.CacheFolder(name => env.GetValueOrDefault(name), "game"));
    }

    [Fact]
    public void One_process_keeps_the_cache_at_a_time()
    {
        var first = Open();
        Assert.NotNull(first);
        Assert.True(File.Exists(first!.LockFile));
        // The first cache is still held here, so a second call for the same folder returns null
        // instead of throwing.
        Assert.Null(Open());
    }

    [Fact]
    public void The_sprite_list_keeps_each_name_once_in_order_and_skips_blank_lines()
    {
        // The input mixes a blank line, padding, a repeated name and a Windows line end. The
        // carriage return has to be trimmed before names are compared, or the second ui/star would
        // count as a new name.
        var path = temp.Write("list.txt", System.Text.Encoding.UTF8.GetBytes("ui/star\n\n  ui/coin  \nui/star\r\nui/back\n"));
        Assert.Equal(new[] { "ui/star", "ui/coin", "ui/back" }, StartupCache.ReadSpriteList(path));
        // The names s0, s1 and so on are all distinct, so only the cap can bring the count down to
        // MaxSprites.
        var many = temp.Write("many.txt", System.Text.Encoding.UTF8.GetBytes(string.Join('\n', Enumerable.Range(0, StartupCache.MaxSprites + 50).Select(i => "s" + i))));
        Assert.Equal(StartupCache.MaxSprites, StartupCache.ReadSpriteList(many).Count);
        Assert.Empty(StartupCache.ReadSpriteList(temp.File("missing.txt")));
    }

    [Fact]
    public void A_folder_at_the_list_name_is_kept_aside_and_read_as_no_list()
    {
        using var log = new LogCapture();
        var path = temp.File(StartupCache.SpriteListName);
        Directory.CreateDirectory(path);
        // The read itself moves the folder away and logs the error, so the log capture must
        // already be open and the two checks below must follow it.
        Assert.Empty(StartupCache.ReadSpriteList(path));
        Assert.False(Directory.Exists(path));
        Assert.Contains(log.Lines(LogLevel.Error), l => l.Contains("is not opened", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_list_holds_what_was_painted_before_home_in_that_order_and_is_painted_ahead_next_time()
    {
        var cache = Open()!;
        var sprites = new SpriteLibrary();
        await cache.PaintAhead(Task.CompletedTask, () => sprites);
        // The results are thrown away because the read of texture matters only for its effect: it
        // gets the sprite painted, which the cache then records.
        _ = sprites.Get("ui/star").texture;
        _ = sprites.Get("ui/coin").texture;
        cache.HomeReached();
        // Painted after home was reached, so this name must be absent from the saved list.
        _ = sprites.Get("ui/back").texture;
        cache.Save();
        var list = Path.Combine(cache.Folder, StartupCache.SpriteListName);
        Assert.Equal(new[] { "ui/star", "ui/coin" }, StartupCache.ReadSpriteList(list));

        // The next start (another folder, since this process keeps the first) paints what the list names and
        // passes over a name the build no longer makes without a warning.
        using var log = new LogCapture();
        var next = new TempFolder();
        try
        {
            next.Write("game/" + StartupCache.SpriteListName, System.Text.Encoding.UTF8.GetBytes("ui/star\nui/no-such-sprite\nui/coin\n"));
            var again = StartupCache.Open(name => name == "XDG_CACHE_HOME" ? next.Path : null, "game")!;
            var fresh = new SpriteLibrary();
            await again.PaintAhead(Task.CompletedTask, () => fresh);
            Assert.True(fresh.TryGet("ui/star", out var star) && star.IsMade);
            Assert.True(fresh.TryGet("ui/coin", out var coin) && coin.IsMade);
            // TryGet finds the sprite but leaves it unmade, which shows that the two made sprites
            // above were painted by PaintAhead and not by the lookup.
            Assert.True(fresh.TryGet("ui/back", out var back) && !back.IsMade);
            Assert.DoesNotContain(log.Lines(LogLevel.Warning), l => l.Contains("no-such-sprite", StringComparison.Ordinal));
        }
        finally
        {
            next.Dispose();
        }
    }

    [Fact]
    public async Task A_run_that_never_reached_home_keeps_the_last_list()
    {
        var cache = Open()!;
        var list = temp.Write("game/" + StartupCache.SpriteListName, System.Text.Encoding.UTF8.GetBytes("ui/star\n"));
        var sprites = new SpriteLibrary();
        await cache.PaintAhead(Task.CompletedTask, () => sprites);
        _ = sprites.Get("ui/coin").texture;
        // HomeReached was not called, so Save must leave the file with ui/star alone, although
        // ui/coin was painted in this run.
        cache.Save();
        Assert.Equal(new[] { "ui/star" }, StartupCache.ReadSpriteList(list));
    }

    private StartupCache? Open() => StartupCache.Open(name => name == "XDG_CACHE_HOME" ? temp.Path : null, "game");
}
