using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// The 2D physics of one engine: kinematic bodies, colliders, the layer matrix, the broadphase and
/// the trigger reports. Each fixed step it moves the bodies, brings one uniform grid per layer up to
/// the colliders' current shapes (only those that changed cells do any grid work), finds the pairs
/// that overlap (at least one a trigger, on layers that meet, not on the same object or body) and
/// sends enter, stay and exit. Queries use the same grids. Game code reaches it through the static <see cref="Physics2D"/>.
/// </summary>
internal sealed partial class Physics2DSystem : IEngineSystem
{
    private const int TriggerFlag = 1;

    internal readonly SlotList<Collider2D> colliders = new();
    internal readonly SlotList<Rigidbody2D> bodies = new();
    internal readonly ContactTracker tracker = new();
    // One grid per layer: a pair search only walks the layers a collider meets, so a horde on a
    // layer that ignores itself never wades through its own crowd.
    private readonly SpatialGrid?[] layerGrids = new SpatialGrid?[32];
    private readonly int[] layerCount = new int[32];
    private readonly int[] layerTriggers = new int[32];
    private int presentLayers;
    private Collider2D[] items = new Collider2D[64];
    private int[] itemLayer = new int[64];
    private int[] itemFlags = new int[64];
    private Rigidbody2D?[] itemBody = new Rigidbody2D?[64];
    private int itemCount;
    private int[] candidates = new int[64];
    private Collider2D[] gathered = new Collider2D[64];
    private int[] gatheredIds = new int[64];
    private PairSink pairSink;

    /// <summary>Makes an empty physics world.</summary>
    public Physics2DSystem() => pairSink = new PairSink(tracker);

    internal int bodyVersion;
    internal bool shapesDirty = true;
    // Colliders that joined since the last grid build: a query between builds tests these few directly
    // instead of rebuilding the whole grid for every pooled shot or re-spawn.
    private readonly List<Collider2D> joined = new();
    private const int MaxJoinedBeforeRebuild = 64;
    private int syncSerial;
    private int syncedFrame = -1;
    private float syncedFixedTime = float.NaN;
    private bool syncedInFixed;

    /// <summary>The physics of the running engine, made on first use.</summary>
    public static Physics2DSystem Current => Runtime.Current.GetOrAddSystem<Physics2DSystem>();

    /// <summary>Runs after navigation (order -100) so contacts see this step's moves.</summary>
    public int Order => 100;

    /// <summary>Side of a broadphase cell, world units (2 by default); about the size of a typical collider works best.</summary>
    public float CellSize { get; set; } = 2f;

    /// <summary>Which layers meet which.</summary>
    public LayerCollisionMatrix LayerMatrix { get; } = new();

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Bodies taking part now.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Overlapping pairs found in the last step.</summary>
    public int ContactCount => tracker.Count;

    /// <summary>Exact shape tests run by the last step's pair search.</summary>
    public int ShapeTestsLastStep { get; private set; }

    /// <summary>Enter reports of the last step (one per pair).</summary>
    public int EntersLastStep => tracker.EntersLastStep;

    /// <summary>Exit reports of the last step (one per pair).</summary>
    public int ExitsLastStep => tracker.ExitsLastStep;

    /// <summary>Fixed steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <inheritdoc />
    public void FixedStep(float stepSeconds)
    {
        StepCount++;
        for (var i = 0; i < bodies.Count; i++) bodies[i].Integrate(stepSeconds);
        Sync();
        tracker.BeginStep();
        ShapeTestsLastStep = FindPairs(ref pairSink);
        tracker.Dispatch();
    }

    /// <summary>
    /// Brings the grids up to date and counts the pairs that overlap right now, without reporting anything;
    /// for tools and measurements.
    /// </summary>
    public int CountOverlaps()
    {
        Sync();
        var counter = new PairCounter();
        FindPairs(ref counter);
        return counter.Count;
    }

    internal void Add(Collider2D c)
    {
        if (!colliders.Add(c)) return;
        // Buffers are sized when colliders join, never in a step: a step allocates nothing.
        if (colliders.Count > items.Length) GrowItems(colliders.Count);
        c.system = this;
        c.generation++;
        c.proxy = NewProxy(c);
        // Its old place in the grid (if it had one) is stale: it is found through the joined list.
        c.syncedSerial = -1;
        if (joined.Count >= MaxJoinedBeforeRebuild) shapesDirty = true;
        else if (!c.inJoined)
        {
            c.inJoined = true;
            joined.Add(c);
        }
    }

    internal void Remove(Collider2D c)
    {
        if (!ReferenceEquals(c.system, this) || !colliders.Remove(c)) return;
        TakeOutOfGrid(c);
        proxies[c.proxy] = null;
        freeProxies[freeProxyCount++] = c.proxy;
        c.proxy = -1;
    }

    internal void Add(Rigidbody2D b)
    {
        if (!bodies.Add(b)) return;
        b.system = this;
        // Queries read no body: the next step's build picks the change up.
        bodyVersion++;
    }

    internal void Remove(Rigidbody2D b)
    {
        if (!ReferenceEquals(b.system, this) || !bodies.Remove(b)) return;
        bodyVersion++;
    }

    /// <summary>
    /// Makes the grid match the colliders' current poses before a query, at most once per frame phase unless a
    /// shape setting changed; colliders joining or leaving in between need no rebuild (see the joined list).
    /// </summary>
    internal void SyncForQuery()
    {
        var t = Runtime.Current.Time;
        if (!shapesDirty && syncedFrame == t.frameCount && syncedFixedTime.Equals(t.fixedTime) && syncedInFixed == t.InFixedStep) return;
        Sync();
    }

    /// <summary>
    /// Each collider searches the grids of the layers it meets; between two layers only the smaller
    /// one searches, inside one layer the lower index does, so every pair is met once.
    /// </summary>
    private int FindPairs<TSink>(ref TSink sink) where TSink : IPairSink
    {
        var tests = 0;
        var matrix = LayerMatrix;
        for (var i = 0; i < itemCount; i++)
        {
            var layerA = itemLayer[i];
            var triggerA = (itemFlags[i] & TriggerFlag) != 0;
            var others = matrix.MaskOf(layerA) & presentLayers;
            if (others == 0) continue;
            var a = items[i];
            var bodyA = itemBody[i];
            var ownerA = a.Owner;
            while (others != 0)
            {
                var layerB = System.Numerics.BitOperations.TrailingZeroCount(others);
                others &= others - 1;
                if (!triggerA && layerTriggers[layerB] == 0) continue;
                var same = layerB == layerA;
                if (!same && (layerCount[layerA] > layerCount[layerB] || (layerCount[layerA] == layerCount[layerB] && layerA > layerB))) continue;
                var n = layerGrids[layerB]!.Query(a.box, ref candidates);
                for (var k = 0; k < n; k++)
                {
                    var j = proxyItem[candidates[k]];
                    if (same && j <= i) continue;
                    if (!triggerA && (itemFlags[j] & TriggerFlag) == 0) continue;
                    var b = items[j];
                    if (ReferenceEquals(b.Owner, ownerA)) continue;
                    if (bodyA is not null && ReferenceEquals(bodyA, itemBody[j])) continue;
                    tests++;
                    if (ShapeTests.Overlaps(a, b)) sink.Add(a, b);
                }
            }
        }
        return tests;
    }

    /// <summary>
    /// Every registered, simulated collider on <paramref name="layerMask"/> whose shape meets the box
    /// and passes <paramref name="test"/>, sorted by id into <paramref name="results"/>; returns the count.
    /// </summary>
    internal int Gather<TTest>(in Aabb query, int layerMask, TTest test, out Collider2D[] results) where TTest : IShapeQuery
    {
        SyncForQuery();
        var count = 0;
        var layers = layerMask & presentLayers;
        while (layers != 0)
        {
            var layer = System.Numerics.BitOperations.TrailingZeroCount(layers);
            layers &= layers - 1;
            var n = layerGrids[layer]!.Query(query, ref candidates);
            for (var k = 0; k < n; k++)
            {
                var c = proxies[candidates[k]]!;
                if (c.slot < 0 || c.syncedSerial != syncSerial || !test.Hits(c)) continue;
                Gathered(ref count, c);
            }
        }
        // Those that joined since the build, tested as the build would have placed them now.
        for (var i = 0; i < joined.Count; i++)
        {
            var c = joined[i];
            if (c.slot < 0 || c.syncedSerial == syncSerial) continue;
            if (c.attachedRigidbody is { simulated: false }) continue;
            c.RefreshShape();
            if (!c.box.IsFinite || !c.box.Overlaps(query)) continue;
            var layer = c.gameObject.layer;
            if (!Layers.IsValid(layer)) layer = 0;
            if ((layerMask & (1 << layer)) == 0 || !test.Hits(c)) continue;
            Gathered(ref count, c);
        }
        // Primitive keys sort without a comparer object (which would allocate per call).
        if (count > 1) Array.Sort(gatheredIds, gathered, 0, count);
        results = gathered;
        return count;
    }

    private void Gathered(ref int count, Collider2D c)
    {
        if (count == gathered.Length)
        {
            Array.Resize(ref gathered, count * 2);
            Array.Resize(ref gatheredIds, count * 2);
        }
        gathered[count] = c;
        gatheredIds[count++] = c.InstanceId;
    }

    /// <summary>
    /// Makes room for <paramref name="needed"/> colliders in every per-collider buffer (doubling), and
    /// for twice as many contact pairs: a crowd where each touches one or two others never has to grow
    /// them mid-step.
    /// </summary>
    private void GrowItems(int needed)
    {
        var size = items.Length;
        while (size < needed) size *= 2;
        Array.Resize(ref items, size);
        Array.Resize(ref itemLayer, size);
        Array.Resize(ref itemFlags, size);
        Array.Resize(ref itemBody, size);
        // A query hands back at most every collider once.
        if (candidates.Length < size) candidates = new int[size];
        if (gathered.Length < size)
        {
            Array.Resize(ref gathered, size);
            Array.Resize(ref gatheredIds, size);
        }
        tracker.Reserve(size * 2);
    }

    internal interface IPairSink
    {
        void Add(Collider2D a, Collider2D b);
    }

    // A struct, so the pair search is compiled for it and the call to the tracker is direct.
    private readonly struct PairSink(ContactTracker tracker) : IPairSink
    {
        public void Add(Collider2D a, Collider2D b) => tracker.Add(a, b);
    }

    private struct PairCounter : IPairSink
    {
        public int Count;

        public void Add(Collider2D a, Collider2D b) => Count++;
    }
}
