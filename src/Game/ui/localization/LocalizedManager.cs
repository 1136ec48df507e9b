using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.UI.Localization;

/// <summary>
/// Holds the current language and its string table, turns keys into texts and keeps every bound
/// text (<see cref="UILocalizedText"/>) up to date. The choice is stored under "localize"; a first
/// run takes the desktop's language. Only the twelve offered codes ever name a table, so a stored
/// value can never point the loader at another file.
/// </summary>
public sealed class LocalizedManager : Behaviour
{
    /// <summary>Settings key of the chosen language code.</summary>
    public const string SettingsKey = "localize";

    /// <summary>The language every missing table falls back to.</summary>
    public const string DefaultCode = "en-UK";

    /// <summary>Resource folder of the string tables (each named by its code).</summary>
    public const string TableFolder = "Localization";

    private const string Tag = "[LocalizationHelper] ";

    private static readonly RunScoped<Shared> shared = new();

    /// <summary>The offered languages, in picker order.</summary>
    public static IReadOnlyList<LocalizationCode> languages { get; } = new LocalizationCode[]
    {
        new("en-UK", "English"), new("de-DE", "Deutsch"), new("es-ES", "Español"), new("fr-FR", "Français"),
        new("id-ID", "Indonesian"), new("ja-JP", "日本"), new("ko-KR", "한국어"), new("pt-BR", "Português"),
        new("ru-RU", "Русский"), new("vi-VN", "Tiếng Việt"), new("zh-Hans", "中国"), new("zh-Hant", "中國"),
    };

    /// <summary>Keep the manager across scene changes.</summary>
    public bool dontDestroyOnLoad { get; set; }

    /// <summary>Load the stored (or system) language at first run.</summary>
    public bool loadAtStart { get; set; } = true;

    /// <summary>Optional label that shows the current language's name.</summary>
    public Text? currentName { get; set; }

    /// <summary>The live manager, or null.</summary>
    public static LocalizedManager? instance => shared.Value.instance == null ? null : shared.Value.instance;

    /// <summary>The current language code ("" until one is chosen).</summary>
    public static string stringCode
    {
        get => shared.Value.code;
        set => shared.Value.code = value ?? string.Empty;
    }

    /// <summary>The entry of <see cref="languages"/> for <see cref="stringCode"/>, looked up once and then kept.</summary>
    public static LocalizationCode? Current
    {
        get => shared.Value.current ??= languages.FirstOrDefault(l => l.code == stringCode);
        set
        {
            if (!ReferenceEquals(shared.Value.current, value)) shared.Value.current = value;
        }
    }

    /// <summary>The loaded table, key to text.</summary>
    public static IReadOnlyDictionary<string, string> localizedData => shared.Value.table;

    /// <summary>Every text registered for refreshes.</summary>
    public static IReadOnlyList<UILocalizedText> uiTextList => shared.Value.texts;

    /// <summary>Raised after each table load (see <see cref="SetLocalizedEvent"/>).</summary>
    public static event SetLocalizedEvent? onSetLocalized
    {
        add => shared.Value.onSet += value;
        remove => shared.Value.onSet -= value;
    }

    /// <summary>True for one of the twelve offered codes (exact case).</summary>
    public static bool IsOffered(string? code) => code is not null && languages.Any(l => l.code == code);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (instance is not null) return;
        shared.Value.instance = this;
        if (dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (!loadAtStart || instance != this) return;
        stringCode = Settings.GetString(SettingsKey, string.Empty);
        SetLocalized(stringCode);
    }

    /// <summary>The text for <paramref name="key"/>; "..." before a table is loaded; the key without "base_" (and an error) when the table lacks it.</summary>
    public static string Key(string key, object? go = null)
    {
        var table = shared.Value.table;
        if (instance is null || table.Count == 0) return "...";
        if (key is not null && table.TryGetValue(key, out var text)) return text;
        var shortKey = (key ?? string.Empty).Replace("base_", string.Empty, StringComparison.Ordinal);
        var who = go switch
        {
            GameObject g => " " + g.name,
            Component c => " " + c.gameObject.name,
            null => string.Empty,
            _ => " " + go,
        };
        Log.Error(Tag + key + " not found " + stringCode + who);
        return shortKey;
    }

    /// <summary>Chooses <paramref name="code"/> (the system language when empty), stores it and loads its table.</summary>
    public static void SetLocalized(string? code)
    {
        string chosen;
        if (string.IsNullOrEmpty(code))
        {
            chosen = SystemLanguage.Code;
        }
        else
        {
            stringCode = code;
            chosen = code;
        }
        Settings.SetString(SettingsKey, chosen);
        Settings.Save();
        LoadLocalized(stringCode);
    }

    /// <summary>Loads the table of <paramref name="fileName"/> (the stored code when empty), falling back to English.</summary>
    public static void LoadLocalized(string? fileName)
    {
        var s = shared.Value;
        if (string.IsNullOrEmpty(fileName))
        {
            fileName = Settings.GetString(SettingsKey, DefaultCode);
            stringCode = fileName;
        }
        s.table = new Dictionary<string, string>(StringComparer.Ordinal);
        var data = ReadTable(fileName);
        if (data is not null)
        {
            foreach (var item in data.items)
            {
                try
                {
                    if (!s.table.TryAdd(item.key, item.value)) Log.Error(item.key + " is EXIT");
                }
                catch (Exception e)
                {
                    Log.Error(Tag + "SetLocalized: " + e.Message);
                }
            }
            if (Runtime.HasCurrent) Runtime.Current.TextLanguage = fileName;
            s.onSet?.Invoke(true);
        }
        else
        {
            Log.Warning("Cannot find file! " + fileName + ".json");
            Settings.SetString(SettingsKey, DefaultCode);
            Settings.Save();
            if (fileName != DefaultCode)
            {
                SetLocalized(DefaultCode);
                s.onSet?.Invoke(false);
            }
            else
            {
                Log.Error("!!! Cannot find file! " + fileName + ".json in Resources folder");
            }
        }
        UpdateAllText();
    }

    /// <summary>Shows the current language's name and refreshes every registered text.</summary>
    public static void UpdateAllText()
    {
        var manager = instance;
        if (manager?.currentName != null && Current is not null) manager.currentName.text = Current.name;
        var texts = shared.Value.texts;
        // Bound texts never unregister; the ones whose screen was destroyed are dropped here.
        texts.RemoveAll(t => t == null);
        foreach (var text in texts.ToArray()) UpdateText(text);
    }

    /// <summary>Sets a bound text from its key (nothing for an empty key).</summary>
    public static void UpdateText(UILocalizedText ui)
    {
        if (ui == null || string.IsNullOrEmpty(ui.Key)) return;
        ui.Text = Key(ui.Key, ui.gameObject);
    }

    /// <summary>Steps <paramref name="next"/> places through the language list, wrapping at both ends.</summary>
    public static void NextLanguage(int next)
    {
        var current = Current;
        if (languages.Count == 0 || current is null) return;
        var index = IndexOf(current) + next;
        if (index >= languages.Count) index = 0;
        else if (index < 0) index = languages.Count - 1;
        Current = languages[index];
        SetLocalized(languages[index].code);
    }

    internal static void Register(UILocalizedText text)
    {
        var texts = shared.Value.texts;
        if (!texts.Contains(text)) texts.Add(text);
    }

    private static int IndexOf(LocalizationCode code)
    {
        for (var i = 0; i < languages.Count; i++)
            if (ReferenceEquals(languages[i], code)) return i;
        return 0;
    }

    private static LocalizationData? ReadTable(string code)
    {
        if (!IsOffered(code))
        {
            Log.Warning(Tag + "refused language code \"" + code + "\": not one of the offered languages");
            return null;
        }
        var json = Resources.LoadText(TableFolder + "/" + code);
        if (json is null) return null;
        try
        {
            return LocalizationData.Parse(json, bad => Log.Error(Tag + "SetLocalized: " + bad));
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Error(Tag + "SetLocalized: " + code + ".json is not a string table: " + e.Message);
            return null;
        }
    }

    private sealed class Shared
    {
        public LocalizedManager? instance;
        public string code = string.Empty;
        public LocalizationCode? current;
        public Dictionary<string, string> table = new(StringComparer.Ordinal);
        public readonly List<UILocalizedText> texts = new();
        public SetLocalizedEvent? onSet;
    }
}
