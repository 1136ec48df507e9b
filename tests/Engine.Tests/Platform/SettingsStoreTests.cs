/*
 * Checks that settings keep value and type across a trip to disk, that an unreadable file is set
 * aside rather than overwritten, and that a failed write loses nothing. Disk tests write through
 * one store and read through a second built on the same path, because only a fresh store shows
 * what reached the file. xUnit builds a new instance per case, so the temp folder and the log
 * capture start empty each time. The installed store behind Settings and the AtomicFile.Step hook
 * are static, so they outlive a case and have to be put back.
 */
using System.Text;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// Nothing exists here until a test writes it or a store saves, so a store built first starts
    /// empty. Set-aside copies take the same path with ".corrupt-1" added.
    /// </summary>
    private string FilePath => temp.Combine("settings.json");

    /// <summary>
    /// Runs after a case whether it passed or failed. Settings.Reset belongs here because the
    /// facade test installs a store in static state, which a failed assert would otherwise leave
    /// behind for later tests.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
        Settings.Reset();
    }

    [Fact]
    public void Values_keep_value_and_type_across_a_reload()
    {
        var store = new JsonSettingsStore(FilePath);
        store.SetInt("BtnSound", 0);
        store.SetInt("min", int.MinValue);
        store.SetFloat("volume", 0.1f);
        // JSON has no number literal for NaN or the infinities, so these two prove that the
        // store's own written form for them loads back as a float.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("name", "Zombi\u00e9 \"quoted\" \u2603");
        store.SetString("", "empty key");
        // Set and deleted before any save, so the key must not reach the file at all.
        store.SetInt("gone", 5);
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var reloaded = new JsonSettingsStore(FilePath);
        // The default differs from the stored 0, so a lost key would give 1 and fail instead of
        // passing by chance.
        Assert.Equal(0, reloaded.GetInt("BtnSound", 1));
        Assert.Equal(int.MinValue, reloaded.GetInt("min"));
        Assert.Equal(0.1f, reloaded.GetFloat("volume"));
        Assert.True(float.IsNaN(reloaded.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, reloaded.GetFloat("inf"));
        Assert.Equal("Zombi\u00e9 \"quoted\" \u2603", reloaded.GetString("name"));
        Assert.Equal("empty key", reloaded.GetString(""));
        Assert.False(reloaded.HasKey("gone"));
        Assert.False(reloaded.HasKey("btnsound")); // keys are exact case
        // Loading is not a change: a store that has only read its file has nothing to save.
        Assert.False(reloaded.HasUnsavedChanges);
        Assert.DoesNotContain(log.Sink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void DeleteAll_is_written_on_save()
    {
        var store = new JsonSettingsStore(FilePath);
        store.SetInt("a", 1);
        store.Save();
        // The first save put "a" on disk, so the emptied state has to count as a change and be
        // written. If an empty store skipped its save, the fresh store below would still find "a".
        store.DeleteAll();
        store.Save();
        Assert.False(new JsonSettingsStore(FilePath).HasKey("a"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"format\":1,\"values\":3}")]
    [InlineData("{\"format\":1}")]
    [InlineData("\u00ef\u00bb\u00bf{\"values\":{\"a\":")]
    // One byte that is not UTF-8 (Latin-1 0xFF), in a text and in a key.
    [InlineData("{\"format\":1,\"values\":{\"a\":{\"type\":\"string\",\"value\":\"x\u00ffy\"}}}")]
    [InlineData("{\"format\":1,\"values\":{\"\u00ff\":{\"type\":\"int\",\"value\":1}}}")]
    // A lone UTF-16 surrogate escape, in a text and in a key.
    [InlineData("{\"format\":1,\"values\":{\"a\":{\"type\":\"string\",\"value\":\"\\ud800\"}}}")]
    [InlineData("{\"format\":1,\"values\":{\"\\udc00\":{\"type\":\"int\",\"value\":1}}}")]
    // Written by a newer game: kept for it, not half-read and saved over.
    [InlineData("{\"format\":2,\"values\":{\"a\":{\"type\":\"int\",\"value\":1}}}")]
    [InlineData("{\"format\":\"2\",\"values\":{\"a\":{\"type\":\"int\",\"value\":1}}}")]
    public void A_broken_file_reads_as_empty_and_is_kept_aside(string content)
    {
        var original = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(FilePath, original);

        var store = new JsonSettingsStore(FilePath);

        Assert.False(store.HasKey("a"));
        Assert.Equal(7, store.GetInt("a", 7));
        // The constructor alone moves the file: nothing has been saved yet, but the path is
        // already free and the bytes sit unchanged under the new name.
        Assert.False(File.Exists(FilePath));
        Assert.Equal(original, File.ReadAllBytes(FilePath + ".corrupt-1"));
        Assert.True(log.Sink.Contains("broken settings file", LogLevel.Error));

        // The next save starts a new file and leaves the broken copy alone.
        store.SetInt("a", 1);
        Assert.True(store.Save());
        Assert.Equal(1, new JsonSettingsStore(FilePath).GetInt("a"));
        Assert.Equal(original, File.ReadAllBytes(FilePath + ".corrupt-1"));
    }

    /// <summary>
    /// The strings pick the branch in the switch below; "oversized file" has no case of its own and
    /// lands in default.
    /// </summary>
    public static TheoryData<string> NotPlainFiles => new() { "named pipe", "link to /dev/zero", "oversized file" };

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public async Task A_settings_path_that_is_no_plain_file_of_sane_size_is_never_read_and_kept_aside(string what)
    {
        // mkfifo and /dev/zero are what the cases are built from, so on other systems they return
        // here and check nothing.
        if (!OperatingSystem.IsLinux()) return;
        switch (what)
        {
            case "named pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", FilePath)) mkfifo.WaitForExit();
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(FilePath, "/dev/zero");
                break;
            default:
                // Valid JSON padded past the size limit: refused before it is parsed.
                var json = "{\"format\":1,\"values\":{\"a\":{\"type\":\"int\",\"value\":1}}}";
                // The padding alone is MaxFileBytes long, so the JSON in front takes the file over
                // the limit whatever its value. Trailing spaces keep it valid JSON, which leaves
                // size as the only reason to refuse it.
                File.WriteAllText(FilePath, json + new string(' ', (int)JsonSettingsStore.MaxFileBytes));
                break;
        }

        // A pipe would block the open for ever; the guard only stops this test from hanging if it does.
        var store = await Task.Run(() => new JsonSettingsStore(FilePath)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.False(store.HasKey("a"));
        Assert.True(log.Sink.Contains("not opened", LogLevel.Error));
        // Either sign will do: Exists for a pipe or an ordinary file, LinkTarget for a symbolic
        // link, which must be moved as a link and not followed.
        Assert.True(new FileInfo(FilePath + ".corrupt-1").Exists || new FileInfo(FilePath + ".corrupt-1").LinkTarget is not null);
        store.SetInt("a", 2);
        Assert.True(store.Save());
        Assert.Equal(2, new JsonSettingsStore(FilePath).GetInt("a"));
    }

    [Fact]
    public void Bad_entries_read_as_absent_while_the_rest_of_the_file_counts()
    {
        // Each bad entry breaks in its own way. For example 3000000000 is valid JSON but above
        // int.MaxValue (2147483647), and 1e39 is above the largest float, about 3.4e38.
        File.WriteAllText(FilePath, """
            {"format":1,"values":{
              "good": {"type":"int","value":3},
              "text": {"type":"string","value":"ok"},
              "notNumber": {"type":"int","value":"abc"},
              "fraction": {"type":"int","value":1.5},
              "tooBig": {"type":"int","value":3000000000},
              "hugeFloat": {"type":"float","value":1e39},
              "badFloatText": {"type":"float","value":"fast"},
              "unknownType": {"type":"bool","value":true},
              "noValue": {"type":"string"},
              "notAnEntry": 12
            }}
            """);

        var store = new JsonSettingsStore(FilePath);

        Assert.Equal(3, store.GetInt("good"));
        Assert.Equal("ok", store.GetString("text"));
        foreach (var bad in new[] { "notNumber", "fraction", "tooBig", "hugeFloat", "badFloatText", "unknownType", "noValue", "notAnEntry" })
        {
            Assert.False(store.HasKey(bad), bad);
            // The message names the key, so a count of 1 ties exactly one warning to each bad
            // entry.
            Assert.Equal(1, log.Count($"bad value for \"{bad}\"", LogLevel.Warning));
        }
        Assert.True(File.Exists(FilePath)); // readable file: not moved aside
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Saving_over_a_file_that_had_bad_entries_keeps_the_original_aside_once(bool withBadEntry)
    {
        // The optional entry has a type this store does not know, so it is dropped on load and a
        // save would lose it. That loss is the reason to keep the original; the clean file has
        // nothing to lose and gets no copy.
        var original = "{\"format\":1,\"values\":{\"good\":{\"type\":\"int\",\"value\":3}"
            + (withBadEntry ? ",\"fromNewerGame\":{\"type\":\"bool\",\"value\":true}" : string.Empty) + "}}";
        File.WriteAllText(FilePath, original);
        var store = new JsonSettingsStore(FilePath);
        store.SetInt("good", 4);
        Assert.True(store.Save());
        // A second change and save, to show that only the first save over the loaded file makes a
        // copy: the next one must not produce ".corrupt-2".
        store.SetInt("good", 5);
        Assert.True(store.Save());

        var aside = FilePath + ".corrupt-1";
        Assert.Equal(withBadEntry, File.Exists(aside));
        if (withBadEntry) Assert.Equal(original, File.ReadAllText(aside));
        Assert.False(File.Exists(FilePath + ".corrupt-2"));
        Assert.Equal(5, new JsonSettingsStore(FilePath).GetInt("good"));
    }

    public static TheoryData<string> StoreKinds => new() { "json", "memory" };

    /// <summary>
    /// Both stores run through the same test because they must agree on typed reads. Any kind other
    /// than "json" gives the memory store.
    /// </summary>
    private ISettingsStore MakeStore(string kind) =>
        kind == "json" ? new JsonSettingsStore(FilePath) : new MemorySettingsStore();

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void A_wrong_typed_read_gives_the_default_and_warns_once(string kind)
    {
        var store = MakeStore(kind);
        store.SetString("BtnMusic", "on");
        store.SetInt("count", 4);

        Assert.Equal(1, store.GetInt("BtnMusic", 1));
        Assert.Equal(1, store.GetInt("BtnMusic", 1));
        Assert.Equal(0.5f, store.GetFloat("BtnMusic", 0.5f));
        Assert.Equal("x", store.GetString("count", "x"));
        Assert.Equal(0.5f, store.GetFloat("count", 0.5f)); // an int is not read as a float either
        Assert.True(store.HasKey("BtnMusic"));
        // Three wrong reads of "BtnMusic", two as int and one as float, still make one warning: it
        // is counted per key, not per read or per asked type.
        Assert.Equal(1, log.Count("\"BtnMusic\" is stored as string", LogLevel.Warning));
        Assert.Equal(1, log.Count("\"count\" is stored as int", LogLevel.Warning));

        // Setting the key again with the right type makes it readable and re-arms the warning.
        store.SetInt("BtnMusic", 0);
        Assert.Equal(0, store.GetInt("BtnMusic", 1));
        // Storing a string again after the int makes the next wrong read warn afresh, which takes
        // the count from 1 to 2.
        store.SetString("BtnMusic", "off");
        store.GetInt("BtnMusic");
        Assert.Equal(2, log.Count("\"BtnMusic\" is stored as string", LogLevel.Warning));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_and_keeps_changes_for_the_next_save()
    {
        var store = new JsonSettingsStore(FilePath);
        store.SetInt("level", 1);
        store.Save();
        var before = File.ReadAllBytes(FilePath);

        // A disk that fills up once the temporary file is written makes the write fail before anything is replaced.
        AtomicFile.Step = step => { if (step == "written") throw new IOException("no space left on device"); };
        store.SetInt("level", 2);
        // Save must turn the IOException into false. The finally clears the static hook, or later
        // saves in this and other tests would fail too.
        try { Assert.False(store.Save()); }
        finally { AtomicFile.Step = null; }

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(1, new JsonSettingsStore(FilePath).GetInt("level"));
        Assert.True(log.Sink.Contains("could not write", LogLevel.Error));
        Assert.True(store.HasUnsavedChanges);

        // No setter runs between the two saves, so this one can write level 2 only because the
        // failed save kept the change pending.
        Assert.True(store.Save());
        Assert.Equal(2, new JsonSettingsStore(FilePath).GetInt("level"));
    }

    [Fact]
    public void Save_without_changes_does_not_touch_the_file()
    {
        var store = new JsonSettingsStore(FilePath);
        // With nothing to write, Save still reports success, and it does not create an empty file.
        Assert.True(store.Save());
        Assert.False(File.Exists(FilePath));
        store.SetInt("a", 1);
        store.Save();
        // Deleting the file makes a needless write visible: if the last save wrote anything, the
        // file would be back.
        File.Delete(FilePath);
        store.SetInt("a", 1); // same value: nothing changed
        store.Save();
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void The_facade_reads_and_writes_the_installed_store()
    {
        var store = new MemorySettingsStore();
        Settings.Install(store);

        Settings.SetInt("BtnSound", 0);
        Settings.SetString("dev", "yes");
        Assert.True(Settings.Save());

        Assert.Equal(0, store.GetInt("BtnSound", 1));
        Assert.Equal("yes", Settings.GetString("dev"));
        Assert.Equal(1, store.SaveCount);

        // Reset detaches the installed store, so the key set through the facade is no longer found
        // there.
        Settings.Reset();
        Assert.False(Settings.HasKey("BtnSound"));
    }
}
