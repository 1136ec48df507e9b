using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.DevTools;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene with the developer panel on its own canvas and a script that taps the hidden
/// button ten times (two a frame), writes a few log lines and opens the log view, so one screenshot
/// shows the panel unlocked.
/// </summary>
public static class DeveloperPanelScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_DeveloperPanel";

    /// <summary>Builds the canvas, the panel and the tapping script.</summary>
    public static void Build()
    {
        var canvas = new GameObject("Developer Canvas").AddComponent<Canvas>();
        canvas.referenceResolution = UI.RootCanvas.Reference;
        var panel = DeveloperPanelView.Build(canvas.transform);
        new GameObject("Tapper").AddComponent<Tapper>().Panel = panel;
    }

    private sealed class Tapper : Behaviour
    {
        private int frame;

        public DebugMode? Panel { get; set; }

        protected override void Update()
        {
            if (Panel is null) return;
            frame++;
            if (frame <= 5)
            {
                Panel.buttonDebugModeButton?.Press();
                Panel.buttonDebugModeButton?.Press();
                DebugMode.Log("tap " + Panel.showDebugModeCount);
            }
            else if (frame == 6)
            {
                DebugMode.LogError("a sample error line");
                if (Panel.showLogPanelToggle is not null) Panel.showLogPanelToggle.isOn = true;
                DebugMode.Log("log view open");
            }
        }
    }
}
