/*
 * Checks that a system added while the systems are updating waits for the next frame. One counting
 * system adds another from its own Update, and the counts after two steps show who ran when.
 */
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Tests.Core;

public sealed class EngineSystemTests
{
    private sealed class Counting : IEngineSystem
    {
        public int Updates;
        public Action? OnUpdate;
        public int Order { get; init; }

        public void Update()
        {
            Updates++;
            OnUpdate?.Invoke();
        }
    }

    [Fact]
    public void A_system_added_from_inside_another_joins_after_the_loop_and_nothing_runs_twice()
    {
        using var host = new HeadlessHost();
        // Its order puts it ahead of first, so inserting it in mid-loop could push first along and
        // run it twice.
        var late = new Counting { Order = -1 };
        var first = new Counting { Order = 5 };
        first.OnUpdate = () => host.Runtime.AddSystem(late);
        host.Runtime.AddSystem(first);
        host.Step();
        Assert.Equal(1, first.Updates);
        Assert.Equal(0, late.Updates);
        host.Step();
        Assert.Equal(2, first.Updates);
        Assert.Equal(1, late.Updates);
    }
}
