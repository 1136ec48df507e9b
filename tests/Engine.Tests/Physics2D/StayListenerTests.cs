using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Engine.Tests.Physics2D;

/// <summary>Objects with no "still touching" listener are skipped; one added, copied or removed later is seen at once.</summary>
public sealed class StayListenerTests
{
    [Fact]
    public void Stays_reach_listeners_added_mid_contact_and_copies_and_stop_once_destroyed()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        GameObject sensor = null!, crowd = null!, copy = null!;
        host.Do(() =>
        {
            sensor = new GameObject("sensor");
            var trigger = sensor.AddComponent<CircleCollider2D>();
            trigger.radius = 3f;
            trigger.isTrigger = true;
            crowd = new GameObject("crowd");
            crowd.transform.position = new Vector3(1f, 0f, 0f);
            crowd.AddComponent<CircleCollider2D>().radius = 0.5f;
        });
        host.Step(2);
        TriggerCounter late = null!;
        host.Do(() =>
        {
            // Joins while the pair already stands: it hears that pair's stays from the next step.
            late = sensor.AddComponent<TriggerCounter>();
            copy = GameObject.Instantiate(crowd);
            copy.AddComponent<TriggerCounter>();
        });
        host.Step(3);
        // Three stays of the old pair; the copy's pair enters once and stays twice.
        Assert.Equal((1, 5), (late.enters, late.stays));
        var copyCounter = copy.GetComponent<TriggerCounter>()!;
        Assert.Equal(1, copyCounter.enters);
        Assert.Equal(2, copyCounter.stays);
        host.Do(() => GameObject.Destroy(late));
        host.Step(2);
        // Destruction waits for the end of the frame: that frame's step still reaches it, the next does not.
        Assert.Equal(7, late.stays);
        Assert.Equal(0, sensor.stayListeners);
    }
}
