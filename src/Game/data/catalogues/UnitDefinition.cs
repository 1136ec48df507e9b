using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>One soldier that can exist on the merge board: weapon type, tier, name and its pictures.</summary>
public sealed class UnitDefinition
{
    /// <summary>Weapon type.</summary>
    public WpType wpType;
    /// <summary>Attack class: Range below weapon type 6, else Melee.</summary>
    public AttackType atkType;
    /// <summary>Merge tier, from 1.</summary>
    public int tier;
    /// <summary>Display name.</summary>
    public string name = string.Empty;
    /// <summary>Name of the battle model template ("{WpType}-{tier}-{Display_Name}"); the battle builds the rig from weapon type and tier.</summary>
    public string model = string.Empty;
    /// <summary>Name of the screens' model template ("ui_" + the model name).</summary>
    public string uiModel = string.Empty;

    private Sprite? thumbSprite;
    private Sprite? uiSprite;

    /// <summary>The thumbnail from the content kit, made on first use.</summary>
    public Sprite thumb
    {
        get => thumbSprite ??= ContentRegistry.Sprites.Get(ArtNames.UnitThumb(wpType.ToString(), tier));
        set => thumbSprite = value;
    }

    /// <summary>The large picture of the screens' model, made on first use.</summary>
    public Sprite uiPicture
    {
        get => uiSprite ??= ContentRegistry.Sprites.Get(ArtNames.UnitUi(wpType.ToString(), tier));
        set => uiSprite = value;
    }

    /// <inheritdoc />
    public override string ToString() => model;
}
