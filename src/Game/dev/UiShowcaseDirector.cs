using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Dev;

/// <summary>Plays the showcase: the screen first; once it is in, the notice and the pop-up.</summary>
public sealed class UiShowcaseDirector : Behaviour
{
    /// <summary>The screen to show.</summary>
    public UIAnimation? screen;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Play());

    // One frame first: every element has run its own first-frame step (which hides it) by then.
    private IEnumerator Play()
    {
        yield return null;
        screen?.Show(null, () =>
        {
            UIToast.ShowNotice(UiShowcaseScene.NoticeText);
            PopupMes.Show(UiShowcaseScene.PopupTitle, "Zombies at the gate. Send the squad?", "Fight", null, "Later", null, true);
        });
    }
}
