/*
 * Tests how clip libraries are written to JSON and read back, and how damaged input is handled.
 * LoadJson returns the number of clips it kept and skips what it cannot read with a warning
 * instead of throwing, down to single keys and events. The tests therefore check both the clips
 * that survive and the warnings in the captured log.
 */
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Tests.Platform;

namespace HordeSquad.Engine.Tests.Animation;

public sealed class RigClipLibraryTests
{
    [Fact]
    public void Json_round_trip_keeps_clips_keys_sprites_and_events()
    {
        var lib = RigFixture.Clips();
        // Adds an event with every payload field filled in, so that a field lost on the way shows
        // up in the comparison.
        lib.Find("shoot")!.Event(0.2f, "shell", 2, 0.5f, "brass");
        var json = lib.ToJson();

        var back = new RigClipLibrary("back");
        Assert.Equal(lib.Count, back.LoadJson(json, "round trip"));

        Assert.Equal(lib.Names, back.Names);
        foreach (var name in lib.Names)
        {
            RigClip a = lib.Find(name)!, b = back.Find(name)!;
            Assert.Equal(a.Duration, b.Duration);
            Assert.Equal(a.Tracks.Select(t => t.Part), b.Tracks.Select(t => t.Part));
            for (var i = 0; i < a.Tracks.Count; i++)
            {
                // Goes through every channel, including those without a curve. Null on both sides
                // is equal, so a curve that exists on one side only fails.
                foreach (var ch in Enum.GetValues<RigChannel>())
                    Assert.Equal(a.Tracks[i].Curve(ch)?.Keys.ToArray(), b.Tracks[i].Curve(ch)?.Keys.ToArray());
                Assert.Equal(a.Tracks[i].Attachments, b.Tracks[i].Attachments);
            }
            Assert.Equal(a.Events.Select(e => (e.Name, e.Time, e.Int, e.Float, e.String)),
                b.Events.Select(e => (e.Name, e.Time, e.Int, e.Float, e.String)));
        }
    }

    /// <summary>
    /// The warning counts follow the bad pieces. In the last row these are a key without a value, a
    /// key with a text as its time, an unknown curve kind, a sprite given as a number, a part that
    /// is no object, an event without a time and one without a name: seven, while the clip itself
    /// is kept.
    /// </summary>
    public static TheoryData<string, int, int> BadInputs => new()
    {
        // text, clips kept, warnings at least
        { "not json", 0, 1 },
        { "", 0, 1 },
        { "[]", 0, 1 },
        { "{\"clips\": 5}", 0, 1 },
        { "{\"clips\": [3, {\"length\": 1}, {\"name\": \"a\"}, {\"name\": \"b\", \"length\": -1}]}", 0, 4 },
        { "{\"clips\": [{\"name\": \"ok\", \"length\": 1}, {\"name\": \"x\"}]}", 1, 1 },
        {
            "{\"clips\": [{\"name\": \"k\", \"length\": 1, \"parts\": {\"arm_front\": {\"angle\": [[0, 1], [1], [\"a\", 2], [0.5, 3, \"bouncy\"], [1, 2, \"stepped\"]], \"sprite\": [[0, 3]]}, \"head\": 7}, \"events\": [{\"time\": 1}, {\"name\": \"e\"}, {\"name\": \"ok\", \"time\": 0.5}]}]}",
            1, 7
        },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Bad_json_is_skipped_piece_by_piece_with_warnings(string json, int kept, int warnings)
    {
        using var log = new LogCapture();
        var lib = new RigClipLibrary("bad");

        Assert.Equal(kept, lib.LoadJson(json, "test.json"));

        Assert.Equal(kept, lib.Count);
        // A lower bound, so the loader may report one bad piece with more than one warning.
        Assert.True(log.Sink.Entries.Count(e => e.Level == LogLevel.Warning) >= warnings);
    }

    [Fact]
    public void Good_keys_next_to_bad_ones_survive()
    {
        using var log = new LogCapture();
        var lib = new RigClipLibrary("mixed");
        // Takes the last row of BadInputs, so new rows must go in before it.
        lib.LoadJson((string)BadInputs.Last()[0], "test.json");

        var clip = lib.Find("k")!;
        // Three of the five keys are dropped; the first and last remain in order, and the last
        // keeps its stepped kind.
        Assert.Equal(new[] { new RigKey(0f, 1f), new RigKey(1f, 2f, RigCurveKind.Stepped) },
            clip.FindTrack("arm_front")!.Curve(RigChannel.Angle)!.Keys);
        Assert.Equal("ok", Assert.Single(clip.Events).Name);
    }

    [Fact]
    public void Events_past_the_end_are_kept_at_the_end()
    {
        // Times are clamped to the clip, 3 to 0.5 and -1 to 0, and the events end up sorted by
        // time although the late one was added first.
        var clip = new RigClip("c", 0.5f).Event(3f, "late").Event(-1f, "early");
        Assert.Equal(new[] { ("early", 0f), ("late", 0.5f) }, clip.Events.Select(e => (e.Name, e.Time)));
    }
}
