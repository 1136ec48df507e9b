namespace HordeSquad.Engine.Physics2D;

/// <summary>A behaviour told in every fixed step while a trigger contact lasts.</summary>
public interface ITriggerStay2D
{
    /// <summary>Every fixed step after the one that entered, while the shapes still overlap.</summary>
    void OnTriggerStay2D(Collider2D other);
}
