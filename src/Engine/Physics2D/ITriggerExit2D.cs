namespace HordeSquad.Engine.Physics2D;

/// <summary>A behaviour told when a trigger contact ends.</summary>
public interface ITriggerExit2D
{
    /// <summary>
    /// In the first fixed step after the shapes part, or after either collider was disabled, its
    /// object deactivated or destroyed (then <paramref name="other"/> may already compare equal to null).
    /// </summary>
    void OnTriggerExit2D(Collider2D other);
}
