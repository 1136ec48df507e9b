using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Typography;

/// <summary>Colour names a rich-text colour tag accepts (case does not matter).</summary>
public static class RichTextColors
{
    // "green" is a light shade rather than the web's dark #008000: the game writes green counts on dark
    // panels, where the dark shade does not read.
    private static readonly Dictionary<string, uint> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFF, ["black"] = 0x000000, ["blue"] = 0x0000FF, ["brown"] = 0xA52A2A,
        ["cyan"] = 0x00FFFF, ["darkblue"] = 0x0000A0, ["fuchsia"] = 0xFF00FF, ["green"] = 0x4ADE5A,
        ["grey"] = 0x808080, ["gray"] = 0x808080, ["lightblue"] = 0xADD8E6, ["lime"] = 0x00FF00,
        ["magenta"] = 0xFF00FF, ["maroon"] = 0x800000, ["navy"] = 0x000080, ["olive"] = 0x808000,
        ["orange"] = 0xFFA500, ["purple"] = 0x800080, ["red"] = 0xFF0000, ["silver"] = 0xC0C0C0,
        ["teal"] = 0x008080, ["white"] = 0xFFFFFF, ["yellow"] = 0xFFFF00,
    };

    /// <summary>The colour for a name, false when the name is unknown.</summary>
    public static bool TryGet(string name, out Color color)
    {
        if (named.TryGetValue(name, out var hex))
        {
            color = Color.FromHex(hex);
            return true;
        }
        color = default;
        return false;
    }
}
