using System.Numerics;
using HordeSquad.Engine.Input;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using Xunit;

namespace HordeSquad.Game.Tests.Battle.Squad;

/// <summary>A squad of five on the first cycling map, from spawn through a wall, a death, two jumps and two buffs.</summary>
public sealed class SquadLevelTests
{
    // The long wall across the south of the sand map: x -12 to 2, y -10 to -9.
    private static readonly (float X0, float Y0, float X1, float Y1) Wall = (-12f, -10f, 2f, -9f);

    [Fact]
    public void Five_walk_round_a_wall_reform_after_a_death_jump_between_pads_and_use_bomb_rain_and_freeze()
    {
        using var resources = new Data.ShippedResources();
        using var rig = new SquadRig();
        var map = rig.Host.Do(() =>
        {
            // Level 1 of the map cycle (the tutorial map has no pads).
            var levels = new Game.Data.Catalogues.LevelDataAsset();
            MapCatalogue.Register(levels);
            var name = levels.GetMapByLevel(1, 2);
            var m = MapCatalogue.Spawn(name, null)!;
            m.itemsOverride = Game.Data.Catalogues.ItemsDefinitionAsset.CreateShipped();
            m.ConfigMap();
            return m;
        });
        Assert.Equal("Map-Sand", rig.Host.Do(() => map.name.Replace("(Clone)", "")));
        rig.UseMap(map);
        rig.Build(camera: true);
        var entry = rig.Host.Do(() => new Vector2(map.entryPos!.position.X, map.entryPos.position.Y));
        rig.Spawn(entry, (WpType.Katana, 1), (WpType.Pistol, 1), (WpType.Shotgun, 2), (WpType.Pistol, 1), (WpType.Knife, 1));
        Assert.Equal(5, rig.Host.Do(() => rig.Units.Count));

        // North across the wall: the anchor passes over it, the soldiers path round its east end.
        var inWall = 0;
        rig.Host.Input.Press(Key.W);
        // Held until the leader is well past the wall, so no slot round it falls inside the wall on release.
        for (var f = 0; f < 900 && rig.Host.Do(() => rig.Pos(rig.Units[0]).Y) < Wall.Y1 + 6f; f++)
        {
            rig.Host.Step();
            inWall += rig.Host.Do(() => rig.Units.Count(u => Inside(rig.Pos(u))));
        }
        rig.Host.Input.Release(Key.W);
        rig.Host.StepUntil(() => rig.Host.Do(() => rig.Units.All(u => rig.Pos(u).Y > Wall.Y1 + 1f)), 900);
        rig.Host.StepSeconds(2f);
        Assert.Equal(0, inWall);
        rig.Host.Do(() =>
        {
            Assert.All(rig.Units, u => Assert.True(rig.Pos(u).Y > Wall.Y1, $"{u.UnitID} still south of the wall at {rig.Pos(u)}"));
            Assert.True(Vector2.Distance(rig.Pos(rig.Anchor), rig.Pos(rig.Units[0])) < 0.01f);
            Assert.True(map.mapBounding!.OverlapPoint(rig.Pos(rig.Anchor)));
        });

        // A death: four re-form round the new leader, who takes the camera.
        rig.Host.Do(() => rig.Units[0].Hp = 0f);
        rig.Host.StepSeconds(2f);
        rig.Host.Do(() =>
        {
            Assert.Equal(4, rig.Units.Count);
            Assert.Equal(new[] { 0, 1, 2, 3 }, rig.Units.Select(u => u.formationIndex));
            Assert.Same(rig.Units[0].Tf, rig.Manager.mainVirtualCam!.Follow);
            Assert.Equal(4, rig.Anchor.currTeamPosGroup.Count);
        });

        // Pad 0 to pad 1 and back.
        foreach (var (from, to) in new[] { (0, 1), (1, 0) })
        {
            rig.Host.Do(() => BattleSeams.StartTeleport!(map.GetTeleportDesPoint(from)!));
            rig.Host.Step(2);
            rig.Host.StepUntil(() => !rig.Host.Do(() => rig.Manager.IsTeleporting), 600);
            rig.Host.StepSeconds(0.5f);
            var pad = rig.Host.Do(() => map.teleportPoints[to]);
            var landing = rig.Host.Do(() => new Vector2(pad.Tf.position.X, pad.Tf.position.Y) + pad.CenterOffset);
            rig.Host.Do(() =>
            {
                Assert.True(Vector2.Distance(landing, rig.Pos(rig.Units[0])) < 0.5f, $"leader at {rig.Pos(rig.Units[0])}, pad {to} at {landing}");
                Assert.All(rig.Units, u => Assert.True(Vector2.Distance(landing, rig.Pos(u)) < 4f));
                Assert.True(rig.Anchor.CanMove);
                Assert.True(pad.GetComponent<Engine.Physics2D.Collider2D>()!.enabled, $"pad {to} stayed off");
            });
        }

        // Bomb rain and freeze on a zombie next to the squad.
        var zombie = rig.Enemy(rig.Pos(rig.Units[0]) + new Vector2(5f, 0f));
        rig.Host.Do(() => zombie.Invulnerable = true);
        rig.Host.Step(3);
        rig.Buff(EventID.OnBuffBombRain);
        rig.Host.StepSeconds(3f);
        rig.Buff(EventID.OnBuffFreeze);
        rig.Host.Do(() =>
        {
            Assert.Equal(9, rig.Manager.ShellsDropped);
            Assert.True(zombie.IsFreeze);
            Assert.All(rig.Units, u => Assert.Same(zombie, u.atkTarget));
        });
        Assert.Empty(rig.Map.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    private static bool Inside(Vector2 p) => p.X > Wall.X0 && p.X < Wall.X1 && p.Y > Wall.Y0 && p.Y < Wall.Y1;
}
