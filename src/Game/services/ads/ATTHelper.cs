using System.Collections;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// The tracking-permission step of the ad start-up. The desktop asks no permission: the step only lets
/// one frame pass, which is where a platform's permission dialog would be waited for.
/// </summary>
public static class ATTHelper
{
    /// <summary>A routine that waits one frame and ends.</summary>
    public static IEnumerator DOCheckATT()
    {
        yield return null;
    }
}
