using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Engine.Tests.Core;

/// <summary>Calls <see cref="OnStay"/> on every trigger stay.</summary>
internal sealed class TriggerStayNote : Behaviour, ITriggerStay2D
{
    public Action? OnStay;

    public void OnTriggerStay2D(Collider2D other) => OnStay?.Invoke();
}
