using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Data;

public sealed class GameBootTests
{
    [Fact]
    public void Root_scene_loads_and_draws_its_card_and_title()
    {
        using var host = new HeadlessHost();
        var root = GameBoot.Start(host.Runtime);
        Assert.NotNull(root);
        Assert.Equal(SceneNames.Root, root!.name);
        host.Step(2);
        var frame = host.Draw.LastFrame;
        Assert.Contains(frame, d => d.Kind == DrawKind.Quad && d.Color == PlaceholderView.CardColor);
        Assert.Contains(frame, d => d.Kind == DrawKind.Text && d.Text == "Horde Squad");
        // The core services live in the root scene, so a content-scene unload cannot take them away.
        host.Do(() =>
        {
            Assert.Equal(SceneNames.Root, Game.Core.EventDispatcher.Instance!.gameObject.scene.name);
            Assert.True(Game.Core.MainThreadDispatcher.Exists());
        });
    }
}
