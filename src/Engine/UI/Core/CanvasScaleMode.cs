namespace HordeSquad.Engine.UI.Core;

/// <summary>How a screen canvas's reference resolution is fitted into the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>Uniform scale that fits the whole reference area; bars fill the rest of the window.</summary>
    Letterbox = 0,

    /// <summary>Scale blended between matching the width and matching the height; the canvas grows to fill the window.</summary>
    MatchWidthOrHeight = 1,
}
