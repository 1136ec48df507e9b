using System.Numerics;
using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// A kinematic body: nothing pushes it, it moves by its velocity or by <see cref="MovePosition"/>
/// in each fixed step, before contacts are worked out. Colliders on this object and its children
/// belong to it and do not report contacts with each other.
/// </summary>
public sealed class Rigidbody2D : Behaviour, IEngineHooks, ISlotted
{
    private Vector2 velocityValue;
    private bool simulatedFlag = true;

    [NonCloned] internal Physics2DSystem? system;
    [NonCloned] internal int slot = -1;
    [NonCloned] private bool hasMoveTarget;
    [NonCloned] private Vector2 moveTarget;

    /// <summary>World units per second, applied in every fixed step; non-finite values count as zero.</summary>
    public Vector2 velocity
    {
        get => velocityValue;
        set => velocityValue = float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : Vector2.Zero;
    }

    /// <summary>The body's world position (its object's), world units; setting it moves at once.</summary>
    public Vector2 position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            hasMoveTarget = false;
            var z = transform.position.Z;
            transform.position = new Vector3(value, z);
        }
    }

    /// <summary>The body's world rotation, degrees.</summary>
    public float rotation
    {
        get => transform.Angle2D;
        set => transform.Angle2D = value;
    }

    /// <summary>False takes the body and all its colliders out of physics (no contacts, not found by queries).</summary>
    public bool simulated
    {
        get => simulatedFlag;
        set
        {
            simulatedFlag = value;
            if (system is not null) system.shapesDirty = true;
        }
    }

    /// <summary>Always true: bodies here are moved by game code, never by forces.</summary>
    public bool isKinematic => true;

    /// <summary>Moves the body to <paramref name="target"/> (world units) in the next fixed step, instead of its velocity.</summary>
    public void MovePosition(Vector2 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y)) return;
        moveTarget = target;
        hasMoveTarget = true;
    }

    /// <summary>One fixed step of motion.</summary>
    internal void Integrate(float stepSeconds)
    {
        if (!simulatedFlag) return;
        if (hasMoveTarget)
        {
            hasMoveTarget = false;
            var z = transform.position.Z;
            transform.position = new Vector3(moveTarget, z);
            return;
        }
        if (velocityValue == Vector2.Zero) return;
        var p = transform.position;
        transform.position = new Vector3(p.X + velocityValue.X * stepSeconds, p.Y + velocityValue.Y * stepSeconds, p.Z);
    }

    void IEngineHooks.OnEngineEnable() => Physics2DSystem.Current.Add(this);

    void IEngineHooks.OnEngineDisable() => system?.Remove(this);

    int ISlotted.SlotIndex
    {
        get => slot;
        set => slot = value;
    }
}
