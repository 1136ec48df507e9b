using HordeSquad.Game.UI.Layout;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene for the result screen: a won level 1 with 120 coins earned, so the win panel
/// comes up with its turning wheel, the plain and the multiplied amounts, and the next button after 3 s.
/// </summary>
public static class ResultScreenScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_ResultScreen";

    /// <summary>Coins the shown level earned.</summary>
    public const int GoldEarn = 120;

    /// <summary>Builds a field, the toast, the result screen and the director that opens it.</summary>
    public static void Build()
    {
        var sprites = ContentRegistry.Sprites;
        var root = RootCanvas.NewUIRoot();
        var field = UiKit.Rect(root, "Field", new Rect(0, 0, 1080, 1920)).gameObject.AddComponent<Image>();
        field.color = new Color(0.32f, 0.42f, 0.30f);
        var over = RootCanvas.BuildResult(root, sprites);
        RootCanvas.BuildToast(root, sprites);
        var director = new GameObject("Result Director").AddComponent<ResultScreenDirector>();
        director.screen = over;
    }
}
