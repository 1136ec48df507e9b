/*
 * Builds the showcase scene on a headless host and checks the order in which its screen, toast and
 * popup appear, then waits for the screenshot file that the scene produces.
 */
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Dev;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.UI;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.UI;

public sealed class UiShowcaseSceneTests
{
    [Fact]
    public void The_screen_comes_in_first_then_the_toast_and_the_popup_and_a_screenshot_is_saved()
    {
        // Installed before the scene is built so the screenshot lands in a temporary folder, which
        // is deleted only after the host is disposed.
        using var data = new DataFolderScope();
        using var host = new HeadlessHost(width: 540, height: 960);
        var screen = host.Do(() =>
        {
            CoreServices.Install();
            UiShowcaseScene.Build();
            return Engine.Core.GameObject.Find("Screen")!.GetComponent<UIAnimation>()!;
        });
        // Two frames are enough to start the screen's entrance but not to finish it, and the popup
        // must still be hidden then.
        host.Step(2);
        Assert.Equal(UIAnimStatus.IsAnimationShow, host.Do(() => screen.Status));
        Assert.Equal(UIAnimStatus.IsHide, host.Do(() => PopupMes.Status));
        host.StepSeconds(1.5f);
        Assert.Equal((UIAnimStatus.IsShow, UIAnimStatus.IsShow, UIAnimStatus.IsShow), host.Do(() => (screen.Status, UIToast.Status, PopupMes.Status)));
        Assert.Equal(UiShowcaseScene.PopupTitle, host.Do(() => PopupMes.instance!.title!.text));
        // The picture is written on a worker: wait on the file, not on a frame budget a loaded machine outruns.
        Assert.True(host.StepUntilWorkersDone(() => File.Exists(UIManager.screenshotPath)), "the screenshot was never written");
    }
}
