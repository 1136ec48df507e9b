namespace HordeSquad.Game.Tests.Save.Fixtures;

/// <summary>Bottom of a three-level record chain, like the profile's user base.</summary>
[Serializable]
public class SaveBase
{
    public string? id;
    public string? email;
    private int secret = 3;

    public int Auto { get; set; } = 4;

    public int BaseSecret
    {
        get => secret;
        set => secret = value;
    }
}
