using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Engine.Tests.Physics2D;

/// <summary>Hands every trigger call it hears ("A+B" enter, "A=B" stay, "A-B" exit, named by object) to <see cref="heard"/>.</summary>
internal sealed class ContactRecorder : Behaviour, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public Action<ContactRecorder, string, Collider2D>? heard;

    public void OnTriggerEnter2D(Collider2D other) => heard?.Invoke(this, $"{name}+{other.name}", other);

    public void OnTriggerStay2D(Collider2D other) => heard?.Invoke(this, $"{name}={other.name}", other);

    public void OnTriggerExit2D(Collider2D other) => heard?.Invoke(this, $"{name}-{other.name}", other);
}
