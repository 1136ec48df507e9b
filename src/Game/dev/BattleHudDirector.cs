using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI.Hud;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Plays the HUD scene through the real sources: Ready (the HUD lays out the fixture level), Play,
/// deaths posted for stand-in enemies the spawner holds, one mission-item pick-up and the boss alert.
/// </summary>
public sealed class BattleHudDirector : Behaviour
{
    /// <summary>The scene's spawner.</summary>
    public EnemyManager? enemies;

    /// <summary>The HUD.</summary>
    public UIInGame? hud;

    /// <inheritdoc />
    protected override void OnDestroy() => HudLevelLink.Clear();

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Play());

    // One frame first: the language table loads in its own first frame, before the HUD writes its texts.
    private IEnumerator Play()
    {
        yield return null;
        GameStateManager.Ready();
        GameStateManager.Play();
        for (var i = 0; i < BattleHudScene.Kills; i++)
        {
            Kill("dev_hud_" + i);
            yield return null;
        }
        this.PostEvent(EventID.OnPickupItem, new PickupItemMessage
        {
            itemDatum = new CollectItemDatum { type = eItemType.HomDan, amount = 1 },
            itemPos = BattleHudScene.ItemAt,
        });
        yield return new WaitForSeconds(0.5f);
        this.PostEvent(EventID.OnShowAlert, true);
    }

    // A stand-in the spawner counts like one of its own, gone as soon as its death is posted.
    private void Kill(string id)
    {
        if (enemies == null) return;
        var stand = new GameObject(id);
        var unit = stand.AddComponent<EnemyController>();
        unit.UnitID = id;
        enemies.units.Add(unit);
        this.PostEvent(EventID.OnEnemyUnitDead, id);
        Destroy(stand);
    }
}
