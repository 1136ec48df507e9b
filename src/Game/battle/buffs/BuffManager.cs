using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle.Buffs;

/// <summary>
/// Turns each buff event of the battle scene into a timed buff: a start message, one progress message
/// per frame after the frame's other updates, and an end message when its time is up. Going back to
/// Idle ends every configured buff.
/// </summary>
public sealed class BuffManager : Behaviour
{
    /// <summary>The scene's buffs; empty slots are skipped.</summary>
    public BuffData?[] buffes = Array.Empty<BuffData?>();

    /// <summary>The buffs by the event that starts them, filled when the scene starts.</summary>
    [NonCloned] public Dictionary<EventID, BuffData> DicBuffesByEventID = new();

    [NonCloned] private readonly BusListeners listeners = new();
    [NonCloned] private readonly HashSet<EventID> heard = new();

    /// <summary>The four buffs of the battle, 10 s each.</summary>
    public static BuffData[] DefaultBuffs() => new[]
    {
        new BuffData { eventOn = EventID.OnBuffHpRegen },
        new BuffData { eventOn = EventID.OnBuffShield },
        new BuffData { eventOn = EventID.OnBuffBombRain },
        new BuffData { eventOn = EventID.OnBuffFreeze },
    };

    /// <inheritdoc />
    protected override void OnEnable()
    {
        GameStateManager.OnStateChanged += OnStateChanged;
        Listen();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        GameStateManager.OnStateChanged -= OnStateChanged;
        listeners.RemoveAll();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        DicBuffesByEventID.Clear();
        foreach (var buff in buffes)
        {
            if (buff is null) continue;
            if (!DicBuffesByEventID.TryAdd(buff.eventOn, buff))
                Log.Error($"[BuffManager] buff '{buff.eventOn}' is configured twice; the first one is kept");
        }
        // Buffs set up after the component woke (a scene built in code) are heard from here on.
        Listen();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        foreach (var buff in buffes)
            if (buff is { active: true }) buff.DoUpdate(dt);
    }

    /// <summary>Starts the buff of <paramref name="eventID"/>, or restarts it from 0 while it runs. An unknown buff is logged and ignored.</summary>
    public void DoActive(EventID eventID)
    {
        if (DicBuffesByEventID.TryGetValue(eventID, out var buff))
        {
            buff.Active();
            return;
        }
        // Thrown, this would run back through the bus into whichever button posted the event.
        Log.Error(string.Format("Cannot found buff '{0}'", eventID));
    }

    /// <summary>True when the buff exists and runs.</summary>
    public bool IsActive(EventID eventID) => DicBuffesByEventID.TryGetValue(eventID, out var buff) && buff.active;

    /// <summary>Ends every configured buff, running or not (each posts its end message).</summary>
    public void ResetAll()
    {
        foreach (var buff in buffes) buff?.Deactive();
    }

    /// <summary>Same as <see cref="ResetAll"/>.</summary>
    public void DoInit() => ResetAll();

    private void Listen()
    {
        listeners.RemoveAll();
        heard.Clear();
        foreach (var buff in buffes)
        {
            // One listener per event: two entries for one event would otherwise start it twice.
            if (buff is null || !heard.Add(buff.eventOn)) continue;
            var id = buff.eventOn;
            listeners.Add(id, _ => DoActive(id));
        }
    }

    private Task OnStateChanged(GameState current, GameState last, object? data)
    {
        if (current == GameState.Idle) ResetAll();
        return Task.CompletedTask;
    }
}
