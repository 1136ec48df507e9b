using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Unlockables;

namespace HordeSquad.Game.Meta.Room;

public partial class RoomDecorManager
{
    private DataChangedDelegate<SkinData>? onSkin;
    private DataChangedDelegate<WindowsData>? onWindows;
    private DataChangedDelegate<FloorData>? onFloor;
    private DataChangedDelegate<CeillingData>? onCeilling;
    private DataChangedDelegate<CarpetData>? onCarpet;
    private DataChangedDelegate<ChairData>? onChair;
    private DataChangedDelegate<TableData>? onTable;
    private DataChangedDelegate<LampData>? onLamp;
    private LoadedDelegate? onLoaded;

    /// <summary>
    /// A tap on the room: the bubble opens the shop from level 4 on. Only at home in idle, and only when
    /// no screen element lies under the pointer, so a press on a home button never opens the shop too.
    /// </summary>
    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || idleCam is null) return;
        var p = Input.mousePosition;
        // Asked of the UI at this very point: the hover the event system keeps may still be last frame's.
        if (EventSystem.current.Raycast(p) is not null) return;
        if (GameStateManager.CurrentState != GameState.Idle) return;
        var world = idleCam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
        TapAt(new Vector2(world.X, world.Y));
    }

    /// <summary>What a tap at world point <paramref name="world"/> does: the bubble enters the shop from level 4 on.</summary>
    public void TapAt(Vector2 world)
    {
        var hit = Physics2D.OverlapPoint(world);
        if (hit is null || hit.gameObject.name != BubbleName) return;
        if ((DataManager.UserData?.level ?? 1) < ShopFromLevel) return;
        GameStateManager.InShop();
    }

    private void SubscribeDecor(bool on)
    {
        onSkin ??= (_, _) => ShowChosenDecor();
        onWindows ??= (_, _) => ShowChosenDecor();
        onFloor ??= (_, _) => ShowChosenDecor();
        onCeilling ??= (_, _) => ShowChosenDecor();
        onCarpet ??= (_, _) => ShowChosenDecor();
        onChair ??= (_, _) => ShowChosenDecor();
        onTable ??= (_, _) => ShowChosenDecor();
        onLamp ??= (_, _) => ShowChosenDecor();
        onLoaded ??= _ => ShowChosenDecor();
        if (on)
        {
            BaseAsset<SkinData>.OnChanged += onSkin; BaseAsset<WindowsData>.OnChanged += onWindows;
            BaseAsset<FloorData>.OnChanged += onFloor; BaseAsset<CeillingData>.OnChanged += onCeilling;
            BaseAsset<CarpetData>.OnChanged += onCarpet; BaseAsset<ChairData>.OnChanged += onChair;
            BaseAsset<TableData>.OnChanged += onTable; BaseAsset<LampData>.OnChanged += onLamp;
            DataManager.OnLoaded += onLoaded;
        }
        else
        {
            BaseAsset<SkinData>.OnChanged -= onSkin; BaseAsset<WindowsData>.OnChanged -= onWindows;
            BaseAsset<FloorData>.OnChanged -= onFloor; BaseAsset<CeillingData>.OnChanged -= onCeilling;
            BaseAsset<CarpetData>.OnChanged -= onCarpet; BaseAsset<ChairData>.OnChanged -= onChair;
            BaseAsset<TableData>.OnChanged -= onTable; BaseAsset<LampData>.OnChanged -= onLamp;
            DataManager.OnLoaded -= onLoaded;
        }
    }

    /// <summary>The room parts in decor-kind order (none for the skin).</summary>
    public SpriteRenderer?[] Parts => new[] { null, windowsImg, floorImg, ceillingImg, carpetImg, chairsImg, tableImg, lampImg };

    /// <summary>Shows each kind's chosen record in its room part (the kit's first picture of each kind is the room's starting furniture).</summary>
    public void ShowChosenDecor()
    {
        if (DataManager.RoomCatalogues is not { } catalogues) return;
        var parts = Parts;
        for (var kind = 0; kind < DecorKinds.Count; kind++)
        {
            if (parts[kind] is not { } part || DecorKinds.Current(catalogues, kind) is not { } chosen) continue;
            part.sprite = chosen.main is null ? null : ContentRegistry.Sprites.Get(chosen.main);
        }
    }
}
