using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Input;
using HordeSquad.Game.Battle.Controls;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Lets the <see cref="BattleAutopilot"/> steer a desktop battle (the developer start, for screenshots): each
/// frame its sticks and presses go into one <see cref="InputFrame"/> handed to the input hub as its control
/// source. Outside play the autopilot gives nothing, so the hub falls back to the keyboard and pointer.
/// </summary>
public sealed class AutopilotSteering : Behaviour
{
    private readonly InputFrame frame = new();
    private BattleAutopilot? pilot;

    /// <summary>The seed the autopilot's choices follow from.</summary>
    public int seed;

    /// <summary>The autopilot steering, once the first frame ran.</summary>
    public BattleAutopilot? Pilot => pilot;

    /// <inheritdoc />
    protected override void Update()
    {
        LeaveTheResult();
        if (pilot is null)
        {
            pilot = new BattleAutopilot(seed);
            Log.Info($"[AutopilotSteering] steering with seed {seed}");
        }
        var input = pilot.Think();
        frame.Move = input.Move;
        frame.Aim = input.Aim;
        // A press lasts one frame: this frame's buttons replace the last ones.
        frame.Buttons = input.Buttons;
        QV_InputManager.Controls = frame;
    }

    // Once the level has ended, the way home a player would take: next after a win, no thanks and then
    // back after a loss. A developer start thus comes home after its battle.
    private static void LeaveTheResult()
    {
        if (Data.GameUIManager.GameOverScreen is not { IsShown: true } result) return;
        foreach (var button in new[] { result.nextButton, result.noThanksButton, result.backButton2 })
        {
            if (button == null || !button.gameObject.activeInHierarchy || !button.interactable) continue;
            if (button.transform.localScale.X < 0.99f) continue;
            button.Press();
            return;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(QV_InputManager.Controls, frame)) QV_InputManager.Controls = null;
    }
}
