using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// The level grid: closes itself when a level is chosen. Nothing in the game fills or opens it yet,
/// so filling and unlocking do nothing.
/// </summary>
public class UILevelSelection : Behaviour
{
    /// <summary>The grid's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;

    /// <summary>Meant to hold the buttons.</summary>
    public RectTransform? stagesRect;

    /// <summary>Template of one grid button.</summary>
    public GameObject? levelButtonPrefab;

    /// <summary>The grid's buttons; empty until something fills the grid.</summary>
    public List<SelectLevelButton> selectLevelButtons = new();

    private Action<object?>? onSelectLevel;

    /// <inheritdoc />
    protected override void Awake() => onSelectLevel = _ => (anim ??= GetComponent<UIAnimation>())?.Hide();

    /// <inheritdoc />
    protected override void OnEnable() => this.RegisterListener(EventID.OnSelectLevel, onSelectLevel!, DispatcherType.Normal);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (EventDispatcher.HasInstance && EventDispatcher.Instance is { } bus) bus.RemoveListener((int)EventID.OnSelectLevel, onSelectLevel);
    }

    /// <summary>Does nothing: no level list is laid out yet.</summary>
    public void FillData()
    {
    }

    /// <summary>Does nothing.</summary>
    public void UnlockAllLevels()
    {
    }
}
