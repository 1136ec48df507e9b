namespace HordeSquad.Engine.Physics2D;

/// <summary>A behaviour told when another collider starts touching one of its object's colliders (one of them a trigger).</summary>
public interface ITriggerEnter2D
{
    /// <summary>Once per contact, in the fixed step it begins; <paramref name="other"/> is the collider on the other side.</summary>
    void OnTriggerEnter2D(Collider2D other);
}
