/*
 * Checks how the game picks, stores and shows a language, from the desktop's locale to the text on
 * a label. The constructor installs the shipped tables and listens to onSetLocalized; StartManager
 * then fakes the locale, creates the manager and steps the host so that a table loads. The manager
 * reads Settings and Resources as it starts, so tests that store a code or swap the resource store
 * do so before StartManager.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.UI.Localization;

namespace HordeSquad.Game.Tests.UI;

public sealed class LocalizationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    /// <summary>
    /// One entry per onSetLocalized report, in order, so tests can check how many came as well as
    /// their values.
    /// </summary>
    private readonly List<bool> heard = new();

    public LocalizationTests()
    {
        Settings.Reset();
        Resources.Install(new FileResourceStore());
        LocalizedManager.onSetLocalized += Heard;
    }

    public void Dispose()
    {
        // The event is static and would keep this instance alive and recording during later tests.
        LocalizedManager.onSetLocalized -= Heard;
        log.Dispose();
        host.Dispose();
        Resources.Reset();
        Settings.Reset();
    }

    private void Heard(bool status) => heard.Add(status);

    /// <summary>
    /// A null locale sets no override; the test that passes it stores a code first, and that code
    /// decides.
    /// </summary>
    private void StartManager(string? locale)
    {
        host.Do(() =>
        {
            SystemLanguage.Override = locale;
            new GameObject("Localization").AddComponent<LocalizedManager>();
        });
        host.Step();
    }

    /// <summary>
    /// Chinese is split by region or script, and plain zh reads as simplified. Other languages
    /// match on the language part alone, so pt_PT gets pt-BR. Languages without a table, and C,
    /// POSIX or an empty locale, give en-UK.
    /// </summary>
    public static TheoryData<string, string> Locales() => new()
    {
        { "zh_TW.UTF-8", "zh-Hant" }, { "zh_HK", "zh-Hant" }, { "zh-Hant", "zh-Hant" }, { "zh_CN.UTF-8", "zh-Hans" },
        { "zh", "zh-Hans" }, { "sv_SE.UTF-8", "en-UK" }, { "en_US.UTF-8", "en-UK" }, { "C", "en-UK" }, { "POSIX", "en-UK" },
        { "", "en-UK" }, { "pt_PT", "pt-BR" }, { "de_AT@euro", "de-DE" }, { "ja_JP.eucJP", "ja-JP" }, { "ko", "ko-KR" },
        { "fr_CA", "fr-FR" }, { "es_MX", "es-ES" }, { "ru_UA", "ru-RU" }, { "vi_VN", "vi-VN" }, { "id_ID", "id-ID" },
    };

    [Theory]
    [MemberData(nameof(Locales))]
    public void A_desktop_locale_maps_to_one_of_the_twelve_codes(string locale, string code) =>
        Assert.Equal(code, SystemLanguage.ToCode(locale));

    /// <summary>
    /// LANGUAGE may hold a list separated by colons, and its first entry is the one used here. An
    /// empty variable counts as unset and the next one is tried.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8:en_GB", "", "de_DE.UTF-8", "ru-RU")]
    [InlineData("", "ja_JP.UTF-8", "de_DE.UTF-8", "ja-JP")]
    [InlineData(null, null, "ko_KR.UTF-8", "ko-KR")]
    [InlineData(null, null, null, "en-UK")]
    public void The_locale_comes_from_LANGUAGE_then_LC_ALL_then_LANG(string? language, string? lcAll, string? lang, string code)
    {
        var env = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LANG"] = lang };
        host.Do(() =>
        {
            // Names missing from the dictionary return null, as an unset variable does, so the
            // machine's real environment stays out of the result.
            SystemLanguage.Environment = name => env.GetValueOrDefault(name);
            Assert.Equal(code, SystemLanguage.Code);
        });
    }

    [Fact]
    public void A_first_run_on_a_traditional_chinese_desktop_stores_and_loads_zh_Hant()
    {
        StartManager("zh_TW.UTF-8");
        // The choice is written to Settings on the first run, so a later start reads the code
        // instead of asking the desktop.
        Assert.Equal("zh-Hant", Settings.GetString(LocalizedManager.SettingsKey));
        Assert.Equal("載入中…", host.Do(() => LocalizedManager.Key("base_Loading")));
        Assert.Equal("zh-Hant", host.Runtime.TextLanguage);
        Assert.Equal(new[] { true }, heard);
    }

    [Fact]
    public void A_first_run_on_a_swedish_desktop_shows_english()
    {
        StartManager("sv_SE.UTF-8");
        // What gets stored is the fallback, not the Swedish locale that led to it.
        Assert.Equal("en-UK", Settings.GetString(LocalizedManager.SettingsKey));
        Assert.Equal("Please wait!", host.Do(() => LocalizedManager.Key("base_PleaseWait")));
    }

    /// <summary>
    /// Codes must match an offered one exactly: de-de fails on case alone, and the path-like values
    /// show that a stored string is checked before it becomes a file name.
    /// </summary>
    [Theory]
    [InlineData("sv-SE")]
    [InlineData("../Fonts/OFL")]
    [InlineData("Fonts/OFL")]
    [InlineData("de-de")]
    public void A_stored_code_that_is_not_an_offered_language_never_names_a_file_and_falls_back_to_english(string stored)
    {
        Settings.SetString(LocalizedManager.SettingsKey, stored);
        StartManager("ja_JP.UTF-8");
        Assert.Equal(1, log.Count("Cannot find file! " + stored + ".json", LogLevel.Warning));
        // The fallback is English rather than the desktop's Japanese, and it replaces the bad code
        // in Settings.
        Assert.Equal("en-UK", Settings.GetString(LocalizedManager.SettingsKey));
        Assert.Equal("Settings", host.Do(() => LocalizedManager.Key("base_Settings")));
        // Two reports arrive, true and then false, where an ordinary first run gives a single
        // true.
        Assert.Equal(new[] { true, false }, heard);
        Assert.Equal("en-UK", host.Runtime.TextLanguage);
    }

    [Fact]
    public void Without_an_english_table_every_key_reads_as_dots()
    {
        // Replaces the shipped tables with an empty store, so the German table and its English
        // fallback are both missing.
        Resources.Install(new MemoryResourceStore());
        StartManager("de_DE");
        Assert.Equal(1, log.Count("!!! Cannot find file! en-UK.json in Resources folder", LogLevel.Error));
        Assert.Equal("...", host.Do(() => LocalizedManager.Key("base_Loading")));
    }

    [Fact]
    public void Before_a_table_keys_read_as_dots_and_a_missing_key_shows_without_its_prefix()
    {
        Assert.Equal("...", host.Do(() => LocalizedManager.Key("base_PleaseWait")));
        StartManager("en_GB");
        GameObject? asker = null;
        // The game object is passed along so that the error can name who asked; the log line below
        // ends with its name.
        var text = host.Do(() => LocalizedManager.Key("base_NoSuchThing", asker = new GameObject("Asker")));
        Assert.Equal("NoSuchThing", text);
        Assert.Equal(1, log.Count("[LocalizationHelper] base_NoSuchThing not found en-UK Asker", LogLevel.Error));
    }

    [Fact]
    public void A_duplicate_key_keeps_the_first_value_and_a_broken_entry_is_skipped()
    {
        var store = new MemoryResourceStore();
        // Holds a repeated key, an entry whose key is a number and which has no value, a good
        // entry after it, and an unknown member. The good entry must survive the broken one.
        store.AddText("Localization/en-UK", """{"items":[{"key":"A","value":"first"},{"key":"A","value":"second"},{"key":5},{"key":"B","value":"bee"}],"other":1}""");
        Resources.Install(store);
        StartManager("en_GB");
        Assert.Equal("first", host.Do(() => LocalizedManager.Key("A")));
        Assert.Equal("bee", host.Do(() => LocalizedManager.Key("B")));
        // The duplicate and the broken entry are logged as one error each.
        Assert.Equal(1, log.Count("A is EXIT", LogLevel.Error));
        Assert.Equal(1, log.Count("[LocalizationHelper] SetLocalized: ", LogLevel.Error));
    }

    [Fact]
    public void Next_language_wraps_at_both_ends_and_bound_texts_follow()
    {
        // zh-Hant is last in the language list, so one step forward has to wrap to the first,
        // en-UK.
        Settings.SetString(LocalizedManager.SettingsKey, "zh-Hant");
        StartManager(null);
        UILocalizedText bound = null!;
        Text label = null!;
        host.Do(() =>
        {
            var go = new GameObject("Label");
            go.AddComponent<RectTransform>();
            label = go.AddComponent<Text>();
            bound = go.AddComponent<UILocalizedText>();
            // Upper-casing has no effect on the Chinese text but shows in PLAY and SPIELEN below.
            bound.textStyle = TextStyle.ToUpper;
            bound.Key = "base_Play";
        });
        Assert.Equal("開始遊戲", label.text);
        // Setting the key it already has does not refresh the text.
        host.Do(() =>
        {
            label.text = "changed by hand";
            bound.Key = "base_Play";
        });
        Assert.Equal("changed by hand", label.text);
        host.Do(() => bound.Key = "base_Shop");
        Assert.Equal("商店", label.text);
        // Back to the key whose translations the following checks expect.
        host.Do(() => bound.Key = "base_Play");
        host.Do(() => LocalizedManager.NextLanguage(1));
        Assert.Equal("en-UK", LocalizedManager.stringCode);
        Assert.Equal("PLAY", label.text);
        host.Do(() => LocalizedManager.NextLanguage(-1));
        Assert.Equal("zh-Hant", Settings.GetString(LocalizedManager.SettingsKey));
        // Ten steps back among twelve languages is the same as two forward: zh-Hant, en-UK, de-DE.
        // A step larger than the distance to the end must wrap too.
        host.Do(() => LocalizedManager.NextLanguage(-10));
        Assert.Equal("de-DE", LocalizedManager.stringCode);
        Assert.Equal("SPIELEN", label.text);
    }

    [Fact]
    public void A_destroyed_bound_text_is_dropped_instead_of_refreshed()
    {
        StartManager("en_GB");
        host.Do(() =>
        {
            var go = new GameObject("Label");
            go.AddComponent<RectTransform>();
            go.AddComponent<Text>();
            go.AddComponent<UILocalizedText>().Key = "base_Home";
            EngineObject.Destroy(go);
        });
        // Lets the destruction finish before the language changes, so the refresh meets a bound
        // text that is gone.
        host.Step();
        host.Do(() => LocalizedManager.SetLocalized("fr-FR"));
        // The dead entry has left the list, and the lookup below shows that it did not stop the
        // change to French.
        Assert.Empty(LocalizedManager.uiTextList);
        Assert.Equal("Accueil", host.Do(() => LocalizedManager.Key("base_Home")));
    }
}
