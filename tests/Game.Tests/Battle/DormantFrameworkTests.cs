/*
 * Exercises a finite state machine alone, then the machine carried by units from a battle rig. In
 * the first case a recording state turns each enter and exit into text, so the data passed and the
 * calls made can be compared. The other cases change states through the rig's host and step it,
 * because a timer state only runs out as frames pass.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Dormant;
using HordeSquad.Game.Battle.Units;

namespace HordeSquad.Game.Tests.Battle;

public class DormantFrameworkTests
{
    private sealed class Recorder : FiniteState
    {
        public readonly List<string> Calls = new();
        public override void Enter(object? data) => Calls.Add("enter " + data);
        public override void Exit() => Calls.Add("exit");
    }

    [Fact]
    public void Changing_the_state_of_an_empty_machine_enters_without_an_exit()
    {
        var machine = new FiniteStateMachine();
        var a = new Recorder();
        var b = new Recorder();
        machine.ChangeState(a, 1);
        machine.ChangeState(b, 2);
        Assert.Equal(new[] { "enter 1", "exit" }, a.Calls);
        Assert.Equal(new[] { "enter 2" }, b.Calls);
        Assert.Same(b, machine.CurrentState);
    }

    [Fact]
    public void A_timer_state_entered_again_keeps_its_elapsed_time_and_ends_at_once_when_it_had_run_out()
    {
        using var rig = new BattleRig();
        var u = rig.Unit("Enemy", Vector2.Zero);
        var done = 0;
        var timer = rig.Host.Do(() => new TimerFiniteState(u, u.fsm, 0.1f) { OnDone = () => done++ });
        rig.Host.Do(() => u.fsm.Initialize(timer));
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(1, done);
        Assert.True(timer.isTimeOut);
        Assert.Equal(1f, timer.process);
        // The earlier 0.2 s already exceeds the 0.1 s limit. Entering again clears isTimeOut but
        // not the elapsed time, so a single step raises done from 1 to 2.
        rig.Host.Do(() => u.fsm.ChangeState(timer, null));
        Assert.False(timer.isTimeOut);
        rig.Host.Step();
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_unit_is_made_with_an_empty_machine()
    {
        using var rig = new BattleRig();
        var u = rig.Unit("Ally", Vector2.Zero);
        rig.Host.Step(3);
        Assert.Null(u.fsm.CurrentState);
        Assert.Null(u.CurrentState);
    }
}
