namespace HordeSquad.Engine.UI.Layout;

/// <summary>Padding inside a layout group, reference pixels.</summary>
public struct RectOffset : IEquatable<RectOffset>
{
    /// <summary>Each side, reference pixels.</summary>
    public int left, right, top, bottom;

    /// <summary>Makes a padding.</summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left; this.right = right; this.top = top; this.bottom = bottom;
    }

    /// <summary>Left plus right.</summary>
    public readonly int horizontal => left + right;

    /// <summary>Top plus bottom.</summary>
    public readonly int vertical => top + bottom;

    /// <inheritdoc />
    public readonly bool Equals(RectOffset o) => left == o.left && right == o.right && top == o.top && bottom == o.bottom;

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is RectOffset o && Equals(o);

    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(left, right, top, bottom);

    public static bool operator ==(RectOffset a, RectOffset b) => a.Equals(b);
    public static bool operator !=(RectOffset a, RectOffset b) => !a.Equals(b);
}
