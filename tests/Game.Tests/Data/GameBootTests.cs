using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Data;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Data;

public sealed class GameBootTests
{
    // The home scene comes with the start-up, which keeps its splash up for at least a second.
    private const int StartupFrames = 300;

    private static bool IsLoaded(string name) => Engine.Scenes.SceneManager.GetSceneByName(name)?.isLoaded == true;

    [Fact]
    public void An_unknown_first_scene_falls_back_to_home_with_an_error()
    {
        using var host = new HeadlessHost();
        GameBoot.Start(host.Runtime, "no_such_scene");
        host.Until("IsLoaded(SceneNames.Idle)", () => IsLoaded(SceneNames.Idle), StartupFrames);
    }

    // Developer scenes exist only when the host asks for the developer start; the plain boot opens home instead.
    [Fact]
    public void A_developer_scene_is_unknown_to_the_plain_boot()
    {
        using var host = new HeadlessHost();
        GameBoot.Start(host.Runtime, Game.Dev.ContactSheetScene.Name);
        host.StepUntil(() => IsLoaded(SceneNames.Idle), StartupFrames);
        Assert.True(IsLoaded(SceneNames.Idle), "the home scene did not load in " + StartupFrames + " frames");
        Assert.False(IsLoaded(Game.Dev.ContactSheetScene.Name), "the plain boot opened a developer scene");
    }

    [Fact]
    public void The_contact_sheet_scene_places_every_soldier_zombie_and_icon()
    {
        using var host = new HeadlessHost();
        Game.Dev.DevBoot.Start(host.Runtime, Game.Dev.ContactSheetScene.Name);
        host.Until("IsLoaded(Game.Dev.ContactSheetScene.Name)", () => IsLoaded(Game.Dev.ContactSheetScene.Name), 10);
        host.Step();
        var quads = host.Draw.LastFrame.Where(d => d.Kind == DrawKind.Quad).ToArray();
        // 50 soldiers + 10 minions + 5 bosses + the UI icons, none of them the magenta placeholder.
        Assert.True(quads.Length > 65 + 100, $"only {quads.Length} sprites drawn");
        var placeholder = Game.Content.ContentRegistry.Sprites.Placeholder.texture;
        Assert.DoesNotContain(quads, q => ReferenceEquals(q.Texture, placeholder));
    }

    [Fact]
    public void Root_scene_loads_and_the_home_scene_draws_the_merge_board_with_the_merge_screen()
    {
        using var host = new HeadlessHost();
        var root = GameBoot.Start(host.Runtime);
        Assert.NotNull(root);
        Assert.Equal(SceneNames.Root, root!.name);
        host.Until("IsLoaded(SceneNames.Idle)", () => IsLoaded(SceneNames.Idle), StartupFrames);
        host.Until("the board finished its tiles", () => Game.Meta.MergeBoardController.Instance is { isBusy: false, unitsOnGrid.Count: 20 }, 120);
        // The board is drawn with the merge screen only (a new profile's squad button would start level 1).
        host.Do(() => Game.Meta.UIMergeFormation.Instance!.Show());
        host.Step();
        // Only what lands in the window: the home and room cameras draw the board far outside it.
        var frame = host.Draw.LastFrame.Where(d => d.BottomRight.X > 0 && d.TopLeft.X < host.Width && d.BottomRight.Y > 0 && d.TopLeft.Y < host.Height).ToArray();
        // A new profile: the starter's tile and nine empty ones, tile 10 offered, the rest locked.
        Assert.Contains(frame, d => d.Kind == DrawKind.Quad && d.Color == Game.Meta.MergeBoardView.FloorUnlock);
        Assert.True(frame.Count(d => d.Kind == DrawKind.Quad && d.Color == Game.Meta.MergeBoardView.FloorNormal) >= 10, "fewer than ten ordinary tiles drawn");
        Assert.NotNull(host.Do(() => Game.Battle.IdleGameManager.instance));
        // The core services live in the root scene, so a content-scene unload cannot take them away.
        host.Do(() =>
        {
            Assert.Equal(SceneNames.Root, Game.Core.Events.EventDispatcher.Instance!.gameObject.scene.name);
            Assert.True(Game.Core.Threading.MainThreadDispatcher.Exists());
            Assert.Equal(SceneNames.Root, GameStateManager.instance!.gameObject.scene.name);
            Assert.Equal(SceneNames.Root, GameCoreManager.instance!.gameObject.scene.name);
            Assert.Equal(0, Engine.Timing.QualitySettings.vSyncCount);
            Assert.Equal(60, Engine.Timing.Time.targetFrameRate);
        });
    }

    [Fact]
    public void The_booted_game_reacts_to_state_changes_across_a_content_scene_unload()
    {
        using var host = new HeadlessHost();
        GameBoot.Start(host.Runtime);
        host.Until("IsLoaded(SceneNames.Idle)", () => IsLoaded(SceneNames.Idle), StartupFrames);
        host.Do(() => Engine.Scenes.SceneManager.UnloadSceneAsync(SceneNames.Idle));
        host.Until("!IsLoaded(SceneNames.Idle)", () => !IsLoaded(SceneNames.Idle), 10);
        host.Do(() =>
        {
            GameStateManager.Ready(null);
            // The core reactor took Ready straight on to Play.
            Assert.Equal(GameState.Play, GameStateManager.CurrentState);
            GameStateManager.Pause(null);
        });
        Assert.Equal(0f, host.Do(() => Engine.Timing.Time.timeScale));
        host.Do(() => GameStateManager.Play(null));
        Assert.Equal(1f, host.Do(() => Engine.Timing.Time.timeScale));
    }
}
