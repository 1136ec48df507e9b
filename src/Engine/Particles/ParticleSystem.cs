using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Particles;

/// <summary>
/// A small CPU particle emitter: continuous emission and bursts over a cycle, random start values,
/// gravity, colour and size over each particle's life, a fixed-size buffer that scripts may read and
/// rewrite (to steer coins onto a counter). Simulated once a frame after tweens, on game time unless
/// <see cref="useUnscaledTime"/>; a <see cref="ParticleRenderer"/> on the same object draws it.
/// </summary>
public sealed partial class ParticleSystem : Behaviour, IEngineHooks
{
    private int maxCount = 1000;
    private int seed;

    [NonCloned] private Particle[] buffer = Array.Empty<Particle>();
    [NonCloned] private int count;
    [NonCloned] private SeededRandom? random;
    [NonCloned] private bool playing;
    [NonCloned] private bool emitting;
    [NonCloned] private bool paused;
    [NonCloned] private float cycleTime;
    [NonCloned] private float emitCarry;
    [NonCloned] private int[] burstsFired = Array.Empty<int>();

    /// <summary>Raised once when the system has stopped: emission over and the last particle gone.</summary>
    public event Action<ParticleSystem>? stopped;

    /// <summary>Length of one emission cycle, seconds.</summary>
    public float duration { get; set; } = 5f;

    /// <summary>Starts a new cycle when one ends instead of ending emission.</summary>
    public bool looping { get; set; } = true;

    /// <summary>Plays each time the object becomes enabled and active.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Life of a new particle, seconds.</summary>
    public ParticleRange startLifetime { get; set; } = 5f;

    /// <summary>Speed of a new particle, units per second.</summary>
    public ParticleRange startSpeed { get; set; } = 5f;

    /// <summary>Quad edge of a new particle, units.</summary>
    public ParticleRange startSize { get; set; } = 1f;

    /// <summary>Turn of a new particle, degrees.</summary>
    public ParticleRange startRotation { get; set; } = 0f;

    /// <summary>Turning speed of a new particle, degrees per second.</summary>
    public ParticleRange startAngularVelocity { get; set; } = 0f;

    /// <summary>Tint of a new particle.</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Tint multiplied in over each particle's life, or null for none.</summary>
    public Gradient? colorOverLifetime { get; set; }

    /// <summary>Size factor reached at the end of life, blended linearly from 1.</summary>
    public float sizeAtEnd { get; set; } = 1f;

    /// <summary>Acceleration of every particle, units per second squared (world or local, as the simulation space).</summary>
    public Vector3 gravity { get; set; }

    /// <summary>Particles emitted per second while emitting.</summary>
    public float rateOverTime { get; set; } = 10f;

    /// <summary>Bursts of each cycle; edit freely between plays.</summary>
    public List<ParticleBurst> bursts { get; } = new();

    /// <summary>Where new particles appear.</summary>
    public ParticleShape shape { get; set; } = ParticleShape.Point;

    /// <summary>Radius of the circle shape, units.</summary>
    public float shapeRadius { get; set; }

    /// <summary>Arc of start directions, degrees, centred on the emitter's up; 360 sprays all round.</summary>
    public float spreadAngle { get; set; } = 360f;

    /// <summary>What particle positions are relative to.</summary>
    public ParticleSpace simulationSpace { get; set; } = ParticleSpace.World;

    /// <summary>Simulates on real time, so the effect runs while the game is paused.</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>Drawn by a UI canvas (positions in canvas units) instead of the world pass.</summary>
    public bool uiSpace { get; set; }

    /// <summary>What happens to the object after the stop event.</summary>
    public ParticleStopAction stopAction { get; set; } = ParticleStopAction.None;

    /// <summary>Largest number of live particles; further emission is dropped. Changing it keeps the oldest-listed particles.</summary>
    public int maxParticles
    {
        get => maxCount;
        set
        {
            maxCount = Math.Max(0, value);
            if (buffer.Length == 0 && !awakeCalled) return;
            Resize();
        }
    }

    /// <summary>Seed of this emitter's random starts; setting it restarts the sequence (copies then look alike).</summary>
    public int randomSeed
    {
        get => seed;
        set
        {
            seed = value;
            hasSeed = true;
            random = new SeededRandom(value);
        }
    }

    private bool hasSeed;

    /// <summary>Particles alive now.</summary>
    public int particleCount => count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => cycleTime;

    /// <summary>Emitting new particles now.</summary>
    public bool isEmitting => playing && emitting && !paused;

    /// <summary>Emitting or with live particles, and not paused.</summary>
    public bool isPlaying => playing && !paused;

    /// <summary>Paused by <see cref="Pause"/>.</summary>
    public bool isPaused => paused;

    /// <summary>Nothing emitting and no particle alive.</summary>
    public bool isStopped => !playing && !paused;

    /// <summary>Starts emitting from the beginning of a cycle, or resumes a paused system.</summary>
    public void Play()
    {
        if (paused) { paused = false; return; }
        if (playing && emitting) return;
        playing = true;
        emitting = true;
        cycleTime = 0f;
        emitCarry = 0f;
        ResetBursts();
    }

    /// <summary>Ends emission; live particles play out (or vanish with <paramref name="clear"/>). The stop event follows on the next simulation step.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        paused = false;
        if (clear) count = 0;
    }

    /// <summary>Freezes emission and every particle where they are.</summary>
    public void Pause()
    {
        if (playing) paused = true;
    }

    /// <summary>Removes every live particle; emission carries on.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, playing or not (the system then runs until they are gone).</summary>
    public void Emit(int n)
    {
        EnsureBuffer();
        var before = count;
        for (var i = 0; i < n && count < buffer.Length; i++) Spawn();
        if (count > before) playing = true;
    }

    /// <summary>Copies live particles into <paramref name="destination"/>; returns how many were copied.</summary>
    public int GetParticles(Span<Particle> destination)
    {
        var n = Math.Min(count, destination.Length);
        buffer.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    /// <summary>Replaces the live particles with <paramref name="particles"/> (cut to <see cref="maxParticles"/>).</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        EnsureBuffer();
        var n = Math.Min(particles.Length, buffer.Length);
        particles[..n].CopyTo(buffer);
        count = n;
        if (n > 0) playing = true;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of <paramref name="particles"/>.</summary>
    public void SetParticles(Particle[] particles, int size) =>
        SetParticles(particles.AsSpan(0, Math.Clamp(size, 0, particles.Length)));

    /// <summary>The live particles, for drawing without a copy.</summary>
    internal ReadOnlySpan<Particle> Live => buffer.AsSpan(0, count);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!hasSeed) random = new SeededRandom(GameRandom.Next());
        EnsureBuffer();
    }

    void IEngineHooks.OnEngineEnable()
    {
        Runtime.Current.GetOrAddSystem<ParticleSimulation>().Add(this);
        if (playOnAwake) Play();
    }

    void IEngineHooks.OnEngineDisable()
    {
        if (Runtime.HasCurrent) Runtime.Current.GetSystem<ParticleSimulation>()?.Remove(this);
        // An inactive effect is over; a pooled copy starts clean when it comes back.
        count = 0;
        playing = emitting = paused = false;
    }

    private void EnsureBuffer()
    {
        if (buffer.Length != maxCount) Resize();
        random ??= new SeededRandom(hasSeed ? seed : GameRandom.Next());
    }

    private void Resize()
    {
        var next = new Particle[maxCount];
        count = Math.Min(count, maxCount);
        buffer.AsSpan(0, count).CopyTo(next);
        buffer = next;
    }

    private void ResetBursts()
    {
        if (burstsFired.Length != bursts.Count) burstsFired = new int[bursts.Count];
        else Array.Clear(burstsFired);
    }

    private void RaiseStopped()
    {
        try { stopped?.Invoke(this); }
        catch (Exception e) { Log.Error($"stop handler of {name} threw: {e.Message}", e); }
        if (!IsAlive) return;
        switch (stopAction)
        {
            case ParticleStopAction.Disable: gameObject.SetActive(false); break;
            case ParticleStopAction.Destroy: Destroy(gameObject); break;
        }
    }
}
