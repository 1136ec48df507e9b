using System.Globalization;
using System.Text.Json;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>Weapon rows imported from a sheet.</summary>
public class GGDataAsset : GGSAsset<GGSWeaponRawData>
{
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    /// <summary>
    /// Takes the rows of <paramref name="json"/> and names each "{name}-lvl{k}" by its position; an
    /// answer that is not JSON, or has no rows, changes nothing.
    /// </summary>
    public override void ConvertData(string json)
    {
        GGSDataRoot? root;
        try
        {
            root = JsonSerializer.Deserialize<GGSDataRoot>(json ?? string.Empty, options);
        }
        catch (JsonException e)
        {
            Log.Error("[GGDataAsset] sheet answer is not readable: " + e.Message);
            return;
        }
        if (root?.rows is null || root.rows.Count == 0) return;
        list = root.rows;
        for (var k = 0; k < list.Count; k++)
        {
            list[k] ??= new GGSWeaponRawData();
            list[k].name = string.Format(CultureInfo.InvariantCulture, "{0}-lvl{1}", list[k].name, k);
        }
    }
}
