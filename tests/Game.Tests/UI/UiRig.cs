using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Tests.UI;

/// <summary>A headless run with a 1080x1920 canvas carrying the UI root; elements are added under it.</summary>
internal sealed class UiRig : IDisposable
{
    public UiRig(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width: width, height: height);
        Host.Do(() =>
        {
            var canvas = new GameObject("UI Root").AddComponent<Canvas>();
            canvas.referenceResolution = new Vector2(1080, 1920);
            Root = canvas.rectTransform;
            Manager = canvas.gameObject.AddComponent<UIManager>();
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public RectTransform Root { get; private set; } = null!;

    public UIManager Manager { get; private set; } = null!;

    /// <summary>An element of 400x300 at the centre of <paramref name="parent"/> (the canvas when null), after its first frame.</summary>
    public UIAnimation Element(string name, UIAnimation.NavigationType navigation = UIAnimation.NavigationType.None,
        UIAnimation.Type inType = UIAnimation.Type.FadeIn, UIAnimation.Type outType = UIAnimation.Type.FadeOut, RectTransform? parent = null, bool step = true)
    {
        var anim = Host.Do(() =>
        {
            var rt = new GameObject(name).AddComponent<RectTransform>();
            rt.SetParent(parent ?? Root, false);
            rt.sizeDelta = new Vector2(400, 300);
            var a = rt.gameObject.AddComponent<UIAnimation>();
            a.navigation = navigation;
            a.animationIn = inType;
            a.animationOut = outType;
            return a;
        });
        if (step) Host.Step();
        return anim;
    }

    /// <summary>Steps frames a millisecond apart until <paramref name="condition"/> holds, so worker threads (file loads) keep up with game time.</summary>
    public bool StepPaced(Func<bool> condition) => PacedSteps.StepUntil(Host, condition);

    /// <summary>Frames of the host's fixed delta covering <paramref name="seconds"/>.</summary>
    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / Host.FrameDelta - 1e-4f);

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }
}
