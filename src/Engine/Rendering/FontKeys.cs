namespace HordeSquad.Engine.Rendering;

/// <summary>
/// Font keys the game hands to the host. "Regular" and "Bold" follow the screen's language
/// (<see cref="Hosting.Runtime.TextLanguage"/>); a language-pinned key such as "Regular-ja-JP" always uses that
/// language's own face order, so a line of Japanese shown while the game is in English still gets Japanese
/// kanji forms (the language picker, credits, a sample sheet).
/// </summary>
public static class FontKeys
{
    /// <summary>The regular face, in the screen language's face order.</summary>
    public const string Regular = "Regular";

    /// <summary>The bold face, in the screen language's face order.</summary>
    public const string Bold = "Bold";

    /// <summary>
    /// <paramref name="baseKey"/> ("Regular", "Bold") pinned to <paramref name="language"/>'s face order, e.g.
    /// "Regular-ja-JP"; an empty language gives the base key back. Hosts that do not know the key draw it as "Regular".
    /// </summary>
    public static string ForLanguage(string baseKey, string language) =>
        string.IsNullOrEmpty(language) ? baseKey : baseKey + "-" + language;
}
