namespace HordeSquad.Game.UI.Localization;

/// <summary>One offered language: its table's code ("de-DE") and the name shown for it ("Deutsch").</summary>
public sealed class LocalizationCode
{
    /// <summary>Makes a language entry.</summary>
    public LocalizationCode(string code, string name)
    {
        this.code = code;
        this.name = name;
    }

    /// <summary>The language code, also the string table's name.</summary>
    public string code { get; }

    /// <summary>The language's own name, shown by the language picker.</summary>
    public string name { get; }

    /// <inheritdoc />
    public override string ToString() => $"{code} ({name})";
}
