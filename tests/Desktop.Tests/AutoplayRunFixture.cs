using StbImageSharp;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The desktop game played by the game autopilot from a new profile through the tutorial and levels 1 to 3
/// (<c>--autoplay 3</c>), saving a picture of every screen it passes into "shots" beside the run.
/// </summary>
public sealed class AutoplayRunFixture : WindowRunFixture
{
    /// <summary>Levels the run wins: the tutorial's level 1, then 2 and 3.</summary>
    public const int Levels = 3;

    /// <summary>A frame limit well beyond the run (about 11000 frames): the autopilot closes the window itself.</summary>
    public const int FrameLimit = 30000;

    public AutoplayRunFixture()
        : base(TimeSpan.FromMinutes(8), FrameLimit, new Dictionary<string, string>(), null, "--autoplay", Levels.ToString(System.Globalization.CultureInfo.InvariantCulture), "--autoplay-shots", "shots")
    {
        var folder = Path.Combine(Folder, "shots");
        Shots = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").OrderBy(f => f, StringComparer.Ordinal).ToArray() : Array.Empty<string>();
    }

    /// <summary>The screen pictures in the order they were taken ("NNN-press.png").</summary>
    public IReadOnlyList<string> Shots { get; }

    /// <summary>The picture taken before the first press named <paramref name="press"/> (or the battle picture so named).</summary>
    public ImageResult Shot(string press)
    {
        var file = Shots.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f)[4..] == press);
        Assert.True(file is not null, $"no picture of \"{press}\" among {string.Join(", ", Shots.Select(Path.GetFileName))}\n{Output}");
        return ImageResult.FromMemory(File.ReadAllBytes(file!), ColorComponents.RedGreenBlueAlpha);
    }
}
