using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Meta;

/// <summary>
/// Builds the daily-reward pop-up into its full-canvas rectangle: a dimmed backdrop, the panel with the
/// title, a grid of seven day cells (four over three), the time to the next day and the claim and
/// video buttons. Positions are reference pixels from the centre, y up.
/// </summary>
public static class DailyRewardView
{
    /// <summary>Size of one day cell.</summary>
    public static readonly Vector2 CellSize = new(200, 250);

    /// <summary>Fills <paramref name="screen"/> (carrying its animation) with the pop-up and returns it, wired.</summary>
    public static DailyRewardPopup Build(RectTransform screen, SpriteLibrary sprites)
    {
        // Built asleep, so the pop-up wakes with its buttons in place.
        screen.gameObject.SetActive(false);
        var dim = screen.gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        var panel = UiKit.Sliced(screen, "Panel", sprites.Get("ui/popup"), new Rect(0, 40, 980, 1240)).rectTransform;
        UiKit.Label(panel, "Title", "DAILY REWARD", new Rect(0, 520, 860, 120), 84, ArtPalette.Outline, FontKeys.Bold);
        var container = UiKit.Rect(panel, "Days", new Rect(0, 90, 880, 560));
        var grid = container.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = CellSize;
        grid.spacing = new Vector2(20, 40);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 4;
        grid.childAlignment = TextAnchor.UpperCenter;
        var popup = screen.gameObject.AddComponent<DailyRewardPopup>();
        popup._container = container;
        popup._dailyRewardPrefab = BuildCell(panel, sprites);
        popup._timeToNextDay = UiKit.Label(panel, "Next Day", string.Empty, new Rect(0, -290, 860, 80), 52, ArtPalette.Outline);
        var (claim, claimLabel) = UiKit.TextButton(panel, "Claim", sprites.Get("ui/button/green"), new Rect(-220, -450, 380, 150));
        claimLabel.text = "CLAIM";
        var (video, videoLabel) = UiKit.TextButton(panel, "Claim x2", sprites.Get("ui/button/yellow"), new Rect(220, -450, 380, 150));
        videoLabel.text = "x2";
        UiKit.Simple(video.GetComponent<RectTransform>()!, "Ad", sprites.Get("ui/ad_badge"), new Rect(-110, 0, 90, 90));
        popup._claimBtn = claim;
        popup._claimedAdsBtn = video;
        screen.gameObject.SetActive(true);
        return popup;
    }

    private static Daily BuildCell(RectTransform parent, SpriteLibrary sprites)
    {
        var bg = UiKit.Sliced(parent, "Day", sprites.Get("ui/slot"), new Rect(0, 0, CellSize.X, CellSize.Y));
        var rect = bg.rectTransform;
        var cell = bg.gameObject.AddComponent<Daily>();
        cell._statusImg = bg;
        cell._rotateImg = UiKit.Sliced(rect, "Today", sprites.Get("ui/tab_on"), new Rect(0, 0, CellSize.X + 16, CellSize.Y + 16));
        cell._rotateImg.color = new Color(1f, 0.85f, 0.25f, 0.55f);
        cell._dayText = UiKit.Label(rect, "Day", "DAY 1", new Rect(0, 90, CellSize.X, 60), 40, ArtPalette.Outline, FontKeys.Bold);
        cell._iconReward = UiKit.Simple(rect, "Reward", sprites.Get("ui/buff/heal"), new Rect(0, -20, 130, 130));
        cell._iconHealth = sprites.Get("ui/buff/heal");
        cell._iconShield = sprites.Get("ui/buff/shield");
        cell._iconIce = sprites.Get("ui/buff/freeze");
        cell._iconBoom = sprites.Get("ui/buff/bomb_rain");
        cell._iconMixed = sprites.Get("ui/gift");
        var mask = UiKit.Sliced(rect, "Mask", sprites.Get("ui/panel_dark"), new Rect(0, 0, CellSize.X, CellSize.Y));
        mask.color = new Color(0f, 0f, 0f, 0.45f);
        cell._mask = mask.gameObject;
        cell._iconCheck = UiKit.Simple(rect, "Check", sprites.Get("ui/check"), new Rect(0, -20, 110, 110)).gameObject;
        bg.gameObject.SetActive(false);
        return cell;
    }
}
