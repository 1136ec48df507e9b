/*
 * Checks that recorded input and an equal seed reproduce a run exactly. Drive feeds made-up stick,
 * button, key and pointer input to a host whose source is an InputRecorder, which stores one
 * script entry per stepped frame. A second host with the same seed then takes its input from an
 * InputPlayer over that script. Walker turns input and random draws into one line of text per
 * frame, so comparing the two traces finds the first frame that differs.
 */
using System.Globalization;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using KeyInput = HordeSquad.Engine.Input.Input;

namespace HordeSquad.Engine.Tests.Input;

public sealed class InputReplayTests
{
    /// <summary>A unit that walks by the move stick and the keys, turns by the aim stick, fires on button 2 or the pointer and jumps on Space; its random spread comes from the run's seed.</summary>
    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// Must be set before the first Update; Spawn does so in the same host.Do that adds the
        /// component.
        /// </summary>
        public IControlSource? controls;
        public readonly List<string> trace = new();
        private Vector2 position;
        private int shots;

        protected override void Update()
        {
            var c = controls!;
            position += (c.Move + KeyInput.MoveStick) * 3f * Time.deltaTime;
            // A draw is made only on a press, so one missed or extra press shifts the later draws
            // and the traces part from there on.
            if (c.IsPressed(2) || KeyInput.GetMouseButtonDown(0)) shots += 1 + GameRandom.Range(0, 3);
            if (KeyInput.GetKeyDown(Key.Space)) position.Y += GameRandom.Range(0.5f, 1f);
            // The R format writes floats so that they read back exactly, which makes even a
            // last-bit difference visible, and the invariant culture keeps the text the same on
            // every machine.
            trace.Add(string.Create(CultureInfo.InvariantCulture,
                $"{Time.frameCount} {position.X:R} {position.Y:R} {c.Aim.X:R} {shots} {KeyInput.mousePosition.X:R} {KeyInput.GetMouseButton(0)}"));
        }
    }

    private static Walker Spawn(HeadlessHost host, IControlSource controls) =>
        host.Do(() =>
        {
            var w = new GameObject("Walker").AddComponent<Walker>();
            w.controls = controls;
            return w;
        });

    /// <summary>A driver deciding each frame from its own seed: stick turns, button taps, key holds and pointer clicks.</summary>
    private static void Drive(HeadlessHost host, InputRecorder recorder, int frames, int seed)
    {
        // Separate from the engine's random source: the replay has no driver, so draws taken from
        // the engine here would be missing there and change the walker's spread.
        var dice = new SeededRandom(seed);
        for (var f = 0; f < frames; f++)
        {
            // The sticks turn at frames 0, 17, 34 and so on, and hold their value in between.
            if (f % 17 == 0)
            {
                var angle = dice.Range(0f, MathF.Tau);
                recorder.SetMove(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * dice.Range(0.2f, 1f));
                recorder.SetAim(new Vector2(MathF.Sin(angle), -MathF.Cos(angle)));
            }
            if (dice.Range(0, 9) == 0) recorder.Press(2);
            // Press and release are separate draws, so D can stay held over many frames, unlike
            // Space and the pointer, which are let go in any frame that does not press them.
            if (dice.Range(0, 25) == 0) host.Input.Press(Key.D);
            if (dice.Range(0, 25) == 0) host.Input.Release(Key.D);
            if (dice.Range(0, 30) == 0) host.Input.Press(Key.Space);
            else host.Input.Release(Key.Space);
            if (dice.Range(0, 20) == 0) host.Input.PointerDown(new Vector2(dice.Range(0, 1080), dice.Range(0, 1920)));
            else host.Input.PointerUp();
            // Comes last, so that the input set in this round is the input this frame reads.
            host.Step();
        }
    }

    [Fact]
    public void A_recorded_run_replays_frame_for_frame()
    {
        const int Frames = 600;
        InputScript script;
        List<string> first;
        using (var host = new HeadlessHost(seed: 5))
        {
            var recorder = new InputRecorder(host.Input);
            host.Source = recorder;
            var walker = Spawn(host, recorder);
            Drive(host, recorder, Frames, seed: 11);
            (script, first) = (recorder.Script, walker.trace);
        }
        Assert.Equal(Frames, script.Count);
        // Guards the test itself: without a button press and a pointer click in the script, equal
        // traces would prove little.
        Assert.Contains(script.Frames, f => f.IsPressed(2));
        Assert.Contains(script.Frames, f => f.Device.PointerDown);

        using (var host = new HeadlessHost(seed: 5))
        {
            var player = new InputPlayer(script);
            host.Source = player;
            var walker = Spawn(host, player);
            host.Step(Frames);
            Assert.True(player.Finished);
            var second = walker.trace;
            Assert.Equal(first.Count, second.Count);
            var firstDifference = Enumerable.Range(0, first.Count).FirstOrDefault(i => first[i] != second[i], -1);
            // The message is built even when the check passes, so the conditions keep the index -1
            // away from the lists.
            Assert.True(firstDifference < 0, $"frame {firstDifference}: recorded \"{(firstDifference < 0 ? "" : first[firstDifference])}\", replayed \"{(firstDifference < 0 ? "" : second[firstDifference])}\"");
        }
    }

    [Fact]
    public void Presses_last_one_frame_sticks_hold_and_the_player_rests_past_the_end()
    {
        using var host = new HeadlessHost();
        var recorder = new InputRecorder(host.Input);
        host.Source = recorder;
        // The length of (3, 4) is 5, beyond the rim, so the stick reads (0.6, 0.8).
        recorder.SetMove(new Vector2(3f, 4f));
        // 0 and 31 are the ends of the valid range, as the buttons share one 32-bit value; 32 is
        // refused below.
        recorder.Press(0);
        recorder.Press(31);
        host.Step();
        Assert.Equal(new Vector2(0.6f, 0.8f), recorder.Move);
        Assert.True(recorder.IsPressed(0) && recorder.IsPressed(31) && !recorder.IsPressed(1));
        // With no new press the buttons clear after one frame, while the stick keeps its value
        // until it is set again.
        host.Step();
        Assert.Equal(0u, recorder.Buttons);
        Assert.Equal(new Vector2(0.6f, 0.8f), recorder.Move);
        Assert.Throws<ArgumentOutOfRangeException>(() => recorder.Press(32));

        var player = new InputPlayer(recorder.Script);
        // Held on the live device just before the player takes over, to show that the script's
        // state is what the game reads.
        host.Input.Press(Key.W);
        host.Source = player;
        host.Step(2);
        Assert.Equal(0u, player.Buttons);
        Assert.True(player.Finished && player.Position == 2);
        // One frame past the two recorded ones: the stick goes to zero instead of repeating the
        // last (0.6, 0.8).
        host.Step();
        Assert.Equal((Vector2.Zero, 0u, false), (player.Move, player.Buttons, host.Do(() => KeyInput.GetKey(Key.W))));
        Assert.Equal(-1, recorder.Script.FirstDifference(recorder.Script));
    }
}
