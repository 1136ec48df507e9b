namespace HordeSquad.Desktop.Tests;

/// <summary>The real game booted to home and left standing for 240 frames.</summary>
public sealed class HomeScreenRunFixture : WindowRunFixture
{
    /// <summary>Frames of the run: the start-up and the home screen's fade are done by then.</summary>
    public const int HomeFrames = 240;

    public HomeScreenRunFixture() : base(HomeFrames, new Dictionary<string, string>()) { }
}

/// <summary>The developer start into level 1 with the autopilot, which wins it and presses next: the frame shows home again.</summary>
public sealed class HomeAfterBattleRunFixture : WindowRunFixture
{
    /// <summary>Frames of the run: the level is won within about 25 s, the result and the way home take about 8 s more.</summary>
    public const int RunFrames = 2400;

    public HomeAfterBattleRunFixture() : base(RunFrames, new Dictionary<string, string>(), "--battle", "1", "--seed", "1") { }
}

/// <summary>The result screen's developer scene: a won level 1 with 120 coins, 4 s in.</summary>
public sealed class ResultScreenRunFixture : WindowRunFixture
{
    public ResultScreenRunFixture() : base(240, new Dictionary<string, string>(), "--scene", Game.Dev.ResultScreenScene.Name) { }
}

/// <summary>The settings pop-up in ja-JP before (20 frames) and after (90 frames) its previous-language arrow is pressed.</summary>
public sealed class SettingsRunFixture : IDisposable
{
    public SettingsRunFixture()
    {
        Before = new SettingsRun(20);
        After = new SettingsRun(90);
    }

    public SettingsRun Before { get; }

    public SettingsRun After { get; }

    public void Dispose()
    {
        Before.Dispose();
        After.Dispose();
    }
}

/// <summary>One run of the settings scene in ja-JP.</summary>
public sealed class SettingsRun : WindowRunFixture
{
    public SettingsRun(int frames)
        : base(frames, new Dictionary<string, string> { ["LANGUAGE"] = "ja_JP.UTF-8" }, "--scene", Game.Dev.SettingsScene.Name) { }
}
