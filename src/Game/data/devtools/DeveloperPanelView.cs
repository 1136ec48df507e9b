using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Content;
using static HordeSquad.Game.Data.DevTools.PanelLayout;

namespace HordeSquad.Game.Data.DevTools;

/// <summary>
/// Builds the developer panel's widgets on a 1080 x 1920 canvas: the hidden tap area in the top-left
/// corner, the flag's toggle beside it, and the debug-only group (share, log view, auto play, buffs,
/// streaks) with the log view below.
/// </summary>
public static class DeveloperPanelView
{
    /// <summary>Name of the panel object; the stored flag is keyed by it, so it never changes.</summary>
    public const string PanelName = "DebugMode";

    /// <summary>Hidden tap area, reference pixels from the canvas's top-left corner.</summary>
    public static readonly Rect HiddenButton = new(0, 0, 160, 160);

    /// <summary>The flag's toggle.</summary>
    public static readonly Rect FlagToggle = new(180, 40, 420, 88);

    /// <summary>The debug-only group.</summary>
    public static readonly Rect Group = new(40, 180, 1000, 540);

    /// <summary>The log view.</summary>
    public static readonly Rect LogView = new(40, 740, 1000, 880);

    /// <summary>Makes the panel under <paramref name="parent"/>; its creation step runs when this returns.</summary>
    public static DebugMode Build(Transform parent)
    {
        var lib = ContentRegistry.Sprites;
        var root = Place(parent, PanelName, new Rect(0, 0, 1080, 1920));
        root.gameObject.SetActive(false);

        var hidden = Place(root, "BtnDebugMode", HiddenButton);
        // Invisible but still hit by taps: a clear image catches the pointer.
        hidden.gameObject.AddComponent<Image>().color = Color.clear;
        var hiddenButton = hidden.gameObject.AddComponent<Button>();

        var flag = CheckBox(root, "ToggleDebugMode", "Debug mode", lib.Get("ui/slot"), lib.Get("ui/check"), FlagToggle, Color.white);

        var group = Picture(root, "DebugGroup", lib.Get("ui/panel_dark"), Group);
        var send = CaptionButton(group.transform, "BtnSendLog", "Share log", lib.Get("ui/button/blue"), new Rect(30, 30, 450, 110));
        var showLog = CheckBox(group.transform, "ToggleShowLog", "Show log", lib.Get("ui/slot"), lib.Get("ui/check"), new Rect(520, 40, 450, 90), Color.white);
        var auto = CaptionButton(group.transform, "BtnAutoPlay", "Auto play", lib.Get("ui/button/green"), new Rect(30, 160, 450, 110));
        var buffs = CaptionButton(group.transform, "BtnAddBuffs", "Add buffs", lib.Get("ui/button/yellow"), new Rect(520, 160, 450, 110));
        var streaks = Label(group.transform, "TextWinLose", "WS:0  LS:0", new Rect(30, 300, 940, 90), 48, Color.white, TextAnchor.MiddleLeft);
        // The ad layer's test hooks: the facade binds them when it starts.
        var testInter = CaptionButton(group.transform, "BtnTestInter", "Test inter", lib.Get("ui/button/blue"), new Rect(30, 410, 300, 110));
        var testReward = CaptionButton(group.transform, "BtnTestReward", "Test reward", lib.Get("ui/button/green"), new Rect(350, 410, 300, 110));
        var noAds = CheckBox(group.transform, "ToggleRemoveAds", "No ads", lib.Get("ui/slot"), lib.Get("ui/check"), new Rect(670, 420, 300, 90), Color.white);

        var logView = Picture(root, "LogPanel", lib.Get("ui/panel_dark"), LogView, new Color(1f, 1f, 1f, 0.92f));
        var logText = Label(logView.transform, "TextLog", string.Empty, new Rect(24, 24, LogView.width - 48, LogView.height - 48), 30, new Color(0.85f, 0.95f, 0.85f), TextAnchor.UpperLeft);
        logView.gameObject.SetActive(false);

        var panel = root.gameObject.AddComponent<DebugMode>();
        panel.debugModeToggle = flag;
        panel.buttonDebugModeButton = hiddenButton;
        panel.debugGroup.Add(group.gameObject);
        panel.sendDebugButton = send;
        panel.showLogPanelToggle = showLog;
        panel.logPanel = logView.gameObject;
        panel.textLog = logText;
        panel.textWinLose = streaks;
        (panel.adTestInterButton, panel.adTestRewardButton, panel.adRemoveAdsToggle) = (testInter, testReward, noAds);
        auto.onClick.AddListener(panel.SwitchAutoPlay);
        buffs.onClick.AddListener(panel.AddAllBuff);
        group.gameObject.SetActive(false);
        flag.gameObject.SetActive(false);
        root.gameObject.SetActive(true);
        return panel;
    }
}
