using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Particles;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> on the same object as one textured quad per particle, in the
/// world pass. Systems marked <see cref="ParticleSystem.uiSpace"/> are skipped there; their canvas calls
/// <see cref="DrawParticles"/> with its own mapping instead.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    private static readonly Rect WhiteRect = new(0, 0, 1, 1);
    private ParticleSystem? system;

    /// <summary>Image of each particle; null draws flat quads of <see cref="Texture.White"/>.</summary>
    public Sprite? sprite { get; set; }

    /// <inheritdoc />
    public override void Draw(IDrawSink sink, in WorldView view)
    {
        var ps = System;
        if (ps is null || ps.uiSpace) return;
        var ppu = view.PixelsPerUnit;
        var vp = view.Viewport;
        // World (y up) to screen pixels (y down), the same mapping as WorldView.ToScreen.
        var toScreen = new Matrix3x2(
            ppu, 0f,
            0f, -ppu,
            vp.x + vp.width * 0.5f - view.Center.X * ppu,
            vp.y + vp.height * 0.5f + view.Center.Y * ppu);
        DrawParticles(sink, toScreen, 1f);
    }

    /// <summary>
    /// Draws the live particles through <paramref name="toScreen"/> (from the simulation's world units, or
    /// canvas units, to screen pixels), with every alpha multiplied by <paramref name="alpha"/> (a canvas group).
    /// </summary>
    public void DrawParticles(IDrawSink sink, Matrix3x2 toScreen, float alpha)
    {
        var ps = System;
        if (ps is null || ps.particleCount == 0 || alpha <= 0f) return;
        var m = ps.simulationSpace == ParticleSpace.Local ? ps.transform.localToWorld * toScreen : toScreen;
        var texture = sprite?.texture ?? Texture.White;
        var source = sprite?.rect ?? WhiteRect;
        var gradient = ps.colorOverLifetime;
        var endSize = ps.sizeAtEnd;
        foreach (ref readonly var p in ps.Live)
        {
            if (p.remainingLifetime <= 0f) continue;
            var age = p.normalizedAge;
            var color = gradient is null ? p.startColor : p.startColor * gradient.Evaluate(age);
            color.a *= alpha;
            if (color.a <= 0f) continue;
            var half = p.startSize * (1f + (endSize - 1f) * age) * 0.5f;
            if (half <= 0f) continue;
            var rad = p.rotation * MathF.PI / 180f;
            var right = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * half;
            var up = new Vector2(-right.Y, right.X);
            var c = new Vector2(p.position.X, p.position.Y);
            sink.DrawQuad(texture, source,
                Vector2.Transform(c - right + up, m),
                Vector2.Transform(c + right + up, m),
                Vector2.Transform(c + right - up, m),
                Vector2.Transform(c - right - up, m),
                color);
        }
    }

    internal ParticleSystem? System
    {
        get
        {
            if (system is null || !system.IsAlive) system = gameObject.GetComponent<ParticleSystem>();
            return system;
        }
    }
}
