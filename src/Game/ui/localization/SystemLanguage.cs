using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.UI.Localization;

/// <summary>
/// The desktop's language, read from the locale variables in the order the C library uses for
/// messages (LANGUAGE, LC_ALL, LANG) and mapped to one of the twelve table codes. Tests set
/// <see cref="Override"/> (a locale such as "zh_TW.UTF-8") instead of touching the process environment.
/// </summary>
public static class SystemLanguage
{
    private static readonly RunScoped<State> state = new();

    /// <summary>A locale to use instead of the environment for this run; null reads the environment.</summary>
    public static string? Override
    {
        get => state.Value.overrideLocale;
        set => state.Value.overrideLocale = value;
    }

    /// <summary>Where the locale variables are read from; the process environment by default.</summary>
    public static Func<string, string?> Environment
    {
        get => state.Value.environment;
        set => state.Value.environment = value ?? System.Environment.GetEnvironmentVariable;
    }

    /// <summary>The locale in force ("de_DE.UTF-8"), or "" when none is set.</summary>
    public static string Locale
    {
        get
        {
            if (Override is { } pinned) return pinned;
            var env = Environment;
            // LANGUAGE is a colon-separated priority list; its first entry wins.
            var language = env("LANGUAGE");
            if (!string.IsNullOrWhiteSpace(language))
            {
                var first = language.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
                if (!string.IsNullOrEmpty(first)) return first;
            }
            foreach (var name in new[] { "LC_ALL", "LANG" })
            {
                var value = env(name);
                if (!string.IsNullOrWhiteSpace(value)) return value.Trim();
            }
            return string.Empty;
        }
    }

    /// <summary>The table code for the current locale; "en-UK" for every language we do not offer.</summary>
    public static string Code => ToCode(Locale);

    /// <summary>
    /// Maps a locale ("pt_BR.UTF-8", "zh_TW", "zh-Hant", "ja") to a table code. Chinese is
    /// Traditional for Taiwan, Hong Kong, Macau or an explicit Hant script, otherwise Simplified.
    /// </summary>
    public static string ToCode(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return LocalizedManager.DefaultCode;
        // Drop the encoding and modifier: "sr_RS.UTF-8@latin" -> "sr_RS".
        var core = locale.Trim();
        var cut = core.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) core = core[..cut];
        var parts = core.Replace('-', '_').Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return LocalizedManager.DefaultCode;
        var lang = parts[0].ToLowerInvariant();
        switch (lang)
        {
            case "zh":
                var rest = parts.Skip(1).Select(p => p.ToLowerInvariant()).ToArray();
                var traditional = rest.Contains("hant") || rest.Contains("tw") || rest.Contains("hk") || rest.Contains("mo");
                return traditional ? "zh-Hant" : "zh-Hans";
            case "fr": return "fr-FR";
            case "de": return "de-DE";
            case "id": return "id-ID";
            case "in": return "id-ID"; // the old ISO code for Indonesian, still sent by some systems
            case "ja": return "ja-JP";
            case "ko": return "ko-KR";
            case "pt": return "pt-BR";
            case "ru": return "ru-RU";
            case "es": return "es-ES";
            case "vi": return "vi-VN";
            default: return LocalizedManager.DefaultCode;
        }
    }

    private sealed class State
    {
        public string? overrideLocale;
        public Func<string, string?> environment = System.Environment.GetEnvironmentVariable;
    }
}
