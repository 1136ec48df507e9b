/*
 * Checks how battle effects are picked, pooled and animated by an effect manager filled from the
 * effect library. Each test builds a manager in a fresh rig, triggers effects through static
 * calls, then counts pooled or spawned copies of a template. Calls that touch game objects go
 * through the rig's host, and stepping that host drives pool filling and movement.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Core.Support;

namespace HordeSquad.Game.Tests.Battle;

public class EffectManagerTests
{
    private static EffectManager Manager(BattleRig rig) => rig.Host.Do(() =>
    {
        var m = new GameObject("EffectManager").AddComponent<EffectManager>();
        EffectLibrary.Fill(m);
        return m;
    });

    [Fact]
    public void A_hit_uses_the_first_template_whose_name_holds_the_weapon_type_and_an_unknown_one_warns_and_shows_nothing()
    {
        using var log = new LogCapture();
        using var rig = new BattleRig();
        var m = Manager(rig);
        var (first, second) = rig.Host.Do(() =>
        {
            // "Katana" is also inside this one's name; it stands later in the list, so it is never chosen.
            var a = new GameObject("Hit_KatanaBig");
            a.SetActive(false);
            // Index 0 puts this template ahead of the ones the library added, so a Pistol hit must
            // reach it before any other pistol template.
            m.hitFXObjects.Insert(0, new GameObject("Hit_Pistol_first"));
            m.hitFXObjects[0].SetActive(false);
            m.hitFXObjects.Add(a);
            EffectManager.ShowHitFx(new Vector2(1f, 2f), WpType.Pistol, 3, Vector2.UnitX);
            EffectManager.ShowHitFx(new Vector2(1f, 2f), WpType.Katana, 1, Vector2.UnitX);
            return (m.hitFXObjects[0], a);
        });
        Assert.Equal(1, rig.Host.Do(() => ObjectPool.CountSpawned(first)));
        Assert.Equal(0, rig.Host.Do(() => ObjectPool.CountSpawned(second)));
        Assert.Equal(0, log.Count("ShowHitFx", LogLevel.Warning));

        rig.Host.Do(() =>
        {
            // With the list empty no name can match, so the Bow hit has to warn. The count was 0
            // just before, so the single warning belongs to this call.
            m.hitFXObjects.Clear();
            EffectManager.ShowHitFx(Vector2.Zero, WpType.Bow, 1, Vector2.UnitX);
        });
        Assert.Equal(1, log.Count("ShowHitFx", LogLevel.Warning));
    }

    [Fact]
    public void Every_weapon_and_enemy_kind_has_a_hit_template_and_the_pre_pools_fill_one_step_a_frame()
    {
        using var rig = new BattleRig();
        var m = Manager(rig);
        foreach (var type in Enum.GetValues<WpType>())
        {
            // Both sides are lower-cased, so the check passes whatever the casing of a template's
            // name.
            var name = type.ToString().ToLowerInvariant();
            Assert.Contains(m.hitFXObjects, t => t.name.ToLowerInvariant().Contains(name));
        }
        // After one step the bullet hit pool holds its 10 copies while the damage text pool is
        // still empty. Four more steps complete the pools checked below, which shows the filling
        // is spread over frames.
        rig.Host.Step();
        Assert.Equal(10, rig.Host.Do(() => ObjectPool.CountPooled(m.normalBulletHit!)));
        Assert.Equal(0, rig.Host.Do(() => ObjectPool.CountPooled(m.hitEnemyTxt!)));
        rig.Host.Step(4);
        Assert.Equal((3, 20, 5, 1, 1), rig.Host.Do(() => (ObjectPool.CountPooled(m.archerHit!), ObjectPool.CountPooled(m.hitEnemyTxt!),
            ObjectPool.CountPooled(m.buffHpVfx!), ObjectPool.CountPooled(m.freezeAreaFx!), ObjectPool.CountPooled(m.goldCollectTxt!))));
    }

    [Fact]
    public void A_gold_amount_rises_as_its_number_5_units_in_half_a_second_then_goes_back()
    {
        using var rig = new BattleRig();
        var m = Manager(rig);
        rig.Host.Do(() => EffectManager.ShowGoldCollectFx(new Vector2(2f, 3f), 12));
        // Taken while the text is still spawned. The reference is kept after it returns to the
        // pool, which is how its final position can be read.
        var text = rig.Host.Do(() => ObjectPool.GetSpawned(m.goldCollectTxt!, null, false)[0]);
        Assert.Equal("12", rig.Host.Do(() => text.GetComponent<TextRenderer>()!.text));
        rig.Host.StepSeconds(0.25f);
        // The text starts at height 3 and ends at 8. A steady rise would be at 5.5 by now; the
        // wide range also accepts an eased one.
        Assert.InRange(rig.Host.Do(() => text.transform.position.Y), 5f, 7.9f);
        rig.Host.StepSeconds(0.3f);
        Assert.False(rig.Host.Do(() => ObjectPool.IsSpawned(text)));
        Assert.Equal(8f, rig.Host.Do(() => text.transform.position.Y), 3);
    }
}
