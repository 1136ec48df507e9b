using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Particles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Content.Rigs;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Battle.Views;

/// <summary>
/// A unit's look, pooled apart from the unit: its rig and audio source. Track 0 loops the body clip of the
/// unit's state; track 1 carries the overlays (attack, skill, spawn), each ending in an empty clip so the body
/// shows through. The view hears its unit only through the unit's events.
/// </summary>
public abstract class ModelViewBase : Behaviour
{
    /// <summary>Seconds of real time from the end of the die clip to handing the unit back.</summary>
    public const float CorpseSeconds = 2f;

    /// <summary>The view's transform.</summary>
    [NonCloned] public Transform Tf = null!;

    /// <summary>The rig.</summary>
    [NonCloned] public SkeletonAnimation? skeletonAnimation;

    /// <summary>The aim bone, moved to the aim point; may be absent.</summary>
    [NonCloned] public Bone? aimBoneOverride;

    /// <summary>Where shots start.</summary>
    public Transform? bulletSpawnTF;

    /// <summary>Where skill projectiles start.</summary>
    public Transform? skillSpawnTf;

    /// <summary>Clip of Running.</summary>
    public string runAnim = "run_leg";

    /// <summary>Clip of RunBack.</summary>
    public string runBackAnim = "runback_leg";

    /// <summary>Idle and fallback clip.</summary>
    public string idleAnim = "idle";

    /// <summary>Clip of Waitting.</summary>
    public string waittingAnim = "wait";

    /// <summary>Attack overlay.</summary>
    public string attackAnim = "shoot";

    /// <summary>Skill overlays by skill index; may be absent.</summary>
    public string[]? skillAnim;

    /// <summary>Spawn overlay.</summary>
    public string spawnAnim = "spawn";

    /// <summary>Clip of Die.</summary>
    public string dieAnim = "die";

    /// <summary>Stored, not played.</summary>
    public string winAnim = "win";

    /// <summary>Stored, not played.</summary>
    public string losenAnim = "lose";

    /// <summary>Name of the clip event that fires the attack.</summary>
    public string attackTrigger = "shoot";

    /// <summary>Idle variations of squad units.</summary>
    public List<string> randomAnims = new(DefaultRigClips.SoldierIdles);

    /// <summary>Muzzle effect; may be absent.</summary>
    public GameObject? muzzleFX;

    /// <summary>Particles played on each squad shot; may be absent.</summary>
    public ParticleSystem? attackParticles;

    /// <summary>Speed of the run clips.</summary>
    public float timeScaleMoveAnim = 1f;

    /// <summary>Speed of the idle, wait and die clips.</summary>
    public float timeScaleIdleAnim = 1f;

    /// <summary>Speed of the attack overlay.</summary>
    public float timeScaleAttackAnim = 1f;

    /// <summary>The view's audio source.</summary>
    [NonCloned] public AudioSource? audioSource;

    /// <summary>Attack sound.</summary>
    public AudioClip? atkAudioClip;

    /// <summary>Death sound.</summary>
    public AudioClip? deathAC;

    /// <summary>Shots since the attack began.</summary>
    [NonCloned] public int atkCount;

    /// <summary>The attack sound plays on every atkSoundTurn-th shot (0: the first shot only).</summary>
    public int atkSoundTurn = 1;

    [NonCloned] private Action<TrackEntry, RigEvent>? eventHandler;
    [NonCloned] private bool eventHooked;

    /// <summary>Cached callbacks, so binding and playing make no garbage.</summary>
    [NonCloned] protected Action<TrackEntry>? spawnDone, deadDone;

    /// <summary>The pending corpse call, or 0.</summary>
    [NonCloned] protected int corpseCall;

    /// <summary>Where shots start.</summary>
    public Transform? BulletSpawn => bulletSpawnTF;

    /// <summary>Where skill projectiles start.</summary>
    public Transform? SkillSpawn => skillSpawnTf;

    /// <summary>The rig's tracks, or null.</summary>
    protected AnimationState? Tracks => skeletonAnimation?.AnimationState;

    /// <inheritdoc />
    protected override void Awake()
    {
        Tf = transform;
        skeletonAnimation = GetComponent<SkeletonAnimation>();
        audioSource = GetComponent<AudioSource>();
        eventHandler = HandleEvent;
        spawnDone = OnSpawnAnimDone;
        deadDone = OnDeadAnimDone;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (!eventHooked && Tracks is { } tracks)
        {
            tracks.Event += eventHandler;
            eventHooked = true;
            // The views set a clip, tune its entry and hook its callbacks in one go and never keep an entry,
            // so the rig may hand ended ones out again: a crowd changing clips allocates nothing.
            tracks.RecycleEntries = true;
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (corpseCall != 0 && Runtime.HasCurrent) Runtime.Current.Delayed.Cancel(corpseCall);
        corpseCall = 0;
    }

    /// <summary>The unit changed state: play its body clip.</summary>
    public virtual void OnUnitStateChange(SpineBeginnerBodyState current, SpineBeginnerBodyState last) => PlayNewStableAnimation(current);

    /// <summary>A clip event of the rig.</summary>
    public virtual void HandleEvent(TrackEntry entry, RigEvent e)
    {
    }

    /// <summary>The spawn overlay on track 1, then an empty clip; its end calls <see cref="OnSpawnAnimDone"/>.</summary>
    public virtual void OnSpawn()
    {
        if (Tracks is not { } tracks) return;
        var entry = Overlay(tracks, spawnAnim, false);
        tracks.AddEmptyAnimation(1, 0f, 0f);
        entry.End += spawnDone;
    }

    /// <summary>The spawn overlay ended.</summary>
    public virtual void OnSpawnAnimDone(TrackEntry entry)
    {
    }

    /// <summary>The unit began attacking.</summary>
    public virtual void StartAttack()
    {
    }

    /// <summary>The unit began skill <paramref name="skillIndex"/>.</summary>
    public virtual void StartSkill(int skillIndex)
    {
    }

    /// <summary>The unit stopped attacking: track 1 empties at once.</summary>
    public virtual void StopAttacking() => Tracks?.SetEmptyAnimation(1, 0f);

    /// <summary>The die clip completed.</summary>
    public virtual void OnDeadAnimDone(TrackEntry entry)
    {
    }

    /// <summary>The body clip of <paramref name="newModelState"/> on track 0.</summary>
    public virtual void PlayNewStableAnimation(SpineBeginnerBodyState newModelState)
    {
        switch (newModelState)
        {
            case SpineBeginnerBodyState.Idle:
                Body(idleAnim, true, 1f);
                break;
            case SpineBeginnerBodyState.Running:
                Body(runAnim, true, timeScaleMoveAnim);
                break;
            case SpineBeginnerBodyState.RunBack:
                Body(runBackAnim, true, timeScaleMoveAnim);
                break;
            case SpineBeginnerBodyState.Die:
                StopAttacking();
                if (Body(dieAnim, false, timeScaleIdleAnim) is { } die) die.Complete += deadDone;
                break;
            case SpineBeginnerBodyState.Waitting:
                Body(waittingAnim, true, timeScaleIdleAnim);
                break;
            default:
                Body(idleAnim, true, timeScaleIdleAnim);
                break;
        }
    }

    /// <summary>Moves the aim bone to <paramref name="aimPoint"/>, whichever way the rig faces.</summary>
    public virtual void SetSpinAimBones(Vector2 aimPoint)
    {
        if (aimBoneOverride is null || skeletonAnimation is null) return;
        skeletonAnimation.SetAimTarget(new Vector3(aimPoint, 0f));
    }

    /// <summary>The attack sound once, when sound is on.</summary>
    public virtual void PlayAtkAudio()
    {
        if (!SoundManager.IsOn || audioSource is null) return;
        audioSource.PlayOneShot(atkAudioClip);
    }

    /// <summary>The death sound once (not asking the sound setting).</summary>
    public virtual void PlayDeathSound() => audioSource?.PlayOneShot(deathAC);

    /// <summary>Shows or hides the muzzle effect.</summary>
    public virtual void ShowMuzzleFX(bool isShow) => muzzleFX?.SetActive(isShow);

    /// <summary>Sets the attack overlay's speed.</summary>
    public void SetAttackAnimTimeScale(float scale) => timeScaleAttackAnim = scale;

    /// <summary>Plays <paramref name="anim"/> on track 0 at <paramref name="speed"/>; null without a rig.</summary>
    protected TrackEntry? Body(string anim, bool loop, float speed)
    {
        if (Tracks is not { } tracks) return null;
        var entry = tracks.SetAnimation(0, anim, loop);
        entry.TimeScale = speed;
        return entry;
    }

    /// <summary>An overlay on track 1: attachment threshold 1, no mix.</summary>
    protected static TrackEntry Overlay(AnimationState tracks, string anim, bool loop)
    {
        var entry = tracks.SetAnimation(1, anim, loop);
        entry.AttachmentThreshold = 1f;
        entry.MixDuration = 0f;
        return entry;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of real time, tied to this view.</summary>
    protected int RealTimeCall(Action action, float seconds) =>
        Runtime.Current.Delayed.Call(action, seconds, realtime: true, owner: this);
}
