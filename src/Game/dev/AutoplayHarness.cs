using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Runs the <see cref="GameAutopilot"/> on a headless host from the first start: boots the game on the host's
/// data folder as a player's start does, keeps the event bus's log, and records every frame's input (or plays
/// a recorded script back), the autopilot pressing before each frame. The host's platform services are the caller's.
/// </summary>
public sealed class AutoplayHarness : IDisposable
{
    private readonly InputFrame live = new();
    private bool booted;

    /// <summary>False for a run that keeps neither its input nor the event log (a measurement of the game alone); true by default.</summary>
    public bool Recording { get; init; } = true;

    /// <summary>A harness for <paramref name="pilot"/> on <paramref name="host"/>; nothing runs until <see cref="Boot"/>.</summary>
    public AutoplayHarness(HeadlessHost host, GameAutopilot pilot)
    {
        Host = host ?? throw new ArgumentNullException(nameof(host));
        Pilot = pilot ?? throw new ArgumentNullException(nameof(pilot));
    }

    /// <summary>The host the game runs on.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The autopilot pressing.</summary>
    public GameAutopilot Pilot { get; }

    /// <summary>Every bus post since <see cref="Boot"/>: frame, event and payload digest.</summary>
    public EventLog Events { get; } = new();

    /// <summary>The recorder of the run's input, unless it replays.</summary>
    public InputRecorder? Recorder { get; private set; }

    /// <summary>The player of a replayed run's input, or null.</summary>
    public InputPlayer? Player { get; private set; }

    /// <summary>Boots the game and starts recording its input (or, with <paramref name="replay"/>, playing that back).</summary>
    public void Boot(InputScript? replay = null)
    {
        if (booted) return;
        booted = true;
        IControlSource controls;
        if (!Recording && replay is null) controls = live;
        else if (replay is null)
        {
            Recorder = new InputRecorder(Host.Input);
            (Host.Source, controls) = (Recorder, Recorder);
        }
        else
        {
            Player = new InputPlayer(replay);
            (Host.Source, controls) = (Player, Player);
        }
        GameBoot.Start(Host.Runtime);
        Host.Do(() =>
        {
            if (Recording && EventDispatcher.Instance is { } bus) bus.Tap = Events;
            QV_InputManager.Controls = controls;
        });
    }

    /// <summary>
    /// Runs frames, the autopilot looking before each, until it has finished or is stuck, <paramref name="stop"/>
    /// holds (checked inside the engine before each frame), the game quit, or <paramref name="maxFrames"/> ran; true when it finished.
    /// </summary>
    public bool Run(int maxFrames, Func<bool>? stop = null)
    {
        Boot();
        for (var i = 0; i < maxFrames && !Host.Runtime.HasQuit; i++)
        {
            var halt = false;
            Host.Do(() =>
            {
                if (stop?.Invoke() == true)
                {
                    halt = true;
                    return;
                }
                var input = Pilot.Tick();
                (live.Move, live.Aim, live.Buttons) = (input.Move, input.Aim, input.Buttons);
                if (Recorder is null) return;
                Recorder.SetMove(input.Move);
                Recorder.SetAim(input.Aim);
                for (var b = 0; b < 32; b++)
                    if ((input.Buttons & (1u << b)) != 0) Recorder.Press(b);
            });
            if (halt || Pilot.Finished || Pilot.Stuck) break;
            Host.Step();
        }
        return Pilot.Finished;
    }

    /// <summary>Stops the log and hands the host its own input back.</summary>
    public void Dispose()
    {
        if (!Host.Runtime.IsDisposed && !Host.Runtime.HasQuit)
            Host.Do(() =>
            {
                if (EventDispatcher.Instance is { } bus && ReferenceEquals(bus.Tap, Events)) bus.Tap = null;
                QV_InputManager.Controls = null;
            });
        Host.Source = Host.Input;
    }
}
