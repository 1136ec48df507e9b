using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The merge screen in front of the merge board: buying, deleting, sorting and merging units, the
/// formation strip and the play and back buttons.
/// </summary>
public partial class UIMergeFormation : Behaviour
{
    private static readonly RunScoped<Holder> holder = new();

    /// <summary>The screen's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;

    /// <summary>True while the auto-fill routine is filling the strip and the grid.</summary>
    public bool isAutoFilling;

    /// <summary>The live screen, or null.</summary>
    public static UIMergeFormation? Instance => holder.Value.instance is { IsAlive: true } live ? live : null;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <inheritdoc />
    protected override void Awake() => holder.Value.instance = this;

    /// <summary>Shows the screen; once shown, past the battle tutorial, the buttons are refreshed.</summary>
    public void Show()
    {
        isAutoFilling = false;
        if (Anim is { } a) a.Show(null, OnShown, true);
        else OnShown();
    }

    /// <summary>Hides the screen.</summary>
    public void Hide() => Anim?.Hide();

    /// <summary>Hides the screen; <paramref name="onHidden"/> runs once it is hidden.</summary>
    public void Hide(Action? onHidden)
    {
        if (Anim is { } a) a.Hide(onHidden);
        else onHidden?.Invoke();
    }

    private void OnShown()
    {
        if ((Data.DataManager.UserData?.tutStep ?? 0) > 1) FetchFormationButtons(null);
    }

    private sealed class Holder
    {
        public UIMergeFormation? instance;
    }
}
