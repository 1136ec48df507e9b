using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Navigation;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Drives the battle demo's soldier: chases the target over the navigation grid, or goes where the move stick
/// (or WASD) pushes; runs or idles to match and faces the way it moves, unless it is shooting: then it faces its
/// mark (the target in range and in sight, or along the aim stick or IJKL), backing off with "runback_leg" when
/// it must. Shots play on the upper-body track, with a muzzle flash at every "shoot" event.
/// </summary>
public sealed class BattleDemoSoldier : Behaviour
{
    private const float Lookahead = 1.5f;
    private const float MovingSpeed = 0.2f;
    private SkeletonAnimation? rig;
    private NavAgent? agent;
    private NavGridGraph? graph;
    private CameraBrain? brain;
    private SpriteRenderer? flash;
    private float flashUntil;
    private bool steering;
    private bool shooting;

    /// <summary>Top running speed, world units per second.</summary>
    public float RunSpeed { get; set; } = 4.5f;

    /// <summary>How close the chase stops behind the target, world units.</summary>
    public float ChaseDistance { get; set; } = 1.5f;

    /// <summary>The soldier shoots at the target within this distance (with a clear line), world units.</summary>
    public float ShootRange { get; set; } = 9f;

    /// <summary>Seconds a muzzle flash stays on screen.</summary>
    public float FlashSeconds { get; set; } = 0.06f;

    /// <summary>The chased target.</summary>
    public Transform? target { get; private set; }

    /// <summary>The on-screen move stick.</summary>
    public VirtualJoystick? MoveStick { get; private set; }

    /// <summary>The on-screen aim stick.</summary>
    public VirtualJoystick? AimStick { get; private set; }

    /// <summary>The soldier's path agent.</summary>
    public NavAgent? Agent => agent;

    /// <summary>The soldier's rig.</summary>
    public SkeletonAnimation? Rig => rig;

    /// <summary>The navigation graph of the map.</summary>
    public NavGridGraph? Graph => graph;

    /// <summary>"shoot" events seen so far.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>The muzzle flash, shown for <see cref="FlashSeconds"/> at every shot.</summary>
    public SpriteRenderer? Flash => flash;

    /// <summary>True while the rig is flipped to face left.</summary>
    public bool FacingLeft { get; private set; }

    /// <summary>True while the upper body plays "shoot".</summary>
    public bool IsShooting => shooting;

    /// <summary>True while the move stick or the keys steer instead of the chase.</summary>
    public bool IsSteered => steering;

    /// <summary>Renderer order for something standing at world height <paramref name="y"/>: lower on screen draws in front.</summary>
    public static int DepthOrder(float y) => Battle.Map.MapPainter.DepthOrder(y);

    /// <summary>
    /// Hands the soldier its target, its sticks and the map's graph; <paramref name="sceneBrain"/> is a camera
    /// brain the scene put on the persistent main camera, taken off again when the soldier goes.
    /// </summary>
    public void Setup(Transform chase, VirtualJoystick? move, VirtualJoystick? aim, NavGridGraph? map, CameraBrain? sceneBrain = null)
    {
        brain = sceneBrain;
        target = chase;
        MoveStick = move;
        AimStick = aim;
        graph = map;
        rig = GetComponent<SkeletonAnimation>();
        agent = GetComponent<NavAgent>();
        // One flash object shown at every shot, so a long burst makes no garbage.
        var go = new GameObject("Muzzle flash");
        go.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        flash = go.AddComponent<SpriteRenderer>();
        flash.sprite = ContentRegistry.Sprites.Get(ArtNames.MuzzleFlash(BattleDemoScene.WeaponType));
        flash.enabled = false;
        if (rig?.AnimationState is { } state) state.Event += OnRigEvent;
        Chase();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (flash is not null && flash.enabled && Time.time >= flashUntil) flash.enabled = false;
        if (agent is null || rig?.AnimationState is not { } state) return;
        var push = StickOr(MoveStick, Input.MoveStick);
        var position = agent.position;
        if (push != Vector2.Zero)
        {
            steering = true;
            agent.stoppingDistance = 0f;
            agent.maxSpeed = RunSpeed * Math.Min(1f, push.Length());
            agent.SetDestination(position + Vector2.Normalize(push) * Lookahead);
        }
        else if (steering) Chase();

        var velocity = agent.velocity;
        var moving = velocity.Length() > MovingSpeed;
        var goal = target is not null && target.IsAlive ? new Vector2(target.position.X, target.position.Y) : position;
        var aimPush = StickOr(AimStick, Input.AimStick);
        var grid = graph?.Grid;
        var aimed = aimPush != Vector2.Zero;
        var aimAt = aimed ? position + Vector2.Normalize(aimPush) * 4f : goal;
        var shoot = aimed || (target is not null && Vector2.Distance(goal, position) <= ShootRange && (grid is null || grid.LineOfSight(position, goal)));

        // A shooter turns to his mark and backs off if he must; otherwise he looks where he runs.
        if (shoot && MathF.Abs(aimAt.X - position.X) > 0.1f) FacingLeft = aimAt.X < position.X;
        else if (velocity.X < -MovingSpeed) FacingLeft = true;
        else if (velocity.X > MovingSpeed) FacingLeft = false;
        else if (!moving && MathF.Abs(goal.X - position.X) > 0.1f) FacingLeft = goal.X < position.X;
        if (rig.Skeleton is { } skeleton) skeleton.ScaleX = FacingLeft ? -1f : 1f;
        rig.sortingOrder = DepthOrder(position.Y);

        var backing = moving && (FacingLeft ? velocity.X > MovingSpeed : velocity.X < -MovingSpeed);
        var body = !moving ? "idle" : backing ? "runback_leg" : "run_leg";
        if (state.GetCurrent(0)?.AnimationName != body) state.SetAnimation(0, body, true);

        // The arm only swings round to a mark in front of him; one behind would twist it over his shoulder.
        if (FacingLeft == (aimAt.X < position.X) || MathF.Abs(aimAt.X - position.X) <= 0.1f) rig.SetAimTarget(new Vector3(aimAt, 0f));
        else rig.ClearAimTarget();
        if (shoot == shooting) return;
        shooting = shoot;
        if (shoot) state.SetAnimation(1, "shoot", true);
        else state.SetEmptyAnimation(1, 0.1f);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (rig?.AnimationState is { } state) state.Event -= OnRigEvent;
        if (flash is not null && flash.IsAlive) Destroy(flash.gameObject);
        // The main camera outlives this scene; the next scene decides how it moves.
        if (brain is not null && brain.IsAlive) Destroy(brain);
    }

    private void Chase()
    {
        steering = false;
        if (agent is null) return;
        agent.maxSpeed = RunSpeed;
        agent.stoppingDistance = ChaseDistance;
        if (target is not null) agent.target = target;
    }

    private static Vector2 StickOr(VirtualJoystick? stick, Vector2 keys)
    {
        var d = stick is not null && stick.IsAlive ? stick.Direction : Vector2.Zero;
        return d != Vector2.Zero ? d : keys;
    }

    private void OnRigEvent(TrackEntry entry, RigEvent e)
    {
        if (e.Name != "shoot" || rig is null) return;
        ShotsFired++;
        if (flash is null || !flash.IsAlive) return;
        var t = flash.transform;
        t.position = rig.GetBoneWorldPosition("muzzle");
        t.Angle2D = rig.GetBoneWorldRotation("muzzle");
        flash.sortingOrder = rig.sortingOrder + 1;
        flash.enabled = true;
        flashUntil = Time.time + FlashSeconds;
    }
}
