using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Core.Pool;

namespace HordeSquad.Game.Core.Utils;

/// <summary>Floating texts from a pool: each pops in, rises and fades out, then goes back to the pool. Seconds and reference pixels.</summary>
public sealed class UITextEffectManager : Behaviour
{
    /// <summary>The template copied for every floating text.</summary>
    public Text? text;

    /// <summary>Font size when a call passes 0.</summary>
    public int defaultFontSize = 28;

    /// <summary>How far a text rises, reference pixels.</summary>
    public float moveYOffset = 60f;

    /// <summary>Seconds a text lives.</summary>
    public float timeAnimation = 0.25f;

    /// <summary>Copies made at start.</summary>
    public int initialPoolSize = 10;

    /// <inheritdoc />
    protected override void Start()
    {
        if (text is null) return;
        text.CreatePool(initialPoolSize);
        text.gameObject.SetActive(false);
    }

    /// <summary>Shows <paramref name="content"/> at the world position <paramref name="startPos"/> with this component's rise and duration.</summary>
    public void DoAnimation(string content, Color color, Vector3 startPos, int fontSize = 0) =>
        DoAnimation(content, color, startPos, moveYOffset, timeAnimation, fontSize);

    /// <summary>Shows <paramref name="content"/>: pops in over t/8, rises <paramref name="yOffset"/>, fades out, and returns to the pool.</summary>
    public void DoAnimation(string content, Color color, Vector3 startPos, float yOffset, float time, int fontSize = 0)
    {
        if (text is null) return;
        var copy = text.Spawn(transform);
        copy.fontSize = fontSize == 0 ? defaultFontSize : fontSize;
        copy.text = content;
        copy.color = color;
        copy.transform.position = startPos;
        copy.DOOffsetY(yOffset, time, 0.2f);
        copy.DOScale(time / 8f, 0f, 1f, 0.1f);
        copy.DOFadeInOut(time / 8f, 0.75f * time, time / 8f, 0f, 1f, 0f, true, () => copy.Recycle());
    }
}
