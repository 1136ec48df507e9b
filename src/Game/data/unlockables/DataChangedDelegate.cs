namespace HordeSquad.Game.Data.Unlockables;

/// <summary>A catalogue's choice changed: the new current item and the unlocked items.</summary>
public delegate void DataChangedDelegate<T>(T? current, List<T>? list) where T : SaveData;
