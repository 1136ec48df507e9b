using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Game.Battle.Controls;

/// <summary>The small slot in which the in-game screen shows a picked-up mission item.</summary>
public sealed class UIInventoryItem : Behaviour
{
    /// <summary>The widget's rectangle.</summary>
    public RectTransform? rect;
    /// <summary>The item's icon.</summary>
    public Image? itemIcon;
    /// <summary>Shown over an empty slot.</summary>
    public GameObject? coverObj;

    /// <summary>The widget's rectangle.</summary>
    public RectTransform? Rect => rect;

    /// <summary>Shows <paramref name="itemSprite"/> in the slot and takes the cover away.</summary>
    public void ShowItemPickup(Sprite? itemSprite)
    {
        if (itemIcon is not null)
        {
            itemIcon.gameObject.SetActive(true);
            itemIcon.sprite = itemSprite;
        }
        coverObj?.SetActive(false);
    }

    /// <summary>Empties the slot: icon hidden, cover shown.</summary>
    public void RemoveItem()
    {
        itemIcon?.gameObject.SetActive(false);
        coverObj?.SetActive(true);
    }
}
