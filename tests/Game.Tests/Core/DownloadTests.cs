/*
 * Checks FileExtend.DODownload against the rig's own server: what lands in the data folder, what
 * the callback reports, and what is logged. Each test opens a DownloadRig, which bundles server,
 * log and folder, starts the download as a routine and, unless the answer comes at once, steps
 * until it has ended. Gated responses send their body in chunks that the test releases, which is
 * how stalls, slow transfers and overlaps are produced. FileExtend keeps its current request and
 * progress event in static members, which some tests use directly.
 */
using System.Text;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Core;

public class DownloadTests
{
    /// <summary>
    /// The byte cast wraps at 256: with seed 7, index 8 gives 255 and index 9 gives 30. Different
    /// seeds give different content, so mixed-up bodies would show.
    /// </summary>
    private static byte[] Body(int size, byte seed = 7) => Enumerable.Range(0, size).Select(i => (byte)(i * 31 + seed)).ToArray();

    [Fact]
    public void A_served_file_lands_in_the_data_folder_and_its_query_never_reaches_the_log()
    {
        using var rig = new DownloadRig();
        var body = Body(200_000);
        rig.Server.Serve("/tracks/song.mp3", body);
        var report = new Report<string>();
        var url = rig.Server.Url("/tracks/song.mp3") + "?token=SECRET";

        rig.Start(FileExtend.DODownload(report.On, "song.mp3", url, 30));
        rig.Until("report.Done", () => report.Done);

        var path = rig.Folder.File("song.mp3");
        Assert.Equal((path, FileStatus.Success), report.Single);
        Assert.Equal(body, File.ReadAllBytes(path));
        // The address without its query is what both log lines must contain.
        var shown = rig.Server.Url("/tracks/song.mp3");
        Assert.Equal(1, rig.Log.Count("[FileHelper] DODownloadFile->url: " + shown));
        Assert.Equal(1, rig.Log.Count("Successfully downloaded and saved to " + path + "\n" + " url: " + shown));
        Assert.DoesNotContain(rig.Log.Lines(), l => l.Contains("SECRET", StringComparison.Ordinal));
        // Exactly one file, so no partial or temporary file stays beside it.
        Assert.Equal([path], Directory.GetFiles(rig.Folder.Path));
    }

    [Fact]
    public void A_file_already_there_is_reported_at_once_without_a_request()
    {
        using var rig = new DownloadRig();
        File.WriteAllText(rig.Folder.File("cached.bin"), "old");
        var report = new Report<string>();

        rig.Start(FileExtend.DODownload(report.On, "cached.bin", rig.Server.Url("/cached.bin"), 10));

        // Checked straight after Start, with no step in between: the routine reports before it
        // first waits.
        Assert.Equal((rig.Folder.File("cached.bin"), FileStatus.Success), report.Single);
        Assert.Equal(0, rig.Server.Hits("/cached.bin"));
    }

    [Fact]
    public void A_download_that_stops_progressing_times_out_and_leaves_no_file()
    {
        using var rig = new DownloadRig();
        // The first chunk is free and the gate is never released, so progress ends after 1000
        // bytes and the one-second limit runs out.
        rig.Server.Gated("/stall", Body(50_000), chunk: 1000, free: 1);
        var report = new Report<string>();

        rig.Start(FileExtend.DODownload(report.On, "stall.bin", rig.Server.Url("/stall"), 1));
        rig.Until("report.Done", () => report.Done);

        // A time-out reports an empty path, while a failure reports null.
        Assert.Equal((string.Empty, FileStatus.TimeOut), report.Single);
        Assert.Equal(1, rig.Log.Count("[FileHelper] DODownloadFile -> TimeOut: " + rig.Folder.File("stall.bin")));
        Assert.Empty(Directory.GetFiles(rig.Folder.Path));
    }

    [Fact]
    public void A_time_out_without_a_callback_ends_quietly()
    {
        using var rig = new DownloadRig();
        rig.Server.Gated("/stall", Body(50_000), chunk: 1000, free: 1);
        var routine = rig.Start(FileExtend.DODownload(null, "stall.bin", rig.Server.Url("/stall"), 1));
        rig.Until("routine.isDone", () => routine.isDone);
        Assert.Equal(1, rig.Log.Count("[FileHelper] DODownloadFile -> TimeOut: "));
        // The shared request is cleared even when there is no callback to tell.
        Assert.Null(FileExtend.request);
    }

    [Fact]
    public void A_slow_download_that_keeps_progressing_never_times_out()
    {
        using var rig = new DownloadRig();
        const int chunks = 10;
        var body = Body(chunks * 500);
        var gate = rig.Server.Gated("/drip", body, chunk: 500, free: 1);
        var report = new Report<string>();
        var progress = new List<float>();
        void OnProgress(float p) => progress.Add(p);
        // The event is static, so the handler is removed in finally, whatever the outcome.
        FileExtend.OnProcessChanged += OnProgress;
        try
        {
            rig.Start(FileExtend.DODownload(report.On, "drip.bin", rig.Server.Url("/drip"), 1));
            var request = FileExtend.request!;
            Assert.True(DownloadRig.Eventually(() => request.downloadedBytes > 0));
            // One chunk is free and this loop releases the other nine; each arrival must restart
            // the limit, as the nine waits together far exceed one second.
            for (var i = 1; i < chunks; i++)
            {
                // Just under the one-second limit of game time without progress, then one more chunk.
                rig.Step(40);
                Assert.False(report.Done, $"reported early at chunk {i}: {(report.Done ? report.Calls[0].Status : default)}");
                // Read before the release, so the wait below cannot miss the new bytes.
                var seen = request.downloadedBytes;
                gate.Release();
                Assert.True(DownloadRig.Eventually(() => request.downloadedBytes > seen));
            }
            rig.Until("report.Done", () => report.Done);
        }
        finally
        {
            FileExtend.OnProcessChanged -= OnProgress;
        }

        Assert.Equal((rig.Folder.File("drip.bin"), FileStatus.Success), report.Single);
        Assert.Equal(body, File.ReadAllBytes(rig.Folder.File("drip.bin")));
        Assert.True(progress.Count > chunks);
        // Progress never goes back. Ten chunks must give at least nine distinct values, which
        // leaves room for two being seen as one.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.True(progress.Distinct().Count() >= chunks - 1);
    }

    [Fact]
    public void A_missing_page_fails_and_writes_nothing()
    {
        using var rig = new DownloadRig();
        var report = new Report<string>();
        rig.Start(FileExtend.DODownload(report.On, "page.bin", rig.Server.Url("/nothing-here"), 10));
        rig.Until("report.Done", () => report.Done);

        Assert.Equal((null, FileStatus.Fail), report.Single);
        Assert.Equal(1, rig.Log.Count("[FileHelper] DODownloadFile -> request error: HTTP/1.1 404 Not Found " + rig.Server.Url("/nothing-here")));
        Assert.Empty(Directory.GetFiles(rig.Folder.Path));
    }

    [Fact]
    public void AbortDownload_stops_the_tagged_routine_and_aborts_its_request_for_good()
    {
        using var rig = new DownloadRig();
        var gate = rig.Server.Gated("/slow", Body(10_000), chunk: 1000, free: 1);
        var report = new Report<string>();
        // The tag is what lets AbortDownload stop the routine itself; the test with an untagged
        // routine shows the difference.
        var routine = rig.Start(FileExtend.DODownload(report.On, "slow.bin", rig.Server.Url("/slow"), 30), "DODownload");
        // Kept here so the aborted request can still be inspected afterwards.
        var request = FileExtend.request!;
        rig.Step(5);

        rig.Host.Do(FileExtend.AbortDownload);
        // Enough releases for the whole body, so a request still alive would finish and leave a
        // file.
        gate.Release(100);
        rig.Step(30);

        Assert.True(routine.isDone);
        // The routine was stopped before it could reach its callback.
        Assert.False(report.Done);
        Assert.True(request.isDone);
        Assert.Equal("Request aborted", request.error);
        Assert.Equal(1, rig.Log.Count("[FileHelper] AbortDownload"));
        Assert.Empty(Directory.GetFiles(rig.Folder.Path));
    }

    [Fact]
    public void An_aborted_request_of_an_untagged_routine_is_reported_as_a_failure()
    {
        using var rig = new DownloadRig();
        rig.Server.Gated("/slow", Body(10_000), chunk: 1000, free: 1);
        var report = new Report<string>();
        rig.Start(FileExtend.DODownload(report.On, "slow.bin", rig.Server.Url("/slow"), 30));
        rig.Step(5);
        rig.Host.Do(FileExtend.AbortDownload);
        // Only the request was aborted; the routine runs on, sees the error and reports it.
        rig.Until("report.Done", () => report.Done);
        Assert.Equal((null, FileStatus.Fail), report.Single);
        Assert.Equal(1, rig.Log.Count("request error: Request aborted"));
    }

    [Fact]
    public void Two_overlapping_downloads_each_report_their_own_end()
    {
        using var rig = new DownloadRig();
        var slowBody = Body(4000, 1);
        var fastBody = Body(3000, 2);
        var gate = rig.Server.Gated("/a", slowBody, chunk: 1000, free: 1);
        rig.Server.Serve("/b", fastBody);
        var (a, b) = (new Report<string>(), new Report<string>());

        rig.Start(FileExtend.DODownload(a.On, "a.bin", rig.Server.Url("/a"), 30));
        // Starts while the first download is held at its gate. With only one static request slot,
        // each routine has to follow its own request to report the right end.
        rig.Start(FileExtend.DODownload(b.On, "b.bin", rig.Server.Url("/b"), 30));
        rig.Until("b.Done", () => b.Done);
        // Extra steps give a wrong early report for the first download the chance to appear.
        rig.Step(10);

        Assert.Equal((rig.Folder.File("b.bin"), FileStatus.Success), b.Single);
        Assert.False(a.Done);
        Assert.False(File.Exists(rig.Folder.File("a.bin")));

        gate.Release(10);
        rig.Until("a.Done", () => a.Done);
        Assert.Equal((rig.Folder.File("a.bin"), FileStatus.Success), a.Single);
        Assert.Equal(slowBody, File.ReadAllBytes(rig.Folder.File("a.bin")));
        Assert.Equal(fastBody, File.ReadAllBytes(rig.Folder.File("b.bin")));
    }

    /// <summary>
    /// Directory parts, an absolute path and an empty name are refused at once, before the server
    /// is asked, so no step is needed.
    /// </summary>
    [Theory]
    [InlineData("../escape.bin")]
    [InlineData("sub/dir.bin")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_name_that_could_leave_the_data_folder_fails_without_a_request(string name)
    {
        using var rig = new DownloadRig();
        rig.Server.Serve("/x", Encoding.ASCII.GetBytes("x"));
        var report = new Report<string>();
        rig.Start(FileExtend.DODownload(report.On, name, rig.Server.Url("/x"), 10));
        Assert.Equal((null, FileStatus.Fail), report.Single);
        Assert.Equal(0, rig.Server.Hits("/x"));
    }

    [Fact]
    public void An_empty_address_fails_with_its_log_line()
    {
        using var rig = new DownloadRig();
        var report = new Report<string>();
        // Also refused within Start; the callback still runs once, with a null path.
        rig.Start(FileExtend.DODownload(report.On, "a.bin", "", 10));
        Assert.Equal((null, FileStatus.Fail), report.Single);
        Assert.Equal(1, rig.Log.Count("[FileHelper] DODownloadFile: url is Null or empty", Engine.Diagnostics.LogLevel.Error));
    }
}
