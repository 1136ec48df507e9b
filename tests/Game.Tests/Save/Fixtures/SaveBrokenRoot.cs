namespace HordeSquad.Game.Tests.Save.Fixtures;

/// <summary>
/// Writes a good part first and only then reaches a value the format cannot hold, so the write
/// fails half way through the file, the way a crash or a full disk would.
/// </summary>
[Serializable]
public class SaveBrokenRoot
{
    public List<SaveUnit> units = Enumerable.Range(0, 50).Select(i => new SaveUnit { id = "unit" + i }).ToList();
    // Nested so that, written breadth first, the units come out before the dictionary is reached.
    public SaveHolder holder = new() { payload = new SaveHolder { payload = new SaveHolder { payload = new Dictionary<string, int> { ["a"] = 1 } } } };
}
