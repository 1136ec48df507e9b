using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Scenes;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Hosting;

/// <summary>
/// One running engine: scenes, behaviours, clocks, routines and the frame loop in its fixed order.
/// Game code reaches it through static facades (Time, SceneManager, Input), which read <see cref="Current"/>.
/// The current engine follows the flow that runs it: the thread inside a frame, and outside frames the
/// async flow that made or last stepped it (tasks and threads it starts included), so two hosts on two
/// threads run side by side in one process.
/// </summary>
public sealed class Runtime : IFrameLoop, IDisposable
{
    // Inside a frame the thread's own slot answers: one thread-static read on the hot path.
    [ThreadStatic] private static Runtime? frameCurrent;
    // Outside frames (test code, boot, worker tasks) the async flow's value answers.
    private static readonly AsyncLocal<Runtime?> flowCurrent = new();
    private bool ended;
    private readonly List<IEngineSystem> systems = new();
    private readonly List<IRenderLayer> renderLayers = new();
    private readonly List<IEngineSystem> addedDuringLoop = new();
    private bool inSystemLoop;
    // Made once: a lambda written inside the fixed-step loop would allocate a delegate per system per step.
    private readonly Action<IEngineSystem> fixedStepCall;
    private bool frameOpen;
    private bool quitDone;

    static Runtime()
    {
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Log.Error($"unobserved task failure: {e.Exception.GetBaseException().Message}", e.Exception);
            e.SetObserved();
        };
    }

    /// <summary>Makes an engine and makes it the current one.</summary>
    public Runtime()
    {
        Time = new TimeState();
        fixedStepCall = s => s.FixedStep(Time.fixedDeltaTime);
        Coroutines = new CoroutineScheduler(Time);
        Delayed = new DelayedCalls(Time);
        Waiters = new TaskWaiters(Time);
        MainContext = new MainThreadContext();
        Behaviours = new BehaviourRegistry();
        Destroyer = new Destroyer(this);
        Input = new InputState();
        Renderers = new RendererSet();
        Cameras = new CameraSet();
        Audio = new Audio.AudioSystem();
        Platform = PlatformServices.Current;
        Platform.LooseItems.Clear();
        MakeCurrent();
        Scenes = new SceneSystem(this);
    }

    /// <summary>The engine game code talks to.</summary>
    public static Runtime Current => CurrentOrNull ?? throw new InvalidOperationException("no engine is running: create a host first");

    /// <summary>True while some engine is current.</summary>
    public static bool HasCurrent => CurrentOrNull is not null;

    /// <summary>The engine of this thread's frame or of this flow, or null when none runs here.</summary>
    public static Runtime? CurrentOrNull
    {
        get
        {
            var run = frameCurrent ?? flowCurrent.Value;
            return run is null || run.ended ? null : run;
        }
    }

    /// <summary>The platform services of this run: settings, resources, random, device, clock, data folder, log.</summary>
    public PlatformServices Platform { get; }

    /// <summary>The run-scoped values of this run (see <see cref="RunItems"/>); dropped when the run ends.</summary>
    public RunItems Items { get; } = new();

    // Sticky for the flow, as a made or stepped engine has always stayed current; set only when it
    // changes, since setting an async-local value allocates.
    private void MakeCurrent()
    {
        if (!ReferenceEquals(flowCurrent.Value, this)) flowCurrent.Value = this;
        if (frameCurrent is not null) frameCurrent = this;
    }

    /// <summary>Game, unscaled and real time of this run, and the frame and fixed-step counters.</summary>
    public TimeState Time { get; }

    /// <summary>Scenes and their loads.</summary>
    public SceneSystem Scenes { get; }

    /// <summary>Every awake behaviour in creation order, for the frame loop's calls.</summary>
    public BehaviourRegistry Behaviours { get; }

    /// <summary>Objects destroyed this frame; they go at its end (OnDisable, then OnDestroy).</summary>
    public Destroyer Destroyer { get; }

    /// <summary>Running coroutines, stepped once a frame.</summary>
    public CoroutineScheduler Coroutines { get; }

    /// <summary>Calls waiting for a delay in game or real seconds (Invoke).</summary>
    public DelayedCalls Delayed { get; }

    /// <summary>Tasks awaiting frames or seconds, resumed on the main thread.</summary>
    public TaskWaiters Waiters { get; }

    /// <summary>Main-thread synchronization context, pumped once per frame.</summary>
    public MainThreadContext MainContext { get; }

    /// <summary>Keys and pointer.</summary>
    public InputState Input { get; }

    /// <summary>Sprite and other world renderers, drawn by the cameras each frame.</summary>
    public RendererSet Renderers { get; }

    /// <summary>Enabled cameras, drawn in depth order.</summary>
    public CameraSet Cameras { get; }

    /// <summary>Sound voices; the window host gives it a device sink, headless runs keep the null sink.</summary>
    public Audio.AudioSystem Audio { get; }

    /// <summary>Passes drawn after the world, in order.</summary>
    public IReadOnlyList<IRenderLayer> RenderLayers => renderLayers;

    /// <summary>How text is measured for layout (the window host installs its font measurer).</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Language code of the texts on screen ("en-UK", "ja-JP", …); hosts pick font faces from it.</summary>
    public string TextLanguage { get; set; } = "en-UK";

    /// <summary>Frames started; equals Time.frameCount.</summary>
    public long FrameIndex => Time.frameCount;

    /// <inheritdoc />
    public bool QuitRequested { get; private set; }

    /// <inheritdoc />
    public int TargetFrameRate => Time.targetFrameRate;

    /// <inheritdoc />
    public int VSyncCount => Time.vSyncCount;

    /// <inheritdoc />
    public FrameCaptureSystem? Captures => GetSystem<FrameCaptureSystem>();

    /// <summary>True after <see cref="Quit"/> ran.</summary>
    public bool HasQuit => quitDone;

    /// <summary>Asks the host to close at the end of this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Adds an engine system; it runs in every frame from now on.</summary>
    public void AddSystem(IEngineSystem system)
    {
        if (systems.Contains(system) || addedDuringLoop.Contains(system)) return;
        // A system made from inside another system's step (a tween started by a particle's stop
        // handler) joins after the loop, so no system runs twice in one phase.
        if (inSystemLoop) { addedDuringLoop.Add(system); return; }
        systems.Add(system);
        systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    private void AdoptLateSystems()
    {
        if (addedDuringLoop.Count == 0) return;
        var late = addedDuringLoop.ToArray();
        addedDuringLoop.Clear();
        foreach (var s in late) AddSystem(s);
    }

    private void RunSystems(Action<IEngineSystem> call, string what)
    {
        inSystemLoop = true;
        try
        {
            for (var i = 0; i < systems.Count; i++) Guarded(systems[i], call, what);
        }
        finally { inSystemLoop = false; }
        AdoptLateSystems();
    }

    /// <summary>Removes an engine system.</summary>
    public void RemoveSystem(IEngineSystem system) => systems.Remove(system);

    /// <summary>The first system of type T, or null.</summary>
    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        foreach (var s in addedDuringLoop)
            if (s is T t) return t;
        return null;
    }

    /// <summary>The system of type T, made and added on first use.</summary>
    public T GetOrAddSystem<T>() where T : class, IEngineSystem, new()
    {
        var s = GetSystem<T>();
        if (s is not null) return s;
        s = new T();
        AddSystem(s);
        return s;
    }

    /// <summary>Adds a pass drawn after the world.</summary>
    public void AddRenderLayer(IRenderLayer layer)
    {
        if (renderLayers.Contains(layer)) return;
        renderLayers.Add(layer);
        renderLayers.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Removes a pass.</summary>
    public void RemoveRenderLayer(IRenderLayer layer) => renderLayers.Remove(layer);

    /// <summary>Runs <paramref name="action"/> with this engine current and its main-thread context installed.</summary>
    public void RunOnMain(Action action)
    {
        var previous = Enter();
        try { action(); }
        finally { Leave(previous); }
    }

    private Entered Enter()
    {
        var previous = new Entered(SynchronizationContext.Current, frameCurrent);
        if (!ReferenceEquals(flowCurrent.Value, this)) flowCurrent.Value = this;
        frameCurrent = this;
        SynchronizationContext.SetSynchronizationContext(MainContext);
        MainContext.AdoptCurrentThread();
        return previous;
    }

    // The thread's frame slot goes back to what it was, so a pool thread never keeps a stale engine.
    private static void Leave(in Entered previous)
    {
        frameCurrent = previous.Frame;
        SynchronizationContext.SetSynchronizationContext(previous.Context);
    }

    private readonly record struct Entered(SynchronizationContext? Context, Runtime? Frame);

    /// <inheritdoc />
    public void Tick(float deltaSeconds, InputSnapshot input)
    {
        // No closure here: this runs every frame and must not allocate.
        var previous = Enter();
        try { RunFrame(deltaSeconds, input); }
        finally { Leave(previous); }
    }

    /// <inheritdoc />
    public void Render(IDrawSink sink, int width, int height)
    {
        var previous = Enter();
        try
        {
            GetOrAddSystem<ScreenState>().SetSize(width, height);
            RenderPass.Run(this, sink, width, height);
            Time.renderedFrameCount++;
            FinishFrame();
        }
        finally { Leave(previous); }
    }

    /// <inheritdoc />
    public void RenderCamera(IDrawSink sink, Camera camera, int width, int height)
    {
        var previous = Enter();
        try { RenderPass.RunCamera(this, sink, camera, width, height); }
        finally { Leave(previous); }
    }

    /// <summary>Closes the frame without drawing (when the host skipped a draw).</summary>
    public void EndFrameWithoutRender() => RunOnMain(FinishFrame);

    /// <inheritdoc />
    public void SetPaused(bool paused) => RunOnMain(() => Broadcast(b => b.InvokePause(paused), "OnApplicationPause"));

    /// <inheritdoc />
    public void SetFocused(bool focused) => RunOnMain(() => Broadcast(b => b.InvokeFocus(focused), "OnApplicationFocus"));

    /// <inheritdoc />
    public void Quit() => RunOnMain(() =>
    {
        if (quitDone) return;
        quitDone = true;
        QuitRequested = true;
        Broadcast(b => b.InvokeQuit(), "OnApplicationQuit");
        DestroyWorld();
    });

    // Every object of every scene, their OnDisable/OnDestroy included; objects an OnDestroy makes
    // are destroyed too, a few passes deep, so a handler that spawns on death cannot keep the world alive.
    private void DestroyWorld()
    {
        for (var pass = 0; pass < 8; pass++)
        {
            var any = false;
            foreach (var scene in Scenes.AllScenes().ToArray())
                foreach (var root in scene.GetRootGameObjects())
                {
                    any = true;
                    Destroyer.DestroyNow(root);
                }
            Destroyer.Flush();
            if (!any) break;
        }
        Behaviours.Compact();
        Waiters.CancelAll();
        Audio.StopAll();
    }

    private void Broadcast(Action<Behaviour> call, string what)
    {
        Behaviours.ForEach(b =>
        {
            if (!b.gameObject.activeInHierarchy) return;
            try { call(b); }
            catch (Exception e) { Log.Error($"{what} of {b} threw: {e.Message}", e); }
        });
    }

    private void RunFrame(float deltaSeconds, InputSnapshot input)
    {
        if (frameOpen) FinishFrame();
        frameOpen = true;
        var t = Time;
        var dt = float.IsFinite(deltaSeconds) ? Math.Max(0f, deltaSeconds) : 0f;
        t.frameCount++;
        t.unscaledDeltaTime = dt;
        t.unscaledTime += dt;
        t.realtimeSinceStartup += dt;
        t.frameDelta = Math.Min(dt, t.maximumDeltaTime) * t.timeScale;

        // 1. input
        Input.Advance(input);

        // 2. fixed steps for the scaled time gathered
        Behaviours.RunPendingStarts();
        if (t.fixedDeltaTime > 0f && t.timeScale > 0f)
        {
            t.fixedAccumulator += t.frameDelta;
            while (t.fixedAccumulator >= t.fixedDeltaTime - 1e-6f)
            {
                t.fixedAccumulator -= t.fixedDeltaTime;
                t.InFixedStep = true;
                t.fixedTime += t.fixedDeltaTime;
                try
                {
                    Behaviours.RunPhase(BehaviourPhase.FixedUpdate, static b => { if (b.startCalled && b.isActiveAndEnabled) Lifecycle.Guard(b, static x => x.InvokeFixedUpdate(), "FixedUpdate"); });
                    RunSystems(fixedStepCall, "FixedStep");
                    Coroutines.ResumeFixed();
                }
                finally { t.InFixedStep = false; }
            }
        }
        t.scaledTime += t.frameDelta;

        // 3. scene work, Start, Update, main-thread work, routines, delayed calls, systems, LateUpdate
        Scenes.ProcessPending();
        Behaviours.RunPendingStarts();
        Behaviours.RunPhase(BehaviourPhase.Update, static b => { if (b.startCalled && b.isActiveAndEnabled) Lifecycle.Guard(b, static x => x.InvokeUpdate(), "Update"); });
        MainContext.Pump();
        Waiters.Run();
        Coroutines.ResumeUpdate();
        Delayed.Run();
        RunSystems(static x => x.Update(), "Update");
        Behaviours.RunPhase(BehaviourPhase.LateUpdate, static b => { if (b.startCalled && b.isActiveAndEnabled) Lifecycle.Guard(b, static x => x.InvokeLateUpdate(), "LateUpdate"); });
        RunSystems(static x => x.LateUpdate(), "LateUpdate");
        // Sound runs on real time: a paused game still plays its menu music and clicks.
        Audio.Update(dt);
    }

    // 5. end-of-frame waits, 6. deferred destruction
    private void FinishFrame()
    {
        if (!frameOpen) return;
        frameOpen = false;
        Coroutines.ResumeEndOfFrame();
        Destroyer.Flush();
        Behaviours.Compact();
    }

    private static void Guarded(IEngineSystem s, Action<IEngineSystem> call, string what)
    {
        try { call(s); }
        catch (Exception e) { Log.Error($"{what} of {s.GetType().Name} threw: {e.Message}", e); }
    }

    /// <summary>
    /// Raised once while the run ends, after its world was destroyed and with the run still current:
    /// run-scoped state made by this run lets go of it here.
    /// </summary>
    public event Action? Disposing;

    /// <summary>True once <see cref="Dispose"/> started.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Ends the run for real: every object is destroyed (OnDisable, OnDestroy), waits are cancelled,
    /// what the run registered is dropped, and the engine stops being the current one.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        var before = flowCurrent.Value;
        try
        {
            RunOnMain(() =>
            {
                DestroyWorld();
                var handlers = Disposing;
                Disposing = null;
                if (handlers is null) return;
                foreach (var h in handlers.GetInvocationList())
                {
                    try { ((Action)h)(); }
                    catch (Exception e) { Log.Error($"run clean-up threw: {e.Message}", e); }
                }
            });
        }
        finally
        {
            // Another engine that was current stays current; this one never is again, in any flow.
            ended = true;
            var stays = before is null || ReferenceEquals(before, this) || before.ended ? null : before;
            if (!ReferenceEquals(flowCurrent.Value, stays)) flowCurrent.Value = stays;
            if (ReferenceEquals(frameCurrent, this)) frameCurrent = null;
            Items.Clear();
            Platform.LooseItems.Clear();
        }
    }
}
