using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Widgets;

namespace HordeSquad.Engine.Tests.UI;

/// <summary>A headless host with one screen canvas and helpers to place UI elements on it.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width: width, height: height);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // One frame so the UI knows the window size before the test presses anything.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.rectTransform;

    /// <summary>An element with component T, centred anchors, placed at an anchored position (reference pixels) with a size.</summary>
    public T Add<T>(string name, Vector2 position, Vector2 size, Transform? parent = null) where T : Component, new()
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent ?? Root, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go.AddComponent<T>();
    }

    /// <summary>A button with an image, counting its clicks in <paramref name="clicks"/>.</summary>
    public Button Button(string name, Vector2 position, Vector2 size, List<string> clicks, Transform? parent = null)
    {
        var image = Add<Image>(name, position, size, parent);
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>Screen pixels of a canvas point given in reference pixels from the canvas centre (y up).</summary>
    public Vector2 Screen(Vector2 canvasPoint) => Root.LocalToScreenPoint(canvasPoint);

    /// <summary>Press at a canvas point, step, release at another, step.</summary>
    public void Tap(Vector2 downAt, Vector2? upAt = null)
    {
        Host.Input.PointerDown(Screen(downAt));
        Host.Step();
        Host.Input.PointerUp(Screen(upAt ?? downAt));
        Host.Step();
    }

    /// <summary>Moves the held (or free) pointer to a canvas point and steps one frame.</summary>
    public void MoveTo(Vector2 canvasPoint)
    {
        Host.Input.MovePointer(Screen(canvasPoint));
        Host.Step();
    }

    public IReadOnlyList<DrawRecord> Frame => Host.Draw.LastFrame;

    public void Dispose() => Host.Dispose();
}
