using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Meta;

/// <summary>
/// Where the merge screen's widgets stand, in reference pixels from the canvas centre (y up), so the
/// tutorial's hands can point at the same places.
/// </summary>
public static class MergeScreenLayout
{
    /// <summary>Back button, under the coin counter.</summary>
    public static readonly Rect Back = new(-450, 690, 130, 130);
    /// <summary>Centre of the middle formation slot, between the board and the button bar; the five stand <see cref="StripStep"/> apart.</summary>
    public static readonly Rect StripSlot = new(0, -300, 170, 170);
    /// <summary>Horizontal distance between two formation slots.</summary>
    public const float StripStep = 195f;
    /// <summary>The button that fills the strip and opens the own grid.</summary>
    public static readonly Rect AutoFill = new(390, 690, 240, 110);
    /// <summary>Sort button.</summary>
    public static readonly Rect Sort = new(-360, -560, 300, 120);
    /// <summary>Delete button.</summary>
    public static readonly Rect Delete = new(0, -560, 150, 130);
    /// <summary>Merge-all button.</summary>
    public static readonly Rect MergeAll = new(360, -560, 300, 120);
    /// <summary>Buy-ranged buttons (the coin and the ad button share the place).</summary>
    public static readonly Rect BuyRanged = new(-360, -760, 320, 160);
    /// <summary>Buy-melee buttons.</summary>
    public static readonly Rect BuyMelee = new(0, -760, 320, 160);
    /// <summary>Play button.</summary>
    public static readonly Rect Play = new(360, -760, 320, 160);
    /// <summary>The own grid's panel.</summary>
    public static readonly Rect GridPanel = new(0, -40, 980, 1080);
    /// <summary>One view of the own grid.</summary>
    public const float GridCell = 180f;

    /// <summary>Where the home screen's battle button stands (the hand of tutorial step 0 points at it).</summary>
    public static readonly Rect HomeBattle = new(0, -700, 420, 170);
}
