/*
 * Pins down when trigger enter, stay and exit calls are sent, to whom and in what order. The
 * scripted test replays short command lists on two circles and compares the shared log after each
 * step. The others cover a listener that removes a collider while calls are being sent, a child
 * collider reporting to its parent's body, and memory use. Scene changes go through host.Do and
 * the calls they lead to are expected from a following step, so a change without a step shows
 * nothing.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Engine.Tests.Physics2D;

// Inside HordeSquad.Engine the bare name Physics2D is the namespace; the alias reaches the query class.
using Physics2D = HordeSquad.Engine.Physics2D.Physics2D;

public sealed class TriggerSemanticsTests
{
    /// <summary>
    /// Scripts over two unit circles: A (a trigger at the origin) and B. Commands are split by "|";
    /// "step" runs one fixed step and lists the calls it must send, in order.
    /// </summary>
    public static TheoryData<string, string> Scripts => new()
    {
        { "enter once, stay each step, exit on separation", "place 1.5 | step A+B B+A | step A=B B=A | step A=B B=A | place 5 | step A-B B-A | step" },
        { "moving in from apart", "place 5 | step | step | place 1.9 | step A+B B+A" },
        { "touching exactly counts", "place 2 | step A+B B+A | place 2.001 | step A-B B-A" },
        { "disabling ends the pair on the next step, both sides hear it", "place 1.5 | step A+B B+A | disable | step A-B B-A | step" },
        { "deactivating: only the side still active hears the exit", "place 1.5 | step A+B B+A | deactivate | step A-B | step | activate | step A+B B+A" },
        { "enabled while already overlapping gets enter", "place 1.5 | disable | step | step | enable | step A+B B+A | step A=B B=A" },
        { "off and on between two steps is a new contact", "place 1.5 | step A+B B+A | disable | enable | step A-B B-A A+B B+A" },
        { "a destroyed object is out of contacts at once and exits next step", "place 1.5 | step A+B B+A | destroy | step | step A-B | step" },
        { "destroy immediate exits on the next step", "place 1.5 | step A+B B+A | kill | step A-B | step" },
        { "ignored layers never meet, restored layers do", "ignore | place 1.5 | step | step | meet | step A+B B+A" },
        { "ignoring layers mid-contact exits", "place 1.5 | step A+B B+A | ignore | step A-B B-A" },
        { "two plain colliders report nothing", "plain | place 1.5 | step | step" },
        { "a body carries its collider by velocity", "place 5 | velocity -200 | step A+B B+A" },
        { "turning a trigger into a plain collider keeps a pair with the other trigger", "both | place 1.5 | step A+B B+A | plainA | step A=B B=A" },
    };

    /// <summary>
    /// Runs a script command by command. A is made before B, so its id is lower and its line comes
    /// first in each pair.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void Trigger_calls_follow_the_script(string name, string script)
    {
        _ = name;
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var log = new List<string>();
        TriggerLog logA = null!, logB = null!;
        CircleCollider2D colA = null!, colB = null!;
        GameObject b = null!;
        host.Do(() =>
        {
            var a = new GameObject("A");
            colA = a.AddComponent<CircleCollider2D>();
            colA.radius = 1f;
            colA.isTrigger = true;
            logA = a.AddComponent<TriggerLog>();
            logA.lines = log;
            // Separate layers for A and B let the ignore and meet commands switch this pair.
            a.layer = 8;
            b = new GameObject("B");
            // At 5 apart, radii of 1 and 1 do not reach, so nothing meets until a command moves B.
            b.transform.position = new Vector3(5, 0, 0);
            b.AddComponent<Rigidbody2D>();
            colB = b.AddComponent<CircleCollider2D>();
            colB.radius = 1f;
            logB = b.AddComponent<TriggerLog>();
            logB.lines = log;
            b.layer = 9;
        });

        var stepNo = 0;
        foreach (var raw in script.Split('|'))
        {
            var words = raw.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words[0] == "step")
            {
                log.Clear();
                host.Step();
                stepNo++;
                // A bare step has no further words and so demands silence: both sides join to an
                // empty string. Order counts as well as content.
                Assert.True(string.Join(" ", words.Skip(1)) == string.Join(" ", log),
                    $"step {stepNo}: expected [{string.Join(" ", words.Skip(1))}] got [{string.Join(" ", log)}]");
                continue;
            }
            host.Do(() =>
            {
                switch (words[0])
                {
                    // The invariant culture reads 1.5 with a point even where the machine's own
                    // format uses a comma.
                    case "place": b.transform.position = new Vector3(float.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture), 0, 0); break;
                    // At -200 over a step of 0.02 seconds B moves from 5 to 1, inside the reach of
                    // 2.
                    case "velocity": b.GetComponent<Rigidbody2D>()!.velocity = new Vector2(float.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture), 0); break;
                    case "disable": colB.enabled = false; break;
                    case "enable": colB.enabled = true; break;
                    case "deactivate": b.SetActive(false); break;
                    case "activate": b.SetActive(true); break;
                    // Waits for the end of the frame: the next step sends nothing for the pair,
                    // and the exit follows one step later.
                    case "destroy": EngineObject.Destroy(b); break;
                    // Takes effect at once, so the next step already sends the exit, and only A is
                    // left to hear it.
                    case "kill": EngineObject.DestroyImmediate(b); break;
                    case "ignore": Physics2D.IgnoreLayerCollision(8, 9); break;
                    case "meet": Physics2D.IgnoreLayerCollision(8, 9, false); break;
                    case "plain": colA.isTrigger = false; break;
                    case "both": colB.isTrigger = true; break;
                    // Acts as plain does; after both, B is still a trigger, which is enough to
                    // keep the pair.
                    case "plainA": colA.isTrigger = false; break;
                    default: throw new InvalidOperationException($"unknown command {words[0]}");
                }
            });
        }
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("kill")]
    public void A_listener_may_remove_another_collider_during_dispatch(string how)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var log = new List<string>();
        CircleCollider2D colC = null!;
        host.Do(() =>
        {
            // B and C overlap A from either side but are 3 apart and both plain, so the only
            // possible pairs are A with B and A with C.
            var a = MakeCircle("A", 0, trigger: true, log);
            MakeCircle("B", 1.5f, trigger: false, log);
            colC = MakeCircle("C", -1.5f, trigger: false, log).GetComponent<CircleCollider2D>()!;
            // Runs in the middle of dispatch, after A has logged its enter with B and before the
            // pair with C has its turn.
            a.GetComponent<TriggerLog>()!.onEnter = (_, other) =>
            {
                if (other.name != "B") return;
                switch (how)
                {
                    case "disable": colC.enabled = false; break;
                    case "destroy": EngineObject.Destroy(colC.gameObject); break;
                    default: EngineObject.DestroyImmediate(colC.gameObject); break;
                }
            };
        });

        host.Step();
        // A met B first (lower id) and switched C off: the pair with C never entered, so it never exits.
        Assert.Equal(new[] { "A+B", "B+A" }, log);
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "A=B", "B=A" }, log);
    }

    /// <summary>
    /// A log line names the listener by its own object and the other side by the collider's object,
    /// hence Unit+Enemy but Enemy+Sensor.
    /// </summary>
    [Fact]
    public void A_body_hears_the_contacts_of_colliders_on_its_children_and_they_ignore_each_other()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var log = new List<string>();
        host.Do(() =>
        {
            var unit = new GameObject("Unit");
            unit.AddComponent<Rigidbody2D>();
            unit.AddComponent<TriggerLog>().lines = log;
            unit.AddComponent<CircleCollider2D>().radius = 0.5f;
            var sensor = new GameObject("Sensor");
            sensor.transform.SetParent(unit.transform, false);
            var ring = sensor.AddComponent<CircleCollider2D>();
            ring.radius = 3f;
            ring.isTrigger = true;
            // Enemy covers x from 1.5 to 3.5: within the ring's reach of 3 but clear of the Unit's
            // own circle, which ends at 0.5. That leaves Sensor and Enemy as the only pair.
            MakeCircle("Enemy", 2.5f, trigger: false, log);
        });

        host.Step();
        // The sensor's own object has no listener; the body's object hears for it. Unit body and sensor never pair.
        Assert.Equal(new[] { "Unit+Enemy", "Enemy+Sensor" }, log);
    }

    [Fact]
    public void Contact_steps_allocate_nothing_once_warm()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var physics = host.Do(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                var go = new GameObject($"C{i}");
                go.transform.position = new Vector3(i % 20 * 0.8f, i / 20 * 0.8f, 0);
                var c = go.AddComponent<CircleCollider2D>();
                c.isTrigger = i % 3 == 0;
                // A counter rather than a TriggerLog, whose strings would count as allocations.
                go.AddComponent<TriggerCounter>();
                // Neighbouring columns move in opposite directions, closing or parting by 0.04 a
                // step, so the contacts keep changing.
                go.AddComponent<Rigidbody2D>().velocity = new Vector2(i % 2 == 0 ? 1 : -1, 0);
            }
            return Physics2DSystem.Current;
        });
        host.Step(20);
        var buffer = new Collider2D[64];
        var bytes = host.Do(() =>
        {
            // The step and the query run once more before the first reading, to keep first-call
            // costs out of it.
            physics.FixedStep(0.02f);
            Physics2D.OverlapCircle(new Vector2(5, 5), 3f, buffer);
            // This counter covers the current thread only, so both readings and the work between
            // them share one delegate.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                // Calling the physics step directly leaves the host's own frame work out of the
                // figure.
                physics.FixedStep(0.02f);
                Physics2D.SyncTransforms();
                Physics2D.OverlapCircle(new Vector2(5, 5), 3f, buffer);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        // Zero bytes would prove nothing if no contacts stood or no stay calls arrived. These
        // checks come after the second reading, so what they allocate is not counted.
        Assert.True(physics.ContactCount > 0);
        Assert.True(host.Do(() => EngineObject.FindObjectsOfType<TriggerCounter>().Sum(c => c.stays)) > 0);
        Assert.Equal(0, bytes);
    }

    private static GameObject MakeCircle(string name, float x, bool trigger, List<string> log)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 1f;
        c.isTrigger = trigger;
        go.AddComponent<TriggerLog>().lines = log;
        return go;
    }
}
