using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Battle.Effects;

/// <summary>Plays on the renderer of its object or a child a strip of sprites once on game time from each enabling (explosions, death puffs), holding the last frame.</summary>
public sealed class FxFrames : Behaviour
{
    [NonCloned] private SpriteRenderer? view;
    [NonCloned] private float elapsed;

    /// <summary>The frames in order.</summary>
    public Sprite[] frames = Array.Empty<Sprite>();

    /// <summary>Seconds per frame.</summary>
    public float frameSeconds = 0.06f;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        view ??= gameObject.GetComponentInChildren<SpriteRenderer>(true);
        elapsed = 0f;
        Show();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        elapsed += Time.deltaTime;
        Show();
    }

    private void Show()
    {
        if (view is null || frames.Length == 0) return;
        var i = Math.Min(frames.Length - 1, (int)(elapsed / Math.Max(1e-4f, frameSeconds)));
        view.sprite = frames[i];
    }
}
