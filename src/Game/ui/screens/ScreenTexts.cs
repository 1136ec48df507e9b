using HordeSquad.Game.Core;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// The texts the pause, level, info, consent and score screens put on screen, by key. Until the string
/// tables are wired in (<see cref="Translate"/>), each key reads as its English text.
/// </summary>
public static class ScreenTexts
{
    /// <summary>Pause panel title.</summary>
    public const string PauseTitle = "pause_title";

    /// <summary>Pause panel's resume button.</summary>
    public const string PauseResume = "pause_resume";

    /// <summary>Pause panel's back-to-home button.</summary>
    public const string PauseBack = "pause_back";

    /// <summary>Error toast of a locked grid level; {0} is the level number.</summary>
    public const string LevelNotUnlocked = "level_not_unlocked";

    /// <summary>Caption beside the info label's number.</summary>
    public const string InfoLevel = "info_level";

    /// <summary>The score widget's one-time toast (shown in capitals).</summary>
    public const string HighScore = "high_score";

    /// <summary>Score widget caption.</summary>
    public const string ScoreCaption = "score_caption";

    private static readonly Dictionary<string, string> english = new()
    {
        [PauseTitle] = "Paused",
        [PauseResume] = "Resume",
        [PauseBack] = "Home",
        [LevelNotUnlocked] = "Level {0} not unlocked yet",
        [InfoLevel] = "Level",
        [HighScore] = "high score",
        [ScoreCaption] = "Score",
    };

    /// <summary>Every key with its English text.</summary>
    public static IReadOnlyDictionary<string, string> English => english;

    /// <summary>Key to text in the current language; null means English. A null or empty answer falls back to English too.</summary>
    public static Func<string, string?>? Translate { get => GameWiring.Current.Translate; set => GameWiring.Current.Translate = value; }

    /// <summary>The text for <paramref name="key"/>: the translation, else the English text, else the key itself.</summary>
    public static string Get(string key)
    {
        var t = Translate?.Invoke(key);
        if (!string.IsNullOrEmpty(t)) return t;
        return english.TryGetValue(key, out var e) ? e : key;
    }
}
