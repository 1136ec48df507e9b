using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>
/// Shakes a transform's local position or local scale around where it stood when the shake started,
/// through a chain of random offsets that ends back at zero.
/// </summary>
internal sealed class ShakeTween : TweenCore
{
    internal Transform? transform;
    internal bool scale;
    internal Vector2 strength;
    internal int vibrato = 10;
    internal float randomness = 90f;
    internal bool fadeOut = true;
    private IRandom? random;
    private Vector3 origin;
    private int points;
    private int segment;
    private float angle;
    private Vector2 segmentStart;
    private Vector2 segmentEnd;

    protected override void Capture()
    {
        random = system.RandomSource;
        origin = scale ? transform!.localScale : transform!.localPosition;
        // Vibrato is direction changes per second; at least one offset and the way back.
        points = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        segment = -1;
    }

    protected override void Apply(float p)
    {
        p = Math.Clamp(p, 0f, 1f);
        var x = p * points;
        var index = Math.Min((int)x, points - 1);
        if (index < segment) segment = -1; // a restarted cycle shakes afresh
        while (segment < index)
        {
            segment++;
            segmentStart = segment == 0 ? Vector2.Zero : segmentEnd;
            segmentEnd = Offset(segment + 1);
        }
        var o = Vector2.Lerp(segmentStart, segmentEnd, x - index);
        var v = origin + new Vector3(o, 0f);
        if (scale) transform!.localScale = v;
        else transform!.localPosition = v;
    }

    protected override void ResetKind()
    {
        transform = null;
        random = null;
        scale = false;
        strength = default;
        vibrato = 10;
        randomness = 90f;
        fadeOut = true;
        origin = default;
        points = segment = 0;
        angle = 0f;
        segmentStart = segmentEnd = default;
    }

    /// <summary>The offset at chain point <paramref name="k"/>; the last point is zero so the shake settles.</summary>
    private Vector2 Offset(int k)
    {
        if (k >= points) return Vector2.Zero;
        var r = Math.Clamp(randomness, 0f, 180f);
        // Each kick swings roughly opposite the last one, turned by up to the randomness angle.
        angle = k == 1 ? random!.Range(0f, 360f) : angle + 180f + random!.Range(-r, r);
        var size = fadeOut ? (points - k) / (float)points : 1f;
        var rad = angle * MathF.PI / 180f;
        return new Vector2(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y) * size;
    }
}
