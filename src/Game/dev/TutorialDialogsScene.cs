using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Game.Battle.Tutorial;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene for the battle tutorial: the move, shoot and mission dialogs stacked over a
/// dimmed field, all three shown at once so their texts can be read side by side in the game's language.
/// Positions are reference pixels from the canvas centre, y up.
/// </summary>
public static class TutorialDialogsScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_TutorialDialogs";

    /// <summary>Canvas reference size, pixels.</summary>
    public static readonly Vector2 Reference = UI.RootCanvas.Reference;

    /// <summary>Centres of the move, shoot and mission dialogs.</summary>
    public static readonly Vector2[] Positions = { new(0, 580), new(0, 0), new(0, -580) };

    /// <summary>Builds the field, the overlay and the director that shows the dialogs.</summary>
    public static void Build()
    {
        if (LocalizedManager.instance is null) new GameObject(nameof(LocalizedManager)).AddComponent<LocalizedManager>();
        var canvas = new GameObject("UI Root").AddComponent<Canvas>();
        canvas.referenceResolution = Reference;
        canvas.gameObject.AddComponent<UIAnimManager>();
        canvas.gameObject.AddComponent<UIManager>();
        var root = canvas.rectTransform;
        UiKit.Rect(root, "Field", new Rect(0, 0, 1080, 1920)).gameObject.AddComponent<Image>().color = new Color(0.32f, 0.52f, 0.3f);
        UiKit.Rect(root, "Dim", new Rect(0, 0, 1080, 1920)).gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.45f);
        var tutorial = TutorialOverlay.Build(root, ContentRegistry.Sprites, Positions);
        tutorial.ShowFromStart();
        tutorial._shootDia!.Show();
        tutorial._questDia!.Show();
    }
}
