/*
 * Plays one session of a returning player as a single chain: buying units, sorting, merging,
 * upgrading a weapon and starting a level. Each board action is followed by a wait until the board
 * is no longer busy, so the next press meets a settled board. The coin, price and roster checks
 * build on the steps before them, so the order matters.
 */
using HordeSquad.Game.Content;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta.Weapons;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

public sealed class ReturningPlayerTests
{
    [Fact]
    public void A_returning_player_buys_sorts_merges_all_and_upgrades_a_weapon()
    {
        using var rig = new MergeScreenRig(coins: 1000);
        var weapons = rig.Meta.Host.Do(() => WeaponScreenView.Build(rig.Meta.Root, ContentRegistry.Sprites));
        // A purchase raises the price of its own kind by a fifth: ranged goes 50, 60, 72 and melee
        // 40, 48. The three purchases cost 150, leaving 850, and with the unit already in the
        // roster they make four.
        rig.Meta.Host.Steps()
            .Do("buy ranged", () => rig.Screen.buyBtn!.onClick.Invoke())
            .Until("board idle", () => !rig.Board.isBusy)
            .Do("buy melee", () => rig.Screen.buyMeleeBtn!.onClick.Invoke())
            .Until("board idle", () => !rig.Board.isBusy)
            .Do("buy ranged again", () => rig.Screen.buyBtn!.onClick.Invoke())
            .Until("board idle", () => !rig.Board.isBusy)
            .Assert("four units, 1000 - 50 - 40 - 60 coins, prices up", () => DataManager.TeamFormationAsset!.allUnits.Count == 4 && DataManager.UserData!.coin == 850
                && rig.Screen.costNewTxt!.text == "72" && rig.Screen.costNewMeleeTxt!.text == "48")
            .Do("sort", () => rig.Screen.sortBtn!.onClick.Invoke())
            .Until("sort done", () => !rig.Board.isBusy, 600)
            .Assert("units on tiles 0 to 3 by tier then type", () =>
                DataManager.TeamFormationAsset!.allUnits.Select(u => u.formationIndex).Order().SequenceEqual(new[] { 0, 1, 2, 3 }))
            .Do("merge all", () => rig.Screen.mergeBtn!.onClick.Invoke())
            .Until("merge-all done", () => !rig.Board.isBusy, 600)
            .Assert("no equal pair left", () => DataManager.TeamFormationAsset!.GetMergePairs().Count == 0)
            .Do("weapon screen", () => weapons.Show())
            .Until("first weapon previewed", () => weapons.previewDatum is not null, 180)
            .Do("upgrade its attack", () => weapons.upgradeAtkBtn!.onClick.Invoke())
            .Assert("one level up, paid", () => UiWeaponUpgrade.Catalogue!.list[0].atkLevel == 1 && DataManager.UserData!.coin < 850)
            .Do("close it, play from idle", () =>
            {
                weapons.Hide();
                // Play is pressed from the idle state with the weapon screen closed. The level
                // loads only after the walk-off, hence the long wait that follows.
                GameStateManager.Idle(null, true);
                rig.Screen._playBtn!.onClick.Invoke();
            })
            .Until("the walk-off loads the level", () => GameStateManager.CurrentState == GameState.LoadGame, 900)
            .Run();
    }
}
