/*
 * Checks the texts that name spawned units and the keys derived from them for hiding health. The
 * name store is tested alone first, then through a spawner whose level is restarted, and last on a
 * single enemy whose id changes. Several checks compare references and not just text, since a name
 * is meant to be made once and reused.
 */
using System.Numerics;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Battle.Enemies;

public class SpawnNameTests
{
    [Theory]
    [InlineData("minion_", 0, 0, "minion_0")]
    [InlineData("minion_", 3, 2, "minion_2")]
    [InlineData("minion_", 3, 3, "minion_3")] // past what was made ahead: made on first use
    [InlineData("minion_", 0, 1234, "minion_1234")]
    [InlineData("boss_", 2, 1, "boss_1")]
    public void A_name_and_its_hide_key_read_the_prefix_and_the_number(string prefix, int reserved, int n, string expected)
    {
        var names = new SpawnNames(prefix);
        // Reserving 3 covers numbers 0 to 2; asking for 3 or 1234 must still give a correct name.
        names.Reserve(reserved);
        Assert.Equal(expected, names.Id(n));
        Assert.Equal(expected + "_hide_hp", names.HideKey(n));
        // Asked again, the same text comes back rather than a new one.
        Assert.Same(names.Id(n), names.Id(n));
    }

    [Fact]
    public void Spawned_minions_are_named_by_the_count_before_them_and_a_restarted_level_counts_from_zero_with_the_same_texts()
    {
        using var rig = new EnemyRig();
        // One minion planned, so the later ones are named past the plan.
        var m = rig.Spawner(EnemyRig.Level(1, 1, Array.Empty<int>()));
        rig.Host.Do(() => m.StartGame(true));
        // All three spawn in one host call with no step between them, so the spawner's frame work
        // cannot take a number in between.
        var first = rig.Host.Do(() => Enumerable.Range(0, 3).Select(i => m.SpawnUnit(new Vector2(12f, i), 1)!).ToList());
        Assert.Equal(new[] { "minion_0", "minion_1", "minion_2" }, first.Select(e => e.UnitID));
        Assert.Equal(first.Select(e => e.UnitID + "_hide_hp"), first.Select(e => e.HideHpKey));
        var firstIds = first.Select(e => e.UnitID).ToList();

        rig.Host.Do(() => m.OnWaitGameComple());
        rig.Host.Do(() => m.StartGame(true));
        var again = rig.Host.Do(() => m.SpawnUnit(new Vector2(12f, 0f), 1)!);
        Assert.Equal("minion_0", again.UnitID);
        // The same object as before the restart, so the stored names outlive the level while the
        // count goes back to zero.
        Assert.Same(firstIds[0], again.UnitID);
        Assert.Equal(1, m.spawnUnitCount);
    }

    [Fact]
    public void A_hide_key_that_does_not_fit_the_id_is_made_again()
    {
        using var rig = new EnemyRig();
        var e = rig.Enemy(Vector2.Zero, id: "minion_7");
        Assert.Equal("minion_7_hide_hp", e.HideHpKey);
        // The key passed belongs to minion_7, so it is rejected and rebuilt from the new id.
        rig.Host.Do(() => e.NameAs("minion_8", "minion_7_hide_hp"));
        Assert.Equal("minion_8", e.UnitID);
        Assert.Equal("minion_8_hide_hp", e.HideHpKey);
        // Setting the id alone must renew the key too, or it would still carry the old name.
        rig.Host.Do(() => e.UnitID = "dev_zombie");
        Assert.Equal("dev_zombie_hide_hp", e.HideHpKey);
    }
}
