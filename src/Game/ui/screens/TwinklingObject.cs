using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// Blinks its object while enabled: from <see cref="minAlpha"/> up to <see cref="maxAlpha"/> and back,
/// half a second each way (game time), calling the peak callback each time it is fully visible. Works
/// on the object's canvas group, else on its sprite.
/// </summary>
public class TwinklingObject : Behaviour
{
    /// <summary>Seconds of each fade.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>The faded group (wins over the sprite).</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The faded sprite, when there is no group.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Lowest alpha.</summary>
    public float minAlpha = 0.25f;

    /// <summary>Highest alpha.</summary>
    public float maxAlpha = 1f;

    /// <summary>Called at each peak, when set.</summary>
    public Action? m_callback;

    /// <summary>Replaces the peak callback.</summary>
    public void SetActionOnShow(Action? callback) => m_callback = callback;

    /// <inheritdoc />
    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    /// <inheritdoc />
    protected override void OnEnable() => StartCoroutine(Blink());

    /// <inheritdoc />
    protected override void OnDisable()
    {
        StopAllCoroutines();
        if (canvasGroup != null) Tweens.Kill(canvasGroup);
        else if (spriteRenderer != null) Tweens.Kill(spriteRenderer);
    }

    private IEnumerator Blink()
    {
        if (canvasGroup == null && spriteRenderer == null) yield break;
        SetAlpha(minAlpha);
        while (true)
        {
            yield return Fade(maxAlpha).WaitForCompletion();
            m_callback?.Invoke();
            yield return Fade(minAlpha).WaitForCompletion();
        }
    }

    private Tween Fade(float alpha) => canvasGroup != null ? canvasGroup.TweenFade(alpha, FadeSeconds) : spriteRenderer.TweenFade(alpha, FadeSeconds);

    private void SetAlpha(float alpha)
    {
        if (canvasGroup != null) canvasGroup.alpha = alpha;
        else if (spriteRenderer != null) spriteRenderer.color = spriteRenderer.color.WithAlpha(alpha);
    }
}
