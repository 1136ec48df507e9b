/*
 * Unit record that graphs share by reference; newIndex starts at -1, not zero.
 */
namespace HordeSquad.Game.Tests.Save.Fixtures;

[Serializable]
public class SaveUnit
{
    public bool inForation;
    public string? id;
    public SaveKind wpType;
    public int tier;
    public int formationIndex;
    public int newIndex = -1;
}
