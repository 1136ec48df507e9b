/*
 * Copies a hierarchy in two passes: Shell builds the whole tree of fresh objects and records each
 * source and its copy in a map, then CopyFields fills the components, so a reference to an object
 * later in the tree can be remapped too. Clone then places the root, runs OnCloned, and refreshes
 * the hierarchy last, so Awake and OnEnable see finished copies. The map lives for one call; the
 * field cache is shared and locked.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Core;

/// <summary>
/// Deep copy of a game object hierarchy. Each component is constructed afresh (so its field
/// initialisers give it its own containers), then the template's configuration is copied over:
/// values and texts as they are, references into the copied hierarchy remapped to the copies,
/// arrays and lists copied, and other references (sprites, clips, shared data) kept when the fresh
/// component has none of its own. Delegates are not copied: a copy must not call into its template.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly object cacheGate = new();

    public static GameObject Clone(GameObject template, Transform? parent, Vector3? position, float? rotation,
        Component? find, out Component? match)
    {
        if (!template.IsAlive) throw new ArgumentException("cannot instantiate a destroyed object", nameof(template));
        // Keyed by identity, because EngineObject equality treats destroyed objects as equal to
        // each other.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var scene = parent?.gameObject.scene ?? Runtime.Current.Scenes.SceneForNewObjects;
        var root = Shell(template, template.name + "(Clone)", scene, map, null);
        foreach (var pair in map.ToArray())
            if (pair.Key is Component source && pair.Value is Component copy) CopyFields(source, copy, map);
        match = find is not null && map.TryGetValue(find, out var found) ? (Component)found : null;

        // Attached before the pose is set, because a world position depends on the parent; with no
        // position given, the template's local pose is kept.
        if (parent is not null) parent.AdoptChildSilently(root.transform);
        else scene.AddRoot(root);
        if (position is { } p) root.transform.position = p;
        if (rotation is { } r) root.transform.Angle2D = r;

        foreach (var copy in map.Values)
            if (copy is Component c) Lifecycle.Guard(c, static x => x.OnCloned(), "OnCloned");
        // Wakes the copy only if it and its parents are active; otherwise Awake waits for a later
        // activation.
        Lifecycle.RefreshHierarchy(root);
        return root;
    }

    private static GameObject Shell(GameObject source, string name, Scenes.Scene scene,
        Dictionary<EngineObject, EngineObject> map, Transform? parentCopy)
    {
        var t = (Transform)Activator.CreateInstance(source.transform.GetType())!;
        var go = new GameObject(name, t, scene)
        {
            tag = source.tag,
            layer = source.layer,
        };
        t.SetLocalPoseSilently(source.transform.localPosition, source.transform.LocalAngle2D, source.transform.localScale);
        t.CopyLayoutFrom(source.transform);
        go.SetActiveSilently(source.activeSelf);
        // RefreshHierarchy acts on a change of this flag, so starting at true would make an active
        // copy miss its Awake calls.
        go.activeInHierarchyCached = false;
        t.awakeCalled = true;
        map[source] = go;
        map[source.transform] = t;
        parentCopy?.AdoptChildSilently(t);
        foreach (var c in source.components)
        {
            if (c is Transform || !c.IsAlive) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            copy.Attach(go);
            go.components.Add(copy);
            // AttachComponent is bypassed here, so the count that lets physics skip stay calls is
            // kept by hand.
            if (copy is Physics2D.ITriggerStay2D) go.stayListeners++;
            map[c] = copy;
        }
        foreach (var child in source.transform.children)
            Shell(child.gameObject, child.gameObject.name, scene, map, t);
        return go;
    }

    private static void CopyFields(Component source, Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        EngineObject Remap(EngineObject o) => map.TryGetValue(o, out var m) ? m : o;
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            // A null in the template leaves the copy's initialiser value in place.
            if (value is null) continue;
            var fresh = field.GetValue(copy);
            // The order of cases matters: strings are named because the last case would keep a
            // fresh "" over the template's text. A dictionary reaches that last case, so the copy
            // keeps its own new one without the template's entries, or shares the template's if it
            // has none.
            object? result = value switch
            {
                EngineObject o => Remap(o),
                Delegate => fresh,
                ICloneOnInstantiate cl => cl.CloneFor(Remap),
                string => value,
                Array a => CopyArray(a, Remap),
                IList list when IsGenericList(value.GetType()) => CopyList(list, Remap),
                _ when field.FieldType.IsValueType => value,
                _ => fresh ?? value,
            };
            // A readonly field already holding the result needs no write; a readonly list still
            // receives its copy through reflection.
            if (field.IsInitOnly && !field.FieldType.IsValueType && ReferenceEquals(result, fresh)) continue;
            field.SetValue(copy, result);
        }
    }

    private static bool IsGenericList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    private static Array CopyArray(Array a, Func<EngineObject, EngineObject> remap)
    {
        var copy = (Array)a.Clone();
        // Arrays of other element types, such as float[], need only the shallow clone.
        if (typeof(EngineObject).IsAssignableFrom(a.GetType().GetElementType()))
            for (var i = 0; i < copy.Length; i++)
                if (copy.GetValue(i) is EngineObject o) copy.SetValue(remap(o), i);
        return copy;
    }

    private static IList CopyList(IList list, Func<EngineObject, EngineObject> remap)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        // Items outside the hierarchy stay shared: a list of child A and outsider X becomes copy
        // of A, then X.
        foreach (var item in list) copy.Add(item is EngineObject o ? remap(o) : item);
        return copy;
    }

    /// <summary>Instance fields a game component declares (the engine's own bookkeeping is left out).</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (cacheGate)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            // Walks up the base types because reflection does not return a base class's private
            // fields from the derived type.
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(Transform); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Matched by a string, so renaming that field would silently stop it being
                    // copied.
                    if (t == typeof(Behaviour) && f.Name != "enabledFlag") continue;
                    if (f.IsDefined(typeof(NonClonedAttribute))) continue;
                    list.Add(f);
                }
            }
            var result = list.ToArray();
            fieldCache[type] = result;
            return result;
        }
    }
}
