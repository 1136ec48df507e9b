using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta.Room;

/// <summary>
/// The decorated home room behind the home screen: frames it with the room camera, opens the decor shop
/// from the room's bubble from level 4 on, slides the camera between the room and the shop view with
/// the state, pulses the add buttons, marks the decor kinds never bought with a glow, shows the chosen
/// decor, and cycles the home character's animations.
/// </summary>
public partial class RoomDecorManager : Behaviour
{
    /// <summary>Camera local Y of the shop view, world units.</summary>
    public const float ShopViewY = -2.85f;
    /// <summary>Seconds between the character's animations.</summary>
    public const float AnimSeconds = 20f;
    /// <summary>Seconds between two rounds of add-button highlights.</summary>
    public const float HighlightSeconds = 1.5f;
    /// <summary>Lowest level whose bubble opens the shop.</summary>
    public const int ShopFromLevel = 4;
    /// <summary>Name of the collider that opens the shop.</summary>
    public const string BubbleName = "Bubble";
    /// <summary>Name of the character's collider.</summary>
    public const string CharacterName = "MainAnim";

    /// <summary>The room's group of shop buttons.</summary>
    public UIAnimation? buttonGroupAnim;
    /// <summary>The room camera.</summary>
    public Camera? roomCam;
    /// <summary>The camera taps are turned into world points through.</summary>
    public Camera? idleCam;
    /// <summary>Marker at the room's left edge.</summary>
    public Transform? leftPoint;
    /// <summary>Marker at the room's right edge.</summary>
    public Transform? rightPoint;
    /// <summary>The home character (optional).</summary>
    public SkeletonAnimation? homeAnim;
    /// <summary>The character's three animations.</summary>
    public List<string> listAnimName = new() { "home1", "home2", "home3" };
    /// <summary>Index of the next animation.</summary>
    public int currentAnimIndex;
    /// <summary>The add buttons' animators.</summary>
    public List<Animator> listAddBtnAnimator = new();
    /// <summary>One glow per decor kind, in the same order.</summary>
    public List<Image> glowImgs = new();
    /// <summary>Trigger id of "Highlighted".</summary>
    public int hightLightTrigger = AnimatorParameters.StringToHash("Highlighted");
    /// <summary>Camera move, seconds.</summary>
    public float timeMoveCam = 0.35f;
    /// <summary>The running animation cycle.</summary>
    public Coroutine? changeAnimCoroutine;
    /// <summary>The room's parts: the wall (no decor kind, never changed) and the seven furnishing kinds; the skin is the character's.</summary>
    public SpriteRenderer? wallImg, windowsImg, floorImg, ceillingImg, carpetImg, chairsImg, tableImg, lampImg;

    private Coroutine? highlightCoroutine;
    private StateDelegate? onState;
    private readonly List<(EventID Id, Action<object?> Callback)> listeners = new();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Frame();
        onState ??= OnStateChanged;
        GameStateManager.OnStateChanged += onState;
        if (listeners.Count == 0)
        {
            listeners.Add((EventID.OnChangeRoomConcept, _ => { }));
            listeners.Add((EventID.OnEnterRoom, _ => { }));
            listeners.Add((EventID.OnResetCamView, _ => RoomView()));
            listeners.Add((EventID.OnQuitShop, _ => HideButtonGroup()));
            listeners.Add((EventID.OnEquipeDecor, index => { if (index is int i) MarkBought(i); }));
            listeners.Add((EventID.OnShowButtonShop, _ => buttonGroupAnim?.Show()));
        }
        foreach (var (id, callback) in listeners) this.RegisterListener(id, callback);
        SubscribeDecor(true);
        ShowChosenDecor();
        NextAnimation();
        changeAnimCoroutine = StartCoroutine(CycleAnimations());
        StartCoroutine(GlowsNextFrame());
        highlightCoroutine = StartCoroutine(Highlights());
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (onState is not null) GameStateManager.OnStateChanged -= onState;
        if (EventDispatcher.Instance is { } bus) foreach (var (id, callback) in listeners) bus.RemoveListener((int)id, callback);
        SubscribeDecor(false);
        if (changeAnimCoroutine is not null) StopCoroutine(changeAnimCoroutine);
        if (highlightCoroutine is not null) StopCoroutine(highlightCoroutine);
        changeAnimCoroutine = highlightCoroutine = null;
    }

    /// <summary>Sizes the room camera so the span between the two markers fills the screen's width.</summary>
    public void Frame()
    {
        if (roomCam is null || leftPoint is null || rightPoint is null || Screen.width <= 0) return;
        roomCam.orthographicSize = OrthographicSize(Vector2.Distance(Flat(leftPoint.position), Flat(rightPoint.position)), Screen.width, Screen.height);
    }

    /// <summary>The orthographic size at which <paramref name="span"/> world units fill a <paramref name="width"/> × <paramref name="height"/> pixel screen's width.</summary>
    public static float OrthographicSize(float span, int width, int height) => span * height / width * 0.5f;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private Task OnStateChanged(GameState current, GameState last, object? data)
    {
        if (current == GameState.InShop) ShopView();
        else if (current == GameState.Idle && last == GameState.InShop) RoomView();
        return Task.CompletedTask;
    }

    /// <summary>Slides the camera to the shop view.</summary>
    public void ShopView() => MoveCam(ShopViewY);

    /// <summary>Slides the camera back to the room view and hides the shop buttons.</summary>
    public void RoomView()
    {
        MoveCam(0f);
        HideButtonGroup();
    }

    private void MoveCam(float y)
    {
        if (roomCam is null) return;
        Tweens.Kill(roomCam.transform);
        roomCam.transform.TweenLocalMoveY(y, timeMoveCam).SetTarget(roomCam.transform);
    }

    private void HideButtonGroup()
    {
        if (buttonGroupAnim?.Status == UIAnimStatus.IsShow) buttonGroupAnim.Hide();
    }

    /// <summary>A room shop button: the shop view, the shop opened on tab <paramref name="shopIndex"/>, and the shop state.</summary>
    public void Ins_BtnShopClick(int shopIndex)
    {
        ShopView();
        this.PostEvent(EventID.OnSelectDecorShopFeature, shopIndex);
        GameStateManager.InShop();
    }

    /// <summary>Plays the next of the character's animations on track 0, looping.</summary>
    public void NextAnimation()
    {
        if (homeAnim?.AnimationState is not { } state || listAnimName.Count == 0) return;
        state.SetAnimation(0, listAnimName[currentAnimIndex % listAnimName.Count], true);
        currentAnimIndex = (currentAnimIndex + 1) % listAnimName.Count;
    }

    // Counted against game time since the start rather than wait after wait, so the cycle never drifts by a frame a round.
    private static IEnumerator Every(float seconds, Action step)
    {
        var next = Time.time;
        while (true)
        {
            next += seconds;
            while (Time.time < next - 1e-4f) yield return null;
            step();
        }
    }

    private IEnumerator CycleAnimations() => Every(AnimSeconds, NextAnimation);

    private IEnumerator GlowsNextFrame()
    {
        yield return null;
        var bought = DataManager.UserData?.isDecorByeOnce;
        for (var i = 0; i < listAddBtnAnimator.Count && i < glowImgs.Count; i++)
            glowImgs[i].gameObject.SetActive(bought is null || i >= bought.Length || !bought[i]);
    }

    /// <summary>Marks decor kind <paramref name="index"/> bought: saved at once, its glow off.</summary>
    public void MarkBought(int index)
    {
        if (DataManager.UserData?.isDecorByeOnce is not { } bought || index < 0 || index >= bought.Length) return;
        bought[index] = true;
        DataManager.Save(true);
        if (index < glowImgs.Count) glowImgs[index].gameObject.SetActive(false);
    }

    private IEnumerator Highlights()
    {
        if (listAddBtnAnimator.Count == 0) yield break;
        Highlight();
        yield return Every(HighlightSeconds, () =>
        {
            Highlight();
            Highlight();
        });
    }

    private void Highlight() => listAddBtnAnimator[GameRandom.Range(0, listAddBtnAnimator.Count)].SetTrigger(hightLightTrigger);
}
