using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Engine.Tests.Physics2D;

/// <summary>Writes "A+B" (enter), "A=B" (stay) and "A-B" (exit) into a shared list, named by object.</summary>
internal sealed class TriggerLog : Behaviour, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public List<string> lines = new();
    public Action<TriggerLog, Collider2D>? onEnter;

    public void OnTriggerEnter2D(Collider2D other)
    {
        lines.Add($"{name}+{other.name}");
        onEnter?.Invoke(this, other);
    }

    public void OnTriggerStay2D(Collider2D other) => lines.Add($"{name}={other.name}");

    public void OnTriggerExit2D(Collider2D other) => lines.Add($"{name}-{other.name}");
}
