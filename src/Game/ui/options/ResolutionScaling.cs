using HordeSquad.Game.Core;

namespace HordeSquad.Game.UI.Options;

/// <summary>
/// The fixed-DPI resolution factor the quality level picks (1 = full resolution). The desktop window
/// draws at its own size, so the factor is stored and logged for now; a render scale can read it here.
/// </summary>
public static class ResolutionScaling
{
    private static readonly RunScoped<Box> box = new();

    /// <summary>The factor, 0.85 to 1; a value that is not a positive number is stored as 1.</summary>
    public static float FixedDpiFactor
    {
        get => box.Value.factor;
        set => box.Value.factor = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    private sealed class Box
    {
        public float factor = 1f;
    }
}
