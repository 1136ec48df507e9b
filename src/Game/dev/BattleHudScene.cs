using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Hud;
using HordeSquad.Game.UI.Localization;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene of the battle HUD over the squad on the sand map: a fixture kill level laid out by
/// the HUD when the game enters Ready, then a dozen kills counted through the enemy manager, a mission
/// item flown into the slot and the boss alert blinking.
/// </summary>
public static class BattleHudScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_BattleHud";

    /// <summary>The level the HUD shows: kill 30 zombies.</summary>
    public static readonly LevelDatum Level = new()
    {
        level = 1,
        mission = eMissionType.KillEnemy,
        misionTarget = 30,
        missionIcon = "ui/mission/" + nameof(eMissionType.KillEnemy),
    };

    /// <summary>Kills the director counts.</summary>
    public const int Kills = 12;

    /// <summary>Enemies the spawner has planned (the HUD shows this total, not the level's target).</summary>
    public const int PlannedEnemies = 31;

    /// <summary>Where the picked-up item lay, world units (in front of the squad).</summary>
    public static readonly Vector2 ItemAt = SquadScene.SquadAt + new Vector2(2f, 3f);

    /// <summary>Builds the squad scene, the HUD on its own canvas and the director.</summary>
    public static void Build()
    {
        SquadScene.Build();
        if (LocalizedManager.instance is null) new GameObject(nameof(LocalizedManager)).AddComponent<LocalizedManager>();
        var enemies = new GameObject(nameof(Battle.Enemies.EnemyManager)).AddComponent<Battle.Enemies.EnemyManager>();
        enemies.totalUnit = PlannedEnemies;
        HudLevelLink.CurrentLevel = () => Level;
        var hud = UIInGameLayout.Build(RootCanvas.NewUIRoot());
        var director = new GameObject("Battle Hud Director").AddComponent<BattleHudDirector>();
        (director.enemies, director.hud) = (enemies, hud);
    }
}
