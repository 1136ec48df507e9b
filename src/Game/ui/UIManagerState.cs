/*
 * Holds plain mutable fields and no logic, so replacing the object resets them all together, lists
 * and delegates included.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.UI;

/// <summary>The UI root's class-wide values for one run.</summary>
internal sealed class UIManagerState
{
    public UIManager? Instance;
    public string ShareUrl = "https://www.google.com";
    public UIAnimation? CurScreen;
    public UIAnimation? CurPopup;
    public List<UIAnimation> Screens = new();
    public List<UIAnimation> Popups = new();
    public Vector2 StartPosition;
    /// <summary>
    /// Null until a handler is combined in, so raising it needs a null check.
    /// </summary>
    public UIManager.ScreenSizeChangedDelegate? SizeChanged;
    public UIManager.OrientationChangedDelegate? OrientationChanged;
    public bool FirstPass = true;
    public UIManager.UIScreenRect? ScreenRect;
    public float ScreenRatio = 1.78f;
    /// <summary>
    /// Starts as Unknown, so comparing it with any other orientation shows a difference.
    /// </summary>
    public UIManager.Orientation Orientation = UIManager.Orientation.Unknown;
    public Texture? ScreenshotTexture;
}
