using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Battle.Buffs;

/// <summary>The payload of a buff's start, update and end messages. One instance per buff is reused every frame.</summary>
public sealed class MessageBuff
{
    /// <summary>The buff's own event, naming the buff.</summary>
    public EventID eventID;
    /// <summary>Progress, elapsed / totalTime: 0 at the start (updates only).</summary>
    public float process;
    /// <summary>Seconds run so far (updates only).</summary>
    public float elapsed;
    /// <summary>The buff's duration, seconds (updates only).</summary>
    public float totalTime;
}
