/*
 * Runs UI tweens and canvas particles on a headless scene and checks the component values or draw
 * records they leave behind. Each test builds its own UIScene, sets components up directly,
 * advances the host's time and asserts afterwards, because nothing moves or draws until the host
 * steps.
 */
using System.Numerics;
using HordeSquad.Engine.Particles;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.Tests.UI;

public sealed class UiTweensAndParticlesTests
{
    [Fact]
    public void Screens_fade_and_slide_through_the_tween_library()
    {
        using var ui = new UIScene();
        var image = ui.Add<Image>("panel", Vector2.Zero, new Vector2(200, 200));
        var group = image.gameObject.AddComponent<CanvasGroup>();
        var rect = (RectTransform)image.transform;
        group.alpha = 0f;
        group.TweenFade(1f, 0.5f).SetEase(Ease.Linear);
        rect.TweenAnchorPos(new Vector2(0, 300), 0.5f);
        image.TweenColor(Color.red, 0.5f);
        ui.Host.StepSeconds(0.25f);
        // Half of a linear 0.5 s fade has passed, so alpha should be near 0.5; the margin allows
        // for whole-frame stepping.
        Assert.InRange(group.alpha, 0.4f, 0.6f);
        // The total is now 0.65 s, past the 0.5 s end, so the tweens must rest on their targets
        // exactly, with no overshoot.
        ui.Host.StepSeconds(0.4f);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(new Vector2(0, 300), rect.anchoredPosition);
        Assert.Equal(Color.red, image.color);
    }

    [Fact]
    public void Particles_marked_for_the_canvas_draw_in_the_canvas_pass_not_the_world_pass()
    {
        using var ui = new UIScene();
        var holder = ui.Add<RectTransform>("fx", new Vector2(0, 0), new Vector2(10, 10));
        var ps = holder.gameObject.AddComponent<ParticleSystem>();
        ps.uiSpace = true;
        ps.looping = false;
        // A long life and zero speed keep all three particles alive and on the emitter for the
        // checked frame.
        ps.startLifetime = 5f;
        ps.startSpeed = 0f;
        holder.gameObject.AddComponent<ParticleRenderer>();
        ps.Emit(3);
        ui.Host.Step();
        // The canvas centre is the screen centre; particles at the emitter draw there, in screen pixels.
        var quads = ui.Frame.Where(d => d.Kind == DrawKind.Quad && d.Texture == Texture.White).ToArray();
        Assert.Equal(3, quads.Length);
        foreach (var q in quads)
        {
            var centre = (q.TopLeft + q.BottomRight) * 0.5f;
            // The centre of the default 1080 by 1920 window is (540, 960), with ten pixels allowed
            // either way.
            Assert.InRange(centre.X, 530, 550);
            Assert.InRange(centre.Y, 950, 970);
        }
    }
}
