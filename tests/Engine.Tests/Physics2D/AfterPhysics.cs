using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Tests.Physics2D;

/// <summary>Runs <paramref name="act"/> in every fixed step right after the physics step and its calls.</summary>
internal sealed class AfterPhysics(Action act) : IEngineSystem
{
    public int Order => 101;

    public void FixedStep(float stepSeconds) => act();
}
