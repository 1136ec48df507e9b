namespace HordeSquad.Engine.Animation;

/// <summary>
/// From <paramref name="Time"/> seconds on, a part shows the sprite found under <paramref name="Sprite"/> in the
/// skin (e.g. "head_dead"); an empty name hides the part.
/// </summary>
public readonly record struct RigAttachmentKey(float Time, string Sprite);
