using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Tweening.Kinds;

namespace HordeSquad.Engine.Tweening;

/// <summary>
/// Tweens of a transform: <c>transform.TweenMove(...)</c>, <c>TweenLocalMoveY</c>, <c>TweenScale</c>,
/// <c>TweenRotate</c>, <c>TweenShakePosition</c>, <c>TweenJump</c>. Each is targeted at the transform, so
/// <c>Tweens.Kill(transform)</c> stops them, and each stops silently when the transform is destroyed.
/// A null transform gives an inactive handle. Positions are world units, angles degrees, times seconds.
/// </summary>
public static class TransformTweens
{
    /// <summary>World position to <paramref name="to"/>.</summary>
    public static Tween TweenMove(this Transform? transform, Vector3 to, float duration) =>
        Vector(transform, TransformChannel.Position, AxisMask.All, to, duration);

    /// <summary>World x to <paramref name="x"/>.</summary>
    public static Tween TweenMoveX(this Transform? transform, float x, float duration) =>
        Vector(transform, TransformChannel.Position, AxisMask.X, new Vector3(x, 0, 0), duration);

    /// <summary>World y to <paramref name="y"/>.</summary>
    public static Tween TweenMoveY(this Transform? transform, float y, float duration) =>
        Vector(transform, TransformChannel.Position, AxisMask.Y, new Vector3(0, y, 0), duration);

    /// <summary>World z to <paramref name="z"/>.</summary>
    public static Tween TweenMoveZ(this Transform? transform, float z, float duration) =>
        Vector(transform, TransformChannel.Position, AxisMask.Z, new Vector3(0, 0, z), duration);

    /// <summary>Local position to <paramref name="to"/>.</summary>
    public static Tween TweenLocalMove(this Transform? transform, Vector3 to, float duration) =>
        Vector(transform, TransformChannel.LocalPosition, AxisMask.All, to, duration);

    /// <summary>Local x to <paramref name="x"/>.</summary>
    public static Tween TweenLocalMoveX(this Transform? transform, float x, float duration) =>
        Vector(transform, TransformChannel.LocalPosition, AxisMask.X, new Vector3(x, 0, 0), duration);

    /// <summary>Local y to <paramref name="y"/>.</summary>
    public static Tween TweenLocalMoveY(this Transform? transform, float y, float duration) =>
        Vector(transform, TransformChannel.LocalPosition, AxisMask.Y, new Vector3(0, y, 0), duration);

    /// <summary>Local z to <paramref name="z"/> (UI depth).</summary>
    public static Tween TweenLocalMoveZ(this Transform? transform, float z, float duration) =>
        Vector(transform, TransformChannel.LocalPosition, AxisMask.Z, new Vector3(0, 0, z), duration);

    /// <summary>Local scale to <paramref name="scale"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform? transform, float scale, float duration) =>
        Vector(transform, TransformChannel.LocalScale, AxisMask.All, new Vector3(scale), duration);

    /// <summary>Local scale to <paramref name="scale"/> per axis.</summary>
    public static Tween TweenScale(this Transform? transform, Vector3 scale, float duration) =>
        Vector(transform, TransformChannel.LocalScale, AxisMask.All, scale, duration);

    /// <summary>Local x scale to <paramref name="x"/>.</summary>
    public static Tween TweenScaleX(this Transform? transform, float x, float duration) =>
        Vector(transform, TransformChannel.LocalScale, AxisMask.X, new Vector3(x, 0, 0), duration);

    /// <summary>Local y scale to <paramref name="y"/>.</summary>
    public static Tween TweenScaleY(this Transform? transform, float y, float duration) =>
        Vector(transform, TransformChannel.LocalScale, AxisMask.Y, new Vector3(0, y, 0), duration);

    /// <summary>Local z scale to <paramref name="z"/>.</summary>
    public static Tween TweenScaleZ(this Transform? transform, float z, float duration) =>
        Vector(transform, TransformChannel.LocalScale, AxisMask.Z, new Vector3(0, 0, z), duration);

    /// <summary>
    /// World z angle to <paramref name="angle"/> degrees: the short way round (<see cref="RotateMode.Fast"/>) or
    /// through the literal difference (<see cref="RotateMode.FastBeyond360"/>; with SetRelative it turns by the angle).
    /// </summary>
    public static Tween TweenRotate(this Transform? transform, float angle, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, false, angle, duration, mode);

    /// <summary>Local z angle to <paramref name="angle"/> degrees; see <see cref="TweenRotate"/>.</summary>
    public static Tween TweenLocalRotate(this Transform? transform, float angle, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, true, angle, duration, mode);

    /// <summary>
    /// Shakes the local position around where it stands, by up to <paramref name="strength"/> world units,
    /// changing direction <paramref name="vibrato"/> times a second, each kick turned by up to
    /// <paramref name="randomness"/> degrees, shrinking to rest when <paramref name="fadeOut"/>. Linear ease.
    /// </summary>
    public static Tween TweenShakePosition(this Transform? transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, false, duration, new Vector2(strength), vibrato, randomness, fadeOut);

    /// <summary>As <see cref="TweenShakePosition(Transform?, float, float, int, float, bool)"/> with a strength per axis.</summary>
    public static Tween TweenShakePosition(this Transform? transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, false, duration, new Vector2(strength.X, strength.Y), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale around its value, like <see cref="TweenShakePosition(Transform?, float, float, int, float, bool)"/>.</summary>
    public static Tween TweenShakeScale(this Transform? transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, true, duration, new Vector2(strength), vibrato, randomness, fadeOut);

    /// <summary>Moves to the world point <paramref name="end"/> in <paramref name="hops"/> arcs of <paramref name="height"/> world units.</summary>
    public static Tween TweenJump(this Transform? transform, Vector3 end, float height, int hops, float duration) =>
        Jump(transform, false, end, height, hops, duration);

    /// <summary>Moves to the local point <paramref name="end"/> in <paramref name="hops"/> arcs of <paramref name="height"/> units.</summary>
    public static Tween TweenLocalJump(this Transform? transform, Vector3 end, float height, int hops, float duration) =>
        Jump(transform, true, end, height, hops, duration);

    private static Tween Vector(Transform? transform, TransformChannel channel, AxisMask axes, Vector3 to, float duration)
    {
        if (!EngineObject.IsValid(transform)) return default;
        var c = Tweens.Start<TransformVectorTween>(duration, transform);
        c.transform = transform;
        c.channel = channel;
        c.axes = axes;
        c.endValue = to;
        return new Tween(c);
    }

    private static Tween Rotate(Transform? transform, bool local, float angle, float duration, RotateMode mode)
    {
        if (!EngineObject.IsValid(transform)) return default;
        var c = Tweens.Start<RotateTween>(duration, transform);
        c.transform = transform;
        c.local = local;
        c.mode = mode;
        c.endValue = angle;
        return new Tween(c);
    }

    private static Tween Shake(Transform? transform, bool scale, float duration, Vector2 strength, int vibrato, float randomness, bool fadeOut)
    {
        if (!EngineObject.IsValid(transform)) return default;
        var c = Tweens.Start<ShakeTween>(duration, transform);
        c.transform = transform;
        c.scale = scale;
        c.strength = strength;
        c.vibrato = vibrato;
        c.randomness = randomness;
        c.fadeOut = fadeOut;
        c.ease = Ease.Linear;
        return new Tween(c);
    }

    private static Tween Jump(Transform? transform, bool local, Vector3 end, float height, int hops, float duration)
    {
        if (!EngineObject.IsValid(transform)) return default;
        var c = Tweens.Start<JumpTween>(duration, transform);
        c.transform = transform;
        c.local = local;
        c.endValue = end;
        c.height = height;
        c.hops = Math.Max(1, hops);
        return new Tween(c);
    }
}
