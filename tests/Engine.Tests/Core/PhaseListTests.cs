using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Tests.Core;

/// <summary>
/// The frame phases call only enabled behaviours that override them, yet in the order and with the
/// same-frame rules a walk over every behaviour in creation order gave.
/// </summary>
public sealed class PhaseListTests : IDisposable
{
    private readonly HeadlessHost host = new(frameDelta: 1f / 60f);
    private readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    private sealed class Actor : Behaviour
    {
        public List<string> Journal = null!;
        public string Label = "";
        public Action? OnUpdate;

        protected override void Update()
        {
            Journal.Add(Label);
            OnUpdate?.Invoke();
        }
    }

    // Overrides nothing of the frame: it never stands in a phase list.
    private sealed class Idle : Behaviour { }

    private Actor Make(string label, bool active = true)
    {
        var go = new GameObject(label);
        go.SetActive(active);
        var a = go.AddComponent<Actor>();
        a.Journal = journal;
        a.Label = label;
        return a;
    }

    [Fact]
    public void Re_enabled_objects_take_their_creation_place_and_idle_types_stay_out()
    {
        Actor[] actors = [];
        host.Do(() =>
        {
            actors = [Make("a"), Make("b"), Make("c"), Make("d")];
            for (var i = 0; i < 50; i++) new GameObject("idle" + i).AddComponent<Idle>();
        });
        host.Step();
        host.Do(() =>
        {
            actors[1].gameObject.SetActive(false);
            actors[0].enabled = false;
        });
        host.Step();
        host.Do(() =>
        {
            // Back in reverse order; each runs at its creation place, not at the end.
            actors[0].enabled = true;
            actors[1].gameObject.SetActive(true);
        });
        journal.Clear();
        host.Step();
        Assert.Equal(["a", "b", "c", "d"], journal);
        Assert.Equal(4, host.Runtime.Behaviours.PhaseCount(BehaviourPhase.Update));
        Assert.Equal(0, host.Runtime.Behaviours.PhaseCount(BehaviourPhase.LateUpdate));
    }

    [Fact]
    public void During_a_walk_a_later_object_enabled_runs_an_earlier_or_new_one_waits()
    {
        Actor a = null!, b = null!, c = null!, d = null!;
        host.Do(() =>
        {
            a = Make("a");
            b = Make("b");
            c = Make("c");
            d = Make("d");
        });
        host.Step();
        host.Do(() =>
        {
            a.gameObject.SetActive(false);
            d.gameObject.SetActive(false);
        });
        host.Step();
        Actor? made = null;
        b.OnUpdate = () =>
        {
            b.OnUpdate = null;
            a.gameObject.SetActive(true);  // behind the walk: its turn this frame is gone
            d.gameObject.SetActive(true);  // ahead of the walk: still runs this frame
            c.enabled = false;             // ahead and switched off: skipped
            made = Make("new");            // made during the walk: from the next frame
        };
        journal.Clear();
        host.Step();
        Assert.Equal(["b", "d"], journal);
        journal.Clear();
        host.Step();
        Assert.Equal(["a", "b", "d", "new"], journal);
        Assert.NotNull(made);
    }

    [Fact]
    public void Toggling_twice_inside_one_walk_calls_once()
    {
        Actor a = null!, b = null!;
        host.Do(() =>
        {
            a = Make("a");
            b = Make("b");
        });
        host.Step();
        a.OnUpdate = () =>
        {
            b.enabled = false;
            b.enabled = true;
            b.enabled = false;
            b.enabled = true;
        };
        journal.Clear();
        host.Step();
        host.Step();
        Assert.Equal(["a", "b", "a", "b"], journal);
    }

    [Fact]
    public void Many_enables_between_frames_keep_creation_order()
    {
        var actors = new List<Actor>();
        host.Do(() =>
        {
            for (var i = 0; i < 300; i++) actors.Add(Make(i.ToString("D3")));
        });
        host.Step();
        host.Do(() =>
        {
            foreach (var x in actors) x.gameObject.SetActive(false);
            // Far more than one batch of joiners, switched on from the back.
            for (var i = actors.Count - 1; i >= 0; i -= 2) actors[i].gameObject.SetActive(true);
        });
        journal.Clear();
        host.Step();
        var expected = actors.Where((_, i) => i % 2 == 1).Select(x => x.Label).ToArray();
        Assert.Equal(expected, journal);
    }
}
