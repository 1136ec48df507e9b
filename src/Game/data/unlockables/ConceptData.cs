namespace HordeSquad.Game.Data.Unlockables;

/// <summary>A room concept; it adds nothing to the base record.</summary>
[Serializable]
public class ConceptData : SaveData
{
}
