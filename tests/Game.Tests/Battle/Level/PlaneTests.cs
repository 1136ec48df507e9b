/*
 * Checks the plane that collects the squad after a win, and the keys that force a win or a loss.
 * Each test builds a rig already in Play, starts a flight by a win request or a direct call, steps
 * the host by set times, then reads the plane's place, its visibility and the recorded pick-up
 * events. Recording has to begin before the flight reaches the squad, or the event is missed.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Game.Battle.Level;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Battle.Level;

public sealed class PlaneTests
{
    private static Vector2 At(LevelRig rig) => rig.Host.Do(() => new Vector2(rig.Level.plane!.Tf.position.X, rig.Level.plane.Tf.position.Y));

    /// <summary>
    /// Visibility is read from the skeleton's own object rather than the plane's, so a hidden plane
    /// can still be asked where it stands.
    /// </summary>
    private static bool Shown(LevelRig rig) => rig.Host.Do(() => rig.Level.plane!.skeletonAnimation!.gameObject.activeSelf);

    [Fact]
    public void The_plane_comes_up_to_the_leader_picks_the_squad_up_at_two_seconds_and_is_gone_at_six()
    {
        using var rig = new LevelRig().Playing();
        rig.Host.Step(2);
        rig.Map.Record(EventID.OnPlanePickTeam);
        Assert.False(Shown(rig));
        var leader = rig.Host.Do(() =>
        {
            LevelManager.RequestWin();
            var p = rig.Level.teamManager!.units[0].transform.position;
            return new Vector2(p.X, p.Y);
        });
        // No step has run since the win request, so the plane has to be placed and shown within
        // that call itself.
        Assert.Equal(leader.Y - PlaneController.ArriveFrom, At(rig).Y, 3);
        Assert.True(Shown(rig));
        // 1.95 s and then 0.1 s more bracket the two-second mark: no event at 1.95, exactly one by
        // 2.05.
        rig.Host.StepSeconds(1.95f);
        Assert.Equal(0, rig.Map.Count(EventID.OnPlanePickTeam));
        rig.Host.StepSeconds(0.1f);
        Assert.Equal(1, rig.Map.Count(EventID.OnPlanePickTeam));
        Assert.True(Vector2.Distance(leader, At(rig)) < 0.01f);
        Assert.True(rig.Host.Do(() => rig.Level.teamManager!.units.All(u => !u.gameObject.activeSelf)), "the squad was not picked up");
        // 2.05 + 3.85 = 5.9 s, still in view; a further 0.2 s makes 6.1 s, past the end of the
        // flight.
        rig.Host.StepSeconds(3.85f);
        Assert.True(Shown(rig));
        rig.Host.StepSeconds(0.2f);
        Assert.False(Shown(rig));
        Assert.Equal(leader.Y + PlaneController.LeaveTo, At(rig).Y, 3);
        Assert.Equal(1, rig.Map.Count(EventID.OnPlanePickTeam));
    }

    [Fact]
    public void A_second_call_drops_the_first_flight()
    {
        using var rig = new LevelRig().Playing();
        rig.Map.Record(EventID.OnPlanePickTeam);
        rig.Host.Do(() => rig.Level.plane!.ShowGameWinTransition(new Vector2(0f, 0f)));
        rig.Host.StepSeconds(1f);
        rig.Host.Do(() => rig.Level.plane!.ShowGameWinTransition(new Vector2(10f, 5f)));
        // This is 2.5 s after the first call but 1.5 s after the second, so a first flight left
        // running would already have posted its pick-up.
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(0, rig.Map.Count(EventID.OnPlanePickTeam));
        Assert.Equal(10f, At(rig).X, 3);
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(1, rig.Map.Count(EventID.OnPlanePickTeam));
        Assert.True(Vector2.Distance(new Vector2(10f, 5f), At(rig)) < 0.01f);
    }

    [Fact]
    public void An_empty_squad_is_picked_up_where_its_anchor_stands()
    {
        using var rig = new LevelRig().Playing();
        var anchor = rig.Host.Do(() =>
        {
            // With the list empty there is no leader to aim at, so the pick-up point has to come
            // from the team controller's position.
            rig.Level.teamManager!.units.Clear();
            var p = rig.Level.teamManager.teamController!.Tf.position;
            return new Vector2(p.X, p.Y);
        });
        Assert.Equal(anchor, rig.Host.Do(() => rig.Level.PickUpPoint()));
        rig.Host.Do(() => LevelManager.RequestWin());
        rig.Host.StepSeconds(2.05f);
        Assert.True(Vector2.Distance(anchor, At(rig)) < 0.01f);
    }

    [Fact]
    public void Destroying_the_plane_mid_flight_stops_its_move()
    {
        using var rig = new LevelRig().Playing();
        rig.Host.Do(() => rig.Level.plane!.ShowGameWinTransition(Vector2.Zero));
        rig.Host.StepSeconds(0.5f);
        var tf = rig.Host.Do(() => rig.Level.plane!.Tf);
        rig.Host.Do(() => EngineObject.Destroy(rig.Level.plane!.gameObject));
        rig.Host.Step(2);
        // Kill's result serves as the check: zero means no move was left under this id for it to
        // end.
        Assert.Equal(0, rig.Host.Do(() => Engine.Tweening.Tweens.Kill(PlaneController.MoveId)));
        Assert.NotNull(tf);
    }
}

public sealed class LevelDebugKeyTests
{
    public static TheoryData<bool, Key, GameState> Keys => new()
    {
        { false, Key.I, GameState.Play }, { false, Key.O, GameState.Play },
        { true, Key.I, GameState.WaitComplete }, { true, Key.O, GameState.WaitGameOver },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_I_and_O_win_or_lose_only_with_the_developer_flag(bool developer, Key key, GameState after)
    {
        using var rig = new LevelRig().Playing();
        rig.Host.Do(() => DebugMode.IsDebugMode = developer);
        rig.Host.Input.Press(key);
        rig.Host.Step(2);
        rig.Host.Input.Release(key);
        Assert.Equal(after, rig.State);
        // The flag is static and outlives the rig, so it is put back for the tests that follow.
        rig.Host.Do(() => DebugMode.IsDebugMode = false);
    }
}
