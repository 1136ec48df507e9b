using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle.Dormant;

/// <summary>
/// A touch drag stick the battle carries but does not use: it reports finger down, up and taps, and keeps a
/// drag direction and speed nobody reads. It leaves the frame pacing to the game.
/// </summary>
public sealed class InputManager : Behaviour
{
    private static readonly RunScoped<Slot> slot = new();

    /// <summary>Pixels of the bottom-left corner where taps are ignored.</summary>
    public const float DeadCorner = 80f;

    /// <summary>Called on a tap during play.</summary>
    public static Action? OnTapHandle;

    /// <summary>Called when a finger goes down.</summary>
    public static Action? OnTouchDown;

    /// <summary>Called when a finger comes up.</summary>
    public static Action? OnTouchUp;

    /// <summary>The drag anchor image.</summary>
    public Image? dragAnchorImg;

    /// <summary>The drag point image.</summary>
    public Image? dragPointImg;

    /// <summary>Where both images rest.</summary>
    [NonCloned] public Vector2 dragAnchorOriginal;

    /// <summary>Farthest the drag point goes from its start, world units.</summary>
    public float dragDistance = 1.5f;

    [NonCloned] private Vector3 director;
    [NonCloned] private Vector2 downAt;
    [NonCloned] private bool down;

    /// <summary>Finger movement of the last frame, pixels.</summary>
    public float fingerDelta { get; set; }

    /// <summary>Drag speed: 0 or 1.</summary>
    public float speed { get; set; }

    /// <summary>Resting alpha of the anchor image.</summary>
    public float dragAnchorImgAlpha { get; set; }

    /// <summary>Resting alpha of the point image.</summary>
    public float dragPointImgAlpha { get; set; }

    /// <summary>Seconds since the last tap.</summary>
    public float lastFingerTapAge { get; set; }

    /// <summary>Shortest drag share that counts as moving.</summary>
    public float minSpeed { get; set; } = 0.2f;

    /// <summary>The live stick, or null.</summary>
    public static InputManager? instance => slot.Value.manager;

    /// <summary>The drag direction (x, 0, y).</summary>
    public static Vector3 Director => instance?.director ?? Vector3.Zero;

    /// <summary>The drag speed (0 without a stick).</summary>
    public static float Speed => instance?.speed ?? 0f;

    /// <summary>True while dragging at 0.15 or more.</summary>
    public static bool IsMoving => Speed >= 0.15f;

    /// <inheritdoc />
    protected override void Awake()
    {
        slot.Value.manager = this;
        dragAnchorImgAlpha = dragAnchorImg?.color.a ?? 0f;
        dragPointImgAlpha = dragPointImg?.color.a ?? 0f;
        dragAnchorOriginal = new Vector2(0f, dragAnchorImg?.rectTransform.anchoredPosition.Y ?? 0f);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(slot.Value.manager, this)) slot.Value.manager = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        lastFingerTapAge += Engine.Timing.Time.unscaledDeltaTime;
        if (Input.GetMouseButtonDown(0))
        {
            down = true;
            downAt = Input.mousePosition;
            OnTouchDown?.Invoke();
        }
        if (!Input.GetMouseButtonUp(0) || !down) return;
        down = false;
        var at = Input.mousePosition;
        var tap = Vector2.Distance(at, downAt) < 10f;
        FingerUp();
        var corner = at.X <= DeadCorner && at.Y >= UISystem.current.ScreenHeight - DeadCorner;
        if (tap && GameStateManager.CurrentState == GameState.Play && !corner) OnTapHandle?.Invoke();
    }

    private void FingerUp()
    {
        Rest(dragAnchorImg, 0f);
        Rest(dragPointImg, 0f);
        lastFingerTapAge = 0f;
        director = Vector3.Zero;
        speed = 0f;
        OnTouchUp?.Invoke();
    }

    private void Rest(Image? image, float alpha)
    {
        if (image is null) return;
        image.rectTransform.anchoredPosition = dragAnchorOriginal;
        var c = image.color;
        c.a = alpha;
        image.color = c;
    }

    private sealed class Slot
    {
        public InputManager? manager;
    }
}
