/*
 * Checks how a squad is laid out and equipped: the slot table, the reuse of markers, the order of
 * units, their stats and a failed model set-up. The slot table is tested as a plain calculation,
 * while the other tests use a SquadRig. Slots and units are matched by index, with index 0 as both
 * the centre and the leader, so the order of the results matters as much as their values.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Data;
using Xunit;

namespace HordeSquad.Game.Tests.Battle.Squad;

public sealed class SquadFormationTests
{
    /// <summary>
    /// Expected slots at a spacing of 3. Slot 0 is the centre, and a ring of n slots is spaced
    /// 360/n degrees apart and ends at 180: four slots stand at -90, 0, 90 and 180. A ring holds at
    /// most six here, so the eighth unit opens a second ring at radius 6. An amount of 0 still
    /// gives the centre.
    /// </summary>
    public static TheoryData<int, Vector2[]> Slots => new()
    {
        { 0, new[] { Vector2.Zero } },
        { 1, new[] { Vector2.Zero } },
        { 3, new[] { Vector2.Zero, new Vector2(3f, 0f), new Vector2(-3f, 0f) } },
        { 5, new[] { Vector2.Zero, new Vector2(0f, -3f), new Vector2(3f, 0f), new Vector2(0f, 3f), new Vector2(-3f, 0f) } },
        { 7, new[] { Vector2.Zero }.Concat(new[] { -120f, -60f, 0f, 60f, 120f, 180f }.Select(a => Polar(3f, a))).ToArray() },
        { 8, new[] { Vector2.Zero }.Concat(new[] { -120f, -60f, 0f, 60f, 120f, 180f }.Select(a => Polar(3f, a))).Append(new Vector2(-6f, 0f)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Slot_table_rings_round_the_centre(int amount, Vector2[] expected)
    {
        var got = FormationController.GetPosAroundCenterPoint(amount, 3f);
        Assert.Equal(expected.Length, got.Count);
        // Compared slot by slot with a small tolerance, because the sines and cosines on both
        // sides carry rounding errors.
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], got[i]) < 1e-3f, $"slot {i}: {got[i]} not {expected[i]}");
    }

    [Fact]
    public void Shrinking_five_to_three_reuses_the_first_three_markers_in_the_three_unit_layout()
    {
        using var rig = new SquadRig();
        rig.Build();
        var (first, second, markers) = rig.Host.Do(() =>
        {
            // Copied before the next call, so that the comparison still has all five markers if
            // the controller reuses its list.
            var five = rig.Anchor.GetFormationDesTFs(5).ToList();
            var three = rig.Anchor.GetFormationDesTFs(3).ToList();
            return (five, three, three.Select(t => new Vector2(t.localPosition.X, t.localPosition.Y)).ToList());
        });
        Assert.Equal(first.Take(3), second);
        // The positions are read after the second call. Slot 1 lies at (0, -3) for five units and
        // at (3, 0) for three, so keeping the markers without moving them would fail.
        Assert.Equal(new[] { Vector2.Zero, new Vector2(3f, 0f), new Vector2(-3f, 0f) }, markers);
    }

    [Fact]
    public void Squad_is_ordered_by_weapon_type_keeping_roster_order_and_the_leader_takes_the_centre_and_the_camera()
    {
        using var rig = new SquadRig();
        rig.Build(camera: true);
        // Deliberately out of weapon order. The two Pistols, u1 and u3, come first and keep their
        // roster order, which a sort that is not stable might swap.
        rig.Spawn(new Vector2(2f, 1f), (WpType.Katana, 1), (WpType.Pistol, 1), (WpType.Shotgun, 1), (WpType.Pistol, 2), (WpType.Knife, 1));
        var order = rig.Host.Do(() => rig.Units.Select(u => (u.Definition!.wpType, u.UnitID)).ToList());
        Assert.Equal(new[] { (WpType.Pistol, "u1"), (WpType.Pistol, "u3"), (WpType.Shotgun, "u2"), (WpType.Katana, "u0"), (WpType.Knife, "u4") }, order);
        rig.Host.Do(() =>
        {
            Assert.Equal(0, rig.Units[0].formationIndex);
            Assert.Equal(new Vector2(2f, 1f), rig.Pos(rig.Units[0]));
            Assert.Same(rig.Units[0].Tf, rig.Manager.mainVirtualCam!.Follow);
        });
    }

    [Fact]
    public void Squad_unit_takes_its_stats_from_its_weapon_record_and_the_configuration()
    {
        using var rig = new SquadRig();
        rig.Host.Do(() =>
        {
            // The record is changed before the spawn because units take their damage from it while
            // they are set up. All five entries are equal, so the result does not depend on which
            // one a tier picks.
            var pistol = DataManager.WeaponAsset!.GetWeaponDatumByType(WpType.Pistol)!;
            pistol.atkBase = new List<int> { 100, 100, 100, 100, 100 };
            pistol.atkBonus = new List<float> { 12.5f, 12.5f, 12.5f, 12.5f, 12.5f };
            pistol.atkLevel = 3;
        });
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 2), (WpType.Katana, 1));
        rig.Host.Do(() =>
        {
            // Pistol sorts before Katana, so the gun is at index 0 and the blade at index 1.
            var gun = rig.Units[0];
            var blade = rig.Units[1];
            var weapons = DataManager.WeaponAsset!;
            Assert.Equal(weapons.GetWeaponDatumByType(WpType.Pistol)!.GetHp(2), gun.maxHP);
            Assert.Equal(gun.maxHP, gun.Hp);
            // 100 + 3 × 12.5 = 137.5, and the damage drops the fraction; rounding to nearest would
            // give 138.
            Assert.Equal(137f, gun.AtkDamage);
            Assert.Equal(5f, gun.moveSpeed);
            Assert.Equal(5.2f, rig.Anchor.speed, 4);
            Assert.Equal(AllyController.RangeDetect, gun.atkRange!.circleCollider!.radius);
            Assert.Equal(AllyController.MeleeDetect, blade.atkRange!.circleCollider!.radius);
            Assert.Same(BulletLibrary.Get(WpType.Pistol, 2)!.gameObject, gun.bulletPrefab!.gameObject);
        });
    }

    [Fact]
    public void A_definition_without_a_model_logs_and_leaves_the_unit_uninitialised()
    {
        using var rig = new SquadRig();
        rig.Build();
        rig.Host.Do(() =>
        {
            // Taken straight from the pool without the manager, so InitModel is the only set-up
            // the unit gets.
            var unit = BattlePools.Spawn(SquadLibrary.Unit().gameObject, null, Vector3.Zero).GetComponent<AllyController>()!;
            unit.InitModel("x", new Game.Data.Catalogues.UnitDefinition { wpType = WpType.Pistol, tier = 1, model = "" }, false, true);
            Assert.Null(unit.modelView);
            Assert.False(unit.IsActive);
        });
        // The failure is reported through the log and not by an exception: InitModel has returned
        // normally by this point.
        Assert.True(rig.Map.Logs.Contains(AllyController.NoViewError, Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// Turns an angle in degrees, counter-clockwise from the positive x axis, into a point:
    /// Polar(3, 60) is about (1.5, 2.598).
    /// </summary>
    private static Vector2 Polar(float r, float degrees) => new(r * MathF.Cos(degrees * MathF.PI / 180f), r * MathF.Sin(degrees * MathF.PI / 180f));
}
