/*
 * Boots the game headless into the scene of each catalogued map and checks the outcome from layer
 * rules to teleporting. The test waits in stages, first for the scene to load and then for the
 * mission items to appear, because the later checks read what those stages produce. Maps with
 * teleport pads go on to press the button and compare the walker's position with the next pad.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using HordeSquad.Game.Tests.Data;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Battle;

public sealed class BattleMapsSceneTests
{
    public static TheoryData<string> Maps => new(MapCatalogue.AllNames);

    [Theory]
    [MemberData(nameof(Maps))]
    public void Booted_into_a_map_scene_the_map_is_laid_out_and_the_teleport_button_jumps_the_stand_in_to_the_next_pad(string map)
    {
        using var resources = new ShippedResources();
        using var log = new LogCapture();
        using var host = new HeadlessHost(width: 540, height: 960);
        DevBoot.Start(host.Runtime, BattleMapsScene.NameOf(map));
        // The lookup can give null while the scene is not there yet; comparing with true treats
        // that as not loaded and keeps waiting.
        host.Until("SceneManager.GetSceneByName(BattleMapsScene.NameOf(map))?.isLoaded == true", () => SceneManager.GetSceneByName(BattleMapsScene.NameOf(map))?.isLoaded == true, 10);
        host.Step(4);

        // The boot applied the battle layers: squad bodies ignore each other but touch items.
        Assert.True(host.Do(() => Physics2D.GetIgnoreLayerCollision(BattleLayers.AllyBody, BattleLayers.AllyBody)));
        Assert.False(host.Do(() => Physics2D.GetIgnoreLayerCollision(BattleLayers.Item, BattleLayers.AllyBody)));

        var manager = host.Do(() => EngineObject.FindObjectOfType<MapManager>()!);
        var hub = host.Do(() => QV_InputManager.Instance!);
        // One mission item a frame, on every mission point.
        var points = host.Do(() => manager.missionPosTfs.Count);
        // Items arrive over several frames, so the frame and log checks below must come after this
        // wait.
        host.Until("manager.GetComponentsInChildren<ItemCollectable>().Length == points", () => manager.GetComponentsInChildren<ItemCollectable>().Length == points, 30);
        var placeholder = HordeSquad.Game.Content.ContentRegistry.Sprites.Placeholder.texture;
        Assert.DoesNotContain(host.Draw.LastFrame, d => d.Kind == DrawKind.Quad && ReferenceEquals(d.Texture, placeholder));
        Assert.Empty(log.Lines(LogLevel.Error));

        var pads = host.Do(() => manager.teleportPoints.Count);
        Assert.Equal(pads > 0, host.Do(() => hub.teleportBtn!.gameObject.activeSelf));
        // The rest indexes pads 0 and 1, so a map without pads has to stop here.
        if (pads == 0) return;
        var walker = host.Do(() => EngineObject.FindObjectOfType<BattleMapsWalker>()!);
        host.Do(() => hub.teleportBtn!.Press());
        host.Step(3);
        var next = host.Do(() => manager.teleportPoints[1]);
        // The walker lands at the pad's position plus its CenterOffset: a pad at (3, 2) with
        // offset (0, 1) would give (3, 3).
        var landing = host.Do(() => new Vector2(next.Tf.position.X, next.Tf.position.Y) + next.CenterOffset);
        Assert.Equal(landing, host.Do(() => new Vector2(walker.transform.position.X, walker.transform.position.Y)));
        Assert.False(host.Do(() => manager.teleportPoints[0].haspassenger));
        Assert.True(host.Do(() => next.col!.enabled));
    }
}
