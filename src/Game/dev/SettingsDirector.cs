using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.UI;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Game.UI.Options;

namespace HordeSquad.Game.Dev;

/// <summary>Opens the settings pop-up of the developer scene and presses its previous-language arrow once, logging the title before and after.</summary>
public sealed class SettingsDirector : Behaviour
{
    /// <summary>The pop-up to open.</summary>
    public UISettingsPopup? popup;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        yield return null;
        if (popup == null) yield break;
        popup.Show();
        yield return new WaitForSecondsRealtime(SettingsScene.PressAfterSeconds);
        var before = Describe();
        popup.previousLanguageButton?.Press();
        yield return null;
        Log.Warning("[SettingsScene] " + before + " -> " + Describe());
    }

    private string Describe()
    {
        var title = popup!.GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.gameObject.name == "Title")?.text ?? string.Empty;
        return LocalizedManager.stringCode + " \"" + title + "\"";
    }
}
