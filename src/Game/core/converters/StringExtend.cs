using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Core.Converters;

/// <summary>Text helpers shared by the records and the table import.</summary>
public static class StringExtend
{
    /// <summary>
    /// The member of <typeparamref name="T"/> that <paramref name="value"/> names (case-sensitive; a
    /// decimal number or a comma-separated list of names also parse), else <paramref name="defaultValue"/>.
    /// Empty text falls back quietly; text that does not parse falls back with an error line.
    /// </summary>
    public static T ToEnum<T>(this string? value, T defaultValue) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(value)) return defaultValue;
        if (Enum.TryParse<T>(value, ignoreCase: false, out var parsed)) return parsed;
        Log.Error("Cannot Parse '" + value + "' to enum '" + typeof(T).Name + "'");
        return defaultValue;
    }
}
