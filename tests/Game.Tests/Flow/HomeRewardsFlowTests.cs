/*
 * Follows one profile through the daily reward, the lucky wheel and the room's shop, then loads
 * its save in a second game to see what lasted. Within the first rig each screen must close before
 * the next opens, and the steps store the screens and the prize in shared locals for later steps.
 * Most buttons are pressed directly, but the bubble and the quit button are tapped at their place
 * on the screen. The first rig ends with the charges and coins noted and the save read back, and
 * the second starts from that save and must match the notes.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Room;
using HordeSquad.Game.UI.Coins;
using HordeSquad.Game.UI.Screens;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>
/// A profile past the tutorial at level 4 comes home: it claims the daily reward, spins the wheel for free
/// and claims the prize, opens the shop by the room's bubble, buys a window, backs out of the shop and quits
/// the room by its quit button, and after a restart finds its charges, its coins and the window as it left them.
/// </summary>
public sealed class HomeRewardsFlowTests
{
    private const int StartCoins = 1000;

    /// <summary>
    /// The last claim date is not set here, so the daily reward is due when home comes up. Step 11
    /// is past the tutorial, which the pop-up also needs.
    /// </summary>
    private static GameData Profile() => new() { user = new UserData { tutStep = 11, level = 4, coin = StartCoins, currTeamSlot = 10, totalTimePlay = 60 } };

    /// <summary>
    /// The named object must exist already: a missing one throws here instead of giving null.
    /// </summary>
    private static T Find<T>(string name) where T : class => GameObject.Find(name)!.GetComponent<T>()!;

    /// <summary>
    /// Searches inactive children too and gives null when nothing matches, so the caller's pattern
    /// check fails as an ordinary assertion.
    /// </summary>
    private static Button? Named(Component root, string name) =>
        root.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.gameObject.name == name);

    /// <summary>
    /// The component's own object must carry the UIAnimation. A pop-up still on its way in does not
    /// count as shown.
    /// </summary>
    private static bool Shown(Component c) => c.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsShow;

    private static void Tap(StartupRig rig, Vector2 at)
    {
        rig.Host.Input.PointerDown(at);
        rig.Host.Step();
        rig.Host.Input.PointerUp(at);
        rig.Host.Step();
    }

    [Fact]
    public void Daily_reward_free_spin_and_a_window_bought_through_the_bubble_outlive_a_restart()
    {
        // Declared outside the first rig's block because they outlive it: that rig is disposed
        // before the second one starts.
        GameData saved;
        (int Hp, int Shield, int Freeze, int Bomb, int Coins) left;
        using (var rig = new StartupRig(seed: 1))
        {
            // Empty until the steps find each screen, so a step may use one only after the step
            // that fills it.
            DailyRewardPopup daily = null!;
            LuckySpin spin = null!;
            RewardPopUp reward = null!;
            RoomDecorManager room = null!;
            LuckySpinReward? prize = null;
            var heard = new List<object?>();
            rig.Host.Steps()
                .Do("save a profile past the tutorial at level 4", () => FileExtend.SaveData<GameData>(DataManager.SaveName, Profile()))
                .Do("boot", () => GameBoot.Start(rig.Host.Runtime))
                .Until("home with the daily reward up", () => GameStateManager.CurrentState == GameState.Idle
                    && GameUIManager.instance?._dailyRewardPopup is { } d && Shown(d), 900)
                .Do("claim the daily reward", () =>
                {
                    // The claim takes the heal charges from 1 to 2, and that extra charge is part
                    // of the total of 5 checked further down.
                    daily = GameUIManager.instance!._dailyRewardPopup!;
                    daily._claimBtn!.Press();
                })
                .Assert("one heal charge more, the cycle on a step", () => DataManager.UserData!.buffHp == 2 && DataManager.UserData.dayCountReward == 1)
                .Until("the daily reward closed", () => daily.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsHide, 120)
                .Until("the home screen up", () => UIMainScreen.Instance is { Status: UIAnimStatus.IsShow }, 300)
                .Do("press the spin button", () => UIMainScreen.Instance!._spinBtn!.Press())
                .Until("the wheel up", () => (spin = GameUIManager.instance!.luckyWheelScreen!.GetComponent<LuckySpin>()!) is not null && Shown(spin), 300)
                .Assert("a free spin ready", () => spin.timerTxt!.text == LuckySpin.ReadyText)
                .Do("spin for free", () =>
                {
                    // Registered before the click, so the prize event cannot be missed. The list
                    // keeps the event's payload, and the first entry is later read as the prize.
                    EventDispatcher.Instance!.RegisterListener((int)EventID.OnShowRewardPopup, heard.Add, DispatcherType.Normal);
                    spin.Ins_BtnSpinClick();
                })
                .Until("the prize handed on", () => heard.Count == 1, 1200)
                .Until("the reward pop-up up", () => (reward = Find<RewardPopUp>("Reward Popup")) is not null && Shown(reward), 120)
                .Do("claim the prize", () =>
                {
                    prize = (LuckySpinReward)heard[0]!;
                    reward.claimRewardBtn!.Press();
                })
                .Run();
            // The claim may have shown an interstitial: the player closes it.
            rig.Host.Input.Press(Game.Services.Sim.AdPlaceholder.CloseEarlyKey);
            // The key is held for one frame so the press can be seen before the release. If no ad
            // came up, the wait for the missing "Blocker" is met at once.
            rig.Host.Step();
            rig.Host.Input.Release(Game.Services.Sim.AdPlaceholder.CloseEarlyKey);
            rig.Host.Steps()
                .Until("no ad over the game", () => GameObject.Find("Blocker") is null, 300)
                .Until("the reward pop-up closed", () => reward.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsHide, 120)
                .Do("close the wheel", () => spin.Hide())
                .Until("home again", () => GameStateManager.CurrentState == GameState.Idle && UIMainScreen.Instance is { Status: UIAnimStatus.IsShow }, 300)
                .Run();

            var bubble = rig.Host.Do(() =>
            {
                // The bubble stands in the room's world, so its screen point comes from the room's
                // idle camera. It is measured only now, with home showing again.
                room = Find<RoomDecorManager>("Home Room");
                var p = room.idleCam!.WorldToScreenPoint(GameObject.Find(RoomDecorManager.BubbleName)!.transform.position);
                return new Vector2(p.X, p.Y);
            });
            Tap(rig, bubble);
            UIPopupSkin shop = null!;
            rig.Host.Steps()
                .Assert("the bubble entered the shop", () => GameStateManager.CurrentState == GameState.InShop)
                .Until("the shop up", () => (shop = GameUIManager.instance!.shopScreen!) is not null && Shown(shop), 300)
                .Do("open the window tab and buy the second window", () =>
                {
                    // The tab is opened before its card is used. Indexes start at 0, so record
                    // index 1 is the second window, the same one as list[1] in the catalogue
                    // check.
                    Find<Button>("Tab Window").Press();
                    shop.allSkins.First(c => c.kind == DecorKinds.Window && c.Record!.index == 1).btnGold!.Press();
                })
                .Assert("the window is owned", () => DataManager.RoomCatalogues!.Windows.list[1].isUnlocked)
                .Do("press the shop's back button", () => shop.btnBack!.Press())
                .Until("the shop pop-up hidden", () => shop.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsHide, 300)
                .Assert("back keeps the shop state", () => GameStateManager.CurrentState == GameState.InShop)
                .Until("the room's back group shown", () => shop.backBtnUIAnim is { Status: UIAnimStatus.IsShow }, 300)
                .Assert("its quit button live", () => Named(shop.backBtnUIAnim!, "Quit") is { interactable: true } q && q.gameObject.activeInHierarchy)
                .Run();
            // The player taps the quit button where it is drawn: nothing may lie over it.
            var quit = rig.Host.Do(() =>
            {
                // The centre of the rectangle is converted, not the object's position, so the
                // point is right whatever the pivot. Leaving takes two stages: the back button
                // only hides the pop-up and keeps the InShop state, and this button then returns
                // the game to Idle.
                var rect = Named(shop.backBtnUIAnim!, "Quit")!.GetComponent<RectTransform>()!;
                return RectTransformUtility.LocalPointToScreenPoint(rect, rect.rect.center);
            });
            Tap(rig, quit);
            rig.Host.Steps()
                .Until("quit back to idle with the home screen up", () => GameStateManager.CurrentState == GameState.Idle
                    && UIMainScreen.Instance is { Status: UIAnimStatus.IsShow }, 300)
                .Assert("the back group gone", () => shop.backBtnUIAnim!.Status != UIAnimStatus.IsShow)
                .Run();
            // Taken from the catalogue, so a changed price does not break the sum.
            var paid = rig.Host.Do(() => DataManager.RoomCatalogues!.Windows.list[1]._unlockPrice);
            // A prize is either coins or charges. Coins count in the balance and charges in the
            // total below, so each prize is checked in one sum and adds nothing to the other.
            var won = prize!.rewardsTypes == LuckyRewardsTypes.Coins ? prize.rewardAmount : 0;
            left = rig.Host.Do(() => (DataManager.UserData!.buffHp, DataManager.UserData.buffShield, DataManager.UserData.buffFreeze, DataManager.UserData.buffBombRain, CoinManager.totalCoin));
            Assert.Equal(StartCoins + won - paid, left.Coins);
            // Four charges at the start plus the daily one make 5. A prize of 2 charges must give
            // 7, while a coin prize leaves 5.
            Assert.True(left.Hp + left.Shield + left.Freeze + left.Bomb == 5 + (won > 0 ? 0 : prize.rewardAmount), "the charges are not the daily reward's plus the prize's");
            // Read back while the first rig still stands. The notes in left come from live data
            // and this from the stored file, so comparing them after the restart tests the saving
            // itself.
            saved = rig.Host.Do(() => FileExtend.LoadData<GameData>(DataManager.SaveName))!;
        }

        using var again = new StartupRig(seed: 2);
        // The file has to be in place before the boot, so that the start-up finds this profile.
        // That no daily reward shows means the claim date was saved along with the charges, the
        // coins and the window.
        again.Host.Steps()
            .Do("put the saved file back", () => FileExtend.SaveData<GameData>(DataManager.SaveName, saved))
            .Do("boot", () => GameBoot.Start(again.Host.Runtime))
            .Until("home", () => GameStateManager.CurrentState == GameState.Idle && UIMainScreen.Instance is { Status: UIAnimStatus.IsShow }, 900)
            .Assert("charges and coins as left", () =>
                (DataManager.UserData!.buffHp, DataManager.UserData.buffShield, DataManager.UserData.buffFreeze, DataManager.UserData.buffBombRain, CoinManager.totalCoin) == left)
            .Assert("the window still owned", () => DataManager.RoomCatalogues!.Windows.list[1].isUnlocked)
            .Assert("no second daily reward today", () => GameUIManager.instance!._dailyRewardPopup!.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsHide)
            .Run();
    }
}
