namespace HordeSquad.Engine.Tweening;

/// <summary>Which random characters a text tween shows in place of the part not yet written.</summary>
public enum ScrambleMode
{
    /// <summary>No scrambling: the part not yet written keeps the old text.</summary>
    None,

    /// <summary>Upper and lower case letters and digits.</summary>
    All,

    /// <summary>Upper case letters.</summary>
    Uppercase,

    /// <summary>Lower case letters.</summary>
    Lowercase,

    /// <summary>The digits 0 to 9.</summary>
    Numerals,

    /// <summary>The characters given with the tween.</summary>
    Custom,
}
