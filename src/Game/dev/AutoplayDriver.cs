using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Lets the <see cref="GameAutopilot"/> play the desktop game (the autoplay start): each frame it looks at the
/// screens and presses, and its battle sticks go to the input hub as its control source. With a
/// <see cref="ShotsFolder"/> it saves a picture of every screen it passes: the frame before the first press of
/// each kind, and each battle once it has run <see cref="BattleShotFrames"/> frames. Once the levels are won,
/// or it is stuck, it asks the host to close.
/// </summary>
public sealed class AutoplayDriver : Behaviour
{
    /// <summary>Frames into a battle's play at which its picture is taken.</summary>
    public const int BattleShotFrames = 600;

    private readonly InputFrame frame = new();
    private readonly HashSet<string> shot = new();
    private bool quitAsked;
    private int shots, playFrames, battles, holdFrames;

    /// <summary>Frames a press waits after its screen's picture was asked for.</summary>
    public const int ShotHoldFrames = 4;

    /// <summary>The last autoplay's closing line (how it ended, results, level, coins, units), for the host to print; null before one ended.</summary>
    public static string? Summary { get; private set; }

    /// <summary>The autopilot playing; set before the first frame.</summary>
    public GameAutopilot? Pilot { get; set; }

    /// <summary>Folder the screen pictures go to, or null for none.</summary>
    public string? ShotsFolder { get; set; }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Pilot is null || quitAsked) return;
        if (ShotsFolder is not null && Pilot.BeforePress is null) Pilot.BeforePress = ShootFirst;
        var input = Pilot.Tick();
        frame.Move = input.Move;
        frame.Aim = input.Aim;
        frame.Buttons = input.Buttons;
        QV_InputManager.Controls = frame;
        ShootBattle();
        if (!Pilot.Finished && !Pilot.Stuck) return;
        quitAsked = true;
        Summary = $"{(Pilot.Finished ? "done" : "stuck")}: {Pilot.Wins} won, {Pilot.Losses} lost, {Pilot.HomeVisits} returns home, next level {DataManager.UserData?.level}, "
            + $"coins {DataManager.UserData?.coin}, units {DataManager.TeamFormationAsset?.allUnits.Count}, {Pilot.Actions.Count} presses";
        Log.Info("[AutoplayDriver] " + Summary);
        Application.Quit();
    }

    // The first press of each kind waits a few frames: the picture asked for now is read back from a later
    // frame, which must still show the screen untouched.
    private bool ShootFirst(string press)
    {
        if (shot.Add(press))
        {
            Shoot(press);
            holdFrames = ShotHoldFrames;
        }
        return holdFrames-- <= 0;
    }

    private void ShootBattle()
    {
        // Battle pictures only when a folder for them was asked for.
        if (ShotsFolder is null) return;
        if (GameStateManager.CurrentState != GameState.Play)
        {
            if (playFrames > 0) battles++;
            playFrames = 0;
            return;
        }
        if (++playFrames == BattleShotFrames) Shoot("battle-" + (battles + 1).ToString(CultureInfo.InvariantCulture));
    }

    private void Shoot(string name)
    {
        var file = Path.Combine(ShotsFolder!, $"{++shots:000}-{name}.png");
        FrameCapture.CaptureToPng(file, ok => { if (!ok) Log.Warning($"[AutoplayDriver] could not save {file}"); });
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(QV_InputManager.Controls, frame)) QV_InputManager.Controls = null;
    }
}
