/*
 * Tests an animator that scales its object up and back when a trigger is set. Pulsing builds a
 * host and a button with one pulse clip, and the tests then set triggers inside host.Do and
 * advance frames with host.Step. A pulse is always measured from the rest size, here 2, so replays
 * must neither add up nor leave the object enlarged.
 */
using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose of it, which is why the tests bind it to
    /// a using variable.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator) Pulsing()
    {
        // With frames of 0.05 s the 0.4 s pulse takes eight of them and peaks on the fourth, at 2
        // x 1.5 = 3.
        var host = new HeadlessHost(frameDelta: 0.05f);
        var animator = host.Do(() =>
        {
            var go = new GameObject("Button");
            go.transform.localScale = new Vector3(2f, 2f, 1f);
            var a = go.AddComponent<Animator>();
            a.SetTriggerClip("Highlighted", AnimatorClip.Pulse("Highlighted", 0.4f, 1.5f));
            return a;
        });
        return (host, animator);
    }

    [Fact]
    public void A_trigger_plays_its_pulse_up_and_back_to_the_rest_size()
    {
        var (host, animator) = Pulsing();
        using var _ = host;
        host.Do(() => animator.SetTrigger("Highlighted"));
        host.Step(4);
        var peak = host.Do(() => animator.transform.localScale.X);
        Assert.Equal(3f, peak, 2);
        // Starting the clip uses the trigger up, so it does not start again on the next frame.
        Assert.False(host.Do(() => animator.parameters.IsTriggerSet("Highlighted")));
        // Nine frames in all, one more than the pulse needs, so the clip is over and the scale is
        // back at exactly the rest size.
        host.Step(5);
        Assert.Equal(new Vector3(2f, 2f, 1f), host.Do(() => animator.transform.localScale));
        Assert.Null(host.Do(() => animator.currentClip));
        Assert.Equal(1, host.Do(() => animator.playCount));
    }

    [Fact]
    public void A_trigger_during_a_pulse_restarts_it_from_the_rest_size_and_a_trigger_without_a_clip_stays_set()
    {
        var (host, animator) = Pulsing();
        using var _ = host;
        host.Do(() => animator.SetTrigger("Highlighted"));
        host.Step(3);
        host.Do(() =>
        {
            animator.SetTrigger("Highlighted");
            animator.SetTrigger("Other");
        });
        host.Step(1);
        // One frame into a fresh pulse from the rest size of 2, not three frames on from wherever it had got to.
        var fresh = AnimatorClip.Pulse("Highlighted", 0.4f, 1.5f).Sample(new Vector3(2f, 2f, 1f), 0.05f).X;
        // Had the restart taken the enlarged size as its base, this value would be larger and the
        // object would not return to 2.
        Assert.Equal(fresh, host.Do(() => animator.transform.localScale.X), 3);
        host.Step(10);
        Assert.Equal(2f, host.Do(() => animator.transform.localScale.X), 3);
        Assert.True(host.Do(() => animator.parameters.IsTriggerSet("Other")));
        host.Do(() => animator.gameObject.SetActive(false));
    }

    [Fact]
    public void An_instantiated_copy_plays_the_template_s_clips()
    {
        var (host, animator) = Pulsing();
        using var _ = host;
        var copy = host.Do(() => EngineObject.Instantiate(animator.gameObject).GetComponent<Animator>()!);
        host.Do(() => copy.SetTrigger("Highlighted"));
        host.Step(1);
        // The clip set on the original also plays on the copy, while each animator keeps its own
        // play count.
        Assert.Equal(1, host.Do(() => copy.playCount));
        Assert.Equal(0, host.Do(() => animator.playCount));
    }
}
