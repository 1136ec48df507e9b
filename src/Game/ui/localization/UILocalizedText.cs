using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Typography;

namespace HordeSquad.Game.UI.Localization;

/// <summary>A text bound to a string-table key; it shows the key's text in the current language and follows each language change.</summary>
public sealed class UILocalizedText : Behaviour
{
    private string key = string.Empty;

    /// <summary>The text shown (found on the same object when created).</summary>
    public Text? uiText { get; set; }

    /// <summary>Case applied to the table's value.</summary>
    public TextStyle textStyle { get; set; }

    /// <summary>The string-table key; a different key is stored and shown at once.</summary>
    public string Key
    {
        get => key;
        set
        {
            value ??= string.Empty;
            if (value == key) return;
            key = value;
            LocalizedManager.UpdateText(this);
        }
    }

    /// <summary>Shows <paramref name="value"/> in this text's style (nothing when unchanged or without a text).</summary>
    public string Text
    {
        set
        {
            if (uiText == null) return;
            var shown = textStyle switch
            {
                TextStyle.ToLower => value.ToLower(CultureInfo.InvariantCulture),
                TextStyle.ToUpper => value.ToUpper(CultureInfo.InvariantCulture),
                _ => value,
            };
            if (uiText.text != shown) uiText.text = shown;
        }
    }

    /// <inheritdoc />
    protected override void Awake() => uiText ??= GetComponent<Text>();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        LocalizedManager.Register(this);
        LocalizedManager.UpdateText(this);
    }

    /// <inheritdoc />
    protected override void Start() => LocalizedManager.Register(this);
}
