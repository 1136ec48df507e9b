using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene of the squad: five soldiers in formation on the sand map, the follow camera on the
/// leader, the leader aiming up and to the right at the crosshair while the others shoot at the zombies
/// that stand in front of them.
/// </summary>
public static class SquadScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_Squad";

    /// <summary>The map the squad stands on.</summary>
    public const string MapName = "Map-Sand";

    /// <summary>Where the squad stands, world units (open ground north of the long wall).</summary>
    public static readonly Vector2 SquadAt = new(-4f, -4f);

    /// <summary>The held aim of the leader (up and to the right).</summary>
    public static readonly Vector2 Aim = new(0.6f, 0.8f);

    /// <summary>Where the zombies stand, relative to the squad, world units.</summary>
    public static readonly Vector2[] ZombiesAt = { new(-2.5f, 7f), new(0.5f, 8f), new(3f, 6.5f) };

    /// <summary>The squad's roster: weapon type and tier.</summary>
    public static readonly (WpType Type, int Tier)[] Roster =
        { (WpType.Katana, 2), (WpType.Pistol, 3), (WpType.Shotgun, 2), (WpType.Pistol, 1), (WpType.Gatling, 4) };

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        BattleLayers.Apply();
        ViewLibrary.SetupSorting();
        var holder = new GameObject("Squad Scene");
        // Run on its own, the scene brings the catalogues; inside the game it uses the game's.
        if (DataManager.instance is null)
        {
            var data = new GameObject(nameof(DataManager));
            data.transform.SetParent(holder.transform, false);
            data.AddComponent<DataManager>();
        }
        DataManager.WeaponAsset ??= DataManager.instance!.weaponAsset;
        if (GameStateManager.instance is null) new GameObject(nameof(GameStateManager)).AddComponent<GameStateManager>().transform.SetParent(holder.transform, false);
        GameStateManager.Play();

        var effects = new GameObject("EffectManager").AddComponent<EffectManager>();
        EffectLibrary.Fill(effects);
        var map = MapCatalogue.Spawn(MapName, null);
        map?.ConfigMap();
        var hub = new GameObject("Input").AddComponent<QV_InputManager>();
        hub.heldAim = Aim;

        var squad = SquadLibrary.Build(null, map?.mapBounding, withCamera: true);
        squad.teamController!.Tf.position = new Vector3(SquadAt, 0f);
        for (var i = 0; i < Roster.Length; i++)
        {
            var datum = new UnitDatum { id = $"dev_{i}", wpType = Roster[i].Type, tier = Roster[i].Tier, inForation = true, formationIndex = i };
            if (squad.InitUnitInFormation(datum) is { } unit) squad.units.Add(unit);
        }
        squad.SetTeamUnitFormationPos(true);
        if (squad.mainVirtualCam is { } vcam && squad.units.Count > 0) vcam.ForceCameraPosition(SquadAt);

        for (var i = 0; i < ZombiesAt.Length; i++) Zombie(i, SquadAt + ZombiesAt[i]);

        var main = Camera.main;
        CameraBrain? added = null;
        if (main is not null && main.gameObject.GetComponent<CameraBrain>() is null) added = main.gameObject.AddComponent<CameraBrain>();
        holder.AddComponent<SquadSceneKeeper>().brain = added;
    }

    private static void Zombie(int index, Vector2 at) => DevZombie.Spawn(index, at, 1000000f, rigidBody: true);
}

/// <summary>Takes the camera brain the squad scene added off the persistent main camera when the scene goes.</summary>
public sealed class SquadSceneKeeper : Behaviour
{
    /// <summary>The brain the scene added, or null.</summary>
    public CameraBrain? brain;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (brain is not null && brain.IsAlive) Destroy(brain);
    }
}
