using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Data;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.UI.Screens;

/// <summary>The level number label, refreshed whenever a level initialises (also while it is hidden).</summary>
public class UIInfo : Behaviour
{
    /// <summary>The number.</summary>
    public Text? levelTxt;

    /// <inheritdoc />
    protected override void Awake() => GameStateManager.OnStateChanged += OnStateChanged;

    // Gone with the label: a destroyed label has nothing left to show.
    /// <inheritdoc />
    protected override void OnDestroy() => GameStateManager.OnStateChanged -= OnStateChanged;

    private Task OnStateChanged(GameState current, GameState last, object? data)
    {
        if (current != GameState.Init) return Task.CompletedTask;
        try
        {
            // The profile's level is the level being played, counted from 1, as the HUD shows it.
            var user = DataManager.UserData ?? throw new InvalidOperationException("no profile loaded");
            if (levelTxt == null) throw new InvalidOperationException(name + " has no level text");
            levelTxt.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", user.level);
        }
        catch (Exception e)
        {
            Log.Error("[UIInfo] " + e.Message);
        }
        return Task.CompletedTask;
    }
}
