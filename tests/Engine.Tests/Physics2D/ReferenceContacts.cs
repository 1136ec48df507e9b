using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Engine.Tests.Physics2D;

/// <summary>
/// The plain way to work out a step's trigger calls, run just before the physics step: every pair of
/// taking-part colliders tested, all pairs sorted by collider ids, diffed with the last step's, exits
/// first, then enters and stays. <see cref="Next"/> walks the calls lazily, so each skip decision (a
/// collider switched off or destroyed by an earlier listener) is made on the scene as it stands at
/// that call, as the physics step makes it.
/// </summary>
internal sealed class ReferenceContacts(Physics2DSystem physics, List<Collider2D> all) : IEngineSystem
{
    private ContactPair[] previous = Array.Empty<ContactPair>();
    private IEnumerator<string>? calls;

    public int Order => 99;

    /// <summary>Pairs overlapping in the last planned step.</summary>
    public int Count => previous.Length;

    public void FixedStep(float stepSeconds)
    {
        var taking = new List<Collider2D>();
        foreach (var c in all)
        {
            if (!c.IsRegistered || c.attachedRigidbody is { simulated: false }) continue;
            c.RefreshShape();
            if (c.box.IsFinite) taking.Add(c);
        }
        var now = new List<ContactPair>();
        for (var i = 0; i < taking.Count; i++)
            for (var j = i + 1; j < taking.Count; j++)
            {
                var a = taking[i];
                var b = taking[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (!physics.LayerMatrix.Meets(LayerOf(a), LayerOf(b))) continue;
                if (ReferenceEquals(a.Owner, b.Owner)) continue;
                if (a.attachedRigidbody is { } body && ReferenceEquals(body, b.attachedRigidbody)) continue;
                if (!a.box.Overlaps(b.box) || !ShapeTests.Overlaps(a, b)) continue;
                if (a.InstanceId > b.InstanceId) (a, b) = (b, a);
                now.Add(new ContactPair { Key = ContactPair.KeyOf(a.InstanceId, b.InstanceId), A = a, B = b, GenerationA = a.generation, GenerationB = b.generation });
            }
        var current = now.OrderBy(p => p.Key).ToArray();
        var exits = new List<ContactPair>();
        var changes = new List<(ContactKind Kind, int Index)>();
        int o = 0, c2 = 0;
        while (o < previous.Length || c2 < current.Length)
        {
            var cmp = o >= previous.Length ? 1 : c2 >= current.Length ? -1 : previous[o].Key.CompareTo(current[c2].Key);
            if (cmp < 0)
            {
                if (previous[o].Entered) exits.Add(previous[o]);
                o++;
                continue;
            }
            if (cmp > 0)
            {
                changes.Add((ContactKind.Enter, c2++));
                continue;
            }
            var old = previous[o++];
            if (old.GenerationA == current[c2].GenerationA && old.GenerationB == current[c2].GenerationB)
            {
                current[c2].Entered = old.Entered;
                changes.Add((old.Entered ? ContactKind.Stay : ContactKind.Enter, c2++));
            }
            else
            {
                if (old.Entered) exits.Add(old);
                changes.Add((ContactKind.Enter, c2++));
            }
        }
        previous = current;
        calls = Walk(exits, changes, current).GetEnumerator();
    }

    /// <summary>The next call the step should make now, or null when it should make no more.</summary>
    public string? Next() => calls is not null && calls.MoveNext() ? calls.Current : null;

    private static IEnumerable<string> Walk(List<ContactPair> exits, List<(ContactKind Kind, int Index)> changes, ContactPair[] pairs)
    {
        foreach (var e in exits)
        {
            if (Hears(e.A)) yield return $"{e.A.name}-{e.B.name}";
            if (Hears(e.B)) yield return $"{e.B.name}-{e.A.name}";
        }
        foreach (var (kind, index) in changes)
        {
            var p = pairs[index];
            if (!Live(p.A, p.GenerationA) || !Live(p.B, p.GenerationB)) continue;
            if (kind == ContactKind.Enter) pairs[index].Entered = true;
            var mark = kind == ContactKind.Enter ? "+" : "=";
            if (Hears(p.A)) yield return $"{p.A.name}{mark}{p.B.name}";
            if ((kind == ContactKind.Enter || Live(p.B, p.GenerationB)) && Hears(p.B)) yield return $"{p.B.name}{mark}{p.A.name}";
        }
    }

    private static int LayerOf(Collider2D c) => Layers.IsValid(c.gameObject.layer) ? c.gameObject.layer : 0;

    private static bool Live(Collider2D c, int generation) =>
        c.slot >= 0 && c.generation == generation && c.IsAlive && !c.destroyPending && c.Owner is { destroyPending: false };

    private static bool Hears(Collider2D c) => c.Owner is { activeInHierarchy: true } go && go.GetComponent<ContactRecorder>() is { IsAlive: true };
}
