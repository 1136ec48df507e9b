/*
 * Checks three ways into the engine: cancelling a delayed call by its id, reading sticks and axes
 * from the static Input, and which physics type is public. The first two tests run their own
 * HeadlessHost, set things up through host.Do or host.Input, step it and compare what came out.
 * The third only reflects over the engine assembly, so it needs no host.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using StaticInput = HordeSquad.Engine.Input.Input;

namespace HordeSquad.Engine.Tests.Core;

public sealed class EngineDoorsTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<string> Heard = new();
    }

    [Fact]
    public void CancelInvoke_by_id_stops_only_that_call_and_not_another_behaviours()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var (a, b, idA1, idB) = host.Do(() =>
        {
            var a = new GameObject("A").AddComponent<Caller>();
            var b = new GameObject("B").AddComponent<Caller>();
            var idA1 = a.Invoke(() => a.Heard.Add("a1"), 0.25f);
            a.Invoke(() => a.Heard.Add("a2"), 0.25f);
            var idB = b.Invoke(() => b.Heard.Add("b"), 0.25f);
            return (a, b, idA1, idB);
        });

        // The second cancel finds idA1 already gone, and idB belongs to b, so a gets false for
        // both.
        var results = host.Do(() => new[] { a.CancelInvoke(idA1), a.CancelInvoke(idA1), a.CancelInvoke(idB) });
        // Five frames of 0.1 s run past the 0.25 s delay, so the calls left standing have fired.
        host.Step(5);

        Assert.Equal(new[] { true, false, false }, results);
        Assert.Equal(new[] { "a2" }, a.Heard);
        Assert.Equal(new[] { "b" }, b.Heard);
    }

    [Fact]
    public void Sticks_and_axes_read_from_the_static_Input()
    {
        using var host = new HeadlessHost();
        host.Input.Press(Key.D);
        host.Input.Press(Key.W);
        host.Input.Press(Key.J);
        host.Input.PointerDown(new Vector2(300, 200));
        host.Step();

        var (move, aim, pointer, x, y) = host.Do(() => (StaticInput.MoveStick, StaticInput.AimStick,
            StaticInput.AimAtPointer(new Vector2(100, 200)), StaticInput.GetAxis("Horizontal"), StaticInput.GetAxis("Vertical")));
        // D and W give (1, 1), scaled to length 1: 1 / sqrt(2) = 0.7071 on each axis.
        Assert.Equal(0.70710677f, move.X, 5);
        Assert.Equal(0.70710677f, move.Y, 5);
        Assert.Equal(new Vector2(-1, 0), aim);
        // The pointer at (300, 200) seen from (100, 200) is (200, 0), which normalises to (1, 0).
        Assert.Equal(new Vector2(1, 0), pointer);
        Assert.Equal(move.X, x);
        Assert.Equal(move.Y, y);
        Assert.Throws<ArgumentException>(() => host.Do(() => StaticInput.GetAxis("Fire1")));

        host.Input.Release(Key.D);
        host.Input.Release(Key.W);
        host.Step();
        Assert.Equal(0f, host.Do(() => StaticInput.GetAxis("Horizontal")));
    }

    [Fact]
    public void Physics_has_one_public_door()
    {
        // Game code uses the static Physics2D; the system behind it is the engine's own.
        var system = typeof(Engine.Physics2D.Physics2D).Assembly.GetType("HordeSquad.Engine.Physics2D.Physics2DSystem");
        // GetType returns null for an unknown name, so a renamed type fails here first.
        Assert.NotNull(system);
        Assert.False(system.IsPublic);
    }
}
