using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle.Dormant;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Battle;

/// <summary>
/// An inactive, persistent holder for the battle's object templates (maps, map items). Templates under
/// it never wake up, so their components only run in the copies made from them.
/// </summary>
public static class TemplateShelf
{
    private sealed class Slot
    {
        public GameObject? holder;
    }

    private static readonly RunScoped<Slot> slot = new();

    /// <summary>The shelf of the current run, made on first use.</summary>
    public static Transform Holder
    {
        get
        {
            var s = slot.Value;
            if (s.holder is { IsAlive: true } live) return live.transform;
            var go = new GameObject("Battle Templates");
            go.SetActive(false);
            EngineObject.DontDestroyOnLoad(go);
            s.holder = go;
            return go.transform;
        }
    }

    /// <summary>Puts <paramref name="template"/> on the shelf.</summary>
    public static void Keep(GameObject template) => template.transform.SetParent(Holder, false);
}
