/*
 * Checks the random number sources behind the IRandom interface and the static GameRandom facade
 * over them. SeededRandom must replay the same sequence from a seed or a saved State, and its
 * ranges must keep to their bounds. ScriptedRandom feeds chosen fractions, which lets the tests
 * hit the exact ends of a range. The last test runs a HeadlessHost to show that a whole game run
 * depends on its seed alone. GameRandom is shared static state, so Dispose resets it after each
 * test.
 */
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tests.Platform;

public sealed class RandomTests : IDisposable
{
    public void Dispose() => GameRandom.Reset(GameRandom.DefaultSeed);

    /// <summary>
    /// Mixes the int, float and unit draws in one fixed order, so two lists match only if every
    /// kind of draw uses up the sequence in the same way.
    /// </summary>
    private static List<double> Draw(IRandom random) => new()
    {
        random.Range(0, 1000), random.Range(-3f, 3f), random.Value, random.Next(), random.NextDouble(),
        random.Range(int.MinValue, int.MaxValue), random.Range(0, 7),
    };

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_other_seeds_do_not()
    {
        var first = new SeededRandom(1234);
        var second = new SeededRandom(1234);
        var a = Enumerable.Range(0, 50).Select(_ => Draw(first)).ToList();
        var b = Enumerable.Range(0, 50).Select(_ => Draw(second)).ToList();
        Assert.Equal(a, b);
        // Guards against a generator that repeats itself, which would pass the equality check
        // above.
        Assert.NotEqual(a[0], a[1]);

        // Neighbouring seeds must not give neighbouring (or equal) first draws.
        var firstDraws = Enumerable.Range(0, 8).Select(seed => new SeededRandom(seed).Range(0, 1_000_000)).ToList();
        Assert.Equal(firstDraws.Count, firstDraws.Distinct().Count());
    }

    [Fact]
    public void Reset_and_saved_state_replay_the_sequence()
    {
        var random = new SeededRandom(99);
        var first = Draw(random);
        // State is taken between the two draws, so putting it back must replay the second list and
        // not the first.
        var state = random.State;
        var second = Draw(random);

        random.Reset(99);
        Assert.Equal(first, Draw(random));
        random.State = state;
        Assert.Equal(second, Draw(random));
        Assert.Equal(99, random.Seed);
    }

    [Fact]
    public void The_sequence_is_pinned_so_saved_replays_stay_valid()
    {
        // Worked out with a separate implementation of the same generator. If this changes, every recorded
        // seed in tests and replays means something else: change it on purpose only.
        var random = new SeededRandom(42);
        var values = Enumerable.Range(0, 6).Select(_ => random.Range(0, 1000)).ToArray();
        Assert.Equal(Pinned, values);
    }

    private static readonly int[] Pinned = { 154, 757, 908, 560, 946, 291 };

    /// <summary>
    /// The first bound is included and the second is not, in either direction: (-5, 5) gives -5 to
    /// 4 and (10, 0) gives 1 to 10. Equal bounds give that one value. The limits are longs because
    /// high - low for the widest row is 4294967294, which overflows an int.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(-5, 5)]
    [InlineData(3, 3)]
    [InlineData(10, 0)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Int_range_stays_in_bounds_and_reaches_every_value_of_small_ranges(int min, int max)
    {
        (long low, long high) = min == max ? ((long)min, (long)min) : min < max ? ((long)min, max - 1L) : (max + 1L, (long)min);
        // The scripted fractions are the bottom, the middle and the largest double below 1, where
        // rounding could push a result past the end.
        foreach (var random in new IRandom[] { new SeededRandom(7), new ScriptedRandom(0.0, 0.5, Math.BitDecrement(1.0)) })
        {
            var seen = new HashSet<long>();
            for (var i = 0; i < 5000; i++)
            {
                long value = random.Range(min, max);
                Assert.InRange(value, low, high);
                seen.Add(value);
            }
            // Only small ranges are checked for full coverage; 5000 draws cannot reach every value
            // of the widest ones. The seed is fixed, so the outcome does not vary between runs.
            if (random is SeededRandom && high - low < 16) Assert.Equal(high - low + 1, seen.Count);
            if (random is ScriptedRandom) Assert.Contains(high, seen); // the top fraction lands on the last value, not past it
        }
    }

    /// <summary>
    /// The widest row matters because max - min is 6.8e38, more than a float can hold, so working
    /// out the span in float would give infinity.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(5f, -5f)]
    [InlineData(1f, 1f)]
    [InlineData(-3.4e38f, 3.4e38f)]
    public void Float_range_includes_both_ends_and_swaps_reversed_bounds(float min, float max)
    {
        var (low, high) = min <= max ? (min, max) : (max, min);
        var random = new SeededRandom(3);
        for (var i = 0; i < 5000; i++) Assert.InRange(random.Range(min, max), low, high);
        var ends = new ScriptedRandom(0.0, Math.BitDecrement(1.0));
        // Fraction 0 lands on the lower bound even when the arguments are reversed: (5, -5) gives
        // -5.
        Assert.Equal(low, ends.Range(min, max));
        // Just below 1 the result may round to the upper bound or stop short of it, so only the
        // interval is checked.
        Assert.InRange(ends.Range(min, max), low, high);
    }

    [Fact]
    public void Unit_values_stay_in_their_intervals()
    {
        var random = new SeededRandom(5);
        for (var i = 0; i < 10000; i++)
        {
            Assert.InRange(random.Value, 0f, 1f);
            var d = random.NextDouble();
            // NextDouble never reaches 1, while Value above may. Next likewise stops one short of
            // int.MaxValue.
            Assert.True(d is >= 0.0 and < 1.0, d.ToString());
            Assert.InRange(random.Next(), 0, int.MaxValue - 1);
        }
    }

    [Fact]
    public void GameRandom_reset_replays_the_seeded_sequence()
    {
        GameRandom.Reset(2024);
        var fromFacade = new[] { GameRandom.Range(0, 100), GameRandom.Range(0, 100), GameRandom.Range(0, 100) };
        var direct = new SeededRandom(2024);
        // The facade must hand on each draw unchanged, with none used up in between.
        Assert.Equal(new[] { direct.Range(0, 100), direct.Range(0, 100), direct.Range(0, 100) }, fromFacade);

        GameRandom.Install(new ScriptedRandom(0.75));
        // 0.75 of 10 is 7.5, which is cut down to 7.
        Assert.Equal(7, GameRandom.Range(0, 10));
        Assert.Equal(0.75f, GameRandom.Value);
    }

    private sealed class Roller : HordeSquad.Engine.Core.Behaviour
    {
        public readonly List<int> rolls = new();

        /// <summary>
        /// One draw per Update, so the list records how far the shared sequence has moved on each
        /// frame.
        /// </summary>
        protected override void Update() => rolls.Add(GameRandom.Range(0, 1_000_000));
    }

    private static List<int> Run(int seed)
    {
        // Constructing the host seeds GameRandom, so it has to come before the roller exists. The
        // list returned below is plain memory and stays readable after the host is disposed.
        using var host = new HordeSquad.Engine.Hosting.HeadlessHost(seed: seed);
        var roller = host.Do(() => new HordeSquad.Engine.Core.GameObject("Roller").AddComponent<Roller>());
        host.Step(20);
        return roller.rolls;
    }

    [Fact]
    public void A_headless_host_starts_the_game_random_from_its_seed_so_the_same_seed_gives_the_same_run()
    {
        GameRandom.Reset(99); // whatever an earlier run left behind must not leak into the next one

        var first = Run(7);
        // This extra draw moves the shared sequence on between runs, so the second run matches
        // only if the host seeds it again.
        GameRandom.Range(0, 10);
        var again = Run(7);
        var other = Run(8);

        Assert.Equal(20, first.Count);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        var direct = new SeededRandom(7);
        // The first roll must be the seed's very first draw, so anything in host start-up or
        // stepping that draws from GameRandom would break this.
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => direct.Range(0, 1_000_000)), first);
    }
}
