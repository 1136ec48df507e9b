/*
 * Adds one to a public field per enter, stay or exit call and ignores which collider was met, so
 * tests can read plain totals.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Engine.Tests.Physics2D;

/// <summary>Counts trigger calls without allocating, for allocation checks.</summary>
internal sealed class TriggerCounter : Behaviour, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public int enters, stays, exits;

    public void OnTriggerEnter2D(Collider2D other) => enters++;

    public void OnTriggerStay2D(Collider2D other) => stays++;

    public void OnTriggerExit2D(Collider2D other) => exits++;
}
