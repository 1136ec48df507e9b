using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Dev;

/// <summary>Plays the showcase: the screen first; once it is in, the notice and the pop-up; then a screenshot into the data folder.</summary>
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
            StartCoroutine(Capture());
        });
    }

    // Once the pop-up and the toast are in, the frame is captured and saved, so the capture path can be checked against the window.
    private static IEnumerator Capture()
    {
        yield return new WaitForSecondsRealtime(UiShowcaseScene.CaptureDelaySeconds);
        UIManager.TakeScreenShot(0f, true, null, false);
    }
}
