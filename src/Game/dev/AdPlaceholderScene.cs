using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Content;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Sim;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene with a plain game screen under the simulated network's full-screen ad placeholder
/// and its "SIM BANNER" strip, so one screenshot shows what the player sees while a simulated ad runs.
/// Layout is in reference pixels from the canvas's top-left corner, y down.
/// </summary>
public static class AdPlaceholderScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_AdPlaceholder";

    /// <summary>The screen's big button, reference pixels.</summary>
    public static readonly Rect PlayButton = new(240, 1500, 600, 180);

    /// <summary>Placement the placeholder names.</summary>
    public const string Placement = "rv_buff_hp";

    /// <summary>Seconds the placeholder's ad runs: long enough to stay on screen.</summary>
    public const float Duration = 30f;

    /// <summary>Builds the screen, then the banner strip and the placeholder above it.</summary>
    public static void Build()
    {
        var lib = ContentRegistry.Sprites;
        var canvas = new GameObject("Screen").AddComponent<Canvas>();
        canvas.referenceResolution = UI.RootCanvas.Reference;
        var root = canvas.rectTransform;
        Image(root, "Background", new Rect(0, 0, 1080, 1920), new Color(0.35f, 0.6f, 0.35f), null);
        Image(root, "Panel", new Rect(60, 200, 960, 1200), Color.white, lib.Get("ui/panel"));
        var play = Image(root, "Play", PlayButton, Color.white, lib.Get("ui/button/green"));
        play.gameObject.AddComponent<Button>();
        SimUi.Label(play.rectTransform, "Label", "BATTLE", new Rect(0, 0, PlayButton.width, PlayButton.height), 72, Color.white, FontKeys.Bold);

        SimBannerStrip.Create(BannerPos.BOTTOM, 68f).gameObject.SetActive(true);
        var unit = new AdsSettings().maxAndroidRewaredUnitId;
        // No close delay here so the screenshot also shows the close button.
        AdPlaceholder.Open(new AdPlaceholderInfo(AdType.Reward, SimMax.NetworkName, AdsSettings.Mask(unit), Placement), Duration, 0f, false, null, null);
    }

    private static Image Image(RectTransform parent, string name, Rect r, Color colour, Sprite? sprite)
    {
        var image = SimUi.Image(SimUi.Place(parent, name, r), colour);
        image.sprite = sprite;
        if (sprite is not null) image.type = ImageType.Sliced;
        return image;
    }
}
