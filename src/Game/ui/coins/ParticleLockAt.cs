using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Particles;

namespace HordeSquad.Game.UI.Coins;

/// <summary>
/// A particle emitter whose particles home onto a target: they drift freely until their last
/// <see cref="lockAtTime"/> × <see cref="startLifetime"/> seconds, then close in faster and faster and
/// die on arrival or in their last 0.1 s. The coins flying to the coin counter use it.
/// </summary>
public sealed class ParticleLockAt : Behaviour
{
    /// <summary>Remaining lifetime at which a particle is ended and reported, seconds.</summary>
    public const float EndWindow = 0.1f;

    /// <summary>Where the particles fly.</summary>
    public Transform? target;
    /// <summary>The emitter (its own when not set).</summary>
    public ParticleSystem? particle;
    /// <summary>The system's main settings (the system itself here: our emitter keeps them in one place).</summary>
    public ParticleSystem? mainModule;
    /// <summary>The system's emission settings (the system itself here).</summary>
    public ParticleSystem? emisionModule;
    /// <summary>Turning speed factor.</summary>
    public float drift = 10f;
    /// <summary>Added to the heading, degrees.</summary>
    public float deltaAngle = 90f;
    /// <summary>Homing window as a share of the lifetime, and the divisor of the homing progress.</summary>
    public float lockAtTime = 1f;
    /// <summary>Particle lifetime, seconds; 5 until enabling reads the system's value.</summary>
    public float startLifetime = 5f;
    /// <summary>Arrival distance, world units.</summary>
    public float distanceToKill = 0.025f;
    /// <summary>Turn particles toward the target.</summary>
    public bool isRotation;
    /// <summary>z of the homing point.</summary>
    public float posZ;
    /// <summary>Not used.</summary>
    public Vector3 nextPos;
    /// <summary>Work buffer, at least the system's maximum particle count.</summary>
    public Particle[]? mParticles;
    /// <summary>Particles read this frame.</summary>
    public int numParticlesAlive;
    /// <summary>Running total of requested particles, reset to 0 when the system stops.</summary>
    public int NumParticlesAlive;
    /// <summary>Homing point of this frame.</summary>
    public Vector3 targetPosition;
    /// <summary>Emitter position of this frame.</summary>
    public Vector3 pos;

    /// <summary>Raised per expiring particle with the live count read this frame.</summary>
    public event Action<int> OnEmitDone = delegate { };

    /// <summary>Get: the own transform. Set: moves to the given transform's x and y, keeping the own z; ignored when none.</summary>
    public Transform? SetTransfromParticle
    {
        get => transform;
        set
        {
            if (value == null) return;
            var p = value.position;
            transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        }
    }

    /// <summary>The emitter's world position.</summary>
    public Vector3 SetFromPosition => transform.position;

    /// <summary>The target's world position (zero without a target).</summary>
    public Vector3 SetTargetPosition => target != null ? target.position : Vector3.Zero;

    /// <summary>Get: the target. Set: replaces it only with a real transform.</summary>
    public Transform? SetTargetTransform
    {
        get => target;
        set
        {
            if (value != null) target = value;
        }
    }

    /// <summary>Particle lifetime, seconds; setting it writes it to the system as a constant start lifetime.</summary>
    public float StartLifetime
    {
        get => startLifetime;
        set
        {
            startLifetime = value;
            if (particle != null) particle.startLifetime = value;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Init();

    /// <summary>Takes the own system when none is set, sizes the buffer and reads the start lifetime.</summary>
    public void Init()
    {
        particle ??= GetComponent<ParticleSystem>();
        if (particle == null) return;
        mainModule = emisionModule = particle;
        if (mParticles is null || mParticles.Length < particle.maxParticles) mParticles = new Particle[particle.maxParticles];
        StartLifetime = particle.startLifetime.max;
    }

    /// <summary>The coin flight: <paramref name="count"/> particles a second from <paramref name="from"/> toward <paramref name="newTarget"/>.</summary>
    public void Emit(int count, Transform? from, Transform? newTarget)
    {
        if (newTarget != null)
        {
            var d = newTarget.position - transform.position;
            if (d.X != 0f || d.Y != 0f) transform.Angle2D = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        }
        SetTransfromParticle = from;
        SetTargetTransform = newTarget;
        Play(count);
    }

    /// <summary>Emits <paramref name="count"/> particles a second from where the emitter stands.</summary>
    public void Emit(int count) => Play(count);

    /// <summary>Moves the emitter to <paramref name="fromPos"/> and emits, leaving the target alone.</summary>
    public void Emit(int count, Vector3 fromPos)
    {
        transform.position = fromPos;
        Play(count);
    }

    private void Play(int count)
    {
        if (particle == null) Init();
        if (particle == null) return;
        particle.rateOverTime = count;
        NumParticlesAlive += count;
        particle.Play();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (particle == null) return;
        if (particle.isStopped) NumParticlesAlive = 0;
        if (target == null || particle.isStopped) return;
        var tp = target.position;
        targetPosition = new Vector3(tp.X, tp.Y, posZ);
        var local = transform.localPosition;
        transform.localPosition = new Vector3(local.X, local.Y, tp.Z);
        pos = transform.position;
        if (mParticles is null || mParticles.Length < particle.maxParticles) mParticles = new Particle[particle.maxParticles];
        numParticlesAlive = particle.GetParticles(mParticles);
        Home(Engine.Timing.Time.deltaTime);
    }

    private void Home(float frameTime)
    {
        var buffer = mParticles!;
        var touched = false;
        for (var i = 0; i < numParticlesAlive; i++)
        {
            ref var p = ref buffer[i];
            var r = p.remainingLifetime;
            if (r < lockAtTime * startLifetime)
            {
                var t = (lockAtTime - r) / lockAtTime;
                p.position = Vector3.Lerp(p.position, targetPosition, Math.Clamp(t, 0f, 1f));
                if (isRotation)
                {
                    var heading = MathF.Atan2(-(targetPosition.Y - pos.Y - p.position.Y), targetPosition.X - pos.X - p.position.X) * 57.29578f;
                    p.rotation += (heading + deltaAngle - p.rotation) * Math.Clamp(t * frameTime * drift, 0f, 1f);
                }
                var tp = target!.position;
                if (Vector3.Distance(tp, p.position) < distanceToKill) p.remainingLifetime = 0f;
                touched = true;
            }
            if (p.remainingLifetime <= EndWindow)
            {
                p.remainingLifetime = 0f;
                touched = true;
                OnEmitDone(numParticlesAlive);
            }
        }
        if (touched) particle!.SetParticles(buffer, numParticlesAlive);
    }
}
