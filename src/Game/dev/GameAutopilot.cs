using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Sim;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Plays the whole game through its screens, as a player would: from a new profile through the first-run
/// tutorial (play, the three battle dialogs, the buff, the free ranged unit, the two free melee units, the
/// hand-led merge, play), then level after level. At each return home it claims the daily reward when it is
/// due, spins the lucky wheel when the spin is free, upgrades the first weapon's attack when the coins cover
/// it, buys units while it can afford them (at most <see cref="BuysPerVisit"/>), merges every pair and plays on; once the room
/// offers its shop and the coins cover a decor item, it buys the cheapest one (once a run); on the result screen it
/// takes the multiplier ad every second win and declines the revive. Inside a level the
/// <see cref="BattleAutopilot"/> steers. Every press goes through the handler a click reaches (a button's
/// press, the board's drag handlers) and is logged with its frame, so a run replays from its log and its
/// recorded sticks. Its choices follow only from the game's state and its seed.
/// </summary>
public sealed partial class GameAutopilot
{
    /// <summary>Frames it waits after a press before it looks again (screens animate in about 20).</summary>
    public const int SettleFrames = 12;

    /// <summary>Frames outside a battle without a press or a state change after which it calls itself stuck.</summary>
    public const int StuckFrames = 60 * 90;

    private readonly List<AutopilotAction> actions = new();
    private readonly IReadOnlyList<AutopilotAction>? script;
    private readonly BattleAutopilot battle;
    private int scriptAt;
    private int wait;
    private int idleFrames;
    private GameState lastState = GameState.None;
    private string? postponed;

    /// <summary>An autopilot that plays until the profile's next level is above <paramref name="levels"/>, its choices following from <paramref name="seed"/>.</summary>
    public GameAutopilot(int seed, int levels)
    {
        Seed = seed;
        Levels = Math.Max(1, levels);
        battle = new BattleAutopilot(seed);
    }

    /// <summary>A replaying autopilot: it thinks nothing and makes the presses of <paramref name="recorded"/> at their frames.</summary>
    public GameAutopilot(IReadOnlyList<AutopilotAction> recorded, int seed, int levels) : this(seed, levels)
    {
        script = recorded ?? throw new ArgumentNullException(nameof(recorded));
    }

    /// <summary>The seed its choices follow from.</summary>
    public int Seed { get; }

    /// <summary>Levels to win: it stops at home once the profile's next level is above this.</summary>
    public int Levels { get; }

    /// <summary>Every press made so far, in order.</summary>
    public IReadOnlyList<AutopilotAction> Actions => actions;

    /// <summary>True once the levels are won and the game is back home (nothing more is pressed).</summary>
    public bool Finished { get; private set; }

    /// <summary>True once nothing could be pressed for <see cref="StuckFrames"/> frames outside a battle; the log names where.</summary>
    public bool Stuck { get; private set; }

    /// <summary>Levels won and lost so far (results seen).</summary>
    public int Wins { get; private set; }

    /// <summary>Levels lost so far.</summary>
    public int Losses { get; private set; }

    /// <summary>Times the game came home ready for a round (after the start-up and after every result).</summary>
    public int HomeVisits { get; private set; }

    /// <summary>Raised once per return home, when home is up, idle and before anything is pressed there; the argument is the visit's number (1 after the start-up).</summary>
    public event Action<int>? ArrivedHome;

    /// <summary>
    /// Asked before each press it decides on, with the press's name, and again each frame while it answers false:
    /// false puts the press off (the window's autoplay takes a screenshot of the screen first). Not asked on a replay.
    /// </summary>
    public Func<string, bool>? BeforePress { get; set; }

    /// <summary>The tutorial steps seen, each once, in the order first seen.</summary>
    public IReadOnlyList<int> TutorialSteps => steps;

    private readonly List<int> steps = new();

    /// <summary>
    /// Looks at the game once, before a frame: makes at most one press, and returns the battle sticks and
    /// buttons for the frame (all zero outside play).
    /// </summary>
    public AutopilotInput Tick()
    {
        var frame = Time.frameCount;
        var state = GameStateManager.CurrentState;
        NoteStep();
        if (state != lastState)
        {
            lastState = state;
            idleFrames = 0;
            if (state == GameState.LoadGame) visit = null;
        }
        if (script is not null)
        {
            while (scriptAt < script.Count && script[scriptAt].Frame <= frame) Perform(script[scriptAt++].Name);
            return state == GameState.Play ? battle.Think() : default;
        }
        if (Finished) return default;
        if (state == GameState.Play && !TutorialDialogUp()) return battle.Think();
        if (postponed is { } put)
        {
            if (BeforePress?.Invoke(put) == false) return default;
            postponed = null;
            Perform(put);
            wait = SettleFrames;
            return default;
        }
        if (wait > 0)
        {
            wait--;
            return default;
        }
        // Nothing is pressed through the loading screen or a full-screen ad: a player waits for them to go.
        if (Loading() || (state != GameState.Play && AdShowing())) return default;
        if (Decide(state) is { } name)
        {
            if (BeforePress?.Invoke(name) == false)
            {
                // The decision's own marks (a visit's buys, the multiplier) stand: it is made again next frame.
                postponed = name;
                return default;
            }
            Perform(name);
            wait = SettleFrames;
            idleFrames = 0;
        }
        else if (state is not (GameState.Play or GameState.WaitComplete or GameState.WaitGameOver or GameState.LoadGame) && ++idleFrames == StuckFrames)
        {
            Stuck = true;
            Log.Error($"[GameAutopilot] nothing to press for {StuckFrames} frames in {state} (tutorial step {DataManager.UserData?.tutStep})");
        }
        return default;
    }

    // The steps as they change; a replay or a restart may see a step again, which is not noted twice.
    private void NoteStep()
    {
        if (DataManager.UserData is not { } user) return;
        var step = user.tutStep;
        if (steps.Count == 0 || steps[^1] != step)
            if (!steps.Contains(step)) steps.Add(step);
    }

    // Which press the screens call for now, or null for none.
    private string? Decide(GameState state) => state switch
    {
        GameState.Play => DecideTutorialDialog(),
        GameState.Complete or GameState.GameOver => DecideResult(state),
        GameState.Idle => DecideHome(),
        GameState.LuckySpin => DecideSpin(),
        GameState.InShop => DecideShop(),
        _ => null,
    };

    private static bool Loading() => UI.Screens.UILoadGame.instance?.anim is { IsAlive: true } a && a.Status != UIAnimStatus.IsHide;

    // A simulated full-screen ad covers every screen: a player waits for it to end.
    private static bool AdShowing() => EngineObject.FindObjectOfType<AdPlaceholder>() is { IsAlive: true };

    /// <summary>Makes the press named <paramref name="name"/> (one of the names in <see cref="Actions"/>) and logs it; false when that button is not there to press.</summary>
    public bool Perform(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var done = name switch
        {
            BoardMerge => DragFirstPair(),
            _ => (name.StartsWith("shop.", StringComparison.Ordinal) || name.StartsWith("room.", StringComparison.Ordinal) ? ResolveShop(name) : Resolve(name)) is { } button && Press(button),
        };
        if (done)
        {
            actions.Add(new AutopilotAction(Time.frameCount, name));
            Log.Info($"[GameAutopilot] {name}");
        }
        else if (script is not null) Log.Error($"[GameAutopilot] replay could not press {name}");
        return done;
    }

    private static bool Press(Button button)
    {
        if (!button.IsAlive || !button.gameObject.activeInHierarchy || !button.interactable) return false;
        button.Press();
        return true;
    }

    private static bool CanPress(Button? button) => button is { IsAlive: true, interactable: true } && button.gameObject.activeInHierarchy;

    private static bool Shown(UIAnimation? anim) => anim is { IsAlive: true } a && a.Status == UIAnimStatus.IsShow;

    private static bool Shown(Component? screen) => screen is { IsAlive: true } s && Shown(s.GetComponent<UIAnimation>());
}
