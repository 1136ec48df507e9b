using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// A small state player over <see cref="AnimatorParameters"/>: each trigger can name a clip, and setting
/// that trigger (re)starts the clip on this object's transform, after the frame's updates. A trigger with
/// no clip stays set in the parameters until reset, as a plain parameter would.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly ClipTable table = new();
    private AnimatorClip? playing;
    private float time;
    private Vector3 rest;

    /// <summary>The animator's parameters.</summary>
    public AnimatorParameters parameters { get; } = new();

    /// <summary>When true the clips run on unscaled time (they keep playing while the game is paused).</summary>
    public bool unscaledTime { get; set; }

    /// <summary>The clip playing now, or null.</summary>
    public AnimatorClip? currentClip => playing;

    /// <summary>Seconds into the clip playing now.</summary>
    public float clipTime => time;

    /// <summary>Times any clip was started.</summary>
    public int playCount { get; private set; }

    /// <summary>Makes trigger <paramref name="trigger"/> play <paramref name="clip"/>.</summary>
    public void SetTriggerClip(string trigger, AnimatorClip clip) => table.clips[AnimatorParameters.StringToHash(trigger)] = clip;

    /// <summary>Sets a trigger by id.</summary>
    public void SetTrigger(int id) => parameters.SetTrigger(id);

    /// <summary>Sets a trigger by name.</summary>
    public void SetTrigger(string name) => parameters.SetTrigger(name);

    /// <summary>Clears a trigger by id.</summary>
    public void ResetTrigger(int id) => parameters.ResetTrigger(id);

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        foreach (var (id, clip) in table.clips)
        {
            if (!parameters.ConsumeTrigger(id)) continue;
            // A restart begins from the rest size, not from wherever the last pulse had got to.
            if (playing is null) rest = transform.localScale;
            playing = clip;
            time = 0f;
            playCount++;
        }
        if (playing is null) return;
        time += unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (time >= playing.length)
        {
            transform.localScale = rest;
            playing = null;
            return;
        }
        transform.localScale = playing.Sample(rest, time);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (playing is null) return;
        transform.localScale = rest;
        playing = null;
    }

    // The trigger-to-clip table travels with an instantiated copy (clips are read-only, so they are shared).
    private sealed class ClipTable : ICloneOnInstantiate
    {
        public readonly Dictionary<int, AnimatorClip> clips = new();

        public object CloneFor(Func<EngineObject, EngineObject> remap)
        {
            var copy = new ClipTable();
            foreach (var (id, clip) in clips) copy.clips[id] = clip;
            return copy;
        }
    }
}
