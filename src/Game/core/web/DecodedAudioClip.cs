namespace HordeSquad.Game.Core.Web;

/// <summary>A sound decoded from downloaded bytes: the clip itself and the two facts the loaders check.</summary>
/// <param name="clip">The engine's clip object.</param>
/// <param name="samples">Sample frames in the clip.</param>
/// <param name="length">Length in seconds.</param>
public sealed record DecodedAudioClip(object clip, int samples, float length);
