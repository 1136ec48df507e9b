using HordeSquad.Engine.Core;

namespace HordeSquad.Game.UI;

/// <summary>The UI root. Only the static facts the profile already reads exist so far.</summary>
public class UIManager : Behaviour
{
    /// <summary>The running build's bundle version number.</summary>
    public static int BundleVersion => 1;

    /// <summary>Queues the deletion of the stored screenshot; there is none yet.</summary>
    public static void DelScreenShot()
    {
    }
}
