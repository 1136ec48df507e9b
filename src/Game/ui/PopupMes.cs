using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.UI;

/// <summary>
/// The modal message pop-up: title, message, a confirm button and an optional cancel button, each
/// hiding the pop-up and then running its own action; the back key (escape) may close it. One per run.
/// </summary>
public class PopupMes : Behaviour
{
    private static readonly RunScoped<PopupState> state = new();

    /// <summary>The pop-up's show/hide animation.</summary>
    public UIAnimation? anim;

    /// <summary>Title label.</summary>
    public Text? title;

    /// <summary>Message label.</summary>
    public Text? message;

    /// <summary>Confirm button.</summary>
    public Button? confirmButton;

    /// <summary>Confirm button's label.</summary>
    public Text? confirmButtonContent;

    /// <summary>Cancel button (hidden when no cancel label is given).</summary>
    public Button? cancelButton;

    /// <summary>Cancel button's label.</summary>
    public Text? cancelButtonContent;

    private static PopupState S => state.Value;

    /// <summary>The live pop-up, or null.</summary>
    public static PopupMes? instance => S.Instance;

    /// <summary>Whether the back key closes the pop-up.</summary>
    public static bool CanHideOnHardwareButtonClick { get => S.CanHide; set => S.CanHide = value; }

    /// <summary>The action run once the pop-up has hidden, then cleared.</summary>
    public static Action? actionOnHide { get => S.ActionOnHide; set => S.ActionOnHide = value; }

    /// <summary>The animation's status; hidden without a pop-up.</summary>
    public static UIAnimStatus Status => instance?.anim is { } a && a ? a.Status : UIAnimStatus.IsHide;

    /// <summary>True while the pop-up shows or hides.</summary>
    public static bool IsAnimation => instance?.anim is { } a && a && a.IsAnimation;

    /// <summary>
    /// Shows the pop-up. Each button hides it and then runs its action (either may be null); an empty
    /// <paramref name="cancelButton"/> label shows the confirm button alone. With
    /// <paramref name="canHideOnHardwareButton"/> the back key closes it too, running the cancel action
    /// when there is a cancel button. Ignored while the pop-up is showing or hiding.
    /// </summary>
    public static void Show(string title, string message, string confirmButton, Action? onConfirm = null,
        string? cancelButton = null, Action? onCancel = null, bool canHideOnHardwareButton = true)
    {
        var i = instance;
        if (i == null)
        {
            Log.Error("PopupMes NULL");
            return;
        }
        if (IsAnimation) return;
        CanHideOnHardwareButtonClick = canHideOnHardwareButton;
        if (i.title != null) i.title.text = title ?? string.Empty;
        if (i.message != null) i.message.text = message ?? string.Empty;
        if (i.confirmButtonContent != null) i.confirmButtonContent.text = confirmButton ?? string.Empty;
        if (i.confirmButton != null)
        {
            i.confirmButton.onClick.RemoveAllListeners();
            i.confirmButton.onClick.AddListener(() =>
            {
                actionOnHide = onConfirm;
                Hide();
            });
        }
        var hasCancel = !string.IsNullOrEmpty(cancelButton);
        // The back key is the cancel button's twin: a flow waiting on the cancel action is not left hanging.
        S.BackAction = hasCancel ? onCancel : null;
        if (i.cancelButton != null)
        {
            i.cancelButton.gameObject.SetActive(hasCancel);
            if (hasCancel)
            {
                if (i.cancelButtonContent != null) i.cancelButtonContent.text = cancelButton!;
                i.cancelButton.onClick.RemoveAllListeners();
                i.cancelButton.onClick.AddListener(() =>
                {
                    actionOnHide = onCancel;
                    Hide();
                });
            }
        }
        i.anim?.Show();
    }

    /// <summary>Hides the pop-up; once hidden, runs <see cref="actionOnHide"/> and clears it.</summary>
    public static void Hide()
    {
        var a = instance?.anim;
        if (a == null) return;
        a.Hide(() =>
        {
            var action = actionOnHide;
            actionOnHide = null;
            action?.Invoke();
        });
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        S.Instance = this;
        anim ??= GetComponent<UIAnimation>();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(S.Instance, this)) S.Instance = null;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape) || Status != UIAnimStatus.IsShow || !CanHideOnHardwareButtonClick) return;
        actionOnHide = S.BackAction;
        Hide();
    }

    private sealed class PopupState
    {
        public PopupMes? Instance;
        public bool CanHide = true;
        public Action? ActionOnHide;
        public Action? BackAction;
    }
}
