using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Battle.Level;

/// <summary>
/// The transport plane that takes a winning squad away: it flies in from below to the leader (2 s), picks the
/// squad up (2 s) and climbs away upwards (2 s), hidden before and after.
/// </summary>
public sealed class PlaneController : Behaviour
{
    /// <summary>Id of the plane's moves.</summary>
    public const string MoveId = "MovePlane";

    /// <summary>World units below the squad where the plane appears.</summary>
    public const float ArriveFrom = 60f;

    /// <summary>World units above the squad where the plane leaves to.</summary>
    public const float LeaveTo = 80f;

    /// <summary>Seconds of each leg: arrive, pick up, leave.</summary>
    public const float LegSeconds = 2f;

    /// <summary>The plane's transform.</summary>
    [NonCloned] public Transform Tf = null!;
    /// <summary>The plane's rig (the first among its children).</summary>
    [NonCloned] public SkeletonAnimation? skeletonAnimation;
    /// <summary>Clip of the pick-up.</summary>
    public string flyAnim = "fly";
    /// <summary>Clip while moving.</summary>
    public string idleAnim = "idle";

    [NonCloned] private Coroutine? running;

    /// <summary>True while a transition runs.</summary>
    public bool IsFlying => running is not null;

    /// <inheritdoc />
    protected override void Awake()
    {
        Tf = transform;
        skeletonAnimation = GetComponentInChildren<SkeletonAnimation>(true);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (skeletonAnimation is not null) skeletonAnimation.gameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Tweens.Kill(MoveId);

    /// <summary>Flies the plane in to <paramref name="teamPos"/> (world units), picks the squad up and flies off; a transition under way is dropped first.</summary>
    public void ShowGameWinTransition(Vector2 teamPos)
    {
        // Two sequences over one plane would fight over its position and post the pick-up twice.
        Tweens.Kill(MoveId);
        if (running is not null) StopCoroutine(running);
        running = StartCoroutine(Transition(teamPos));
    }

    private IEnumerator Transition(Vector2 teamPos)
    {
        Tf.position = new Vector3(teamPos.X, teamPos.Y - ArriveFrom, 0f);
        var end = new Vector3(teamPos.X, teamPos.Y + LeaveTo, 0f);
        skeletonAnimation?.gameObject.SetActive(true);
        skeletonAnimation?.AnimationState?.SetAnimation(0, idleAnim, true);
        yield return Tf.TweenMove(new Vector3(teamPos, 0f), LegSeconds).SetEase(Ease.OutCubic).SetId(MoveId).WaitForCompletion();
        skeletonAnimation?.AnimationState?.SetAnimation(0, flyAnim, false);
        this.PostEvent(EventID.OnPlanePickTeam);
        yield return new WaitForSeconds(LegSeconds);
        skeletonAnimation?.AnimationState?.SetAnimation(0, idleAnim, true);
        yield return Tf.TweenMove(end, LegSeconds).SetEase(Ease.InCubic).SetId(MoveId).WaitForCompletion();
        skeletonAnimation?.gameObject.SetActive(false);
        running = null;
    }
}
