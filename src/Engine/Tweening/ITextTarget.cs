namespace HordeSquad.Engine.Tweening;

/// <summary>A text label a text tween can write into.</summary>
public interface ITextTarget
{
    /// <summary>The shown text.</summary>
    string text { get; set; }
}
