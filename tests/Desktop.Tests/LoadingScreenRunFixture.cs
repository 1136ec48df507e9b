namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The real game held on its loading screen during start-up, once per language: Japanese and
/// Vietnamese from the desktop's locale, Russian from the stored "localize" setting (under an English
/// locale). The simulated remote configuration suggests a newer build, so the start-up stops at its
/// update prompt over the loading screen, whatever the machine's speed.
/// </summary>
public sealed class LoadingScreenRunFixture : IDisposable
{
    /// <summary>Frames into the start-up: well past the update prompt's appearance.</summary>
    public const int Frames = 120;

    public LoadingScreenRunFixture()
    {
        Runs = new Dictionary<string, LanguageRun>
        {
            ["ja-JP"] = new(new Dictionary<string, string> { ["LANGUAGE"] = "ja_JP.UTF-8" }, Prepare(null)),
            ["vi-VN"] = new(new Dictionary<string, string> { ["LANGUAGE"] = "vi_VN.UTF-8" }, Prepare(null)),
            ["ru-RU"] = new(new Dictionary<string, string> { ["LANGUAGE"] = "en_GB.UTF-8" }, Prepare("ru-RU")),
            ["en-UK"] = new(new Dictionary<string, string> { ["LANGUAGE"] = "en_GB.UTF-8" }, Prepare(null)),
        };
    }

    public IReadOnlyDictionary<string, LanguageRun> Runs { get; }

    private static Action<string> Prepare(string? storedLanguage) => folder =>
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "remote_config.json"), "{\"wumbo_suggestUpdateVersion\": 999999}");
        if (storedLanguage is null) return;
        File.WriteAllText(Path.Combine(folder, "settings.json"),
            "{\"format\":1,\"values\":{\"localize\":{\"type\":\"string\",\"value\":\"" + storedLanguage + "\"}}}");
    };

    public void Dispose()
    {
        foreach (var run in Runs.Values) run.Dispose();
    }

    /// <summary>One run of the game.</summary>
    public sealed class LanguageRun : WindowRunFixture
    {
        public LanguageRun(IReadOnlyDictionary<string, string> environment, Action<string>? prepare)
            : base(Frames, environment, prepare) { }
    }
}
