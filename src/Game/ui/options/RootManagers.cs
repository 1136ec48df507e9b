using HordeSquad.Engine.Core;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Game.UI.Notifications;

namespace HordeSquad.Game.UI.Options;

/// <summary>
/// Makes the managers that live for the whole run on the root scene: language, graphics quality,
/// sound effects, music and notifications; and the ui's answers to the data layer's events. Call it while the root scene is being built.
/// </summary>
public static class RootManagers
{
    /// <summary>Creates each manager that is not live yet.</summary>
    public static void Install()
    {
        if (LocalizedManager.instance is null) new GameObject(nameof(LocalizedManager)).AddComponent<LocalizedManager>();
        if (QualityManager.instance is null) new GameObject(nameof(QualityManager)).AddComponent<QualityManager>();
        if (SoundManager.instance is null) new GameObject(nameof(SoundManager)).AddComponent<SoundManager>();
        if (MusicManager.instance is null) new GameObject(nameof(MusicManager)).AddComponent<MusicManager>();
        if (NotifiManager.instance is null) new GameObject(nameof(NotifiManager)).AddComponent<NotifiManager>();
        DataAnswers.Install();
    }
}
