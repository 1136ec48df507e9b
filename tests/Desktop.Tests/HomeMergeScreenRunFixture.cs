using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Save;
using HordeSquad.Game.Data;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The real game booted to home on a saved profile past the tutorial (one Pistol on tile 0, ten tiles
/// open, today's daily reward claimed), then the home screen's squad button clicked: the frame shows
/// the merge screen over the board.
/// </summary>
public sealed class HomeMergeScreenRunFixture : WindowRunFixture
{
    /// <summary>The frame before which the squad button is clicked: home stands by then.</summary>
    public const int ClickFrame = GameRunFixture.HomeFrames;

    /// <summary>Frames of the run: the click, the home screen's fade out and the merge screen's fade in.</summary>
    public const int RunFrames = ClickFrame + 120;

    public HomeMergeScreenRunFixture() : base(RunFrames, new Dictionary<string, string>(), Prepare, "--click", SquadButton() + "@" + ClickFrame) { }

    /// <summary>
    /// The squad button's centre in window pixels: it stands at (0, -770) from the centre of the
    /// 1080 x 1920 canvas, which the window shows at half size.
    /// </summary>
    private static string SquadButton() => "270,865";

    private static void Prepare(string folder)
    {
        Directory.CreateDirectory(folder);
        var data = new GameData { user = new UserData { tutStep = Game.Dev.StraightToBattle.TutorialDoneStep, coin = 50, currTeamSlot = 10, totalTimePlay = 60 } };
        // The child runs on the real clock: today's reward is claimed, so its pop-up stays shut.
        data.user.LastTimeDayReward = DateTime.Now;
        data.units = new List<UnitDatum> { new() { id = "saved_0", wpType = WpType.Pistol, tier = 1, atkType = AttackType.Range, formationIndex = 0, inForation = true } };
        using var file = File.Create(Path.Combine(folder, DataManager.SaveName + ".gd"));
        NrbfWriter.Write(file, data);
    }
}
