/*
 * Checks how teleport pads count the bodies standing on them, and what follows for the events, the
 * teleport button and the squad's jump. The nested fixture builds a room with pads and a control
 * hub, and replaces the jump itself with a list that collects target pads. The tests move bodies
 * through the rig, step the host so that contacts are processed, and then read recorded events,
 * button state, occupants and jumps. Map objects are mostly reached through Rig.Host.Do, so a
 * change has to be followed by a step before its contact effects are asserted.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Battle.Teleport;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Tests.Battle;

public sealed class TeleportPointTests
{
    private sealed class Pads : IDisposable
    {
        public Pads(int count = 3)
        {
            // Recording starts before the map exists, so events raised while it is being set up
            // would be counted too.
            Rig.Record(EventID.OnEnterTeleportPoint, EventID.OnMoveOutTeleportPoint);
            Rig.Host.Do(() =>
            {
                Map = MapBuilder.Build(TestMaps.Room(pads: count));
                Map.ConfigMap();
                Hub = BattleControlsLayout.Build();
                // With the seam pointing at Jumps.Add, a teleport request leaves its target pad in
                // the list instead of moving anyone. Property initialisers run before the
                // constructor body, so Jumps already exists here.
                BattleSeams.StartTeleport = Jumps.Add;
            });
            Rig.Host.Step(2);
        }

        public MapRig Rig { get; } = new();

        public MapManager Map { get; private set; } = null!;

        public QV_InputManager Hub { get; private set; } = null!;

        public List<TeleportPoint> Jumps { get; } = new();

        /// <summary>
        /// Reads the pad's live position rather than repeating the map's numbers; in the test room
        /// pad i is laid out at x = -6 + 6i, y = -4.
        /// </summary>
        public Vector2 PadAt(int i) => Rig.Host.Do(() => { var p = Map.teleportPoints[i].Tf.position; return new Vector2(p.X, p.Y); });

        public bool ButtonShown => Rig.Host.Do(() => Hub.teleportBtn!.gameObject.activeSelf);

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void Five_bodies_on_a_pad_keep_the_button_until_the_last_one_leaves_and_each_change_posts_once()
    {
        using var pads = new Pads();
        // The bodies start near (8, -8), well away from pad 0 at (-6, -4), so the later move is a
        // real entry. The 0.1 offsets keep them from starting on one spot.
        var bodies = Enumerable.Range(0, 5).Select(i => pads.Rig.Body(new Vector2(8f, -8f + i * 0.1f), "body " + i)).ToList();
        pads.Rig.Host.Step(2);
        // All five arrive in the same step, yet one enter event is expected: the event marks the
        // pad going from empty to occupied, not each body.
        pads.Rig.Host.Do(() => bodies.ForEach(b => b.transform.position = new Vector3(pads.PadAt(0), 0f)));
        pads.Rig.Host.Step(2);
        Assert.Equal(1, pads.Rig.Count(EventID.OnEnterTeleportPoint));
        Assert.Same(pads.Map.teleportPoints[0], pads.Rig.Payloads(EventID.OnEnterTeleportPoint).Single());
        Assert.True(pads.ButtonShown);

        // Four of the five leave, so the occupant count drops to 1. The pad is still occupied,
        // hence no move-out event and a visible button.
        foreach (var b in bodies.Take(4)) pads.Rig.MoveTo(b, new Vector2(8f, -8f));
        Assert.True(pads.ButtonShown);
        Assert.Equal(0, pads.Rig.Count(EventID.OnMoveOutTeleportPoint));
        Assert.Equal(1, pads.Rig.Host.Do(() => pads.Map.teleportPoints[0].Occupants));

        pads.Rig.MoveTo(bodies[4], new Vector2(8f, -8f));
        Assert.False(pads.ButtonShown);
        Assert.Equal(1, pads.Rig.Count(EventID.OnMoveOutTeleportPoint));
        Assert.False(pads.Rig.Host.Do(() => pads.Map.teleportPoints[0].haspassenger));
    }

    [Fact]
    public void An_exit_without_an_entry_posts_nothing_and_a_disabled_pad_lets_its_passengers_go()
    {
        using var pads = new Pads();
        // The exit arrives at a pad with no occupants. It must neither post a move-out event nor
        // push the count below zero, which would spoil the single enter event expected further
        // down.
        pads.Rig.Host.Do(() => pads.Map.teleportPoints[1].OnTriggerExit2D(null!));
        Assert.Equal(0, pads.Rig.Count(EventID.OnMoveOutTeleportPoint));

        var a = pads.Rig.Body(pads.PadAt(1));
        var b = pads.Rig.Body(pads.PadAt(1));
        pads.Rig.Host.Step(2);
        Assert.Equal(1, pads.Rig.Count(EventID.OnEnterTeleportPoint));
        // The teleport routine switches the pad's collider off with the squad on it: every contact ends.
        pads.Rig.Host.Do(() => pads.Map.teleportPoints[1].SetActive(false));
        // Both bodies lose contact because of the pad, not by walking off. The count must still
        // reach 0, with one move-out event for the two of them.
        pads.Rig.Host.Step(2);
        Assert.Equal(1, pads.Rig.Count(EventID.OnMoveOutTeleportPoint));
        Assert.Equal(0, pads.Rig.Host.Do(() => pads.Map.teleportPoints[1].Occupants));
        Assert.NotNull(a);
        Assert.NotNull(b);
    }

    [Fact]
    public void Using_the_pads_is_ignored_without_a_passenger_and_with_one_sends_the_squad_to_the_next_pad()
    {
        using var pads = new Pads();
        // The event is posted directly, bypassing the button, so it is the handler's own passenger
        // check that has to stop the jump and the log line.
        pads.Rig.Post(EventID.OnUseTeleportPoint);
        Assert.Empty(pads.Jumps);
        Assert.Equal(0, pads.Rig.Logs.Count("User TeleportPoint"));

        pads.Rig.Body(pads.PadAt(0));
        pads.Rig.Host.Step(2);
        // This time the request goes through the hub's click handler, which covers the path from
        // button to jump. The passenger stands on pad 0, so the target is pad 1.
        pads.Rig.Host.Do(() => pads.Hub.OnBtnTeleportClicked());
        Assert.Equal(1, pads.Rig.Logs.Count("User TeleportPoint no 0", LogLevel.Info));
        Assert.Same(pads.Map.teleportPoints[1], Assert.Single(pads.Jumps));
    }

    [Fact]
    public void A_map_with_one_pad_sends_the_squad_onto_the_pad_it_stands_on()
    {
        // With a single pad, the one after index 0 is index 0 again; the jump is still requested
        // and no error is logged.
        using var pads = new Pads(count: 1);
        pads.Rig.Body(pads.PadAt(0));
        pads.Rig.Host.Step(2);
        pads.Rig.Post(EventID.OnUseTeleportPoint);
        Assert.Same(pads.Map.teleportPoints[0], Assert.Single(pads.Jumps));
        Assert.Empty(pads.Rig.Logs.Lines(LogLevel.Error));
    }
}
