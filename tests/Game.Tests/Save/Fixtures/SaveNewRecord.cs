namespace HordeSquad.Game.Tests.Save.Fixtures;

/// <summary>The same record a build later: one field dropped, one added, one widened, one retyped.</summary>
[Serializable]
public class SaveNewRecord
{
    public int coin;
    public string? name;
    public int added = 42;
    public long level;
    public int wrong = 9;
}
