namespace HordeSquad.Engine.Animation;

/// <summary>
/// Named parameters for animator-style state machines: floats (optionally eased towards a value), whole
/// numbers, bools and triggers (set until consumed or reset). Names are turned into ids by
/// <see cref="StringToHash"/>, and either form can be used.
/// </summary>
public sealed class AnimatorParameters
{
    private readonly Dictionary<int, float> floats = new();
    private readonly Dictionary<int, float> velocities = new();
    private readonly Dictionary<int, int> ints = new();
    private readonly Dictionary<int, bool> bools = new();
    private readonly HashSet<int> triggers = new();

    /// <summary>A stable id for a parameter name (the same in every run).</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-16 code units: stable across runs and platforms, unlike string.GetHashCode.
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in name ?? "") h = (h ^ ch) * 16777619;
            return h;
        }
    }

    /// <summary>The float parameter (0 when never set).</summary>
    public float GetFloat(int id) => floats.TryGetValue(id, out var v) ? v : 0f;

    /// <summary>The float parameter (0 when never set).</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>Sets a float at once.</summary>
    public void SetFloat(int id, float value)
    {
        if (!float.IsFinite(value)) return;
        floats[id] = value;
        velocities[id] = 0f;
    }

    /// <summary>Sets a float at once.</summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    /// <summary>
    /// Eases a float towards <paramref name="value"/>, reaching it in about <paramref name="dampTime"/> seconds,
    /// for a frame of <paramref name="deltaTime"/> seconds (critically damped: no overshoot).
    /// </summary>
    public void SetFloat(int id, float value, float dampTime, float deltaTime)
    {
        if (!float.IsFinite(value) || !float.IsFinite(deltaTime)) return;
        if (dampTime <= 0f) { SetFloat(id, value); return; }
        if (deltaTime <= 0f) return;
        var current = GetFloat(id);
        velocities.TryGetValue(id, out var velocity);
        // Critically damped spring step (the usual smooth-damp approximation).
        var omega = 2f / dampTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - value;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var next = value + (change + temp) * exp;
        // Never pass the target: an overshoot would flicker a blend back and forth.
        if ((value - current > 0f) == (next > value)) { next = value; velocity = 0f; }
        floats[id] = next;
        velocities[id] = velocity;
    }

    /// <summary>Eases a float towards a value (see the id overload).</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        SetFloat(StringToHash(name), value, dampTime, deltaTime);

    /// <summary>The whole-number parameter (0 when never set).</summary>
    public int GetInteger(int id) => ints.TryGetValue(id, out var v) ? v : 0;

    /// <summary>The whole-number parameter (0 when never set).</summary>
    public int GetInteger(string name) => GetInteger(StringToHash(name));

    /// <summary>Sets a whole-number parameter.</summary>
    public void SetInteger(int id, int value) => ints[id] = value;

    /// <summary>Sets a whole-number parameter.</summary>
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    /// <summary>The bool parameter (false when never set).</summary>
    public bool GetBool(int id) => bools.TryGetValue(id, out var v) && v;

    /// <summary>The bool parameter (false when never set).</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(int id, bool value) => bools[id] = value;

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    /// <summary>Raises a trigger; it stays raised until consumed or reset.</summary>
    public void SetTrigger(int id) => triggers.Add(id);

    /// <summary>Raises a trigger.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>Lowers a trigger without using it.</summary>
    public void ResetTrigger(int id) => triggers.Remove(id);

    /// <summary>Lowers a trigger without using it.</summary>
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>True while a trigger is raised.</summary>
    public bool IsTriggerSet(int id) => triggers.Contains(id);

    /// <summary>True while a trigger is raised.</summary>
    public bool IsTriggerSet(string name) => IsTriggerSet(StringToHash(name));

    /// <summary>True once per raise: returns whether the trigger was raised and lowers it.</summary>
    public bool ConsumeTrigger(int id) => triggers.Remove(id);

    /// <summary>True once per raise.</summary>
    public bool ConsumeTrigger(string name) => ConsumeTrigger(StringToHash(name));

    /// <summary>Forgets every parameter.</summary>
    public void Clear()
    {
        floats.Clear();
        velocities.Clear();
        ints.Clear();
        bools.Clear();
        triggers.Clear();
    }
}
