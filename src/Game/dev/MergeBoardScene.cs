using HordeSquad.Game.UI.Layout;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Game.Meta;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene for the merge board: a demo roster of mixed tiers on the board with one unit
/// selected (its equals lit as merge hints, its delete button up), the tile offered for coins, the
/// padlocks beyond it, and the coin counter on its own UI root. The demo profile lives in memory
/// only: pointer input is off and the profile is never saved, so the player's save is never touched.
/// </summary>
public static class MergeBoardScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_MergeBoard";

    /// <summary>Coins of the demo profile: enough for the offered tile, so it shows the coin badge.</summary>
    public const int Coins = 480;

    /// <summary>Unlocked tiles of the demo profile (tile 12 is offered, 13 and up are locked).</summary>
    public const int Slots = 12;

    /// <summary>The demo roster: (weapon type, tier, tile).</summary>
    public static readonly (WpType Type, int Tier, int Tile)[] Units =
    {
        (WpType.Pistol, 1, 0), (WpType.Pistol, 1, 1), (WpType.Shotgun, 3, 2), (WpType.Katana, 2, 3),
        (WpType.Gatling, 4, 5), (WpType.Pistol, 1, 6), (WpType.Bow, 5, 8), (WpType.Knife, 2, 10),
    };

    /// <summary>The tile whose unit the director selects.</summary>
    public const int SelectedTile = 0;

    /// <summary>Builds the demo profile, the board, the coin counter and the director.</summary>
    public static void Build()
    {
        if (DataManager.instance is { } data)
        {
            data.saveOnPause = false;
            data.saveOnQuit = false;
        }
        DataManager.WeaponAsset ??= DataManager.instance?.weaponAsset;
        DataManager.gameData = new GameData { user = new UserData { tutStep = 11, currTeamSlot = Slots, coin = Coins } };
        var roster = new TeamFormationDataAsset();
        for (var i = 0; i < Units.Length; i++)
        {
            var (type, tier, tile) = Units[i];
            var definition = DataManager.UnitDefinitionAsset?.GetDefinition(type, tier);
            roster.allUnits.Add(new UnitDatum
            {
                id = "demo_" + i, wpType = type, tier = tier, atkType = definition?.atkType ?? AttackType.Range,
                formationIndex = tile, inForation = i < 5,
            });
        }
        DataManager.TeamFormationAsset = roster;

        var root = RootCanvas.NewUIRoot();
        var bar = UiKit.Rect(root, "Coin Bar", new Rect(0, 0, 1080, 1920));
        CoinCounterView.Build(bar, CoinCounterView.TopRect);
        EventSystem.current.enabled = false;

        var board = MergeBoardView.Build();
        board.gameObject.AddComponent<MergeBoardDirector>().selectedTile = SelectedTile;
    }
}
