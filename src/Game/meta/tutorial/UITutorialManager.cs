using HordeSquad.Engine.Core;
using HordeSquad.Engine.Scenes;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Meta.Tutorial;

/// <summary>
/// The first-run tutorial's overlays on the UI root: answers every posted tutorial step by showing
/// and hiding its hands, dialogs and dimming, and moves the battle part of the tutorial (steps 1 to 5) on.
/// </summary>
public partial class UITutorialManager : Behaviour
{
    /// <summary>Real seconds between step 4 (the battle resumes) and the buff lesson of step 5.</summary>
    public const float BuffLessonDelay = 5f;

    /// <summary>The highest step there is; larger values show nothing.</summary>
    public const int LastStep = 11;

    private static readonly RunScoped<Holder> holder = new();

    /// <summary>Its own show/hide animation, taken when created.</summary>
    public UIAnimation? uiAnim;
    /// <summary>Hand on the home screen's battle button.</summary>
    public GameObject? tutPressPlay;
    /// <summary>Hand on the merge screen's play button.</summary>
    public GameObject? tutPressBattleInMerge;
    /// <summary>Hand on the buy-ranged button.</summary>
    public GameObject? tutBuyRange;
    /// <summary>Hand on the buy-melee button.</summary>
    public GameObject? tutBuyMelee;
    /// <summary>The merge instruction.</summary>
    public GameObject? tutMergeDrag;
    /// <summary>The dimming layer under the battle dialogs.</summary>
    public GameObject? _fadeImg;
    /// <summary>The battle's move dialog.</summary>
    public GameObject? _moveDia;
    /// <summary>The battle's shoot dialog.</summary>
    public GameObject? _shootDia;
    /// <summary>The battle's mission dialog.</summary>
    public GameObject? _questDia;
    /// <summary>The buff instruction.</summary>
    public GameObject? tutBuff;

    // Owned by this manager so the pending buff lesson can be called off when its level ends.
    private readonly object buffLessonId = new();
    private Action<object?>? onShowStep;
    private Action<object?>? onStepDone;

    /// <summary>The live manager, or null.</summary>
    public static UITutorialManager? Instance => holder.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>The profile's tutorial step (0 without a profile).</summary>
    public int currStep => DataManager.UserData?.tutStep ?? 0;

    /// <summary>True while the 5 s wait between step 4 and step 5 runs.</summary>
    public bool IsBuffLessonPending => Tweens.IsTweening(buffLessonId);

    private IEnumerable<GameObject?> Overlays =>
        new[] { tutPressPlay, tutPressBattleInMerge, tutBuyRange, tutBuyMelee, tutMergeDrag, _fadeImg, _moveDia, _shootDia, _questDia, tutBuff };

    /// <inheritdoc />
    protected override void Awake()
    {
        holder.Value.instance = this;
        uiAnim ??= GetComponent<UIAnimation>();
        foreach (var overlay in Overlays) overlay?.SetActive(false);
        onShowStep = OnTutStepShowHandle;
        onStepDone = OnTutStepDoneHandle;
        this.RegisterListener(EventID.OnTutStepDone, onStepDone, DispatcherType.Normal);
        this.RegisterListener(EventID.OnShowTutStep, onShowStep, DispatcherType.Normal);
        GameStateManager.OnStateChanged += OnStateChanged;
        SceneManager.sceneUnloaded += OnSceneUnloaded;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        GameStateManager.OnStateChanged -= OnStateChanged;
        SceneManager.sceneUnloaded -= OnSceneUnloaded;
        if (EventDispatcher.HasInstance && EventDispatcher.Instance is { } bus)
        {
            bus.RemoveListener((int)EventID.OnTutStepDone, onStepDone);
            bus.RemoveListener((int)EventID.OnShowTutStep, onShowStep);
        }
        Tweens.Kill(buffLessonId);
        Tweens.Kill(this);
    }

    /// <summary>Listener of the posted tutorial step (a boxed int): shows and hides the overlays of that step.</summary>
    public void OnTutStepShowHandle(object? step)
    {
        if (step is not int s || s < 0 || s > LastStep) return;
        switch (s)
        {
            case 0: Set(tutPressPlay, true); Set(tutPressBattleInMerge, false); break;
            case 1: Set(tutPressPlay, false); Set(_fadeImg, true); Set(_moveDia, true); break;
            case 2: Set(_fadeImg, true); Set(_moveDia, false); Set(_shootDia, true); break;
            case 3: Set(_fadeImg, true); Set(_shootDia, false); Set(_questDia, true); break;
            case 4: StartBattle(); break;
            case 5: Set(tutBuff, true); this.PostEvent(EventID.OnPauseGameProcess, true); break;
            case 6: Set(tutPressPlay, false); Set(tutBuyRange, true); break;
            case 7: Set(tutPressPlay, false); Set(tutBuyRange, false); Set(tutBuyMelee, true); break;
            case 8: Set(tutPressPlay, false); break;
            case 9:
                this.PostEvent(EventID.OnshowTutMergeHand);
                Set(tutMergeDrag, true); Set(tutBuyMelee, false); Set(tutPressPlay, false);
                break;
            case 10: Set(tutMergeDrag, false); Set(tutPressBattleInMerge, true); break;
            case 11: Set(tutPressBattleInMerge, false); break;
        }
    }

    /// <summary>The button of the three battle dialogs: one step on, while the step is 3 or below (not saved).</summary>
    public void OnBtnTutGameControlClicked()
    {
        if (currStep > 3 || DataManager.UserData is not { } user) return;
        user.TutStep = user.tutStep + 1;
        this.PostEvent(EventID.OnShowTutStep, user.tutStep);
    }

    /// <summary>The buff instruction's button: resumes the level and fires one bomb rain without spending a charge.</summary>
    public void OnBtnTutBuffBombClicked()
    {
        this.PostEvent(EventID.OnPauseGameProcess, false);
        Set(_fadeImg, false);
        Set(tutBuff, false);
        SoundManager.Play(SoundHelper.ButtonClick);
        this.PostEvent(EventID.OnBuffBombRain, EventID.OnBuffBombRain);
        SoundManager.Play(SoundHelper.RocketRainExplosion);
    }

    /// <summary>Listener of the tutorial's step-done event; nothing follows from it.</summary>
    public void OnTutStepDoneHandle(object? data)
    {
    }

    private void StartBattle()
    {
        Set(_fadeImg, false);
        Set(_questDia, false);
        this.PostEvent(EventID.OnPauseGameProcess, false);
        Tweens.Kill(buffLessonId);
        // Real time: the buff lesson comes even while the battle's time scale is 0.
        Tweens.DelayedCall(BuffLessonDelay, ShowBuffLesson, unscaled: true).SetId(buffLessonId);
    }

    private void ShowBuffLesson()
    {
        if (DataManager.UserData is { } user) user.TutStep = 5;
        this.PostEvent(EventID.OnShowTutStep, 5);
        DataManager.Save(true);
    }

    private static void Set(GameObject? overlay, bool on)
    {
        if (overlay is { IsAlive: true }) overlay.SetActive(on);
    }

    private sealed class Holder
    {
        public UITutorialManager? instance;
    }
}
