/*
 * Tests the clock behind timed buffs and the freeze button that follows it. The nested Buffs
 * fixture creates the manager and the controls, listens for the active, update and deactivate
 * messages, and stores their values with the frame number. Tests post a buff event through Start,
 * step the host, and then read the recorded sequence or the manager's own buff data. They cover a
 * full run, pause and restart, ending by idle, and missing or duplicate configuration.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle.Buffs;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Battle;

public sealed class BuffTimerTests
{
    /// <summary>A battle with the buff manager and the controls, recording each buff message's values as posted.</summary>
    private sealed class Buffs : IDisposable
    {
        public Buffs(BuffData[]? configured = null)
        {
            Rig.Host.Do(() =>
            {
                Manager = new GameObject(nameof(BuffManager)).AddComponent<BuffManager>();
                // The buff list is assigned before the first step below, so a test can supply its
                // own list before the manager has run a frame.
                Manager.buffes = configured ?? BuffManager.DefaultBuffs();
                Hub = BattleControlsLayout.Build();
                foreach (var id in new[] { EventID.OnBuffActive, EventID.OnBuffUpdate, EventID.OnBuffDeActive })
                {
                    var e = id;
                    EventDispatcher.Instance!.RegisterListener((int)e, p =>
                    {
                        var m = (MessageBuff)p!;
                        // The manager reuses one message object for a whole run, so process and
                        // elapsed are copied now; reading them later from the stored message would
                        // give the latest values for every entry.
                        Messages.Add((e, m.eventID, m.process, m.elapsed, Runtime.Current.Time.frameCount, m));
                    }, DispatcherType.Late);
                }
            });
            // One frame passes before any test acts, so the new components have started.
            Rig.Host.Step();
        }

        public MapRig Rig { get; } = new();

        public BuffManager Manager { get; private set; } = null!;

        public QV_InputManager Hub { get; private set; } = null!;

        public List<(EventID Kind, EventID Buff, float Process, float Elapsed, int Frame, MessageBuff Message)> Messages { get; } = new();

        public IEnumerable<(EventID Kind, EventID Buff, float Process, float Elapsed, int Frame, MessageBuff Message)> Of(EventID kind) => Messages.Where(m => m.Kind == kind);

        /// <summary>
        /// A buff is started as a button does it, by posting the event with its own id as payload.
        /// </summary>
        public void Start(EventID buff) => Rig.Post(buff, buff);

        public UIButtonBuff Freeze => Hub.buffFreezeBtn!;

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void A_ten_second_buff_reports_every_frame_from_zero_and_ends_on_the_frame_after_its_time_with_the_button_following()
    {
        using var buffs = new Buffs();
        var start = buffs.Rig.Host.Do(() => Runtime.Current.Time.frameCount);
        buffs.Start(EventID.OnBuffFreeze);
        var fills = new List<float>();
        var clickable = new List<bool>();
        // Ten seconds at 60 frames a second is about 600 frames; the cap of 700 ends the loop if
        // the end message never comes.
        for (var i = 0; i < 700 && !buffs.Of(EventID.OnBuffDeActive).Any(); i++)
        {
            buffs.Rig.Host.Step();
            // Fill and clickability are sampled after each step, so the last sample belongs to the
            // frame of the end message and the one before it to the last update.
            fills.Add(buffs.Rig.Host.Do(() => buffs.Freeze.processImage!.fillAmount));
            clickable.Add(buffs.Rig.Host.Do(() => buffs.Freeze.btn!.interactable));
        }

        Assert.Single(buffs.Of(EventID.OnBuffActive));
        var updates = buffs.Of(EventID.OnBuffUpdate).ToList();
        // 10 s x 60 frames gives 600 updates, with one frame either way allowed for rounding of
        // the summed frame times.
        Assert.InRange(updates.Count, 599, 601);
        Assert.All(updates, u => Assert.Equal(EventID.OnBuffFreeze, u.Buff));
        Assert.Equal(0f, updates[0].Process);
        // Progress never reports 1; completion is told by the deactivate message in the following
        // frame.
        Assert.True(updates[^1].Process < 1f);
        Assert.True(updates.Zip(updates.Skip(1)).All(p => p.Second.Process > p.First.Process), "progress must rise every frame");
        // One message object serves the whole run of the buff: a running buff makes no garbage.
        Assert.All(updates, u => Assert.Same(updates[0].Message, u.Message));
        var end = Assert.Single(buffs.Of(EventID.OnBuffDeActive));
        Assert.Equal(updates[^1].Frame + 1, end.Frame);
        Assert.InRange((end.Frame - start) / 60f, 10f, 10.05f);

        // While it ran the button was not clickable and its overlay shrank as 1 - progress; at the end it is ready again.
        Assert.Equal(1f - updates[^1].Process, fills[^2], 4);
        Assert.All(clickable.Take(clickable.Count - 1), Assert.False);
        Assert.True(clickable[^1]);
        Assert.Equal(0f, fills[^1]);
        Assert.False(buffs.Rig.Host.Do(() => buffs.Freeze.processObject!.activeSelf));
    }

    [Fact]
    public void A_paused_game_holds_the_clock_a_repost_restarts_from_zero_and_idle_ends_all_four()
    {
        using var buffs = new Buffs();
        buffs.Start(EventID.OnBuffShield);
        buffs.Rig.Host.StepSeconds(1f);
        var shield = buffs.Rig.Host.Do(() => buffs.Manager.DicBuffesByEventID[EventID.OnBuffShield]);
        var before = shield.elapsed;
        buffs.Rig.Host.Do(() => Time.timeScale = 0f);
        // The host keeps stepping for two seconds while scaled time stands still, so a clock on
        // real time would show up here.
        buffs.Rig.Host.StepSeconds(2f);
        Assert.Equal(before, shield.elapsed);
        Assert.True(buffs.Rig.Host.Do(() => buffs.Manager.IsActive(EventID.OnBuffShield)));
        buffs.Rig.Host.Do(() => Time.timeScale = 1f);

        buffs.Start(EventID.OnBuffShield);
        // Posting again while the buff runs announces it a second time and resets the same data
        // object, which is why the earlier shield reference can still be read.
        Assert.Equal(2, buffs.Of(EventID.OnBuffActive).Count());
        Assert.Equal(0f, shield.elapsed);
        buffs.Rig.Host.Step();
        // The first update after the restart reports 0 before any time is added, as in a fresh
        // run.
        Assert.Equal(0f, buffs.Of(EventID.OnBuffUpdate).Last().Elapsed);

        buffs.Messages.Clear();
        buffs.Rig.Host.Do(() => GameStateManager.Idle(null, false));
        // The shield alone was running, yet going idle sends an end message for each of the four
        // configured buffs, so listeners must accept an end without a start.
        Assert.Equal(4, buffs.Of(EventID.OnBuffDeActive).Count());
        Assert.Equal(4, buffs.Of(EventID.OnBuffDeActive).Select(m => m.Buff).Distinct().Count());
        Assert.False(buffs.Rig.Host.Do(() => buffs.Manager.IsActive(EventID.OnBuffShield)));
    }

    [Fact]
    public void A_buff_event_with_no_configured_buff_is_logged_and_the_button_that_posted_it_goes_on()
    {
        // The first shield entry keeps BuffData's default time and the second sets 3 s, so the 10
        // s read at the end shows which one was kept.
        using var buffs = new Buffs(new[] { new BuffData { eventOn = EventID.OnBuffShield }, new BuffData { eventOn = EventID.OnBuffShield, totalTime = 3f } });
        buffs.Rig.Host.Do(() => buffs.Manager.DoActive(EventID.OnBuffFreeze));
        Assert.Equal(1, buffs.Rig.Logs.Count("Cannot found buff 'OnBuffFreeze'", LogLevel.Error));
        Assert.Empty(buffs.Of(EventID.OnBuffActive));

        // The same event configured twice keeps the first entry and starts it once.
        Assert.Equal(1, buffs.Rig.Logs.Count("configured twice", LogLevel.Error));
        buffs.Start(EventID.OnBuffShield);
        Assert.Single(buffs.Of(EventID.OnBuffActive));
        Assert.Equal(10f, buffs.Rig.Host.Do(() => buffs.Manager.DicBuffesByEventID[EventID.OnBuffShield].totalTime));
    }
}
