using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Dev;
using HordeSquad.Game.Tests.Battle.Enemies;
using HordeSquad.Game.Tests.Battle.Squad;

namespace HordeSquad.Game.Tests.Battle;

/// <summary>
/// A battle put together by hand on a host seeded with <c>seed</c>: a cycling map with its items, the squad
/// (input hub, manager, anchor) at the map's entry, an enemy spawner with a small level line, the state
/// holder taken through Ready to Play and the spawner started; a harness attached before it all starts.
/// </summary>
internal sealed class AssembledBattle : IDisposable
{
    // Installed before the host is made, as the boot does.
    private readonly Data.ShippedResources resources = new();

    public AssembledBattle(int seed, LevelDatum level, params (WpType Type, int Tier)[] roster)
    {
        Host = new HeadlessHost(seed: seed);
        Squad = new SquadRig(host: Host);
        Harness = new BattleHarness(Host);
        Harness.Attach();
        Map = Host.Do(() =>
        {
            var levels = new LevelDataAsset();
            MapCatalogue.Register(levels);
            var m = MapCatalogue.Spawn(levels.GetMapByLevel(1, 2), null)!;
            m.itemsOverride = ItemsDefinitionAsset.CreateShipped();
            m.ConfigMap();
            return m;
        });
        Squad.UseMap(Map);
        Squad.Build();
        var entry = Host.Do(() => new Vector2(Map.entryPos!.position.X, Map.entryPos.position.Y));
        Squad.Spawn(entry, roster);
        Spawner = Host.Do(() =>
        {
            var s = new GameObject("EnemyManager").AddComponent<EnemyManager>();
            s.map = Map;
            s.levelData = level;
            GameStatisticsManager.goldEarn = 0;
            GameStateManager.Ready();
            GameStateManager.Play();
            s.StartGame(false);
            return s;
        });
    }

    public HeadlessHost Host { get; }

    public SquadRig Squad { get; }

    public BattleHarness Harness { get; }

    public MapManager Map { get; }

    public EnemyManager Spawner { get; }

    public UserData User => Squad.Map.User;

    public void Dispose()
    {
        Harness.Dispose();
        Squad.Dispose();
        Host.Dispose();
        resources.Dispose();
    }
}
