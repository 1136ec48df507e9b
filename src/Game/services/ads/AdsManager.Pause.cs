using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Game.Services.Ads;

public partial class AdsManager
{
    /// <summary>Tween id of the output volume fade.</summary>
    public const string VolumeFadeId = "SetVolumeFade";

    /// <summary>
    /// Freezes the game and fades the sound out around a full-screen ad (true), or gives both back (false).
    /// Pauses are counted: the game comes back only when the last ad holding it frozen lets go, so one ad
    /// closing never restarts the game under another. The time scale from before the first ad is kept and
    /// restored, so an ad over a paused battle leaves it paused; a resume without an ad pause in force
    /// changes nothing, so a load failure never restarts a paused game.
    /// </summary>
    public static void PauseApp(bool pause)
    {
        if (pause)
        {
            S.adsPausing++;
            SetVolumeFade(0f, 0.25f);
            S.timeScaleBeforeAd ??= Time.timeScale;
            Time.timeScale = 0f;
            return;
        }
        if (S.adsPausing == 0) return;
        if (--S.adsPausing > 0) return;
        if (S.timeScaleBeforeAd is not { } before) return;
        S.timeScaleBeforeAd = null;
        Time.timeScale = before;
        SetVolumeFade(1f, 1f);
    }

    /// <summary>Full-screen ads holding the game frozen now (0 when none is on screen).</summary>
    public static int FullScreenAdsShowing => S.adsPausing;

    /// <summary>Fades the output volume to <paramref name="endValue"/> over <paramref name="duration"/> seconds of real time; a running fade first jumps to its end.</summary>
    public static void SetVolumeFade(float endValue, float duration)
    {
        Tweens.Kill(VolumeFadeId, complete: true);
        var audio = Runtime.Current.Audio;
        Tweens.To(() => audio.MasterVolume, v => audio.MasterVolume = v, endValue, duration).SetId(VolumeFadeId).SetUpdate(true);
    }
}
