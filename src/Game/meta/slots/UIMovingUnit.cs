using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta.Slots;

/// <summary>A drag variant of the slot view that keeps only the pointer it follows; the screen does not use it.</summary>
public class UIMovingUnit : UIMergeUnit
{
    /// <summary>The pointer followed; -1 for none.</summary>
    public int currPointerId = -1;

    /// <inheritdoc />
    protected override void RegisterViewListeners()
    {
    }

    /// <inheritdoc />
    protected override void RemoveViewListeners()
    {
    }

    /// <inheritdoc />
    protected override void OnDisable() => currPointerId = -1;

    /// <summary>Stores the pointer id; the unit is not drawn.</summary>
    public void Init(UnitDatum? unit, int pointerId) => currPointerId = pointerId;
}
