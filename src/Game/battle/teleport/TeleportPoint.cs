using System.Globalization;
using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Battle.Teleport;

/// <summary>
/// A teleport pad. While the squad stands on it the battle controls show the teleport button; the
/// button sends the squad to the map's next pad. The squad is several bodies, so the pad counts them:
/// the first one in shows the button and only the last one out hides it.
/// </summary>
public sealed class TeleportPoint : InteractObjectBase, ITriggerExit2D
{
    /// <summary>Something stands on the pad.</summary>
    [NonCloned] public bool haspassenger;
    /// <summary>Landing offset from the pad's position, world units.</summary>
    public Vector2 centerOffset;
    /// <summary>The pad's animated look; authored, not driven by code.</summary>
    public SkeletonAnimation? skeAnim;

    [NonCloned] private int occupants;
    [NonCloned] private readonly BusListeners listeners = new();

    /// <summary>Landing offset from the pad's position, world units.</summary>
    public Vector2 CenterOffset => centerOffset;

    /// <summary>Bodies standing on the pad now.</summary>
    public int Occupants => occupants;

    /// <inheritdoc />
    protected override void SetUp()
    {
        base.SetUp();
        objType = InteractObjectType.TeleportPoint;
        listeners.Add(EventID.OnUseTeleportPoint, _ => UseTeleportPoint());
    }

    /// <inheritdoc />
    protected override void OnDestroy() => listeners.RemoveAll();

    /// <summary>Numbers the pad <paramref name="number"/> and makes it ready, with nobody on it.</summary>
    public override void Init(int number)
    {
        base.Init(number);
        haspassenger = false;
        occupants = 0;
    }

    /// <summary>Enables or disables the pad's collider.</summary>
    public void SetActive(bool isActive)
    {
        if (col is not null) col.enabled = isActive;
    }

    /// <summary>A body stepped on: the first one shows the button. The pad never becomes inactive.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        occupants++;
        if (haspassenger) return;
        haspassenger = true;
        this.PostEvent(EventID.OnEnterTeleportPoint, this);
    }

    /// <summary>A body stepped off (or its collider or the pad's went away): the last one hides the button.</summary>
    public void OnTriggerExit2D(Collider2D other)
    {
        if (occupants > 0) occupants--;
        if (occupants > 0 || !haspassenger) return;
        haspassenger = false;
        this.PostEvent(EventID.OnMoveOutTeleportPoint);
    }

    /// <summary>The teleport button was pressed: the pad with the squad on it sends the squad to the next pad.</summary>
    public void UseTeleportPoint()
    {
        if (!haspassenger) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "User TeleportPoint no {0}", value));
        var map = GetComponentInParent<MapManager>();
        var destination = map?.GetTeleportDesPoint(value);
        if (destination is null)
        {
            Log.Error($"[TeleportPoint] pad {value} has no map with pads to lead to");
            return;
        }
        if (BattleSeams.StartTeleport is { } start) start(destination);
        else Log.Warning("[TeleportPoint] no squad to teleport");
    }
}
