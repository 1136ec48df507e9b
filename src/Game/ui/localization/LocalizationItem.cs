namespace HordeSquad.Game.UI.Localization;

/// <summary>One entry of a string table.</summary>
public sealed class LocalizationItem
{
    /// <summary>The key the game asks for ("base_Loading").</summary>
    public string key { get; set; } = string.Empty;

    /// <summary>The text shown for the key.</summary>
    public string value { get; set; } = string.Empty;
}
