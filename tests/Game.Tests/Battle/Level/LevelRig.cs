using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Level;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Game.Dev;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Battle.Level;

/// <summary>
/// The battle scene built on a headless host with the data manager's catalogues, a fresh profile at a given
/// tutorial step and a two-unit roster; the level record can be reshaped before play starts.
/// </summary>
internal sealed class LevelRig : IDisposable
{
    public LevelRig(int level = 2, int tutStep = StraightToBattle.TutorialDoneStep, Action<LevelDatum>? reshape = null)
    {
        resources = new Data.ShippedResources();
        Map = new MapRig();
        Host.Do(() =>
        {
            new GameObject(nameof(DataManager)).AddComponent<DataManager>();
            new GameObject(nameof(GameStatisticsManager)).AddComponent<GameStatisticsManager>();
            DataManager.WeaponAsset = DataManager.instance!.weaponAsset;
            DataManager.UserData!.TutStep = tutStep;
            var roster = new TeamFormationDataAsset();
            roster.allUnits.Add(new UnitDatum { id = "u0", wpType = WpType.Pistol, tier = 2, inForation = true, formationIndex = 0 });
            roster.allUnits.Add(new UnitDatum { id = "u1", wpType = WpType.Shotgun, tier = 1, inForation = true, formationIndex = 1 });
            DataManager.TeamFormationAsset = roster;
            DataManager.levelSelected = level;
            if (reshape is not null) reshape(DataManager.LevelAsset!.GetLevelDatum(level)!);
            GameStatisticsManager.goldEarn = 77;
            GameStateManager.LoadGame();
            Scene = BattleScene.Build();
        });
    }

    private readonly Data.ShippedResources resources;

    public MapRig Map { get; }

    public Engine.Hosting.HeadlessHost Host => Map.Host;

    public BattleScene Scene { get; private set; } = null!;

    public LevelManager Level => Scene.level!;

    public GameState State => Host.Do(() => GameStateManager.CurrentState);

    /// <summary>Steps until the set-up is done.</summary>
    public LevelRig Built()
    {
        Host.Until("the level never reported itself built", () => Host.Do(() => DataManager.isLevelLoaded), 300);
        return this;
    }

    /// <summary>Enters Ready and then Play as the loading flow does.</summary>
    public LevelRig Playing()
    {
        Built();
        Host.Do(() =>
        {
            GameStateManager.Ready();
            GameStateManager.Play();
        });
        return this;
    }

    public void Dispose()
    {
        Map.Dispose();
        resources.Dispose();
    }
}
