using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle.Squad;

/// <summary>
/// The squad's anchor: an invisible body the move stick drives. It carries the formation's slot markers,
/// the crosshair the leader aims at, the list of enemies inside its large circle (for freeze and bomb
/// rain) and the bag of picked-up items. It passes over walls while driven (the squad walks round them
/// by their agents) and snaps back onto the leader when the stick is let go; it is also kept inside the
/// map's bounds, so neither the crosshair nor a slot can leave the map.
/// </summary>
public sealed class FormationController : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    private static readonly RunScoped<Holder> current = new();

    private sealed class Holder
    {
        public FormationController? anchor;
    }

    [NonCloned] private readonly EnemyList list = new();
    [NonCloned] private readonly BusListeners listeners = new();
    [NonCloned] private bool canMove = true;

    /// <summary>The aim marker.</summary>
    public Transform? crosshair;

    /// <summary>Distance of the crosshair from the anchor, world units.</summary>
    public float aimDistance = 10f;

    /// <summary>The slot markers, in slot order.</summary>
    [NonCloned] public List<Transform> currTeamPosGroup = new();

    /// <summary>Slot marker template.</summary>
    public Transform? unitPosPrefab;

    /// <summary>Ring spacing, world units.</summary>
    public float stepRadios = 3f;

    /// <summary>Anchor speed, world units per second (set from the configuration when created).</summary>
    public float speed = 5.2f;

    /// <summary>Last aim-stick direction.</summary>
    [NonCloned] public Vector2 aimDir;

    /// <summary>Last move-stick direction.</summary>
    [NonCloned] public Vector2 moveDir;

    /// <summary>The anchor's body.</summary>
    [NonCloned] public Rigidbody2D? Body;

    /// <summary>The bag of picked-up items.</summary>
    [NonCloned] public List<CollectItemDatum> pickupItems = new();

    /// <summary>The map's bounds the anchor is kept inside, or null for none.</summary>
    [NonCloned] public Collider2D? mapBounding;

    /// <summary>The anchor's transform.</summary>
    [NonCloned] public Transform Tf = null!;

    /// <summary>The current anchor, or null.</summary>
    public static FormationController? instance => current.Value.anchor is { IsAlive: true } a ? a : null;

    /// <summary>The current anchor's crosshair, or null.</summary>
    public static Transform? aimTf => instance?.crosshair;

    /// <summary>The enemies inside the current anchor's circle (empty without an anchor).</summary>
    public static List<UnitControllerBase> EnemiesInRange => instance?.list.Items ?? new List<UnitControllerBase>();

    /// <summary>The list with its draw.</summary>
    public EnemyList Enemies => list;

    /// <summary>The game configuration.</summary>
    public GameConfig? config => DataManager.GameConfig;

    /// <summary>Tag of enemy colliders.</summary>
    public string enemyTag { get => list.enemyTag; set => list.enemyTag = value; }

    /// <summary>False lets go of the move stick and stops the body; true only stores.</summary>
    public bool CanMove
    {
        get => canMove;
        set
        {
            canMove = value;
            if (value) return;
            QV_InputManager.ReleaseMoveStick();
            if (Body is not null) Body.velocity = Vector2.Zero;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Tf = transform;
        Body = GetComponent<Rigidbody2D>();
        current.Value.anchor = this;
        speed = (config?.moveSpeedBase ?? 5f) + 0.2f;
        listeners.Add(EventID.OnPickupItem, OnPickupItemHandle);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        listeners.RemoveAll();
        if (ReferenceEquals(current.Value.anchor, this)) current.Value.anchor = null;
    }

    /// <summary>Stores true without the setter's release (the end of a teleport).</summary>
    public void StoreCanMove() => canMove = true;

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (GameStateManager.CurrentState != GameState.Play || !canMove) return;
        moveDir = QV_InputManager.MoveDir;
        var v = moveDir.Length() > 0f ? Bullet.Normalized(moveDir) * speed : Vector2.Zero;
        if (Body is not null) Body.velocity = v;
        if (moveDir.Length() == 0f && AllyManager.Instance is { } squad && squad.units.Count > 0 && squad.units[0] is { IsAlive: true } leader)
            Place(new Vector2(leader.Tf.position.X, leader.Tf.position.Y));
        else if (Body is not null) ClampToMap(Body.position + v * Engine.Timing.Time.fixedDeltaTime, v);
    }

    // Keeps the next position inside the map: a velocity that would leave it is cut to what reaches the rim.
    private void ClampToMap(Vector2 next, Vector2 v)
    {
        if (mapBounding is null || !mapBounding.IsAlive || Body is null || v == Vector2.Zero) return;
        if (mapBounding.OverlapPoint(next)) return;
        var inside = mapBounding.ClosestPoint(next);
        Body.velocity = Vector2.Zero;
        Place(inside);
    }

    private void Place(Vector2 at)
    {
        if (Body is not null) Body.position = at;
        Tf.position = new Vector3(at, 0f);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (GameStateManager.CurrentState == GameState.Idle || crosshair is null) return;
        aimDir = QV_InputManager.LookatDir;
        if (aimDir.Length() == 0f)
        {
            crosshair.gameObject.SetActive(false);
            return;
        }
        crosshair.gameObject.SetActive(true);
        var at = new Vector2(Tf.position.X, Tf.position.Y) + Bullet.Normalized(aimDir) * aimDistance;
        crosshair.position = new Vector3(at, 0f);
    }

    /// <summary>The slot markers for <paramref name="count"/> units: reused in order, new ones spawned, extras dropped from the list.</summary>
    public List<Transform> GetFormationDesTFs(int count)
    {
        var slots = GetPosAroundCenterPoint(count, stepRadios);
        for (var i = 0; i < count; i++)
        {
            if (i >= currTeamPosGroup.Count)
            {
                var marker = unitPosPrefab is not null
                    ? BattlePools.Spawn(unitPosPrefab.gameObject, Tf, Vector3.Zero).transform
                    : NewMarker();
                currTeamPosGroup.Add(marker);
            }
            currTeamPosGroup[i].localPosition = new Vector3(slots[i], 0f);
        }
        for (var i = currTeamPosGroup.Count - 1; i >= Math.Max(0, count); i--) currTeamPosGroup.RemoveAt(i);
        return currTeamPosGroup;
    }

    private Transform NewMarker()
    {
        var go = new GameObject("Slot");
        go.transform.SetParent(Tf, false);
        return go.transform;
    }

    /// <summary>
    /// Slot positions round the centre: the centre, then up to six on a ring of <paramref name="radius"/>
    /// (angles -180 + k x 360 / (n - 1)), and beyond seven units an outer ring at twice the radius.
    /// </summary>
    public static List<Vector2> GetPosAroundCenterPoint(int amount, float radius)
    {
        var result = new List<Vector2> { Vector2.Zero };
        if (amount <= 7)
        {
            Ring(result, amount - 1, radius);
            return result;
        }
        Ring(result, 6, radius);
        Ring(result, amount - 7, radius * 2f);
        return result;
    }

    private static void Ring(List<Vector2> into, int n, float radius)
    {
        for (var k = 1; k <= n; k++)
        {
            var a = (-180f + k * 360f / n) * MathF.PI / 180f;
            into.Add(Snap(new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius));
        }
    }

    // Cosines of right angles come out as 1e-7, not 0; a slot is placed to a thousandth.
    private static Vector2 Snap(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    /// <summary>Empties the enemy list.</summary>
    public void ResetEnemies() => list.Clear();

    /// <summary>Empties the bag.</summary>
    public void ResetItems() => pickupItems.Clear();

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other) => list.Enter(other);

    /// <inheritdoc />
    public void OnTriggerExit2D(Collider2D other) => list.Exit(other);

    private void OnPickupItemHandle(object? obj)
    {
        if (obj is not PickupItemMessage msg || msg.itemDatum is null) return;
        var same = pickupItems.Find(i => i.type == msg.itemDatum.type);
        if (same is not null) same.amount += msg.itemDatum.amount;
        else pickupItems.Add(msg.itemDatum);
    }

    /// <summary>Hands the bag over (when not empty) and empties it.</summary>
    public void OnReturnHomePointHandle()
    {
        if (pickupItems.Count == 0) return;
        this.PostEvent(EventID.OnCollectedItems, new List<CollectItemDatum>(pickupItems));
        pickupItems.Clear();
    }
}
