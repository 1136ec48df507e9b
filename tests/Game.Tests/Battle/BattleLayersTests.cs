/*
 * Checks the battle layer rules by experiment. A pair of overlapping trigger circles is built for
 * each unordered pair of layers, default layer 0 included, the headless world is stepped, and the
 * enter callbacks counted on each pair are compared with BattleLayers.Pairs. A layer name and the
 * empty collision mask of the bounds layer are checked last.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle;

namespace HordeSquad.Game.Tests.Battle;

public sealed class BattleLayersTests
{
    private sealed class EnterCounter : Behaviour, ITriggerEnter2D
    {
        public int Enters;

        public void OnTriggerEnter2D(Collider2D other) => Enters++;
    }

    [Fact]
    public void Only_the_listed_pairs_of_battle_layers_report_contacts_and_the_bounds_layer_meets_nothing()
    {
        using var rig = new MapRig();
        var layers = BattleLayers.All.Select(l => l.Layer).Prepend(0).ToArray();
        var cases = new List<(int A, int B, EnterCounter Counter)>();
        rig.Host.Do(() =>
        {
            var k = 0;
            // Keeping b >= a builds each unordered pair once, a layer with itself included: three
            // layers would give 3 + 2 + 1 = 6 cases.
            foreach (var a in layers)
                foreach (var b in layers.Where(b => b >= a))
                {
                    // Each pair far from every other, both sides triggers, so only the matrix decides.
                    var at = new Vector3(k++ * 10f, 0f, 0f);
                    var first = new GameObject($"{a}") { layer = a };
                    first.transform.position = at;
                    first.AddComponent<CircleCollider2D>().isTrigger = true;
                    var second = new GameObject($"{b}") { layer = b };
                    second.transform.position = at;
                    second.AddComponent<CircleCollider2D>().isTrigger = true;
                    // The counter sits on the first object alone, so one meeting counts as one
                    // enter, not two.
                    cases.Add((a, b, first.AddComponent<EnterCounter>()));
                }
        });
        rig.Host.Step(3);

        var battle = BattleLayers.All.Select(l => l.Layer).ToHashSet();
        foreach (var (a, b, counter) in cases)
        {
            // A case holds its lower layer number first while Pairs may list either order, so both
            // are looked up.
            var listed = BattleLayers.Pairs.Contains((a, b)) || BattleLayers.Pairs.Contains((b, a));
            // Untouched pairs of the default layer still meet; every other pair with a battle layer only when listed.
            var expected = listed || (!battle.Contains(a) && !battle.Contains(b));
            Assert.True(expected == (counter.Enters == 1), $"{LayerMask.LayerToName(a)}-{LayerMask.LayerToName(b)}: {counter.Enters} enters");
        }
        Assert.Equal("Wall", LayerMask.LayerToName(BattleLayers.Wall));
        Assert.Equal(0, rig.Host.Do(() => Physics2D.GetLayerCollisionMask(BattleLayers.Bounds)));
    }
}
