namespace HordeSquad.Game.Tests.Save.Fixtures;

/// <summary>A record as an older build saved it.</summary>
[Serializable]
public class SaveOldRecord
{
    public int coin = 7;
    public string? name = "old";
    public int gone = 5;
    public int level = 3;
    public string? wrong = "text";
}
