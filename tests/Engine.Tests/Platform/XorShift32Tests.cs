/*
 * Pins the exact output of the random generator and the ranges of the values derived from it. The
 * pinned test starts a stream in one of four ways and compares its first three numbers; the other
 * test draws from one seed and then replays it from a copy.
 */
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tests.Platform;

public sealed class XorShift32Tests
{
    // Every procedural sprite and sound is painted from these streams: a changed number here
    // changes pixels and samples that players and screenshots already know.
    public static TheoryData<string, uint, uint, uint> PinnedStarts => new()
    {
        { "name marble", 0xD62B2697u, 0xEDCA628Bu, 0x92F11A86u },
        { "seed 7", 0xB7297C31u, 0x8D4D1CA6u, 0xF5E0B28Au },
        { "state 0", 0x510C4619u, 0xE02E553Eu, 0x7BB98F3Au },
        { "seed that mixes to 0", 0x40AEC71Fu, 0x91E00C19u, 0x9C0FE128u },
    };

    /// <summary>
    /// A plain xorshift step turns state 0 into 0 for ever, so the two zero cases must still yield
    /// their nonzero pinned numbers.
    /// </summary>
    private static XorShift32 Start(string start) => start switch
    {
        "name marble" => XorShift32.ForName("marble"),
        "seed 7" => XorShift32.FromSeed(7),
        "state 0" => new XorShift32(0),
        "seed that mixes to 0" => XorShift32.FromSeed(1952021129),
        _ => throw new ArgumentOutOfRangeException(nameof(start)),
    };

    [Theory]
    [MemberData(nameof(PinnedStarts))]
    public void Each_start_gives_its_pinned_sequence(string start, uint first, uint second, uint third)
    {
        var random = Start(start);
        Assert.Equal(new[] { first, second, third }, new[] { random.NextUInt(), random.NextUInt(), random.NextUInt() });
    }

    [Fact]
    public void Derived_values_stay_in_their_intervals_and_a_copy_replays_the_stream()
    {
        var random = XorShift32.FromSeed(42);
        // Taken before any draw. It has to be a value copy: the loop advances random alone, and
        // copy must still give the seed's first number.
        var copy = random;
        for (var i = 0; i < 10_000; i++)
        {
            // 0.99999994f is the largest float below 1, so this inclusive check means "less than
            // 1".
            Assert.InRange(random.NextFloat(), 0f, 0.99999994f);
            Assert.InRange(random.NextSigned(), -1f, 0.99999994f);
            Assert.InRange(random.Range(3f, 5f), 3f, 5f);
            Assert.InRange(random.Next(6), 0, 5);
        }
        // A bound of 1 or less leaves only 0, negative bounds included; nothing is thrown.
        Assert.Equal(0, random.Next(1));
        Assert.Equal(0, random.Next(-4));
        Assert.Equal(XorShift32.FromSeed(42).NextUInt(), copy.NextUInt());
    }
}
