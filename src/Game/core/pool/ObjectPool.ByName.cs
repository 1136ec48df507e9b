using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Core.Pool;

// Look-up and clean-up of idle copies by name, used when a screen or level throws away its effects.
public sealed partial class ObjectPool
{
    /// <summary>The pool's idle children whose names contain <paramref name="name"/> (ordinal, case-sensitive).</summary>
    public static List<GameObject> GetPooledByName(string name)
    {
        var found = new List<GameObject>();
        try
        {
            CollectChildrenNamed(instance.transform, name, found);
        }
        catch (Exception e)
        {
            Log.Error("GetPooledByName throw exception: " + e.Message + "  " + e.StackTrace);
        }
        return found;
    }

    /// <summary>After 0.05 s of game time, destroys idle copies and drops the pools of templates whose names contain <paramref name="name"/>.</summary>
    public static void RemovePooledByName(string name)
    {
        var pool = instance;
        pool.StartCoroutine(pool.RemovePooledByNameRoutine(name));
    }

    private IEnumerator RemovePooledByNameRoutine(string name)
    {
        yield return new WaitForSeconds(0.05f);
        int realObjects = 0, pools = 0;
        try
        {
            var children = new List<GameObject>();
            CollectChildrenNamed(transform, name, children);
            foreach (var child in children)
            {
                child.transform.SetParent(null, true);
                Destroy(child);
                realObjects++;
            }
            // Copies of these templates still out keep their records; recycled later, they are
            // parked under the pool but belong to no idle list.
            var templates = new List<GameObject>();
            foreach (var template in pooledObjects.Keys)
                if (template.name.Contains(name, StringComparison.Ordinal)) templates.Add(template);
            foreach (var template in templates)
            {
                pooledObjects.Remove(template);
                pools++;
            }
        }
        catch (Exception e)
        {
            Log.Error("GetPooledByName throw exception: " + e.Message + "  " + e.StackTrace);
        }
        Log.Info("--RemovePooledByName '" + name + "' realObj: " + realObjects + "   poolObj: " + pools);
    }

    private static void CollectChildrenNamed(Transform parent, string name, List<GameObject> into)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i).gameObject;
            if (child.name.Contains(name, StringComparison.Ordinal)) into.Add(child);
        }
    }
}
