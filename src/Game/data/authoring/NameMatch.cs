namespace HordeSquad.Game.Data.Authoring;

/// <summary>Name matching of the catalogue builders: lower-cased containment, where a number must not run on.</summary>
public static class NameMatch
{
    /// <summary>
    /// True when <paramref name="name"/> contains <paramref name="part"/>, letter case ignored, at a
    /// place where the next character is not a digit: "minion-1" is in "Minion-1 thumb" but not in
    /// "Minion-10 thumb", so level 1 never takes level 10's picture or bullet.
    /// </summary>
    public static bool Contains(string? name, string part)
    {
        if (name is null) return false;
        var hay = name.ToLowerInvariant();
        var needle = part.ToLowerInvariant();
        var endsInDigit = needle.Length > 0 && char.IsDigit(needle[^1]);
        for (var at = hay.IndexOf(needle, StringComparison.Ordinal); at >= 0; at = hay.IndexOf(needle, at + 1, StringComparison.Ordinal))
        {
            var after = at + needle.Length;
            if (!endsInDigit || after >= hay.Length || !char.IsDigit(hay[after])) return true;
        }
        return false;
    }
}
