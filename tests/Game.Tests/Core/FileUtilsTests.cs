/*
 * Checks the small helpers around file loading: shortening a URL, taking a name and an id out of a
 * path, and naming the current reachability. The text helpers are tested with one row per edge
 * case. The reachability tests swap the static probe that the file, ads and analytics code read,
 * and put the previous one back in a finally block so that a failed assertion cannot leave it
 * behind.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Analytics;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Core;

public class FileUtilsTests
{
    /// <summary>
    /// Fewer than three segments give an empty string. In the last row the query must be cut before
    /// splitting, or the slash inside it would add a segment and the key would show.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com/music/pack/song.mp3", "music/pack/song.mp3")]
    [InlineData("a/b/c/d", "b/c/d")]
    [InlineData("a/b/c", "a/b/c")]
    [InlineData("a/b", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("https://cdn.example.com/a/b.mp3?key=secret/x", "cdn.example.com/a/b.mp3")]
    public void HideUrl_keeps_the_last_three_segments(string? url, string expected) =>
        Assert.Equal(expected, FileExtend.HideUrl(url));

    /// <summary>
    /// The name is trimmed but the id is not: " padded " gives "padded" and "_padded_". In an id a
    /// run of other characters becomes one underscore, so " - " turns into "_". A last segment
    /// without a dot gives two empty strings.
    /// </summary>
    [Theory]
    [InlineData("https://x.com/tracks/Boss Fight - Round-2 final.mp3", "Boss Fight - Round-2 final", "Boss_Fight_Round_2_final")]
    [InlineData("Music/Calm.v2.ogg", "Calm", "Calm")]
    [InlineData("Music/noextension", "", "")]
    [InlineData("", "", "")]
    [InlineData("folder/ padded .wav", "padded", "_padded_")]
    public void Names_and_ids_come_from_the_last_segment_before_its_first_dot(string path, string name, string id)
    {
        Assert.Equal(name, FileUtils.GetNameByPath(path));
        Assert.Equal(id, FileUtils.GetIdByPath(path));
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, "Mobile")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "Wifi")]
    [InlineData(NetworkReachability.NotReachable, "Unknow")]
    public void NetworkType_names_the_reachability_and_remembers_it(NetworkReachability reach, string expected)
    {
        var previous = FileExtend.reachability;
        FileExtend.reachability = () => reach;
        try
        {
            // Must come before the check of network, because reading this property is what stores
            // the value there.
            Assert.Equal(expected, FileExtend.NetworkType);
            Assert.Equal(reach, FileExtend.network);
        }
        finally
        {
            FileExtend.reachability = previous;
        }
    }

    [Fact]
    public void A_failing_reachability_read_counts_as_offline_for_every_reader_and_is_logged_under_its_tag()
    {
        var previous = FileExtend.reachability;
        FileExtend.reachability = () => throw new InvalidOperationException("probe down");
        using var log = new LogCapture();
        try
        {
            // Each of the three reads meets the failing probe, turns the exception into its
            // offline answer and logs a warning under its own tag.
            Assert.Equal("Unknow", FileExtend.NetworkType);
            Assert.False(AdsManager.IsConnected);
            Assert.False(FirebaseManager.IsConnected);
            var warnings = log.Lines(LogLevel.Warning);
            Assert.Contains("[FileHelper] reachability check failed: probe down", warnings);
            Assert.Contains("[AdsManager] reachability check failed: probe down", warnings);
            Assert.Contains("[Firebase] reachability check failed: probe down", warnings);
        }
        finally
        {
            FileExtend.reachability = previous;
        }
    }
}
