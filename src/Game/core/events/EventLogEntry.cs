namespace HordeSquad.Game.Core.Events;

/// <summary>One post seen by the bus's log: the frame it ran in, the event identifier and a digest of its payload.</summary>
public readonly record struct EventLogEntry(int Frame, int Id, ulong Digest)
{
    /// <summary>"frame id digest", the digest in hex, as the log writes it.</summary>
    public override string ToString() => $"{Frame} {Id} {Digest:x16}";
}
