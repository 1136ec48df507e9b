/*
 * Checks the geometry behind spread shots and bomb rings. Directions and ring points are turned
 * into degrees with one helper and compared with evenly spaced angles. The fan is deterministic
 * and is compared exactly within rounding, whereas the ring starts at a random angle and is
 * therefore drawn many times and measured relative to its first point.
 */
using System.Numerics;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Projectiles;

namespace HordeSquad.Game.Tests.Battle;

public class WeaponHelperTests
{
    private static float Deg(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    /// <summary>
    /// Neighbours lie angle / (n - 1) apart, starting at -angle / 2. For 4 shots over 40 degrees
    /// the step is 13.33, giving -20, -6.67, 6.67 and 20.
    /// </summary>
    [Theory]
    [InlineData(3, 90f, new[] { -45f, 0f, 45f })]
    [InlineData(5, 60f, new[] { -30f, -15f, 0f, 15f, 30f })]
    [InlineData(4, 40f, new[] { -20f, -20f / 3f, 20f / 3f, 20f })]
    public void A_fan_spreads_evenly_and_symmetrically_around_the_main_direction(int n, float angle, float[] degrees)
    {
        // The input has length 3, yet the results must have length 1, so a fan normalises its
        // directions.
        var dirs = WeaponHelper.GetClusterDirections(new Vector2(3f, 0f), n, angle);
        Assert.Equal(degrees.Length, dirs.Count);
        for (var i = 0; i < n; i++)
        {
            Assert.Equal(degrees[i], Deg(dirs[i]), 3);
            Assert.Equal(1f, dirs[i].Length(), 4);
        }
    }

    [Fact]
    public void A_fan_of_one_is_the_main_direction_unchanged()
    {
        Assert.Equal(new[] { new Vector2(2f, 0f) }, WeaponHelper.GetClusterDirections(new Vector2(2f, 0f), 1, 90f));
        // A zero vector has no direction to turn, so the fan must return zeros rather than NaN
        // from normalising it.
        Assert.Equal(new[] { Vector2.Zero, Vector2.Zero }, WeaponHelper.GetClusterDirections(Vector2.Zero, 2, 90f));
    }

    [Fact]
    public void A_ring_of_three_lies_120_degrees_apart_at_its_distance_from_a_start_in_minus_120_to_minus_1()
    {
        var starts = new HashSet<int>();
        // Forty draws from 120 possible whole degrees make more than 10 different starts
        // practically certain, while a fixed start would give one.
        for (var draw = 0; draw < 40; draw++)
        {
            var centre = new Vector2(4f, -2f);
            var ring = WeaponHelper.GetBombDesAround(centre, 3, 5f);
            Assert.Equal(3, ring.Count);
            var first = Deg(ring[0] - centre);
            Assert.InRange(first, -120.001f, -0.999f);
            starts.Add((int)MathF.Round(first));
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(5f, Vector2.Distance(centre, ring[i]), 3);
                // The angle from the first point, folded into [-180, 180).
                var off = Deg(ring[i] - centre) - first - 120f * i;
                // In C# the remainder keeps the sign of the dividend, hence the extra + 360. With
                // a start of -30, the third point lies at 210, which Deg reports as -150; off is
                // then -150 + 30 - 240 = -360 and folds to 0.
                off = ((off + 180f) % 360f + 360f) % 360f - 180f;
                Assert.Equal(0f, off, 2);
            }
        }
        Assert.True(starts.Count > 10);
    }

    [Fact]
    public void A_ring_of_none_is_empty_instead_of_dividing_by_zero() =>
        Assert.Empty(WeaponHelper.GetBombDesAround(Vector2.Zero, 0, 5f));
}
