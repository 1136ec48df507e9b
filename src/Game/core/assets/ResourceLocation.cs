namespace HordeSquad.Game.Core.Assets;

/// <summary>Where one asset of the catalogue lives: the key it is loaded by and the catalogue's own id for it.</summary>
public sealed record ResourceLocation(string PrimaryKey, string InternalId);
