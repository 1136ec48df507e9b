using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop;

/// <summary>
/// The engine's loop as the window drives it, plus the one thing the window must do between frames:
/// swap the font chains when the game's text language changes. The language-pinned keys are installed
/// once here and never swapped.
/// </summary>
public sealed class GameFrameLoop : IFrameLoop
{
    private readonly Runtime runtime;
    private readonly FontLibrary fonts;
    private string? appliedLanguage;

    /// <summary>Wraps <paramref name="runtime"/>, keeping <paramref name="fonts"/> in its language.</summary>
    public GameFrameLoop(Runtime runtime, FontLibrary fonts)
    {
        this.runtime = runtime;
        this.fonts = fonts;
        LanguageFonts.InstallPinned(fonts);
        ApplyLanguage();
    }

    /// <inheritdoc />
    public bool QuitRequested => runtime.QuitRequested;

    /// <inheritdoc />
    public int TargetFrameRate => runtime.Time.targetFrameRate;

    /// <inheritdoc />
    public int VSyncCount => runtime.Time.vSyncCount;

    /// <inheritdoc />
    public FrameCaptureSystem? Captures => runtime.Captures;

    /// <inheritdoc />
    public void Tick(float deltaSeconds, InputSnapshot input)
    {
        ApplyLanguage();
        runtime.Tick(deltaSeconds, input);
    }

    /// <inheritdoc />
    public void Render(IDrawSink sink, int width, int height) => runtime.Render(sink, width, height);

    /// <inheritdoc />
    public void RenderCamera(IDrawSink sink, Camera camera, int width, int height) => runtime.RenderCamera(sink, camera, width, height);

    /// <inheritdoc />
    public void SetPaused(bool paused) => runtime.SetPaused(paused);

    /// <inheritdoc />
    public void SetFocused(bool focused) => runtime.SetFocused(focused);

    /// <inheritdoc />
    public void Quit() => runtime.Quit();

    private void ApplyLanguage()
    {
        if (runtime.TextLanguage == appliedLanguage) return;
        appliedLanguage = runtime.TextLanguage;
        LanguageFonts.Apply(fonts, appliedLanguage);
    }
}
