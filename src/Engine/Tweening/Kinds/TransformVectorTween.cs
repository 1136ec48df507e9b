/*
 * Capture stores the start and end vectors, and Apply blends the masked axes between them, with
 * Read and Write choosing the transform property from the channel.
 */
using System.Numerics;
using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>World position, local position or local scale of a transform, all axes or some.</summary>
internal sealed class TransformVectorTween : TweenCore
{
    internal Transform? transform;
    internal TransformChannel channel;
    internal AxisMask axes = AxisMask.All;
    internal Vector3 endValue;
    private Vector3 from;
    private Vector3 to;

    protected override void Capture()
    {
        from = Read();
        to = relative ? from + endValue : endValue;
    }

    protected override void Apply(float p)
    {
        // The current vector is the base, so axes outside the mask go back as just read.
        var v = Read();
        // Progress is not clamped here: from 2 to 10, 0.25 gives 4 and 1.1 gives 10.8.
        if ((axes & AxisMask.X) != 0) v.X = from.X + (to.X - from.X) * p;
        if ((axes & AxisMask.Y) != 0) v.Y = from.Y + (to.Y - from.Y) * p;
        if ((axes & AxisMask.Z) != 0) v.Z = from.Z + (to.Z - from.Z) * p;
        Write(v);
    }

    protected override void ResetKind()
    {
        transform = null;
        channel = TransformChannel.Position;
        axes = AxisMask.All;
        endValue = from = to = default;
    }

    private Vector3 Read() => channel switch
    {
        TransformChannel.Position => transform!.position,
        TransformChannel.LocalPosition => transform!.localPosition,
        _ => transform!.localScale,
    };

    /// <summary>
    /// Has to pair channels with properties exactly as Read does, or a start taken from one
    /// property would drive another.
    /// </summary>
    private void Write(Vector3 v)
    {
        switch (channel)
        {
            case TransformChannel.Position: transform!.position = v; break;
            case TransformChannel.LocalPosition: transform!.localPosition = v; break;
            default: transform!.localScale = v; break;
        }
    }
}
