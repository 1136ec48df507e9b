using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// A short clip an <see cref="Animator"/> plays on a trigger: a uniform scale factor over time (seconds),
/// applied to the scale the object had when the clip started, which is put back at the end.
/// </summary>
public sealed class AnimatorClip
{
    /// <summary>A clip of <paramref name="length"/> seconds following <paramref name="scale"/> (factor by seconds).</summary>
    public AnimatorClip(string name, float length, AnimationCurve scale)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
        this.scale = scale;
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>Length, seconds.</summary>
    public float length { get; }

    /// <summary>Scale factor by seconds into the clip.</summary>
    public AnimationCurve scale { get; }

    /// <summary>A pulse: up to <paramref name="peak"/> times the size at the middle of <paramref name="length"/> seconds and back.</summary>
    public static AnimatorClip Pulse(string name, float length, float peak) =>
        new(name, length, AnimationCurve.Flat((0f, 1f), (length * 0.5f, peak), (length, 1f)));

    /// <summary>The scale at <paramref name="seconds"/> into the clip, from <paramref name="rest"/>.</summary>
    public Vector3 Sample(Vector3 rest, float seconds) => rest * scale.Evaluate(Math.Clamp(seconds, 0f, length));
}
