/*
 * Chooses the autopilot's next press on the result, home, merge, weapon, wheel and tutorial
 * screens, and finds the button behind a press name. Tick calls Decide, which hands the game state
 * to one of the Decide methods here; each returns a press name, or null to look again on a later
 * frame. Perform then turns the name into a button through Resolve, or into a drag through
 * DragFirstPair. The shared visit records what was already decided since the last level load, and
 * its marks are set when a press is decided, before it is made.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Tutorial;
using HordeSquad.Game.Meta.Weapons;
using HordeSquad.Game.UI.Coins;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Dev;

public sealed partial class GameAutopilot
{
    /// <summary>The press that drags the first equal pair on the board together (the board's own drag handlers).</summary>
    public const string BoardMerge = "board.mergeFirstPair";

    /// <summary>Units it buys at most per return home.</summary>
    public const int BuysPerVisit = 3;

    // What this return home has done already; a new one starts when a level loads.
    private Visit? visit;

    /// <summary>
    /// Created on first need by the result, home or wheel decisions and dropped by Tick on entering
    /// LoadGame, so a result and the home stay after it share one instance.
    /// </summary>
    private sealed class Visit
    {
        public bool Arrived, DecorChecked, SpinChecked, SpinPressed, PrizeTaken, WeaponChecked, WeaponUpgraded, ResultCounted, MultiplierPressed;
        public int Bought;
        /// <summary>
        /// A frame number from Time.frameCount, not a clock time; DecideSpin measures its wait for
        /// the prize from it.
        /// </summary>
        public long SpinPressedAt;
    }

    private static UITutorialManager? Tutorial => UITutorialManager.Instance;

    /// <summary>
    /// The order must match DialogNames: DecideTutorialDialog and Resolve both use one index for
    /// the two arrays. Built on each call, so it reads the dialogs as they are now.
    /// </summary>
    private static GameObject?[] Dialogs(UITutorialManager t) => new[] { t._moveDia, t._shootDia, t._questDia, t.tutBuff };

    private static readonly string[] DialogNames = { "tutorial.move", "tutorial.shoot", "tutorial.quest", "tutorial.buff" };

    /// <summary>
    /// While this is true during play, Tick stops steering the battle and goes on to press the
    /// dialog's button instead.
    /// </summary>
    private static bool TutorialDialogUp() => Tutorial is { } t && Array.Exists(Dialogs(t), d => d is { IsAlive: true } o && o.activeInHierarchy);

    private static string? DecideTutorialDialog()
    {
        if (Tutorial is not { } t) return null;
        var dialogs = Dialogs(t);
        for (var i = 0; i < dialogs.Length; i++)
            if (dialogs[i] is { IsAlive: true } o && o.activeInHierarchy) return DialogNames[i];
        return null;
    }

    private string? DecideResult(GameState state)
    {
        // Waits until the result screen has finished showing; a press during its animation is not
        // attempted.
        if (GameUIManager.GameOverScreen is not { } result || result.Status != UIAnimStatus.IsShow) return null;
        visit ??= new Visit();
        // This method runs again after each press while the screen stays up, so the flag keeps one
        // result from being counted twice.
        if (!visit.ResultCounted)
        {
            visit.ResultCounted = true;
            if (state == GameState.Complete) Wins++;
            else Losses++;
        }
        // Wins already includes this result: the first win gives 1 and takes the plain coins, the
        // second gives 2 and tries the multiplier.
        if (state == GameState.Complete)
        {
            // Every second win takes the multiplier ad; the others take the plain coins.
            if (Wins % 2 == 0 && !visit.MultiplierPressed && CanPress(result.x5Button))
            {
                // Marked now so that the next look at this screen falls through to the next
                // button.
                visit.MultiplierPressed = true;
                return "result.x5";
            }
            // The button can be pressable while still scaled down, so this also waits until it is
            // practically full size.
            if (CanPress(result.nextButton) && result.nextButton!.transform.localScale.X > 0.99f) return "result.next";
            return null;
        }
        if (CanPress(result.noThanksButton)) return "result.noThanks";
        return CanPress(result.backButton2) ? "result.back" : null;
    }

    private string? DecideHome()
    {
        if (DataManager.UserData is not { } user || GameUIManager.MainScreen is not { } home) return null;
        // Pop-ups are handled before the screens below them, and daily before reward. If the claim
        // button cannot be pressed yet, Perform returns false and the choice is made again after
        // the settle wait.
        if (GameUIManager.instance?._dailyRewardPopup is { } daily && Shown(daily)) return "daily.claim";
        if (RewardPopupUp()) return RewardPress();
        // A screen in mid-animation is neither shown nor hidden, so nothing is decided until it
        // comes to rest.
        if (Moving(UIMergeFormation.Instance) || Moving(UiWeaponUpgrade.Instance)) return null;
        if (Shown(UIMergeFormation.Instance)) return DecideMerge(user);
        if (UiWeaponUpgrade.Instance is { } weapons && Shown(weapons)) return DecideWeapon(weapons);
        // With home hidden the room's own controls may be up; if DecideRoom has nothing to press,
        // the next check returns null.
        if (home.Status == UIAnimStatus.IsHide && DecideRoom() is { } room) return room;
        if (home.Status != UIAnimStatus.IsShow || Engine.Scenes.SceneManager.GetSceneByName(SceneNames.Idle)?.isLoaded != true) return null;
        if (MergeBoardController.Instance is not { isBusy: false }) return null;
        visit ??= new Visit();
        // Runs once per visit, before any home press is chosen, so ArrivedHome listeners see home
        // untouched.
        if (!visit.Arrived)
        {
            visit.Arrived = true;
            HomeVisits++;
            ArrivedHome?.Invoke(HomeVisits);
            // With Levels at 3, the run ends when user.level reaches 4, provided the tutorial is
            // past step 10.
            if (user.tutStep > 10 && user.level > Levels)
            {
                Finished = true;
                return null;
            }
        }
        // Up to step 10 the spin, decor and weapon checks are skipped, and stay unmarked for later
        // in the visit.
        if (user.tutStep <= 10) return "home.squad";
        if (!visit.SpinChecked)
        {
            // Marked before the test, so a spin that is unavailable now is not looked at again
            // this visit. The decor and weapon checks work the same way.
            visit.SpinChecked = true;
            if (home.iconNoticeLuckyAnimator is { activeSelf: true } && CanPress(home._spinBtn)) return "home.spin";
        }
        if (!visit.DecorChecked)
        {
            visit.DecorChecked = true;
            if (DecideDecor(user) is { } decor) return decor;
        }
        if (!visit.WeaponChecked)
        {
            visit.WeaponChecked = true;
            if (UiWeaponUpgrade.Catalogue?.list is { Count: > 0 } list && !list[0].IsMaxAtk && CoinManager.totalCoin >= list[0].atkUpgradeCost && CanPress(home._weaponBtn))
                return "home.weapon";
        }
        return "home.squad";
    }

    private string? DecideMerge(UserData user)
    {
        var screen = UIMergeFormation.Instance!;
        // An empty board gives null as well, so not even play is pressed without units.
        if (MergeBoardController.Instance is not { isBusy: false } board || board.unitsOnGrid.Count == 0) return null;
        // Steps 6 to 10 each force one press; any other step falls out of the switch to the
        // ordinary buying and merging.
        switch (user.tutStep)
        {
            case 6: return CanPress(screen.buyWithAdsBtn) ? "merge.buyRangedFree" : null;
            case 7 or 8: return CanPress(screen.buyMeleeWithAdsBtn) ? "merge.buyMeleeFree" : null;
            case 9: return BoardMerge;
            case 10: return "merge.play";
        }
        if (visit is { } v && v.Bought < BuysPerVisit)
        {
            var ranged = CanPress(screen.buyBtn);
            var melee = CanPress(screen.buyMeleeBtn);
            if (ranged || melee)
            {
                // Counted before the parity test below. With both affordable, seed 4, first
                // purchase and unitGenCount 6, the sum is 11, which is odd, so melee is bought.
                v.Bought++;
                // Which class when both are affordable follows from the seed and the purchase count.
                return ranged && (!melee || ((Seed + v.Bought + user.unitGenCount) & 1) == 0) ? "merge.buyRanged" : "merge.buyMelee";
            }
        }
        // Reached only when this visit's buying is used up or nothing is affordable, so one merge
        // covers the new units too.
        if (DataManager.TeamFormationAsset?.GetMergePairs().Count > 0 && CanPress(screen.mergeBtn)) return "merge.mergeAll";
        return "merge.play";
    }

    private string? DecideWeapon(UiWeaponUpgrade weapons)
    {
        // Looks at the weapon being previewed, while DecideHome judged the first in the catalogue;
        // at most one upgrade is chosen per visit.
        if (visit is { WeaponUpgraded: false } v && weapons.previewDatum is { } w && !w.IsMaxAtk && CoinManager.totalCoin >= w.atkUpgradeCost && CanPress(weapons.upgradeAtkBtn))
        {
            v.WeaponUpgraded = true;
            return "weapon.upgradeAtk";
        }
        return weapons.previewDatum is null ? null : "weapon.close";
    }

    private string? DecideSpin()
    {
        visit ??= new Visit();
        if (RewardPopupUp())
        {
            // Ends the wait for the prize, so the wheel can be closed once the pop-up is gone.
            visit.PrizeTaken = true;
            return RewardPress();
        }
        if (EngineObject.FindObjectOfType<LuckySpin>() is not { } wheel || !Shown(wheel) || wheel.isSpinning) return null;
        if (!visit.SpinPressed && DataManager.UserData is { remainSpinTime: -1 })
        {
            (visit.SpinPressed, visit.SpinPressedAt) = (true, Time.frameCount);
            return "spin.spin";
        }
        // The prize shows a second after the wheel stops; closing the wheel before that would lose it.
        if (visit.SpinPressed && !visit.PrizeTaken && Time.frameCount - visit.SpinPressedAt < PrizeWaitFrames) return null;
        // Reached when no spin was due, the prize was seen, or the wait ran out: a spin pressed at
        // frame 1000 without a prize holds this back until frame 2500.
        return "spin.close";
    }

    /// <summary>Frames after the spin press within which the prize pop-up is awaited before the wheel is closed anyway.</summary>
    public const int PrizeWaitFrames = 60 * 25;

    /// <summary>
    /// The pattern covers both animation states; a missing screen or one without a UIAnimation
    /// counts as not moving.
    /// </summary>
    private static bool Moving(Component? screen) =>
        screen is { IsAlive: true } s && s.GetComponent<UIAnimation>()?.Status is UIAnimStatus.IsAnimationShow or UIAnimStatus.IsAnimationHide;

    private static RewardPopUp? RewardPopup => EngineObject.FindObjectOfType<RewardPopUp>(true);

    private static bool RewardPopupUp() => Shown(RewardPopup);

    private static string? RewardPress()
    {
        // Callers must have checked RewardPopupUp first, since a missing pop-up would fail here.
        var popup = RewardPopup!;
        if (CanPress(popup.claimRewardBtn)) return "reward.claim";
        return CanPress(popup.noThanksButton) ? "reward.noThanks" : null;
    }

    // The button a press name stands for, looked up on the live screens.
    private static Button? Resolve(string name)
    {
        var home = GameUIManager.MainScreen;
        var result = GameUIManager.GameOverScreen;
        var merge = UIMergeFormation.Instance;
        var index = Array.IndexOf(DialogNames, name);
        if (index >= 0) return Tutorial is { } t ? Dialogs(t)[index]?.GetComponentInChildren<Button>() : null;
        // Every button name a Decide method here returns needs an arm; an unknown one gives null
        // and Perform returns false. BoardMerge never arrives, as Perform handles it first.
        return name switch
        {
            "result.x5" => result?.x5Button,
            "result.next" => result?.nextButton,
            "result.noThanks" => result?.noThanksButton,
            "result.back" => result?.backButton2,
            "daily.claim" => Named(GameUIManager.instance?._dailyRewardPopup, "Claim"),
            "reward.claim" => RewardPopup?.claimRewardBtn,
            "reward.noThanks" => RewardPopup?.noThanksButton,
            "home.squad" => Named(home, "Battle"),
            "home.spin" => home?._spinBtn,
            "home.shop" => Named(home, "Shop"),
            "home.weapon" => home?._weaponBtn,
            "weapon.upgradeAtk" => UiWeaponUpgrade.Instance?.upgradeAtkBtn,
            "weapon.close" => Named(UiWeaponUpgrade.Instance, "Close"),
            "spin.spin" => Named(EngineObject.FindObjectOfType<LuckySpin>(), "Spin"),
            "spin.close" => Named(EngineObject.FindObjectOfType<LuckySpin>(), "Close"),
            "merge.buyRangedFree" => merge?.buyWithAdsBtn,
            "merge.buyMeleeFree" => merge?.buyMeleeWithAdsBtn,
            "merge.buyRanged" => merge?.buyBtn,
            "merge.buyMelee" => merge?.buyMeleeBtn,
            "merge.mergeAll" => merge?.mergeBtn,
            "merge.play" => merge?._playBtn,
            _ => null,
        };
    }

    /// <summary>
    /// Matches the GameObject's exact name and searches inactive children too, so Press still has
    /// to refuse a hidden button.
    /// </summary>
    private static Button? Named(Component? screen, string name) =>
        screen is { IsAlive: true } s ? s.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.gameObject.name == name) : null;

    // The lesson's drag, through the board's own handlers: pick up the first unit of the first equal pair, drop it on its partner.
    private static bool DragFirstPair()
    {
        if (MergeBoardController.Instance is not { isBusy: false } board || DataManager.TeamFormationAsset is not { } roster) return false;
        foreach (var (unit, partner) in roster.GetMergePairs())
        {
            // A partner without a tile cannot be dropped on, so the next pair is tried.
            if (board.TileAt(partner.formationIndex) is not { } target) continue;
            board.OnBeginDragInUnitHandler(unit);
            // The board may decline the pick-up; dropping without a held unit is avoided by giving
            // up here.
            if (!board.IsDragingUnit) return false;
            board.CheckToMerge(target);
            return true;
        }
        return false;
    }
}
