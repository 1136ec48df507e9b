using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Analytics;
using HordeSquad.Game.UI;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>
/// Every file the game reads or writes in its data folder, with something other than a plain file of a sane
/// size standing at its name: a session still starts, saves its settings and profile, records its reports
/// and quits, and what stood there is refused unopened and kept aside.
/// </summary>
public sealed class DataFolderHazardTests
{
    public enum Hazard
    {
        Pipe,
        Folder,
        DeviceLink,
        HugeFile,
    }

    /// <summary>The data-folder files of a session; the temporary ones are a killed write's leftovers.</summary>
    public static readonly string[] FileNames =
    {
        "settings.json", "settings.json.tmp", "settings.json.bak",
        "GameData.gd", "GameData.gd.tmp", "GameData.gd.bak",
        "remote_config.json", "analytics.jsonl", "attribution.jsonl",
        UIManager.screenshotFileName, DataFolderLock.FileName,
    };

    // The ones the session reads (or appends to): the rest are only written whole, through a temporary file.
    private static readonly string[] ReadNames =
    {
        "settings.json", "GameData.gd", "GameData.gd.bak", "remote_config.json", "analytics.jsonl", "attribution.jsonl",
        UIManager.screenshotFileName, DataFolderLock.FileName,
    };

    public static TheoryData<string, Hazard> Cases()
    {
        var data = new TheoryData<string, Hazard>();
        foreach (var name in FileNames)
            foreach (var hazard in Enum.GetValues<Hazard>())
                data.Add(name, hazard);
        return data;
    }

    [Fact]
    public async Task A_plain_session_writes_every_one_of_the_files_that_are_not_temporary()
    {
        using var rig = new StartupRig();
        await Session(rig);
        // Not the remote values (the developer's file) nor the screenshot (the player takes one).
        foreach (var name in FileNames.Where(n => !n.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal) && n != "remote_config.json" && n != UIManager.screenshotFileName))
            Assert.True(File.Exists(rig.Folder.File(name)), name + " was not written by the session");
        Assert.Empty(rig.Log.AtLeast(LogLevel.Error));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Something_other_than_a_plain_file_is_refused_unopened_and_kept_aside(string name, Hazard hazard)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var rig = new StartupRig();
        var path = rig.Folder.File(name);
        Make(path, hazard);

        await Session(rig);

        // Whatever stands at the name now is a plain file the game wrote, or nothing.
        Assert.True(!DataFile.Exists(path) || FileCheck.KindOf(path) is null, $"{name} is still not a plain file");
        if (hazard == Hazard.HugeFile && !ReadNames.Contains(name))
        {
            // A plain file the game only writes is not opened for reading: a killed write's leftover is cleared,
            // an old settings backup replaced by the new one.
            Assert.False(File.Exists(path) && new FileInfo(path).Length > 1024 * 1024, name + " is still huge");
            return;
        }
        Assert.True(DataFile.Exists(path + ".corrupt-1"), $"{name} was not kept aside; the folder holds {string.Join(", ", rig.Folder.Files())}");
        Assert.Contains(rig.Log.AtLeast(LogLevel.Error), e => e.Message.Contains(name, StringComparison.Ordinal));
    }

    private static void Make(string path, Hazard hazard)
    {
        switch (hazard)
        {
            case Hazard.Pipe:
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case Hazard.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Hazard.DeviceLink:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Hazard.HugeFile:
                // Sparse: 300 MB on paper, next to nothing on disk.
                using (var f = new FileStream(path, FileMode.CreateNew)) f.SetLength(300L * 1024 * 1024);
                break;
        }
    }

    // Start-up to home with the settings kept in the data folder, then a settings save, a profile save and a
    // report to each service log. Off the test thread with a guard: a blocked open must fail the test, not hang it.
    private static async Task Session(StartupRig rig)
    {
        await Task.Run(() =>
        {
            // As the desktop game does before anything else.
            using var held = DataFolderLock.TryAcquire(rig.Folder.Path, out var busy);
            Assert.True(held is not null, "the data folder's lock was not taken: " + busy);
            Settings.Install(new JsonSettingsStore(rig.Folder.File(GameServices.SettingsFileName)));
            rig.Boot();
            rig.Host.Until("start-up did not reach home", () => rig.LineOf("loadGameIn: ") >= 0 && StartupRig.Loaded(SceneNames.Idle), 900);
            rig.Host.Do(() =>
            {
                // Twice each, so the second write keeps the first as its backup.
                for (var i = 1; i <= 2; i++)
                {
                    Settings.SetInt("probe", i);
                    Assert.True(Settings.Save(), "the settings were not saved");
                    DataManager.Save(false);
                }
                FirebaseManager.LogEvent("probe");
                AttributionSink.LogEvent("probe");
            });
            // A saved screenshot is read back off the main thread (a player only asks for one once taken): wait for the answer.
            var answered = !DataFile.Exists(rig.Folder.File(UIManager.screenshotFileName));
            if (!answered) rig.Host.Do(() => UIManager.GetScreenShot(_ => answered = true));
            for (var i = 0; i < 1000 && !answered; i++)
            {
                rig.Host.Step();
                Thread.Sleep(2);
            }
            Assert.True(answered, "the screenshot was never read back");
            rig.Host.Step(5);
        }).WaitAsync(TimeSpan.FromSeconds(60));
    }
}
