using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Engine.Tests.Tweening;

/// <summary>Stand-ins for the UI widgets the tween kinds are written against.</summary>
internal sealed class FakeGroup : IAlphaTarget
{
    public float alpha { get; set; } = 1f;
}

internal sealed class FakeGraphic : IColorTarget
{
    public Color color { get; set; } = Color.white;
}

internal sealed class FakeRect : IAnchoredPositionTarget
{
    public Vector2 anchoredPosition { get; set; }
}

internal sealed class FakeLabel : ITextTarget
{
    public string text { get; set; } = string.Empty;
}

/// <summary>A widget component, so destroying its object must stop its tweens.</summary>
internal sealed class FakeWidget : Component, IAlphaTarget
{
    public float alpha { get; set; } = 1f;
}
