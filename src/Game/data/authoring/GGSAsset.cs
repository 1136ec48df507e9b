using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>A catalogue filled from one sheet of an online spreadsheet; each concrete asset reads its own row type.</summary>
public abstract class GGSAsset<T>
{
    /// <summary>Name of the sheet.</summary>
    public string? sheet;
    /// <summary>The imported rows.</summary>
    public List<T> list = new();

    /// <summary>Replaces the rows from the sheet service's JSON answer.</summary>
    public abstract void ConvertData(string json);

    /// <summary>The row at <paramref name="index"/> clamped into the list; <paramref name="max"/> tells whether it is the last.</summary>
    public T GetDataByIndex(int index, out bool max)
    {
        if (list is null || list.Count == 0) throw new InvalidOperationException(GetType().Name + ": list is null or empty.");
        max = index >= list.Count - 1;
        return list[Math.Clamp(index, 0, list.Count - 1)];
    }

    /// <summary>Announces the pull; the import itself is an authoring step run by hand.</summary>
    public void PullData() => Log.Info(GetType().Name + " '" + sheet + "' is pulling...");
}
