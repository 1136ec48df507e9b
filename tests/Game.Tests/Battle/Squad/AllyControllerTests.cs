/*
 * Checks squad units and the anchor that leads them: run direction, shot spread, aiming, shield
 * and healing buffs, movement, and recruiting a waiting unit. SquadRig spawns the units from
 * weapon and tier pairs, and Units[0] is the leader. Input tests press or release a key and step
 * two frames before reading the result, while buffs and pick-ups arrive as posted events whose
 * effect is read without a step. Checks run inside Host.Do because they read engine objects.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Buffs;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using Xunit;

namespace HordeSquad.Game.Tests.Battle.Squad;

public sealed class AllyControllerTests
{
    /// <summary>
    /// Movement, aim and expected state. Moving against the aim's horizontal side runs backwards; a
    /// purely vertical move is treated like one to the right, so only an aim to the left makes it
    /// RunBack. Without an aim the unit runs forwards, and a move as small as 0.01 counts as
    /// standing still.
    /// </summary>
    public static TheoryData<Vector2, Vector2, SpineBeginnerBodyState> Moves => new()
    {
        { new Vector2(0.5f, 0f), new Vector2(-1f, 0f), SpineBeginnerBodyState.RunBack },
        { new Vector2(-0.5f, 0f), new Vector2(1f, 0f), SpineBeginnerBodyState.RunBack },
        { new Vector2(0.5f, 0f), new Vector2(1f, 0f), SpineBeginnerBodyState.Running },
        { new Vector2(0f, 0.5f), new Vector2(-1f, 0f), SpineBeginnerBodyState.RunBack },
        { new Vector2(0f, 0.5f), new Vector2(1f, 0f), SpineBeginnerBodyState.Running },
        { new Vector2(0f, 0.5f), Vector2.Zero, SpineBeginnerBodyState.Running },
        { new Vector2(0.5f, 0f), Vector2.Zero, SpineBeginnerBodyState.Running },
        { new Vector2(0.01f, 0f), new Vector2(-1f, 0f), SpineBeginnerBodyState.Idle },
        { Vector2.Zero, Vector2.Zero, SpineBeginnerBodyState.Idle },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Move_and_aim_give_the_running_state(Vector2 moved, Vector2 look, SpineBeginnerBodyState expected) =>
        Assert.Equal(expected, AllyController.MoveState(moved, look));

    public static TheoryData<WpType, int, int, float> Fans => new()
    {
        { WpType.Pistol, 3, 5, 60f },
        { WpType.Pistol, 1, 1, 0f },
        { WpType.Shotgun, 5, 5, 45f },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void A_shot_fans_the_tier_s_bullets_round_the_aim_point(WpType type, int tier, int bullets, float spread)
    {
        using var rig = new SquadRig();
        rig.Host.Do(() =>
        {
            // Sets known numbers before the squad is spawned, one entry per tier: tier 3 reads the
            // third, 5 bullets over 60 degrees, and tier 1 a single bullet with no spread. The
            // shotgun row uses its own weapon data.
            var pistol = DataManager.WeaponAsset!.GetWeaponDatumByType(WpType.Pistol)!;
            pistol.clusterNums = new List<int> { 1, 3, 5 };
            pistol.clusterAngle = new List<float> { 0f, 30f, 60f };
        });
        rig.Spawn(Vector2.Zero, (type, tier));
        rig.Host.Input.Press(Key.I);
        rig.Host.Step(2);
        var (dirs, main) = rig.Host.Do(() =>
        {
            var unit = rig.Units[0];
            // The held key may already have fired shots, so bullets present before the trigger are
            // set aside and just the new ones are measured.
            var before = EngineObject.FindObjectsOfType<Bullet>().ToHashSet();
            unit.AttackTriggerHandle();
            var shots = EngineObject.FindObjectsOfType<Bullet>().Where(b => !before.Contains(b)).ToList();
            return (shots.Select(b => Bullet.Normalized(b.rb!.velocity)).ToList(), Bullet.Normalized(unit.AimPosVirtual - unit.BulletStart()));
        });
        Assert.Equal(bullets, dirs.Count);
        // Angles from the aim line, sorted from one edge of the fan to the other. Five bullets
        // over 60 degrees give -30, -15, 0, 15 and 30.
        var angles = dirs.Select(d => Signed(main, d)).OrderBy(a => a).ToList();
        Assert.Equal(-spread / 2f, angles[0], 2);
        Assert.Equal(spread / 2f, angles[^1], 2);
        // A single bullet has no neighbour, and the division would be by zero.
        if (bullets > 1) Assert.Equal(spread / (bullets - 1), angles[1] - angles[0], 2);
    }

    [Fact]
    public void Leader_aims_at_the_crosshair_without_enemies_others_hold_fire_and_releasing_hides_it()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1), (WpType.Shotgun, 1));
        rig.Host.Input.Press(Key.I);
        rig.Host.Step(2);
        rig.Host.Do(() =>
        {
            var anchor = rig.Anchor.Tf.position;
            Assert.True(rig.Anchor.crosshair!.gameObject.activeSelf);
            // The key pushes the aim straight up, which puts the crosshair 10 units above the
            // anchor. With no enemy about, the leader takes that very point as its target.
            Assert.Equal(new Vector2(anchor.X, anchor.Y + 10f), rig.Pos(rig.Anchor.crosshair!));
            Assert.Equal(rig.Pos(rig.Anchor.crosshair!), rig.Units[0].AimPosVirtual);
            Assert.True(rig.Units[0].IsAttacking);
            Assert.False(rig.Units[1].IsAttacking);
        });
        rig.Host.Input.Release(Key.I);
        rig.Host.Step(2);
        rig.Host.Do(() =>
        {
            Assert.False(rig.Anchor.crosshair!.gameObject.activeSelf);
            Assert.False(rig.Units[0].IsAttacking);
        });
    }

    [Fact]
    public void Shield_stops_hits_but_not_relative_damage_until_the_buff_ends()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1));
        rig.Buff(EventID.OnBuffShield);
        rig.Host.Do(() =>
        {
            var u = rig.Units[0];
            var full = u.maxHP;
            Assert.True(u.ShieldActive);
            Assert.True(u.shield!.gameObject.activeSelf);
            // An ordinary hit must cost nothing under the shield, while the relative hit after it
            // still takes 30 percent of full health.
            u.TakeDamageHandle(50f);
            Assert.Equal(full, u.Hp);
            u.TakeRelativeDamageHandle(0.3f);
            Assert.Equal(full * 0.7f, u.Hp, 3);
        });
        // The payload names which buff is ending, as the event itself is shared by buffs.
        rig.Map.Post(EventID.OnBuffDeActive, new MessageBuff { eventID = EventID.OnBuffShield });
        rig.Host.Do(() =>
        {
            var u = rig.Units[0];
            var before = u.Hp;
            u.TakeDamageHandle(10f);
            Assert.Equal(before - 10f, u.Hp, 3);
            Assert.False(u.shield!.gameObject.activeSelf);
        });
    }

    [Fact]
    public void Heal_buff_tops_up_to_full_and_the_heal_pick_up_gives_every_living_unit_a_tenth()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1), (WpType.Shotgun, 1));
        rig.Host.Do(() =>
        {
            // The leader lacks just a tenth, so the buff has to bring it exactly to its maximum.
            rig.Units[0].Hp = rig.Units[0].maxHP * 0.9f;
            rig.Units[1].Hp = rig.Units[1].maxHP * 0.5f;
        });
        rig.Buff(EventID.OnBuffHpRegen);
        rig.Host.Do(() => Assert.Equal(rig.Units[0].maxHP, rig.Units[0].Hp));
        // Put back to half because the buff may have healed this unit too; the pick-up's tenth
        // then gives 0.6 of the maximum.
        rig.Host.Do(() => rig.Units[1].Hp = rig.Units[1].maxHP * 0.5f);
        rig.Map.Post(EventID.OnCollectHpItem);
        rig.Host.Do(() =>
        {
            Assert.Equal(rig.Units[1].maxHP * 0.6f, rig.Units[1].Hp, 3);
            Assert.True(rig.Units[1].hpRegenFX!.activeSelf);
        });
    }

    [Fact]
    public void Move_stick_speed_ignores_deflection_and_a_release_snaps_the_anchor_to_the_leader()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Pistol, 1), (WpType.Shotgun, 1));
        rig.Host.Input.Press(Key.D);
        rig.Host.Step(2);
        var fast = rig.Host.Do(() => rig.Anchor.Body!.velocity);
        // The velocity is as long as the anchor's speed setting.
        Assert.Equal(rig.Host.Do(() => rig.Anchor.speed), fast.Length(), 3);
        rig.Host.Input.Release(Key.D);
        rig.Host.Step(2);
        // After the release the anchor must stand exactly where the leader is, with no gap left
        // over from following.
        rig.Host.Do(() => Assert.Equal(rig.Pos(rig.Units[0]), rig.Pos(rig.Anchor)));
        rig.Host.Input.Press(Key.D);
        rig.Host.Step(1);
        rig.Host.Do(() =>
        {
            // Clearing CanMove has to stop the body at once, so the velocity is read in the same
            // call with no frame stepped.
            rig.Anchor.CanMove = false;
            Assert.Equal(Vector2.Zero, rig.Anchor.Body!.velocity);
        });
    }

    [Fact]
    public void A_waiting_unit_stands_still_until_a_squad_unit_touches_it_then_joins_the_formation()
    {
        using var rig = new SquadRig();
        rig.Spawn(Vector2.Zero, (WpType.Shotgun, 1));
        var waiting = rig.Host.Do(() =>
        {
            // Spawned by hand and not through the rig, so that it starts outside the squad's list,
            // away from the others at (5, 5).
            var u = BattlePools.Spawn(SquadLibrary.Unit().gameObject, rig.Manager.Tf, Vector3.Zero).GetComponent<AllyController>()!;
            u.transform.position = new Vector3(5f, 5f, 0f);
            u.InitModel("waiting", DataManager.UnitDefinitionAsset!.GetDefinition(WpType.Pistol, 1)!, true, true);
            return u;
        });
        rig.Host.Step(5);
        rig.Host.Do(() =>
        {
            Assert.Equal("InteractObject", waiting.gameObject.tag);
            Assert.Equal(SpineBeginnerBodyState.Waitting, waiting.State);
            Assert.True(waiting.hightlightCircle!.activeSelf);
            Assert.DoesNotContain(waiting, rig.Units);
            // The contact is made by calling the trigger handler with a squad unit's collider,
            // which needs no physics step.
            waiting.OnTriggerEnter2D(rig.Units[0].col!);
            Assert.Equal("Ally", waiting.gameObject.tag);
            // The pistol newcomer takes the first place ahead of the shotgun, so from here on
            // Units[0] is no longer the unit that touched it.
            Assert.Same(waiting, rig.Units[0]);
            Assert.True(waiting.IsActive);
            Assert.False(waiting.hightlightCircle!.activeSelf);
        });
    }

    /// <summary>
    /// Signed angle in degrees from the first vector to the second, from cross and dot product,
    /// positive anticlockwise. From (1, 0) to (0, 1) the cross is 1 and the dot 0, which gives 90;
    /// the lengths cancel out.
    /// </summary>
    private static float Signed(Vector2 from, Vector2 to) => MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * 180f / MathF.PI;
}
