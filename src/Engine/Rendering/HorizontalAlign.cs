namespace HordeSquad.Engine.Rendering;

/// <summary>Where a text line sits relative to its anchor point.</summary>
public enum HorizontalAlign
{
    Left = 0,
    Center = 1,
    Right = 2,
}
