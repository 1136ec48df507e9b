using System.Numerics;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.UI.Hud;

public partial class UIInGame
{
    // The item's icon flies from where the item lay on screen to the slot; a new pick-up while one is
    // in the air restarts the same icon from the new place, and each flight fills the slot at its end.
    private void OnPickupItem(object? data)
    {
        if (data is not PickupItemMessage message) return;
        var definition = DataManager.ItemDefinitionAsset?.GetDefinition(message.itemDatum.type);
        // An item the catalogue does not know still flies (without a picture), so the pick-up is not lost.
        if (definition is null) Log.Warning($"[UIInGame] no item definition for {message.itemDatum.type}");
        if (uiItemIcon == null || uiItemIconRect == null) return;
        var sprite = definition?.uiIcon;
        uiItemIcon.gameObject.SetActive(true);
        uiItemIcon.sprite = sprite;
        if (canvasTransform == null) return;
        var world = new Vector3(message.itemPos.X, message.itemPos.Y, 0f);
        var screen = mainCam != null ? mainCam.WorldToScreenPoint(world) : world;
        if (canvasTransform.ScreenToLocalPoint(new Vector2(screen.X, screen.Y), out var from)) uiItemIconRect.anchoredPosition = from;
        var to = SlotPoint() ?? uiItemIconRect.anchoredPosition;
        uiItemIconRect.TweenAnchorPos(to, PickupFlightSeconds).SetEase(Ease.InOutCirc).SetId(PickupTweenId).OnComplete(() =>
        {
            uiInventoryItem?.ShowItemPickup(sprite);
            uiItemIcon?.gameObject.SetActive(false);
        });
    }

    // The slot's centre in the canvas's space, where the flying icon's anchored position lives.
    private Vector2? SlotPoint()
    {
        var slot = uiInventoryItem?.Rect;
        if (slot == null || canvasTransform == null) return null;
        var screen = slot.LocalToScreenPoint(slot.rect.center);
        return canvasTransform.ScreenToLocalPoint(screen, out var local) ? local : null;
    }
}
