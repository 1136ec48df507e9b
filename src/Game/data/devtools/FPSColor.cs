using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Data.DevTools;

/// <summary>A label colour from a frame rate up.</summary>
[Serializable]
public sealed class FPSColor
{
    /// <summary>The colour.</summary>
    public Color color;

    /// <summary>Lowest rate, frames per second, that takes this colour.</summary>
    public int minimumFPS;
}
