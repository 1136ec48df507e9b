/*
 * Tests the toast banner and the message pop-up on a small UI tree that the constructor builds by
 * hand. A test makes a request through the static UIToast or PopupMes calls, steps the host by a
 * number of frames worked out from a duration, and reads status, text and active flags back
 * through Do. The timing tests count from the moment of the request, so the order and size of the
 * steps matter: checks sit a little before and a little after each expected change.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Tests.UI;

public sealed class ToastAndPopupTests : IDisposable
{
    private readonly UiRig rig = new();
    private UIToast toast = null!;
    private PopupMes popup = null!;

    public ToastAndPopupTests()
    {
        // Wires by hand the references the two components need, all in one Do call, so no frame
        // runs with a half-filled toast or pop-up. The step after it gives the components a frame
        // to start before a test uses them.
        rig.Host.Do(() =>
        {
            var main = Rect("Toast", rig.Root);
            toast = main.gameObject.AddComponent<UIToast>();
            var banner = Rect("Banner", main);
            toast.mainTransform = main;
            toast.contentTransform = banner;
            // The banner's hidden position lies 300 units above its place in the toast; the
            // slide-in brings it down to zero.
            toast.contentStartPos = Rect("Hidden", main);
            toast.contentStartPos.anchoredPosition = new Vector2(0, 300);
            toast.contents = banner.gameObject.AddComponent<CanvasGroup>();
            toast.message = Rect("Message", banner).gameObject.AddComponent<Text>();
            toast.iconImage = Rect("Icon", banner).gameObject.AddComponent<Image>();
            toast.deActive = Rect("Blocker", rig.Root).gameObject;
            toast.closeButton = Rect("Close", banner).gameObject.AddComponent<Button>();

            var panel = Rect("Popup", rig.Root);
            var anim = panel.gameObject.AddComponent<UIAnimation>();
            anim.navigation = UIAnimation.NavigationType.Popup;
            popup = panel.gameObject.AddComponent<PopupMes>();
            popup.anim = anim;
            popup.title = Rect("Title", panel).gameObject.AddComponent<Text>();
            popup.message = Rect("Body", panel).gameObject.AddComponent<Text>();
            popup.confirmButton = Rect("Confirm", panel).gameObject.AddComponent<Button>();
            popup.confirmButtonContent = Rect("ConfirmLabel", panel).gameObject.AddComponent<Text>();
            popup.cancelButton = Rect("Cancel", panel).gameObject.AddComponent<Button>();
            popup.cancelButtonContent = Rect("CancelLabel", panel).gameObject.AddComponent<Text>();
        });
        rig.Host.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Makes a 200 by 100 rectangle under the parent. Passing false to SetParent keeps the local
    /// values, so the parent's placement does not alter the child's offsets.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.sizeDelta = new Vector2(200, 100);
        return rt;
    }

    /// <summary>
    /// Reads the four values in one Do call, so they belong to the same frame and can be compared
    /// as one tuple.
    /// </summary>
    private (UIAnimStatus Status, string Text, bool Banner, bool Blocker) Toast() => rig.Host.Do(() =>
        (UIToast.Status, toast.message!.text, toast.contentTransform!.gameObject.activeSelf, toast.deActive!.activeSelf));

    [Fact]
    public void A_notice_slides_in_stays_three_seconds_and_slides_out()
    {
        // The spaces around the text are deliberate: the expected message is the trimmed one.
        rig.Host.Do(() => UIToast.ShowNotice("  Has no empty slot "));
        Assert.Equal((UIAnimStatus.IsAnimationShow, "Has no empty slot", true, false), Toast());
        rig.Host.Step(rig.Frames(0.175f) + 1);
        Assert.Equal(UIAnimStatus.IsShow, Toast().Status);
        Assert.Equal(Vector2.Zero, rig.Host.Do(() => toast.contentTransform!.anchoredPosition));
        // Together with the earlier step this comes to Frames(3) - 1 since the request, so the
        // banner must still stand one frame before its time is up. The three seconds run from the
        // call and include the slide-in.
        rig.Host.Step(rig.Frames(3f) - rig.Frames(0.175f) - 2);
        Assert.Equal(UIAnimStatus.IsShow, Toast().Status);
        // Passes the end of the three seconds and the 0.125 s slide-out, with a few frames of
        // slack.
        rig.Host.Step(rig.Frames(0.125f) + 4);
        Assert.Equal((UIAnimStatus.IsHide, false), (Toast().Status, Toast().Banner));
    }

    [Fact]
    public void The_same_notice_again_keeps_the_banner_still_and_restarts_its_time()
    {
        using var log = new LogCapture();
        rig.Host.Do(() => UIToast.ShowNotice("Has no empty slot"));
        rig.Host.Step(rig.Frames(1f));
        // Differs only by a trailing space, so it counts as the same notice once trimmed; the log
        // line proves that the early return was taken.
        rig.Host.Do(() => UIToast.ShowNotice("Has no empty slot "));
        Assert.Equal(1, log.Count("Sample mes... return"));
        rig.Host.Step(rig.Frames(2.8f));
        Assert.Equal(UIAnimStatus.IsShow, Toast().Status); // 3.8 s after the first call
        // This is 4.3 s after the first call and 3.3 s after the second, past the restarted three
        // seconds and the 0.125 s slide-out.
        rig.Host.Step(rig.Frames(0.5f));
        Assert.Equal(UIAnimStatus.IsHide, Toast().Status);
    }

    [Fact]
    public void Another_text_swaps_in_place_and_an_error_stays_five_seconds()
    {
        rig.Host.Do(() => UIToast.ShowNotice("first"));
        rig.Host.Step(rig.Frames(0.5f));
        rig.Host.Do(() => UIToast.ShowError("second"));
        // The type changes at once, but the old text stays for now: the swap replaces it during
        // its own short animation, which the next step waits out.
        Assert.Equal(("first", ToastType.Error), rig.Host.Do(() => (toast.message!.text, UIToast.toastType)));
        rig.Host.Step(rig.Frames(0.3f) + 2);
        Assert.Equal((UIAnimStatus.IsShow, "second"), (Toast().Status, Toast().Text));
        Assert.Equal(1f, rig.Host.Do(() => toast.contents!.alpha));
        rig.Host.Step(rig.Frames(4.5f)); // 4.8 s after the error
        Assert.Equal(UIAnimStatus.IsShow, Toast().Status);
        // Reaches 5.3 s after the error, beyond its five seconds and the slide-out.
        rig.Host.Step(rig.Frames(0.5f));
        Assert.Equal(UIAnimStatus.IsHide, Toast().Status);
    }

    [Fact]
    public void A_loading_toast_raises_the_blocker_and_ignores_close_but_not_the_close_button()
    {
        rig.Host.Do(() => UIToast.ShowLoading("", 1f));
        Assert.True(Toast().Blocker);
        rig.Host.Step(rig.Frames(0.2f));
        Assert.Equal(0f, rig.Host.Do(() => toast.contents!.alpha)); // an empty text shows an empty banner
        // Close must leave a loading toast alone, while the press below takes the banner and the
        // blocker down together.
        rig.Host.Do(() => toast.Close());
        rig.Host.Step(3);
        Assert.Equal(UIAnimStatus.IsShow, Toast().Status);
        rig.Host.Do(() => toast.closeButton!.Press());
        rig.Host.Step(rig.Frames(0.125f) + 3);
        Assert.Equal((UIAnimStatus.IsHide, false), (Toast().Status, Toast().Blocker));
    }

    [Fact]
    public void A_notice_asked_while_the_banner_slides_out_comes_back_and_stays()
    {
        rig.Host.Do(() => UIToast.ShowNotice("one"));
        rig.Host.Step(rig.Frames(3f) + 2); // the slide-out has begun
        // The slide-out lasts 0.125 s and is only about two frames in. If its ending still took
        // effect, it would switch the banner off under the new notice, hence the check of the
        // active flag a second later.
        rig.Host.Do(() => UIToast.ShowNotice("two"));
        rig.Host.Step(rig.Frames(1f));
        Assert.Equal((UIAnimStatus.IsShow, "two", true), (Toast().Status, Toast().Text, Toast().Banner));
    }

    // The profile only announces a tampered balance; the ui's answer is the error toast, subscribed once per run.
    [Fact]
    public void A_tampered_coin_balance_is_reset_and_answered_by_one_error_toast()
    {
        // Starts at the cap, so the next write of the balance triggers the reset. The 10 written
        // below is dropped, and the balance ends at CoinAfterReset.
        var user = new Game.Data.UserData { coin = Game.Data.UserData.CoinCap };
        var answers = 0;
        rig.Host.Do(() =>
        {
            Game.UI.Options.DataAnswers.Install();
            Game.UI.Options.DataAnswers.Install();
            // The test's own subscriber counts reset events: one write must announce exactly one.
            Game.Data.UserData.OnCoinBalanceReset += () => answers++;
            user.totalCoin = 10;
        });
        Assert.Equal(Game.Data.UserData.CoinAfterReset, user.totalCoin);
        Assert.Equal((1, "Don't do that!", ToastType.Error), rig.Host.Do(() => (answers, toast.message!.text, UIToast.toastType)));
    }

    [Fact]
    public void Without_a_toast_every_call_only_warns()
    {
        rig.Host.Do(() => EngineObject.Destroy(toast.gameObject));
        // Lets a frame pass so that the destruction has taken effect before the static calls look
        // for an instance.
        rig.Host.Step();
        using var log = new LogCapture();
        rig.Host.Do(() =>
        {
            UIToast.ShowNotice("x");
            UIToast.ShowLoading("x", 1f);
        });
        Assert.Equal(2, log.Count("[UIToast]  instance NULL"));
    }

    private UIAnimStatus PopupStatus => rig.Host.Do(() => PopupMes.Status);

    [Fact]
    public void Each_button_hides_the_popup_and_then_runs_its_own_action()
    {
        var ran = new List<string>();
        // Both cancel arguments are given, which is what makes the cancel button visible; the
        // second Show below leaves them out and the button must be hidden again.
        rig.Host.Do(() => PopupMes.Show("Title", "Body", "OK", () => ran.Add("ok"), "No", () => ran.Add("no")));
        rig.Host.Step(30);
        Assert.Equal(UIAnimStatus.IsShow, PopupStatus);
        Assert.Equal(("Title", true), rig.Host.Do(() => (popup.title!.text, popup.cancelButton!.gameObject.activeSelf)));
        rig.Host.Do(() => popup.cancelButton!.Press());
        Assert.Empty(ran); // only after the hide
        rig.Host.Step(30);
        Assert.Equal((UIAnimStatus.IsHide, "no"), (PopupStatus, Assert.Single(ran)));

        rig.Host.Do(() => PopupMes.Show("T", "B", "OK", () => ran.Add("ok")));
        rig.Host.Step(30);
        Assert.False(rig.Host.Do(() => popup.cancelButton!.gameObject.activeSelf));
        rig.Host.Do(() => popup.confirmButton!.Press());
        rig.Host.Step(30);
        // The list carries over from the first pop-up, so it also proves that the earlier cancel
        // action did not run a second time.
        Assert.Equal(new[] { "no", "ok" }, ran);
    }

    [Fact]
    public void The_back_key_closes_as_cancel_and_a_confirm_only_popup_without_running_confirm()
    {
        var ran = new List<string>();
        rig.Host.Do(() => PopupMes.Show("T", "B", "OK", () => ran.Add("ok"), "No", () => ran.Add("no")));
        rig.Host.Step(30);
        // With a cancel button the back key acts as cancel, so the "no" action runs once the
        // pop-up is hidden.
        rig.Host.Tap(Key.Escape);
        rig.Host.Step(30);
        Assert.Equal((UIAnimStatus.IsHide, "no"), (PopupStatus, Assert.Single(ran)));

        rig.Host.Do(() => PopupMes.Show("T", "B", "OK", () => ran.Add("ok")));
        rig.Host.Step(30);
        rig.Host.Tap(Key.Escape);
        rig.Host.Step(30);
        // The count stays at 1 from the first pop-up: with nothing but a confirm button, the back
        // key closes without running an action.
        Assert.Equal((UIAnimStatus.IsHide, 1), (PopupStatus, ran.Count));

        // With canHideOnHardwareButton false the same key press must leave the pop-up standing.
        rig.Host.Do(() => PopupMes.Show("T", "B", "OK", null, null, null, canHideOnHardwareButton: false));
        rig.Host.Step(30);
        rig.Host.Tap(Key.Escape);
        rig.Host.Step(30);
        Assert.Equal(UIAnimStatus.IsShow, PopupStatus);
    }

    [Fact]
    public void A_popup_asked_during_its_hide_is_ignored()
    {
        rig.Host.Do(() => PopupMes.Show("First", "B", "OK"));
        rig.Host.Step(30);
        // Both calls share one Do, so the Show arrives while the hide is still animating. It is
        // dropped, not queued: 30 steps later the pop-up is hidden and the title still reads
        // "First".
        rig.Host.Do(() =>
        {
            PopupMes.Hide();
            PopupMes.Show("Second", "B", "OK");
        });
        rig.Host.Step(30);
        Assert.Equal((UIAnimStatus.IsHide, "First"), (PopupStatus, rig.Host.Do(() => popup.title!.text)));
    }
}
