namespace HordeSquad.Game.UI.Layout;

/// <summary>Where a placed rectangle's position is measured from, in the parent's reference pixels.</summary>
public enum UiOrigin
{
    /// <summary>The rectangle's centre from the parent's centre, y up (the screens' default).</summary>
    Centre,

    /// <summary>The rectangle's top-left corner from the parent's top-left corner, y down (panels laid out like a page).</summary>
    TopLeft,
}
