namespace HordeSquad.Game.Content.Art;

/// <summary>How a painted shape combines with the pixels already on the canvas.</summary>
public enum BlendMode
{
    /// <summary>Paint over what is there (source over).</summary>
    Normal,

    /// <summary>Paint only where something already is, keeping its alpha (source atop): shading and highlights.</summary>
    Atop,

    /// <summary>Cut the shape out of what is there (destination out): holes and notches.</summary>
    Erase,

    /// <summary>Paint only where nothing is yet (destination over): backings behind a finished drawing.</summary>
    Behind,
}
