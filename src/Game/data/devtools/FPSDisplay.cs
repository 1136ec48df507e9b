using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Data.DevTools;

/// <summary>
/// Shows the frame-rate counter of its object on four world-space labels, coloured by thresholds
/// (expected in descending order). It builds no text per frame: labels take entries of a fixed table.
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    private static readonly string[] stringsFrom00To99 = Enumerable.Range(0, 100).Select(i => i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Whether labels take the threshold colours.</summary>
    public bool updateColor = true;
    /// <summary>Label of the highest rate.</summary>
    public TextRenderer? highestFPSLabel;
    /// <summary>Label of the average rate.</summary>
    public TextRenderer? averageFPSLabel;
    /// <summary>Label of the lowest rate.</summary>
    public TextRenderer? lowestFPSLabel;
    /// <summary>Label of the current rate.</summary>
    public TextRenderer? currentFPSLabel;
    /// <summary>Colour thresholds, highest first.</summary>
    public FPSColor[] coloring = Array.Empty<FPSColor>();

    private FPSCounter? fpsCounter;

    /// <inheritdoc />
    protected override void Awake()
    {
        fpsCounter = GetComponent<FPSCounter>();
        if (coloring.Length < 4) return;
        if (highestFPSLabel is not null) highestFPSLabel.color = coloring[0].color;
        if (averageFPSLabel is not null) averageFPSLabel.color = coloring[1].color;
        if (lowestFPSLabel is not null) lowestFPSLabel.color = coloring[2].color;
        if (currentFPSLabel is not null) currentFPSLabel.color = coloring[3].color;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (fpsCounter is null) return;
        Display(highestFPSLabel, fpsCounter.HighestFPS);
        Display(averageFPSLabel, fpsCounter.AverageFPS);
        Display(lowestFPSLabel, fpsCounter.LowestFPS);
        Display(currentFPSLabel, fpsCounter.CurentFPS);
    }

    /// <summary>Shows <paramref name="fps"/> (clamped to 0..99) on <paramref name="label"/> with the first colour whose threshold it reaches.</summary>
    public void Display(TextRenderer? label, int fps)
    {
        if (label is null) return;
        label.text = stringsFrom00To99[Math.Clamp(fps, 0, 99)];
        if (!updateColor) return;
        foreach (var c in coloring)
        {
            if (fps < c.minimumFPS) continue;
            label.color = c.color;
            return;
        }
    }
}
