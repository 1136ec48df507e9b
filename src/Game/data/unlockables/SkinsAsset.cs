namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The character skin catalogue of the room shop.</summary>
public class SkinsAsset : ShopCatalogue<SkinData>
{
    /// <summary>Authoring step of the content kit: one skin per outfit picture, priced like the decor.</summary>
    internal void Build() => BuildItems();
}
