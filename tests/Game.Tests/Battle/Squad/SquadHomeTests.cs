/*
 * Covers two parts of the squad manager's work outside a fight's flow: following the home board,
 * and aiming with a held mouse. The board's handlers are called directly on the manager here,
 * without a roster raising them. The aiming test needs a camera, the leader's screen point and a
 * few stepped frames, since input is read during a frame.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using Xunit;

namespace HordeSquad.Game.Tests.Battle.Squad;

public sealed class SquadHomeTests
{
    [Fact]
    public void A_bought_unit_appears_at_the_spawn_point_and_joins_a_second_later_and_removals_and_merges_follow_the_board()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Shotgun, 1), (WpType.Katana, 1));
        rig.Host.Do(() =>
        {
            var spot = new GameObject("Idle spawn");
            spot.transform.position = new Vector3(-8f, -8f, 0f);
            // Set before the purchase, because the new unit is placed at this point as soon as it
            // is created.
            rig.Manager.idleSpawnPos = spot.transform;
            rig.Manager.InitUnitToJoinTeam(new UnitDatum { id = "bought", wpType = WpType.Pistol, tier = 1 });
        });
        // Found through the scene: the unit already stands there but is not in the squad's list
        // until its second has passed.
        var bought = rig.Host.Do(() => EngineObject.FindObjectsOfType<AllyController>().Single(u => u.UnitID == "bought"));
        rig.Host.Do(() =>
        {
            Assert.Equal(new Vector2(-8f, -8f), rig.Pos(bought));
            Assert.DoesNotContain(bought, rig.Units);
        });
        rig.Host.StepSeconds(0.9f);
        rig.Host.Do(() => Assert.DoesNotContain(bought, rig.Units));
        rig.Host.StepSeconds(0.2f);
        rig.Host.Do(() =>
        {
            // A Pistol sorts first and leads.
            Assert.Same(bought, rig.Units[0]);
            Assert.Equal(3, rig.Units.Count);
        });

        // Fetched while it is still in the squad, so that its object can be checked after the
        // removal.
        var katana = rig.Host.Do(() => rig.Units.Single(u => u.UnitID == "u1"));
        // Units are matched by id alone, so an otherwise blank datum is enough.
        rig.Host.Do(() => rig.Manager.OnDeleteTeamUnitHandle(new UnitDatum { id = "u1" }));
        rig.Host.Do(() =>
        {
            Assert.Equal(2, rig.Units.Count);
            Assert.False(katana.gameObject.activeSelf);
            // An unknown id must be ignored without an exception; the upgrade that follows still
            // finds u0 in place.
            rig.Manager.OnDeleteTeamUnitHandle(new UnitDatum { id = "nobody" });
            rig.Manager.OnTeamUnitUpgraded(new UnitDatum { id = "u0", wpType = WpType.Shotgun, tier = 2 });
            Assert.Equal(2, rig.Units.Single(u => u.UnitID == "u0").Definition!.tier);
        });
    }

    [Fact]
    public void The_held_mouse_aims_from_the_leader_s_point_on_screen()
    {
        using var rig = new SquadRig();
        rig.Host.Do(() =>
        {
            // The leader's world position can only be turned into a screen point through a camera,
            // so this one is made before the point is asked for.
            var cam = new GameObject("Main Camera").AddComponent<Camera>();
            cam.orthographicSize = 13f;
            cam.transform.position = new Vector3(0f, 0f, -10f);
        });
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1));
        var leader = rig.Host.Do(() => BattleSeams.LeaderScreenPoint());
        Assert.NotNull(leader);
        // Screen y grows downwards, so 200 pixels less means straight up. The direction is cut to
        // length 1, giving (0, 1) whatever the distance.
        rig.Host.Input.PointerDown(leader!.Value + new Vector2(0f, -200f));
        rig.Host.Step(2);
        rig.Host.Do(() =>
        {
            Assert.Equal(new Vector2(0f, 1f), QV_InputManager.LookatDir);
            Assert.True(rig.Anchor.crosshair!.gameObject.activeSelf);
            Assert.True(rig.Units[0].IsAttacking);
        });
        rig.Host.Input.PointerUp();
        // Releasing the button must bring the direction back to zero, or the squad would go on
        // aiming.
        rig.Host.Step(2);
        rig.Host.Do(() => Assert.Equal(Vector2.Zero, QV_InputManager.LookatDir));
    }
}
