/*
 * Registers one builder per developer scene under that scene's name, so SceneManager can build the
 * scene later by name. Nothing is built while Register runs: each lambda only holds a call to a
 * static Build and ignores the argument it is given. Names is a separate, shorter list kept by
 * hand, so registering a scene does not put it in Names, and a name added there still needs a
 * builder registered here.
 */
using HordeSquad.Engine.Scenes;

namespace HordeSquad.Game.Dev;

/// <summary>Developer scenes opened with the window's --scene option (art review, engine checks).</summary>
public static class DevScenes
{
    /// <summary>Every developer scene name.</summary>
    public static readonly string[] Names = { ContactSheetScene.Name, BattleDemoScene.Name, SampleCanvasScene.Name, Game.Dev.DeveloperPanelScene.Name, ScreenshotKeyScene.Name };

    /// <summary>Registers the developer scenes' builders.</summary>
    public static void Register()
    {
        SceneManager.RegisterScene(ContactSheetScene.Name, _ => ContactSheetScene.Build());
        SceneManager.RegisterScene(BattleDemoScene.Name, _ => BattleDemoScene.Build());
        SceneManager.RegisterScene(SampleCanvasScene.Name, _ => SampleCanvasScene.Build());
        SceneManager.RegisterScene(Game.Dev.AdPlaceholderScene.Name, _ => Game.Dev.AdPlaceholderScene.Build());
        SceneManager.RegisterScene(Game.Dev.DeveloperPanelScene.Name, _ => Game.Dev.DeveloperPanelScene.Build());
        SceneManager.RegisterScene(ScreenshotKeyScene.Name, _ => ScreenshotKeyScene.Build());
        SceneManager.RegisterScene(HordeSquad.Game.Dev.UiShowcaseScene.Name, _ => HordeSquad.Game.Dev.UiShowcaseScene.Build());
        SceneManager.RegisterScene(Game.Dev.BattleUnitsScene.Name, _ => Game.Dev.BattleUnitsScene.Build());
        SceneManager.RegisterScene(PauseScoreScene.Name, _ => PauseScoreScene.Build());
        // This scene does its own registration, so the names it goes by are set in its own
        // Register and not here.
        Game.Dev.BattleMapsScene.Register();
        SceneManager.RegisterScene(TutorialDialogsScene.Name, _ => TutorialDialogsScene.Build());
        SceneManager.RegisterScene(BossWaveScene.Name, _ => BossWaveScene.Build());
        SceneManager.RegisterScene(SquadScene.Name, _ => SquadScene.Build());
        SceneManager.RegisterScene(BattleHudScene.Name, _ => BattleHudScene.Build());
        SceneManager.RegisterScene(Game.Dev.ResultScreenScene.Name, _ => Game.Dev.ResultScreenScene.Build());
        SceneManager.RegisterScene(LuckySpinScene.Name, _ => LuckySpinScene.Build());
        SceneManager.RegisterScene(DecorShopScene.Name, _ => DecorShopScene.Build());
        SceneManager.RegisterScene(Game.Dev.SettingsScene.Name, _ => Game.Dev.SettingsScene.Build());
        // Registers itself too; wrapping this call in a lambda like its neighbours would put its
        // registration off until some scene was built.
        MergeScreenScene.Register();
        SceneManager.RegisterScene(MergeBoardScene.Name, _ => MergeBoardScene.Build());
    }
}
