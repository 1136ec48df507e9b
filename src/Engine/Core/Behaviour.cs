using System.Collections;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Core;

/// <summary>
/// A component with an enabled flag and the engine's lifecycle callbacks. Override only what you
/// need; the engine calls them at fixed moments of the frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    /// <summary>True while OnEnable has run and OnDisable has not.</summary>
    internal bool isEnabledState;

    /// <summary>True once Start has run.</summary>
    internal bool startCalled;

    /// <summary>True while queued for Start.</summary>
    internal bool startQueued;

    /// <summary>Slot in the runtime's behaviour list, -1 when not registered.</summary>
    internal int registryIndex = -1;

    /// <summary>Order of registration, never reused: the frame phases call behaviours in this order.</summary>
    internal long creationSeq = -1;

    // Slot in each frame phase's list: -1 outside it, -2 waiting to be merged in.
    private int fixedSlot = -1, updateSlot = -1, lateSlot = -1;

    /// <summary>This behaviour's slot in the list of <paramref name="phase"/>.</summary>
    internal ref int PhaseSlot(BehaviourPhase phase)
    {
        if (phase == BehaviourPhase.FixedUpdate) return ref fixedSlot;
        if (phase == BehaviourPhase.Update) return ref updateSlot;
        return ref lateSlot;
    }

    /// <summary>Turns the behaviour on or off; off stops its updates (not its coroutines).</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (Owner is null || !awakeCalled || !IsAlive || destroyPending) return;
            if (value && gameObject.activeInHierarchy) Lifecycle.Enable(this);
            else if (!value) Lifecycle.Disable(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledFlag && IsAlive && Owner is not null && Owner.activeInHierarchy;

    internal override void InvokeAwake() => Awake();

    internal override void InvokeDestroy() => OnDestroy();

    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokePause(bool paused) => OnApplicationPause(paused);
    internal void InvokeFocus(bool focused) => OnApplicationFocus(focused);
    internal void InvokeQuit() => OnApplicationQuit();

    /// <summary>Once, when the component first lives in an active hierarchy (at add or first activation).</summary>
    protected virtual void Awake() { }

    /// <summary>Every time the behaviour becomes enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first Update or FixedUpdate.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame while enabled and active.</summary>
    protected virtual void Update() { }

    /// <summary>Every fixed step (0.02 s of game time by default).</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Every frame after all Updates, coroutines, delayed calls and tweens.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Every time the behaviour stops being enabled and active, and before destruction.</summary>
    protected virtual void OnDisable() { }

    /// <summary>At destruction, scene unload or quit.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool pauseStatus) { }

    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>The app is closing.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine; its first step runs inside this call. A tag groups routines for <see cref="StopCoroutine(string)"/>.</summary>
    public Coroutine StartCoroutine(IEnumerator routine, string? tag = null) =>
        Runtime.Current.Coroutines.Start(this, routine, tag);

    /// <summary>Stops one routine; a stopped or finished one is ignored.</summary>
    public void StopCoroutine(Coroutine? routine) => Runtime.Current.Coroutines.Stop(routine);

    /// <summary>Stops every routine this behaviour started under <paramref name="tag"/>.</summary>
    public void StopCoroutine(string tag) => Runtime.Current.Coroutines.StopTagged(this, tag);

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of game time, owned by this behaviour.</summary>
    public int Invoke(Action action, float delaySeconds, bool realtime = false) =>
        Runtime.Current.Delayed.Call(action, delaySeconds, realtime, owner: this);

    /// <summary>Cancels every delayed call owned by this behaviour.</summary>
    public void CancelInvoke() => Runtime.Current.Delayed.CancelOwner(this);

    /// <summary>
    /// Cancels the one delayed call <see cref="Invoke"/> returned <paramref name="id"/> for; true when it
    /// was still pending. A call owned by another behaviour is left alone.
    /// </summary>
    public bool CancelInvoke(int id) => Runtime.Current.Delayed.Cancel(id, owner: this);
}
