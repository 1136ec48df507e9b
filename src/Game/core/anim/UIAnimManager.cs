using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Game.Core.Anim;

/// <summary>
/// Sits on the UI's root object and publishes its transform, rectangle and safe-area transform for the
/// run (the ad layer parents its banner placeholders to <see cref="RootRectTransform"/>). The newest one wins.
/// </summary>
public class UIAnimManager : Behaviour
{
    private static readonly RunScoped<State> state = new();

    /// <summary>The registered component, or null.</summary>
    protected static UIAnimManager? instance { get => state.Value.Instance; set => state.Value.Instance = value; }

    /// <summary>The root object's transform.</summary>
    public static Transform? RootTransform { get => state.Value.Root; set => state.Value.Root = value; }

    /// <summary>The safe-area transform.</summary>
    public static Transform? SafeAreaTransform { get => state.Value.SafeArea; set => state.Value.SafeArea = value; }

    /// <summary>The root object's rectangle; null before the component exists.</summary>
    public static RectTransform? RootRectTransform { get => state.Value.RootRect; set => state.Value.RootRect = value; }

    /// <summary>Screens (nothing fills it).</summary>
    public static List<UIAnimation> ScreenList => state.Value.Screens;

    /// <summary>Pop-ups (nothing fills it).</summary>
    public static List<UIAnimation> PopupList => state.Value.Popups;

    /// <summary>Starts <paramref name="routine"/> on the registered component; nothing without one.</summary>
    public static void StartDoCoroutine(IEnumerator routine)
    {
        var host = instance;
        if (host is not null && host.isActiveAndEnabled) host.StartCoroutine(routine);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        var old = instance;
        if (old != null && !ReferenceEquals(old, this)) Destroy(old.gameObject);
        instance = this;
        if (RootTransform == null) RootTransform = transform;
        if (RootRectTransform == null) RootRectTransform = transform as RectTransform;
        // The first transform of the root's own hierarchy is the root itself.
        SafeAreaTransform = RootTransform ?? GameObject.Find("SafeArea")?.transform;
    }

    private sealed class State
    {
        public UIAnimManager? Instance;
        public Transform? Root;
        public Transform? SafeArea;
        public RectTransform? RootRect;
        public readonly List<UIAnimation> Screens = new();
        public readonly List<UIAnimation> Popups = new();
    }
}
