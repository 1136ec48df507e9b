namespace HordeSquad.Engine.Tweening;

/// <summary>How a tween's progress is shaped over its duration (the usual easing curves).</summary>
public enum Ease
{
    /// <summary>No easing: the value moves at one speed.</summary>
    Linear,

    /// <summary>Quadratic, slow start.</summary>
    InQuad,

    /// <summary>Quadratic, slow end; the default ease of every tween.</summary>
    OutQuad,

    /// <summary>Quadratic, slow start and end.</summary>
    InOutQuad,

    /// <summary>Cubic, slow start.</summary>
    InCubic,

    /// <summary>Cubic, slow end.</summary>
    OutCubic,

    /// <summary>Cubic, slow start and end.</summary>
    InOutCubic,

    /// <summary>Circular, slow end.</summary>
    OutCirc,

    /// <summary>Circular, slow start and end.</summary>
    InOutCirc,

    /// <summary>Exponential, very slow end (a spinning wheel coming to rest).</summary>
    OutExpo,

    /// <summary>Overshoots the end a little and settles back (a button popping in).</summary>
    OutBack,
}
