using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.UI;

/// <summary>
/// The toast banner. Its screen is not built yet, so every call only writes the warning a missing
/// toast writes; callers can already use the static surface.
/// </summary>
public class UIToast : Behaviour
{
    private const string MissingLine = "[UIToast]  instance NULL";

    /// <summary>Shows an error toast with the text.</summary>
    public static void ShowError(string message) => Engine.Diagnostics.Log.Warning(MissingLine);

    /// <summary>Shows the banner in its loading style for <paramref name="seconds"/>.</summary>
    public static void ShowLoading(string message, float seconds, Sprite? icon = null) => Engine.Diagnostics.Log.Warning(MissingLine);

    /// <summary>Shows the banner in its notification style for 3 s.</summary>
    public static void ShowNotice(string message) => Engine.Diagnostics.Log.Warning(MissingLine);

    /// <summary>Ends the current toast's automatic hiding and resets its timer.</summary>
    public static void Hide(bool active)
    {
    }
}
