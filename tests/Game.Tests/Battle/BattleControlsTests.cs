/*
 * Checks the battle's on-screen controls: the two sticks, the teleport button, the buff buttons
 * and the item slot. Each test builds the controls on its own MapRig and drives them with pointer
 * input, posted events or game state changes, then reads the widgets or the static stick
 * directions. Work on engine objects goes through Host.Do, while pointer input needs a host step
 * before it takes effect.
 */
using System.Numerics;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Battle;

public sealed class BattleControlsTests
{
    /// <summary>
    /// Uses the centre of the rect and not the transform's origin, so the press lands mid-stick
    /// wherever the pivot is. The result is in screen pixels, as the pointer calls expect.
    /// </summary>
    private static Vector2 Centre(MapRig rig, VirtualJoystick stick) =>
        rig.Host.Do(() => stick.rectTransform.LocalToScreenPoint(stick.rectTransform.rect.center));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_lets_go_of_a_held_stick_and_it_stays_released_after_the_resume_until_touched_again(bool moveStick)
    {
        using var rig = new MapRig();
        var hub = rig.Host.Do(() => BattleControlsLayout.Build());
        var stick = moveStick ? hub.movingJS! : hub.lockatJS!;
        // A delegate, so the direction is read afresh at each check and not captured here.
        Func<Vector2> read = moveStick ? () => QV_InputManager.MoveDir : () => QV_InputManager.LookatDir;
        var at = Centre(rig, stick);
        rig.Host.Input.PointerDown(at);
        rig.Host.Step();
        // Press and move fall in separate frames, so the stick is held before it is dragged.
        rig.Host.Input.MovePointer(at + new Vector2(60f, 0f));
        rig.Host.Step();
        Assert.NotEqual(Vector2.Zero, rig.Host.Do(read));

        // No frame runs between pause and resume, so the state change itself must release the
        // stick; a check made once a frame would miss the pause.
        rig.Host.Do(() => GameStateManager.Pause());
        rig.Host.Do(() => GameStateManager.Play());
        // The finger never lifted and keeps moving: the stick still reads nothing.
        rig.Host.Input.MovePointer(at + new Vector2(90f, 30f));
        rig.Host.Step(2);
        // Both directions are checked whichever stick was held, as the pause must leave neither
        // pushed.
        Assert.Equal(Vector2.Zero, rig.Host.Do(() => QV_InputManager.MoveDir));
        Assert.Equal(Vector2.Zero, rig.Host.Do(() => QV_InputManager.LookatDir));

        // Lifting and pressing again starts a new touch, which the stick must accept after the
        // forced release.
        rig.Host.Input.PointerUp();
        rig.Host.Step();
        rig.Host.Input.PointerDown(at);
        rig.Host.Step();
        rig.Host.Input.MovePointer(at + new Vector2(0f, -60f));
        rig.Host.Step();
        Assert.NotEqual(Vector2.Zero, rig.Host.Do(read));
    }

    [Fact]
    public void A_screen_without_an_aim_stick_pauses_without_error()
    {
        using var rig = new MapRig();
        // The hub then has no aim stick to release, so both the pause handling and the direction
        // read have to cope with its absence.
        rig.Host.Do(() => BattleControlsLayout.Build(withAimStick: false));
        rig.Host.Do(() => GameStateManager.Pause());
        Assert.Empty(rig.Logs.Lines(LogLevel.Error));
        Assert.Equal(Vector2.Zero, rig.Host.Do(() => QV_InputManager.LookatDir));
    }

    [Fact]
    public void The_teleport_button_shows_once_for_two_entries_and_a_click_hides_it_and_asks_once()
    {
        using var rig = new MapRig();
        var hub = rig.Host.Do(() => BattleControlsLayout.Build());
        // Recording starts before the click so that the request it posts is counted.
        rig.Record(EventID.OnUseTeleportPoint);
        bool Shown() => rig.Host.Do(() => hub.teleportBtn!.gameObject.activeSelf);
        Assert.False(Shown());

        // Entering twice must not stack: one click hides the button and sends one request.
        rig.Post(EventID.OnEnterTeleportPoint);
        rig.Post(EventID.OnEnterTeleportPoint);
        Assert.True(Shown());
        rig.Host.Do(() => hub.teleportBtn!.Press());
        Assert.False(Shown());
        Assert.Equal(1, rig.Count(EventID.OnUseTeleportPoint));

        // Leaving the pad must hide the button even when nobody clicked it.
        rig.Post(EventID.OnEnterTeleportPoint);
        rig.Post(EventID.OnMoveOutTeleportPoint);
        Assert.False(Shown());
    }

    [Fact]
    public void Ready_hides_the_teleport_button_and_shows_each_buff_count_from_the_profile()
    {
        using var rig = new MapRig();
        var hub = rig.Host.Do(() => BattleControlsLayout.Build());
        // The counts are written before Ready, because that state change is what copies them to
        // the buttons. Shield is zero to cover the empty case.
        rig.Host.Do(() =>
        {
            var u = DataManager.UserData!;
            (u.BuffHp, u.BuffShield, u.BuffBombRain, u.BuffFreeze) = (2, 0, 5, 1);
        });
        // Shows the button first, so finding it hidden at the end proves that Ready hid it.
        rig.Post(EventID.OnEnterTeleportPoint);
        rig.Host.Do(() => GameStateManager.Ready());

        // Same order as the expected arrays: HP, shield, bomb rain, freeze.
        var buttons = new[] { hub.buffHpBtn!, hub.buffShieldBtn!, hub.buffBombRainBtn!, hub.buffFreezeBtn! };
        Assert.Equal(new[] { "2", "0", "5", "1" }, rig.Host.Do(() => buttons.Select(b => b.avaiableTurnTxt!.text).ToArray()));
        // A buff with charges shows its count object, while an empty one shows the ad icon
        // instead; only shield, at index 1, is empty.
        Assert.Equal(new[] { true, false, true, true }, rig.Host.Do(() => buttons.Select(b => b.avaiableTurnObject!.activeSelf).ToArray()));
        Assert.Equal(new[] { false, true, false, false }, rig.Host.Do(() => buttons.Select(b => b.adsIcon!.gameObject.activeSelf).ToArray()));
        Assert.False(rig.Host.Do(() => hub.teleportBtn!.gameObject.activeSelf));
    }

    [Fact]
    public void The_item_slot_shows_a_picked_up_icon_and_removing_it_twice_only_brings_the_cover_back()
    {
        using var rig = new MapRig();
        rig.Host.Do(() =>
        {
            // Uses a slot that already exists, or else builds the controls and searches from the
            // top of their hierarchy, since the slot need not sit below the hub itself.
            var slot = Engine.Core.EngineObject.FindObjectOfType<UIInventoryItem>() ?? BattleControlsLayout.Build().transform.root.GetComponentInChildren<UIInventoryItem>()!;
            var sprite = HordeSquad.Game.Content.ContentRegistry.Sprites.Get("ui/item/PinDo");
            slot.ShowItemPickup(sprite);
            Assert.True(slot.itemIcon!.gameObject.activeSelf);
            Assert.False(slot.coverObj!.activeSelf);
            Assert.Same(sprite, slot.itemIcon.sprite);
            // The second removal finds the slot already empty and must change nothing: the icon
            // stays hidden, the cover stays visible and the icon keeps its last sprite.
            slot.RemoveItem();
            slot.RemoveItem();
            Assert.False(slot.itemIcon.gameObject.activeSelf);
            Assert.True(slot.coverObj.activeSelf);
            Assert.Same(sprite, slot.itemIcon.sprite);
        });
    }
}
