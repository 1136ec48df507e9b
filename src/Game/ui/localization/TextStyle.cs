namespace HordeSquad.Game.UI.Localization;

/// <summary>How a bound text shows the table's value.</summary>
public enum TextStyle
{
    /// <summary>As written in the table.</summary>
    Normal = 0,

    /// <summary>In lower case.</summary>
    ToLower = 1,

    /// <summary>In upper case.</summary>
    ToUpper = 2,
}
