using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;

namespace HordeSquad.Game.Battle.Units;

/// <summary>
/// The HP bar over a unit, drawn as two world sprites (track and fill) instead of a world canvas each, so a
/// thousand units cost two sprite quads apiece. It does the two things the unit asks of a bar: be shown or
/// hidden, and show a fill fraction.
/// </summary>
public sealed class WorldHpBar : Behaviour
{
    /// <summary>Sorting layer of the bars: above the units' layer, so a bar is never hidden behind the unit below.</summary>
    public const int SortingLayer = 20;

    // Cloned with the bar: a copy's references land on the copy's own parts, so it never builds a second pair.
    private SpriteRenderer? track;
    private SpriteRenderer? fill;
    private float fillValue = 1f;
    private bool shown;

    /// <summary>Name of the fill sprite ("ui/hp_bar/ally" or "ui/hp_bar/enemy").</summary>
    public string fillSprite = "ui/hp_bar/enemy";

    /// <summary>Bar height, world units.</summary>
    public const float Height = 0.16f;

    /// <summary>Bar width, world units.</summary>
    public float width = 1f;

    /// <summary>True while the bar is drawn.</summary>
    public bool IsShown => shown;

    /// <summary>Filled share, 0 to 1.</summary>
    public float fillAmount
    {
        get => fillValue;
        set
        {
            fillValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Layout();
        }
    }

    /// <summary>Shows or hides the bar.</summary>
    public void SetShown(bool show)
    {
        shown = show;
        Build();
        if (track is not null) track.enabled = show;
        if (fill is not null) fill.enabled = show && fillValue > 0f;
    }

    /// <inheritdoc />
    protected override void Awake() => Build();

    private void Build()
    {
        if (track is not null) return;
        track = Part("HP track", "ui/hp_bar/bg", 0);
        fill = Part("HP fill", fillSprite, 1);
        Layout();
        track.enabled = shown;
        fill.enabled = shown;
    }

    private SpriteRenderer Part(string name, string sprite, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = ContentRegistry.Sprites.Get(sprite);
        r.sortingLayer = SortingLayer;
        r.sortingOrder = order;
        return r;
    }

    // The fill shrinks towards its left end: scaled in x and shifted by half the width it lost. Each sprite is
    // sized from its own pixels, so a fill drawn smaller than its track still spans the bar.
    private void Layout()
    {
        if (track is null || fill is null) return;
        Fit(track.transform, track.sprite, width, 1f);
        Fit(fill.transform, fill.sprite, width * fillValue, 0.8f);
        fill.transform.localPosition = new Vector3(-width * (1f - fillValue) / 2f, 0f, 0f);
        fill.enabled = shown && fillValue > 0f;
    }

    private static void Fit(Transform t, Sprite? sprite, float w, float heightShare)
    {
        var size = sprite?.WorldSize ?? Vector2.One;
        t.localScale = new Vector3(w / Math.Max(0.01f, size.X), Height * heightShare / Math.Max(0.01f, size.Y), 1f);
    }
}
