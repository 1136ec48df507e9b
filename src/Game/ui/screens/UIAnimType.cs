namespace HordeSquad.Game.UI.Screens;

/// <summary>How a word or a counter enters: a scale pulse or a push along the depth axis.</summary>
public enum UIAnimType
{
    /// <summary>Scale in, then fly up or shrink away.</summary>
    Scale = 0,

    /// <summary>Zoom along the depth axis toward the viewer and back.</summary>
    Zoom = 1,
}
