/*
 * Tests the decoration room and its shop: camera framing and sliding, the bubble that opens the
 * shop, glows, timed animations and the title's fade. Room sets up the profile, builds the room
 * and steps two frames so it can wake before a test touches it. Tests then change the game state,
 * post events or send pointer input, and read the result from the room's objects. Work on engine
 * objects goes through Host.Do, while time moves by stepping the host between those calls.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Room;

namespace HordeSquad.Game.Tests.Meta;

public sealed class RoomDecorTests
{
    /// <summary>
    /// An orthographic size is half the visible height, so it equals span x height / width / 2. For
    /// example, 10 x 1920 / 1080 / 2 = 8.889, and on a square screen 6 / 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(10f, 1080, 1920, 8.889f)]
    [InlineData(10f, 1920, 1080, 2.8125f)]
    [InlineData(6f, 1000, 1000, 3f)]
    public void The_markers_span_fills_the_screen_width(float span, int width, int height, float size) =>
        Assert.Equal(size, RoomDecorManager.OrthographicSize(span, width, height), 3);

    /// <summary>
    /// The level and the optional profile changes are applied before the build, so the room wakes
    /// with them in place. The default of 4 is the lowest level tested here at which the bubble
    /// opens the shop.
    /// </summary>
    private static (RewardRig Rig, RoomDecorManager Room) Room(int level = 4, Action<UserData>? profile = null)
    {
        var rig = new RewardRig();
        var room = rig.Host.Do(() =>
        {
            DataManager.UserData!.level = level;
            profile?.Invoke(DataManager.UserData);
            return RoomView.Build();
        });
        rig.Host.Step(2);
        return (rig, room);
    }

    /// <summary>
    /// Gives the bubble's world position without its depth, the form that TapAt and Tap take.
    /// </summary>
    private static Vector2 Bubble(RewardRig rig) => rig.Host.Do(() =>
    {
        var p = GameObject.Find(RoomDecorManager.BubbleName)!.transform.position;
        return new Vector2(p.X, p.Y);
    });

    private static float CamY(RewardRig rig, RoomDecorManager room) => rig.Host.Do(() => room.roomCam!.transform.localPosition.Y);

    [Fact]
    public void The_room_camera_frames_the_ten_unit_room_on_the_portrait_screen()
    {
        var (rig, room) = Room();
        using var _ = rig;
        // The formula has its own theory above; this checks that the built camera is given the
        // room's span and the real screen size.
        var expected = RoomDecorManager.OrthographicSize(RoomView.Span, Engine.Hosting.Screen.width, Engine.Hosting.Screen.height);
        Assert.Equal(expected, rig.Host.Do(() => room.roomCam!.orthographicSize), 3);
    }

    // Level, state -> the state a bubble tap leaves.
    [Theory]
    [InlineData(3, GameState.Idle, GameState.Idle)]
    [InlineData(4, GameState.Idle, GameState.InShop)]
    [InlineData(4, GameState.LuckySpin, GameState.LuckySpin)]
    public void The_bubble_opens_the_shop_from_level_four_only_at_home(int level, GameState state, GameState after)
    {
        var (rig, room) = Room(level);
        using var _ = rig;
        var at = Bubble(rig);
        rig.Host.Do(() => GameStateManager.CurrentState = state);
        // At home the tap goes straight to TapAt, which isolates the level rule. In another state
        // it goes through real pointer input, so that the state check on that path takes part.
        rig.Host.Do(() =>
        {
            if (state == GameState.Idle) room.TapAt(at);
        });
        if (state != GameState.Idle) Tap(rig, room, at);
        Assert.Equal(after, rig.Host.Do(() => GameStateManager.CurrentState));
    }

    /// <summary>
    /// Turns a world point into a screen point through the idle camera, then presses and releases
    /// there. Each has a frame of its own, so the input code sees the press before the release.
    /// </summary>
    private static void Tap(RewardRig rig, RoomDecorManager room, Vector2 world)
    {
        var screen = rig.Host.Do(() => room.idleCam!.WorldToScreenPoint(new Vector3(world, 0f)));
        rig.Host.Input.PointerDown(new Vector2(screen.X, screen.Y));
        rig.Host.Step();
        rig.Host.Input.PointerUp(new Vector2(screen.X, screen.Y));
        rig.Host.Step();
    }

    [Fact]
    public void A_press_on_a_screen_over_the_bubble_does_not_open_the_shop_and_a_bare_tap_does()
    {
        var (rig, room) = Room();
        using var _ = rig;
        var at = Bubble(rig);
        // Anchored to all four corners, the cover lies over the bubble wherever that falls on the
        // screen. Its Image and Button make it a target for UI presses.
        var cover = rig.Host.Do(() =>
        {
            var image = new GameObject("Cover").AddComponent<RectTransform>();
            image.SetParent(rig.Coins.Root, false);
            image.anchorMin = Vector2.Zero;
            image.anchorMax = Vector2.One;
            image.gameObject.AddComponent<Image>();
            image.gameObject.AddComponent<Button>();
            return image.gameObject;
        });
        Tap(rig, room, at);
        Assert.Equal(GameState.Idle, rig.Host.Do(() => GameStateManager.CurrentState));
        rig.Host.Do(() => cover.SetActive(false));
        var sp = rig.Host.Do(() => room.idleCam!.WorldToScreenPoint(new Vector3(at, 0f)));
        // Makes sure no other UI element lies at the point, as that would block the second tap and
        // blur what the cover did.
        Assert.Null(rig.Host.Do(() => EventSystem.current.Raycast(new Vector2(sp.X, sp.Y))?.name));
        Tap(rig, room, at);
        Assert.Equal(GameState.InShop, rig.Host.Do(() => GameStateManager.CurrentState));
    }

    [Fact]
    public void The_camera_slides_to_the_shop_view_and_back_only_from_the_shop_to_idle()
    {
        var (rig, room) = Room();
        using var _ = rig;
        rig.Host.Do(() => GameStateManager.InShop());
        rig.Host.StepSeconds(0.4f);
        Assert.Equal(RoomDecorManager.ShopViewY, CamY(rig, room), 3);
        // Leaving the shop for the lucky wheel must not move the camera back.
        rig.Host.Do(() => GameStateManager.LuckyWheel());
        rig.Host.StepSeconds(0.4f);
        Assert.Equal(RoomDecorManager.ShopViewY, CamY(rig, room), 3);
        // The shop is entered again so that the next change runs directly from InShop to Idle, the
        // one that slides the camera back to 0.
        rig.Host.Do(() => GameStateManager.InShop());
        rig.Host.Do(() => GameStateManager.Idle(null, false));
        rig.Host.StepSeconds(0.4f);
        Assert.Equal(0f, CamY(rig, room), 3);
    }

    [Fact]
    public void The_character_cycles_its_three_animations_every_twenty_seconds()
    {
        var (rig, room) = Room();
        using var _ = rig;
        string Playing() => rig.Host.Do(() => room.homeAnim!.AnimationState!.Tracks[0]!.Animation.Name);
        var seen = new List<string> { Playing() };
        // Three steps of 20 s pass through home2 and home3 and return to home1, which proves the
        // cycle wraps.
        for (var i = 0; i < 3; i++)
        {
            rig.Host.StepSeconds(20f);
            seen.Add(Playing());
        }
        Assert.Equal(new[] { "home1", "home2", "home3", "home1" }, seen);
    }

    [Fact]
    public void Glows_mark_the_kinds_never_bought_and_an_equip_of_a_kind_turns_its_glow_off_for_good()
    {
        var (rig, room) = Room();
        bool[] Glows() => rig.Host.Do(() => room.glowImgs.Select(g => g.gameObject.activeSelf).ToArray());
        Assert.All(Glows(), Assert.True);
        rig.ForgetSave();
        // The payload 2 is the index of the equipped kind, and it picks both the stored flag and
        // the glow to turn off.
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnEquipeDecor, 2));
        Assert.True(rig.Saved, "the bought flag was not saved");
        Assert.False(Glows()[2]);
        // A second room is built on the same profile. Its glow 2 starts off while the other seven
        // are on, so the state comes from the profile and not from the first room's objects.
        var again = rig.Host.Do(RoomView.Build);
        rig.Host.Step(2);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i != 2), rig.Host.Do(() => again.glowImgs.Select(g => g.gameObject.activeSelf).ToArray()));
        rig.Dispose();
    }

    [Fact]
    public void The_add_buttons_pulse_one_at_once_then_two_every_one_and_a_half_seconds()
    {
        var (rig, room) = Room();
        using var _ = rig;
        // The buttons wait hidden with the first highlight set until the group shows.
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnShowButtonShop, null));
        rig.Host.Step();
        // Sums the plays over the whole list, so the counts hold whichever buttons are picked: 1
        // on showing, then 1 + 2 = 3 and 3 + 2 = 5.
        int Pulses() => rig.Host.Do(() => room.listAddBtnAnimator.Sum(a => a.playCount));
        Assert.Equal(1, Pulses());
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(3, Pulses());
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(5, Pulses());
    }

    [Fact]
    public void A_room_shop_button_opens_its_tab_in_the_shop_state()
    {
        var (rig, room) = Room();
        using var _ = rig;
        var tabs = rig.Hear(EventID.OnSelectDecorShopFeature);
        rig.Host.Do(() => room.Ins_BtnShopClick(3));
        // The button's number is passed on unchanged as the tab to open, along with the change to
        // the shop state.
        Assert.Equal(new object?[] { 3 }, tabs);
        Assert.Equal(GameState.InShop, rig.Host.Do(() => GameStateManager.CurrentState));
    }

    [Fact]
    public void The_shop_title_fades_after_three_real_seconds_and_starts_over_when_the_profile_loads()
    {
        using var rig = new RewardRig();
        var back = rig.Host.Do(() =>
        {
            var go = new GameObject("Back");
            // Kept inactive until the title is assigned, because the fade starts when the screen
            // wakes and needs the text.
            go.SetActive(false);
            var screen = go.AddComponent<UIShopBackBtnScreen>();
            screen.titleText = new GameObject("Title").AddComponent<Text>();
            go.SetActive(true);
            return screen;
        });
        float Alpha() => rig.Host.Do(() => back.titleText!.color.a);
        rig.Host.StepSeconds(2.9f);
        Assert.Equal(1f, Alpha());
        // Brings the total to 3.3 s, past both the 3 s hold and the short fade after it.
        rig.Host.StepSeconds(0.4f);
        Assert.Equal(0f, Alpha(), 3);
        // Starts the fade directly rather than through a profile load. The title must be fully
        // opaque again at once.
        rig.Host.Do(back.StartFade);
        Assert.Equal(1f, Alpha());
        // With game time stopped, the title can only fade if its timer runs on unscaled time.
        rig.Host.Do(() => Engine.Timing.Time.timeScale = 0f);
        rig.Host.StepSeconds(3.4f);
        Assert.Equal(0f, Alpha(), 3);
    }
}
