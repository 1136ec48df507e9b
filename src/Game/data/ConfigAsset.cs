namespace HordeSquad.Game.Data;

/// <summary>The shipped configuration: one <see cref="GameConfig"/>, read by everybody through <c>DataManager.GameConfig</c>.</summary>
public sealed class ConfigAsset
{
    /// <summary>The configuration; its stored values are the defaults the remote values override.</summary>
    public GameConfig gameConfig = new();
}
