namespace HordeSquad.Game.Data.Authoring;

/// <summary>What an entry of a <see cref="DataContainer"/> points at; only a label for the author.</summary>
public enum AssetTypes
{
    AudioClip = 0,
    Sprite = 1,
    Prefab = 2,
}
