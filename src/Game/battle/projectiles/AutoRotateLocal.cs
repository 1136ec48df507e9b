using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Game.Battle.Projectiles;

/// <summary>Spins its object in steps on game time: <see cref="anglePerItem"/> degrees every <see cref="timePerItemRotation"/> seconds, eased per step.</summary>
public sealed class AutoRotateLocal : Behaviour
{
    [NonCloned] private float stepStart;
    [NonCloned] private float stepElapsed;

    /// <summary>The spinning transform.</summary>
    [NonCloned] public Transform Tf = null!;

    /// <summary>Degrees per step.</summary>
    public float anglePerItem = 45f;

    /// <summary>Seconds per step.</summary>
    public float timePerItemRotation = 0.2f;

    /// <summary>Easing of each step.</summary>
    public Ease ease = Ease.Linear;

    /// <inheritdoc />
    protected override void Awake() => Tf = transform;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // A random start among six poses, so a volley of shuriken does not spin in step.
        Tf.LocalAngle2D = GameRandom.Range(0, 6) * 20f;
        stepStart = Tf.LocalAngle2D;
        stepElapsed = 0f;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var duration = Math.Max(1e-4f, timePerItemRotation);
        stepElapsed += Time.deltaTime;
        while (stepElapsed >= duration)
        {
            stepElapsed -= duration;
            stepStart += anglePerItem;
        }
        Tf.LocalAngle2D = stepStart + anglePerItem * Easing.Evaluate(ease, stepElapsed / duration);
    }
}
