namespace HordeSquad.Game.Tests.Save.Fixtures;

/// <summary>Middle of the chain; its private field shares a name with the base's on purpose.</summary>
[Serializable]
public class SaveAnalytics : SaveBase
{
    public int session;
    public long totalPlay;
    public DateTime timeOnQuit = DateTime.MinValue;
    public bool[] giftOpened = new bool[3];
    private int secret = 5;

    [NonSerialized]
    public int notSaved = 11;

    public int MidSecret
    {
        get => secret;
        set => secret = value;
    }
}
