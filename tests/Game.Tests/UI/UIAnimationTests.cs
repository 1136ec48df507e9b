/*
 * Tests the show and hide animations of UI elements and the registry of screens behind them. The
 * rig supplies elements that start hidden; a test calls Show or Hide inside Do, steps the host by
 * frames computed from the animation's length and reads the status back. Status passes from hidden
 * through the show animation to shown and through the hide animation back to hidden, and the
 * callbacks are checked against those points. Several tests depend on requests made in the same Do
 * call, since one that meets a running animation has to wait for it.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.UI;
using Nav = HordeSquad.Game.Core.Anim.UIAnimation.NavigationType;
using Kind = HordeSquad.Game.Core.Anim.UIAnimation.Type;

namespace HordeSquad.Game.Tests.UI;

public sealed class UIAnimationTests : IDisposable
{
    private readonly UiRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Reads the status inside Do like every other access to the element, so assertions can use it
    /// from the test body.
    /// </summary>
    private UIAnimStatus StatusOf(UIAnimation a) => rig.Host.Do(() => a.Status);

    [Theory]
    [InlineData(Kind.FadeIn, Kind.FadeOut)]
    [InlineData(Kind.SlideIn, Kind.SlideOut)]
    public void A_show_then_hide_walks_the_four_statuses_in_its_durations(Kind inType, Kind outType)
    {
        var a = rig.Element("Panel", inType: inType, outType: outType);
        Assert.False(rig.Host.Do(() => a.gameObject.activeSelf)); // hidden at start
        var seen = new List<UIAnimStatus>();
        int started = 0, shown = 0, hidden = 0;
        rig.Host.Do(() =>
        {
            // Records each change in order, so a skipped, repeated or swapped status fails the
            // final comparison even if each single check passed.
            a.OnStatusChanged += seen.Add;
            a.Show(() => started++, () => shown++);
        });
        Assert.Equal(UIAnimStatus.IsAnimationShow, StatusOf(a)); // the first step runs inside the call
        // Stops one frame short of the 0.25 s show, so an animation that ends too early is caught;
        // the next two frames carry it just past the end.
        rig.Host.Step(rig.Frames(0.25f) - 1);
        Assert.Equal(UIAnimStatus.IsAnimationShow, StatusOf(a));
        rig.Host.Step(2); // one frame of tolerance
        Assert.Equal(UIAnimStatus.IsShow, StatusOf(a));
        Assert.Equal((1, 1), (started, shown));
        Assert.Equal(Vector2.Zero, rig.Host.Do(() => ((RectTransform)a.transform).anchoredPosition));

        rig.Host.Do(() => a.Hide(() => hidden++));
        Assert.Equal(UIAnimStatus.IsAnimationHide, StatusOf(a));
        // The hide is shorter than the show, 0.175 s against 0.25 s, and gets one extra frame.
        rig.Host.Step(rig.Frames(0.175f) + 1);
        Assert.Equal(UIAnimStatus.IsHide, StatusOf(a));
        Assert.Equal(1, hidden);
        Assert.False(rig.Host.Do(() => a.gameObject.activeSelf)); // hideAtEnd
        Assert.Equal(new[] { UIAnimStatus.IsAnimationShow, UIAnimStatus.IsShow, UIAnimStatus.IsAnimationHide, UIAnimStatus.IsHide }, seen);
    }

    [Theory]
    [InlineData(Kind.FadeIn, Kind.FadeOut, false)]
    [InlineData(Kind.SlideIn, Kind.SlideOut, false)]
    [InlineData(Kind.FadeIn, Kind.FadeOut, true)]
    public void An_element_shown_again_from_its_own_hide_callback_ends_shown_and_active(Kind inType, Kind outType, bool oneShot)
    {
        var a = rig.Element("Popup", inType: inType, outType: outType);
        rig.Host.Do(() => a.Show());
        rig.Host.Step(30);
        rig.Host.Do(() =>
        {
            // Covers the two ways to attach a hide callback: the onHideCompleted field and the
            // argument of Hide. In both, the callback starts a new show while the hide is
            // finishing, so switching the object off after the callback would leave a shown
            // element inactive.
            if (oneShot)
            {
                a.onHideCompleted = () => a.Show();
                a.Hide();
            }
            else a.Hide(() => a.Show());
        });
        rig.Host.Step(60);
        Assert.Equal(UIAnimStatus.IsShow, StatusOf(a));
        Assert.True(rig.Host.Do(() => a.gameObject.activeSelf), "the element shown again stays switched on");
    }

    [Fact]
    public void Requests_for_the_state_already_reached_run_no_callback_and_requests_while_animating_wait()
    {
        var a = rig.Element("Panel");
        var calls = 0;
        // The element is already hidden, so nothing happens and the callback is not run, not even
        // late.
        rig.Host.Do(() => a.Hide(() => calls++));
        rig.Host.Step(30);
        Assert.Equal(0, calls);

        rig.Host.Do(() =>
        {
            a.Show();
            a.Hide(() => calls++); // waits for the show to finish, then hides
        });
        rig.Host.Step(rig.Frames(0.25f) + 2); // the waiting hide looks again in the frame after the show ends
        Assert.Equal(UIAnimStatus.IsAnimationHide, StatusOf(a));
        // The waiting hide takes its own full 0.175 s from the moment it starts, and its callback
        // is the first to count.
        rig.Host.Step(rig.Frames(0.175f) + 1);
        Assert.Equal((UIAnimStatus.IsHide, 1), (StatusOf(a), calls));

        rig.Host.Do(() => a.Show());
        rig.Host.Step(30);
        // Already shown, so neither the start nor the completion callback runs and the count stays
        // at 1 from the hide.
        rig.Host.Do(() => a.Show(() => calls++, () => calls++));
        rig.Host.Step(30);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_show_stores_its_hide_callback_even_when_the_element_is_already_shown()
    {
        var a = rig.Element("Panel");
        rig.Host.Do(() => a.Show());
        rig.Host.Step(30);
        var ran = 0;
        // The request changes nothing on screen, yet its third argument is stored. The Hide below
        // passes no callback, so the count of 1 can only come from the stored one.
        rig.Host.Do(() => a.Show(null, null, () => ran++, false));
        rig.Host.Do(() => a.Hide());
        rig.Host.Step(30);
        Assert.Equal(1, ran);
        rig.Host.Do(() => { a.Show(); });
        rig.Host.Step(30);
        rig.Host.Do(() => a.Hide());
        rig.Host.Step(30);
        Assert.Equal(1, ran); // one-shot, and the short show cleared it
    }

    [Fact]
    public void A_screen_asked_while_another_screen_animates_in_waits_and_still_reports_completion()
    {
        var first = rig.Element("First", Nav.Screen);
        var second = rig.Element("Second", Nav.Screen);
        var toast = rig.Element("Toast", Nav.Toast);
        var done = 0;
        // All three requests fall in the same frame: the first screen starts, the second finds it
        // animating and waits, and the toast, being of another kind, starts at once.
        rig.Host.Do(() =>
        {
            first.Show();
            second.Show(null, () => done++);
            toast.Show();
        });
        Assert.Equal(UIAnimStatus.IsHide, StatusOf(second)); // not started over the first one
        Assert.Equal(UIAnimStatus.IsAnimationShow, StatusOf(toast)); // other kinds are never held back
        // The extra frames let the first screen finish and the waiting one notice it. Only then
        // does the second begin its own 0.25 s.
        rig.Host.Step(rig.Frames(0.25f) + 2);
        Assert.Equal(UIAnimStatus.IsShow, StatusOf(first));
        Assert.Equal(UIAnimStatus.IsAnimationShow, StatusOf(second));
        rig.Host.Step(rig.Frames(0.25f) + 1);
        Assert.Equal((UIAnimStatus.IsShow, 1), (StatusOf(second), done));
        Assert.Same(second, UIManager.CurScreen);
        // The registry keeps screens in the order they were shown, and the first stays listed
        // after the second becomes current.
        Assert.Equal(new[] { first, second }, rig.Host.Do(() => UIManager.listScreen.ToArray()));
    }

    [Fact]
    public void Slides_come_from_their_edge_and_playback_comes_from_the_other_edge()
    {
        var a = rig.Element("Slider", inType: Kind.SlideIn, outType: Kind.SlideOut);
        rig.Host.Do(() =>
        {
            a.startPos = UIAnimation.MovePosition.BottomScreenEdge;
            a.endPos = UIAnimation.MovePosition.RightScreenEdge;
        });
        // Half the canvas plus half the element's own size: just outside the edge.
        Assert.Equal(new Vector2(0, -(960 + 150)), rig.Host.Do(() => a.GetPosition(a.startPos)));
        // The canvas measures 1080 by 1920 and the element 400 by 300, so the right edge is 540 +
        // 200 = 740 and the bottom edge is -(960 + 150) = -1110.
        Assert.Equal(new Vector2(540 + 200, 0), rig.Host.Do(() => a.GetPosition(a.endPos)));
        // Passing true plays the slide back from endPos, so it enters from the right and not from
        // the bottom. One frame later it has moved little from 740, which is why anything above
        // 600 with Y still at 0 is accepted.
        rig.Host.Do(() => a.Show(true));
        rig.Host.Step();
        var x = rig.Host.Do(() => ((RectTransform)a.transform).anchoredPosition);
        Assert.True(x.X > 600 && x.Y == 0, $"a played-back slide starts at the right edge, was at {x}");
        rig.Host.Step(30);
        Assert.Equal(Vector2.Zero, rig.Host.Do(() => ((RectTransform)a.transform).anchoredPosition));
    }

    [Fact]
    public void A_parent_is_shown_after_its_last_child_and_hides_its_children_with_it()
    {
        var parent = rig.Element("Parent");
        var parentRect = rig.Host.Do(() => (RectTransform)parent.transform);
        var child = rig.Element("Child", parent: parentRect);
        var skipped = rig.Element("Skipped", parent: parentRect);
        rig.Host.Do(() =>
        {
            skipped.dontPlayWithParent = true;
            // Longer than the parent's 0.25 s, so the moment when the parent counts as shown can
            // be told apart from the end of its own animation.
            child.timeAnimationIn = 0.5f;
            parent.Show();
        });
        rig.Host.Step(rig.Frames(0.25f) + 1);
        // The parent's own time is over but it still reports animating, and the child has not
        // begun: children follow the parent's animation, and the parent waits for them.
        Assert.Equal((UIAnimStatus.IsAnimationShow, UIAnimStatus.IsHide), (StatusOf(parent), StatusOf(child)));
        rig.Host.Step(rig.Frames(0.5f) + 1);
        // About 0.75 s in all, 0.25 for the parent and then 0.5 for the child. The skipped element
        // stays hidden, as dontPlayWithParent keeps it out of the sequence.
        Assert.Equal((UIAnimStatus.IsShow, UIAnimStatus.IsShow, UIAnimStatus.IsHide), (StatusOf(parent), StatusOf(child), StatusOf(skipped)));
        rig.Host.Do(() => parent.Hide());
        rig.Host.Step(30);
        Assert.Equal((UIAnimStatus.IsHide, UIAnimStatus.IsHide), (StatusOf(parent), StatusOf(child)));
    }

    [Fact]
    public void An_element_kept_at_the_end_stays_active_and_transparent()
    {
        var a = rig.Element("Kept");
        rig.Host.Do(() => { a.hideAtEnd = false; a.Show(); });
        rig.Host.Step(30);
        rig.Host.Do(() => a.Hide());
        rig.Host.Step(30);
        Assert.True(rig.Host.Do(() => a.gameObject.activeSelf));
        // With the object left active, zero alpha is what makes it invisible.
        Assert.Equal(0f, rig.Host.Do(() => a.GetComponent<CanvasGroup>()!.alpha));
    }

    [Fact]
    public void An_element_with_no_animation_settles_at_once_instead_of_blocking_later_requests()
    {
        var a = rig.Element("Still", inType: Kind.None, outType: Kind.None);
        using var log = new LogCapture();
        var done = 0;
        rig.Host.Do(() => a.Show(null, () => done++));
        // No frame is stepped between the request and this check, so the status and the callback
        // must both settle inside the call. A status left at animating would make later requests
        // wait forever.
        Assert.Equal((UIAnimStatus.IsShow, 1), (StatusOf(a), done));
        Assert.Equal(1, log.Count("not implemented!"));
        rig.Host.Do(() => a.Hide(() => done++));
        Assert.Equal((UIAnimStatus.IsHide, 2), (StatusOf(a), done));
    }

    [Fact]
    public void A_destroyed_screen_leaves_the_registry()
    {
        var gone = rig.Element("Gone", Nav.Screen);
        var kept = rig.Element("Kept", Nav.Screen);
        rig.Host.Do(() => gone.Show());
        rig.Host.Step(30);
        rig.Host.Do(() => EngineObject.Destroy(gone.gameObject));
        // The destroyed screen must be gone from the registry before the next one is shown, so a
        // frame passes first.
        rig.Host.Step();
        rig.Host.Do(() => kept.Show());
        rig.Host.Step(30);
        Assert.Equal(new[] { kept }, rig.Host.Do(() => UIManager.listScreen.ToArray()));
        // With the destroyed screen out of the list, the reset has to run through and hide the one
        // that is left.
        rig.Host.Do(() => UIManager.ResetAllUIAnimaion());
        rig.Host.Step(30);
        Assert.Equal(UIAnimStatus.IsHide, StatusOf(kept));
    }
}
