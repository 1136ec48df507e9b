using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.DevTools;

namespace HordeSquad.Game.Dev;

/// <summary>
/// The battle demo with the screenshot key on it: a script turns the developer flag on and, once the
/// window has drawn a couple of frames, takes the key's capture ("icon.png" at the default factor) into the
/// data folder, so a window run shows the camera capture at work.
/// </summary>
public static class ScreenshotKeyScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_ScreenshotKey";

    /// <summary>Drawn frames before the capture is asked for.</summary>
    public const int FramesBefore = 2;

    /// <summary>Builds the demo, the screenshot key and the script.</summary>
    public static void Build()
    {
        BattleDemoScene.Build();
        var key = new GameObject("Screenshot Key").AddComponent<CameraTakeScreenShot1>();
        new GameObject("Key Presser").AddComponent<Presser>().Key = key;
    }

    // Counts the frames really drawn: at start the window runs several updates per draw, and the
    // camera only learns the window's size from a draw.
    private sealed class DrawCounter : IRenderLayer
    {
        public int Draws { get; private set; }

        public int Order => int.MaxValue;

        public void Draw(IDrawSink sink, int width, int height) => Draws++;
    }

    private sealed class Presser : Behaviour
    {
        private readonly DrawCounter counter = new();
        private bool taken;

        public CameraTakeScreenShot1? Key { get; set; }

        protected override void Start()
        {
            DebugMode.IsDebugMode = true;
            Runtime.Current.AddRenderLayer(counter);
        }

        protected override void Update()
        {
            if (taken || counter.Draws < FramesBefore || Key is null || !DebugMode.IsDebugMode) return;
            taken = true;
            // What the space key does while the flag is on; the window has no key to press for us.
            Key.SaveScreenshot("icon.png");
        }

        protected override void OnDestroy() => Runtime.Current.RemoveRenderLayer(counter);
    }
}
