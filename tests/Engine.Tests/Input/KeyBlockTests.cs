/*
 * Checks the KeysBlocked switch: while it is set, typed text and the ordinary key queries report
 * nothing, though GetKeyDownRaw still sees the press, and once it is cleared a new press reads as
 * usual.
 */
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using KeyInput = HordeSquad.Engine.Input.Input;

namespace HordeSquad.Engine.Tests.Input;

public sealed class KeyBlockTests
{
    [Fact]
    public void Blocked_keys_read_as_released_everywhere_but_the_raw_query_and_come_back_when_unblocked()
    {
        using var host = new HeadlessHost();
        host.Do(() => Runtime.Current.Input.KeysBlocked = true);
        host.Input.Press(Key.Escape);
        host.Input.Type("q");
        host.Step();
        Assert.Equal("", host.Do(() => Runtime.Current.Input.inputString));
        // All four queries run in one host.Do, so they describe the same frame.
        var blocked = host.Do(() => (KeyInput.GetKey(Key.Escape), KeyInput.GetKeyDown(Key.Escape), KeyInput.anyKeyDown, Runtime.Current.Input.GetKeyDownRaw(Key.Escape)));
        Assert.Equal((false, false, false, true), blocked);
        // Let go while still blocked: the release must not surface as a key-up either.
        host.Input.Release(Key.Escape);
        host.Step();
        Assert.False(host.Do(() => KeyInput.GetKeyUp(Key.Escape)));
        host.Do(() => Runtime.Current.Input.KeysBlocked = false);
        host.Input.Press(Key.Escape);
        host.Step();
        Assert.True(host.Do(() => KeyInput.GetKey(Key.Escape) && KeyInput.GetKeyDown(Key.Escape) && KeyInput.anyKeyDown));
    }
}
