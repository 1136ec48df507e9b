using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Game.Battle.Controls;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Lets the <see cref="GameAutopilot"/> play the desktop game (the autoplay start): each frame it looks at the
/// screens and presses, and its battle sticks go to the input hub as its control source. Once the levels are
/// won, or it is stuck, it asks the host to close.
/// </summary>
public sealed class AutoplayDriver : Behaviour
{
    private readonly InputFrame frame = new();
    private bool quitAsked;

    /// <summary>The autopilot playing; set before the first frame.</summary>
    public GameAutopilot? Pilot { get; set; }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Pilot is null || quitAsked) return;
        var input = Pilot.Tick();
        frame.Move = input.Move;
        frame.Aim = input.Aim;
        frame.Buttons = input.Buttons;
        QV_InputManager.Controls = frame;
        if (!Pilot.Finished && !Pilot.Stuck) return;
        quitAsked = true;
        Log.Info($"[AutoplayDriver] {(Pilot.Finished ? "done" : "stuck")}: {Pilot.Wins} won, {Pilot.Losses} lost, {Pilot.HomeVisits} returns home; closing");
        Application.Quit();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(QV_InputManager.Controls, frame)) QV_InputManager.Controls = null;
    }
}
