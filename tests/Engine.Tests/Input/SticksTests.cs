/*
 * Checks how a touch stick, the keyboard and the pointer become direction vectors. StickModel is a
 * plain object driven by Press, Drag and Release, with no host. KeyboardSticks reads a host's
 * input state, so those tests step a frame after changing keys or pointer.
 */
using System.Numerics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;

namespace HordeSquad.Engine.Tests.Input;

public sealed class SticksTests
{
    [Fact]
    public void Stick_direction_is_clamped_to_the_rim_and_exactly_zero_when_released()
    {
        var stick = new StickModel { Radius = 100f };
        Assert.Equal(Vector2.Zero, stick.Direction);
        stick.Press(new Vector2(500, 500));
        // 250 up from the press point is 2.5 times the radius, so the length is cut to 1. The
        // stick keeps the screen's sign, where up is negative y.
        stick.Drag(new Vector2(500, 250));
        Assert.Equal(new Vector2(0, -1), stick.Direction);
        stick.Drag(new Vector2(550, 500));
        Assert.Equal(0.5f, stick.Direction.X, 5);
        // An offset of 3 over the radius of 100 is 0.03, small enough to read as exactly zero.
        stick.Drag(new Vector2(503, 500));
        Assert.Equal(Vector2.Zero, stick.Direction); // inside the dead zone
        stick.Drag(new Vector2(700, 500));
        stick.Release();
        Assert.Equal(Vector2.Zero, stick.Direction);
        stick.Drag(new Vector2(800, 500)); // moves after a release do nothing
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    /// <summary>
    /// Two keys for the same direction count once, opposite keys cancel, and a diagonal is scaled
    /// to length 1, giving 0.7071 on each axis.
    /// </summary>
    public static TheoryData<Key[], float, float> MoveKeys => new()
    {
        { new Key[0], 0, 0 },
        { new[] { Key.W }, 0, 1 },
        { new[] { Key.Down }, 0, -1 },
        { new[] { Key.A, Key.Left }, -1, 0 },
        { new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f },
        { new[] { Key.A, Key.D }, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(MoveKeys))]
    public void Keyboard_move_directions(Key[] held, float x, float y)
    {
        using var host = new HeadlessHost();
        foreach (var k in held) host.Input.Press(k);
        host.Step();
        var move = KeyboardSticks.Move(host.Runtime.Input);
        Assert.Equal(x, move.X, 5);
        Assert.Equal(y, move.Y, 5);
    }

    [Fact]
    public void Aim_keys_and_pointer_aim_relative_to_the_leader()
    {
        using var host = new HeadlessHost();
        host.Input.Press(Key.L);
        host.Input.PointerDown(new Vector2(100, 50));
        host.Step();
        Assert.Equal(new Vector2(1, 0), KeyboardSticks.Aim(host.Runtime.Input));
        // The pointer is straight above the leader on screen: aim points up in the world.
        var aim = KeyboardSticks.AimAtPointer(host.Runtime.Input, new Vector2(100, 300));
        // Pointer minus leader is (0, -250) on screen; flipping y and scaling to length 1 gives
        // (0, 1).
        Assert.Equal(0f, aim.X, 5);
        Assert.Equal(1f, aim.Y, 5);
        host.Input.PointerUp();
        host.Step();
        // The pointer has not moved, so the zero comes from the button being up.
        Assert.Equal(Vector2.Zero, KeyboardSticks.AimAtPointer(host.Runtime.Input, new Vector2(100, 300)));
    }
}
