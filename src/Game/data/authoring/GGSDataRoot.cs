namespace HordeSquad.Game.Data.Authoring;

/// <summary>The sheet service's JSON answer: its rows.</summary>
[Serializable]
public class GGSDataRoot
{
    /// <summary>The sheet's rows.</summary>
    public List<GGSWeaponRawData>? rows;
}
