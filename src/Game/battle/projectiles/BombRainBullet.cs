using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Battle.Projectiles;

/// <summary>
/// One shell of the bomb rain: fire falls at a slant onto a point (game time, 0.3 s), then every target in
/// the burst radius loses 30 % of its maximum health, one per frame, and the shell lingers before it goes back.
/// </summary>
public sealed class BombRainBullet : Bullet
{
    /// <summary>Seconds the fire takes to fall.</summary>
    public const float FallSeconds = 0.3f;

    /// <summary>Share of maximum health each shell burns.</summary>
    public const float DamageRatio = 0.3f;

    /// <summary>The falling-fire visual, a child of the shell; may be none.</summary>
    public Transform? fireFallOb;

    /// <summary>The explosion visual, a child of the shell.</summary>
    public GameObject? explodeOb;

    /// <summary>Largest slant of the fall from the vertical, degrees.</summary>
    public float maxAngle = 30f;

    /// <summary>Distance the fire falls from, world units.</summary>
    public float spawnDistance = 15f;

    [NonCloned] private readonly List<Collider2D> hits = new();
    [NonCloned] private readonly List<int> stamps = new();
    [NonCloned] private Action? landed;
    [NonCloned] private Tween fall;
    [NonCloned] private bool exploding;
    [NonCloned] private bool queried;
    [NonCloned] private int next;
    [NonCloned] private float linger;
    [NonCloned] private float lingerUntil = -1f;
    [NonCloned] private Vector2 point;
    [NonCloned] private int stepFrame = -1;

    /// <summary>The last fall direction drawn (unit vector from the point towards where the fire came from).</summary>
    public Vector2 LastFall { get; private set; }

    /// <summary>True while the explosion hits or lingers.</summary>
    public bool IsExploding => exploding;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        landed = OnLanded;
        if (fireFallOb is not null) fireFallOb.gameObject.SetActive(false);
        explodeOb?.SetActive(false);
    }

    /// <summary>Drops the shell on <paramref name="desPos"/>.</summary>
    public void InitRainBullet(Vector2 desPos)
    {
        Tf.position = new Vector3(desPos, 0f);
        var a = GameRandom.Range(0f, 2f * maxAngle);
        var v = Normalized(WeaponHelper.Rotate(Vector2.UnitY, a - maxAngle));
        LastFall = v;
        SoundManager.Play("FlameImpact");
        if (fall.IsActive) fall.Kill();
        if (fireFallOb is not null)
        {
            fireFallOb.position = Tf.position + new Vector3(v * spawnDistance, 0f);
            // The fire's up axis points back along its path.
            fireFallOb.Angle2D = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI - 90f;
            fireFallOb.gameObject.SetActive(true);
            explodeOb?.SetActive(false);
            fall = fireFallOb.TweenLocalMove(Vector3.Zero, FallSeconds).SetEase(Ease.Linear).OnComplete(landed);
            return;
        }
        explodeOb?.SetActive(true);
        Explode(desPos, 0.25f);
    }

    private void OnLanded()
    {
        fireFallOb?.gameObject.SetActive(false);
        explodeOb?.SetActive(true);
        Explode(new Vector2(Tf.position.X, Tf.position.Y), 0.5f);
    }

    // Starting an explosion replaces one under way.
    private void Explode(Vector2 at, float lingerSeconds)
    {
        exploding = true;
        queried = false;
        point = at;
        linger = lingerSeconds;
        lingerUntil = -1f;
        next = 0;
        StepExplosion();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        if (exploding && Time.frameCount != stepFrame) StepExplosion();
    }

    private void StepExplosion()
    {
        stepFrame = Time.frameCount;
        if (!queried)
        {
            queried = true;
            if (Log.IsOn(LogLevel.Warning)) Log.Warning($"Bomb rain Explode at position {point}");
            QueryCircle(point, hits, stamps);
        }
        // Non-targets are passed over in the same frame; each target hit takes a frame.
        while (next < hits.Count)
        {
            var i = next++;
            if (!StillThere(hits, stamps, i) || hits[i].gameObject.tag != targetTag) continue;
            if (hits[i].gameObject.GetComponent<UnitControllerBase>() is not { } unit) continue;
            unit.TakeRelativeDamageHandle(DamageRatio);
            return;
        }
        if (lingerUntil < 0f) lingerUntil = Time.time + linger;
        if (Time.time < lingerUntil) return;
        exploding = false;
        Recycle();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        if (fall.IsActive) fall.Kill();
        fall = default;
        exploding = false;
        hits.Clear();
        if (fireFallOb is not null) fireFallOb.gameObject.SetActive(false);
        explodeOb?.SetActive(false);
    }
}
