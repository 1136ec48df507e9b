/*
 * Checks the JSON string tables of the offered languages against the English one. Codes supplies
 * one case per language, Read turns a table into a dictionary and fails on parse problems or
 * repeated keys, and the main test gathers each fault in a list before failing, so one run shows
 * everything wrong with a table. A second test compares the folder's content with the list of
 * languages.
 */
using System.Text.RegularExpressions;
using HordeSquad.Game.UI.Localization;

namespace HordeSquad.Game.Tests.UI;

/// <summary>The twelve shipped string tables, read from the files copied beside the tests.</summary>
public sealed partial class LocalizationTableTests
{
    // Keys the code asks for by name; every table must hold them.
    private static readonly string[] KeysTheCodeAsks =
    {
        "base_Loading", "base_PleaseWait", "base_DownloadFirstTime", "base_DownloadTimeOut",
        "base_PleaseCheckYourInternetConnection", "base_SomethingWrongs",
        "base_Quality_0", "base_Quality_1", "base_Quality_2", "base_Quality_3", "On", "Off",
    };

    // The screens' own keys, each with an English text in the code for a table that lacks it.
    private static IEnumerable<string> AllKeysAsked => KeysTheCodeAsks.Concat(Game.UI.Screens.ScreenTexts.English.Keys);

    /// <summary>
    /// Taken from the manager's own list, so adding a language adds its case here. English is
    /// included and is compared with itself.
    /// </summary>
    public static TheoryData<string> Codes()
    {
        var data = new TheoryData<string>();
        foreach (var l in LocalizedManager.languages) data.Add(l.code);
        return data;
    }

    /// <summary>
    /// Keys are compared ordinally, so two that differ in case are different keys.
    /// </summary>
    private static Dictionary<string, string> Read(string code)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", LocalizedManager.TableFolder, code + ".json");
        var problems = new List<string>();
        var data = LocalizationData.Parse(File.ReadAllText(path), problems.Add);
        Assert.Empty(problems);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        // TryAdd returns false for a key already present, which turns a silent overwrite into a
        // failure naming that key.
        foreach (var item in data.items) Assert.True(table.TryAdd(item.key, item.value), $"{code}: duplicate key {item.key}");
        return table;
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_table_holds_every_key_translated_with_its_placeholders(string code)
    {
        var english = Read(LocalizedManager.DefaultCode);
        var table = Read(code);
        var failures = new List<string>();
        // Looks for keys the code uses that English lacks. English is read in every case, so one
        // gap there fails all languages.
        foreach (var key in AllKeysAsked.Where(k => !english.ContainsKey(k))) failures.Add($"en-UK lacks {key}");
        foreach (var (key, source) in english)
        {
            // A blank value counts as missing. The remaining checks need a real text, so the key
            // is left after this one failure.
            if (!table.TryGetValue(key, out var value) || string.IsNullOrWhiteSpace(value))
            {
                failures.Add($"{key}: missing or empty");
                continue;
            }
            if (value.Contains("base_", StringComparison.Ordinal))
                failures.Add($"{key}: a key stands in for a text: \"{value}\"");
            // "OK" is the one word every one of these languages also writes that way on a button.
            if (code != LocalizedManager.DefaultCode && value == source && source != "OK")
                failures.Add($"{key}: still English: \"{value}\"");
            // Both lists are sorted, so a translation may change the order: "{0} of {1}" matches
            // "{1}: {0}". Dropping or repeating a placeholder fails.
            var wanted = Placeholders(source);
            var found = Placeholders(value);
            if (!wanted.SequenceEqual(found)) failures.Add($"{key}: placeholders {string.Join(",", found)} instead of {string.Join(",", wanted)}");
        }
        // The opposite direction: keys that only the translation has, which the loop over English
        // cannot see.
        foreach (var key in table.Keys.Where(k => !english.ContainsKey(k))) failures.Add($"{key}: not in the English table");
        Assert.True(failures.Count == 0, code + ":\n" + string.Join("\n", failures));
    }

    [Fact]
    public void Every_offered_language_has_a_table_and_nothing_else_lies_beside_them()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Resources", LocalizedManager.TableFolder);
        // Directory order is not guaranteed, so both sides are sorted the same way. A missing
        // table and a stray file of any type both fail.
        var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        var expected = LocalizedManager.languages.Select(l => l.code + ".json").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(expected, files);
    }

    /// <summary>
    /// Repeats are kept, so a placeholder used twice in English must also appear twice in the
    /// translation.
    /// </summary>
    private static string[] Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Matches bare numbered placeholders such as {0}; one with a format, such as {0:N1}, is not
    /// picked up.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}
