using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Battle.Buffs;

/// <summary>One timed buff of the battle scene: the event that starts and names it, its duration and its clock.</summary>
[Serializable]
public sealed class BuffData
{
    /// <summary>True while the buff runs.</summary>
    public bool active;
    /// <summary>Duration, seconds.</summary>
    public float totalTime = 10f;
    /// <summary>The event that starts the buff and names it in its messages.</summary>
    public EventID eventOn;
    /// <summary>Seconds run so far.</summary>
    public float elapsed;

    // Reused for every message of this buff, so a running buff allocates nothing per frame.
    [NonSerialized] private MessageBuff? message;

    /// <summary>Starts (or restarts) the buff from 0 and posts <see cref="EventID.OnBuffActive"/>.</summary>
    public void Active()
    {
        active = true;
        elapsed = 0f;
        Post(EventID.OnBuffActive, withClock: false);
    }

    /// <summary>Stops the buff and posts <see cref="EventID.OnBuffDeActive"/>.</summary>
    public void Deactive()
    {
        active = false;
        elapsed = 0f;
        Post(EventID.OnBuffDeActive, withClock: false);
    }

    /// <summary>One frame of <paramref name="dt"/> game seconds: ends the buff once its time is up, else reports progress and advances.</summary>
    public void DoUpdate(float dt)
    {
        if (elapsed >= totalTime)
        {
            Deactive();
            return;
        }
        Post(EventID.OnBuffUpdate, withClock: true);
        elapsed += dt;
    }

    private void Post(EventID id, bool withClock)
    {
        var m = message ??= new MessageBuff();
        m.eventID = eventOn;
        m.elapsed = withClock ? elapsed : 0f;
        m.totalTime = withClock ? totalTime : 0f;
        m.process = withClock && totalTime > 0f ? elapsed / totalTime : 0f;
        EventDispatcher.Instance?.PostEvent((int)id, m);
    }
}
