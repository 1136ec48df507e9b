/*
 * Pins how MonoGame input becomes engine input: keys through KeyMap, and pointer, wheel and typed
 * characters through static helpers of MonoGameInputSource. The tests pass plain values, so they
 * need no window or device. Two checks over KeyMap.Pairs complement each other: one demands that
 * each engine key can be reached, the other that no keyboard key is ambiguous.
 */
using HordeSquad.Engine.Input;
using Microsoft.Xna.Framework;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace HordeSquad.Desktop.Tests;

public class InputMappingTests
{
    /// <summary>
    /// Built from the enum itself, so a Key member added later fails here until KeyMap.Pairs lists
    /// it. Key.None is left out because it is the answer for an unmapped key, as PrintScreen shows
    /// below.
    /// </summary>
    public static TheoryData<Key> EngineKeys()
    {
        var data = new TheoryData<Key>();
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(EngineKeys))]
    public void Every_engine_key_has_a_keyboard_key(Key key) =>
        Assert.Contains(KeyMap.Pairs, p => p.engine == key);

    [Theory]
    [InlineData(Keys.A, Key.A)]
    [InlineData(Keys.Z, Key.Z)]
    [InlineData(Keys.D0, Key.Alpha0)]
    [InlineData(Keys.D9, Key.Alpha9)]
    [InlineData(Keys.NumPad7, Key.Alpha7)]
    [InlineData(Keys.F1, Key.F1)]
    [InlineData(Keys.F12, Key.F12)]
    [InlineData(Keys.Back, Key.Backspace)]
    [InlineData(Keys.OemTilde, Key.BackQuote)]
    [InlineData(Keys.Escape, Key.Escape)]
    [InlineData(Keys.PrintScreen, Key.None)]
    public void Keyboard_keys_map_onto_engine_keys(Keys xna, Key engine) => Assert.Equal(engine, KeyMap.ToEngine(xna));

    [Fact]
    public void No_keyboard_key_is_listed_twice()
    {
        // Only the keyboard side must be unique. Engine keys may repeat, since NumPad7 and the
        // digit row share the Alpha keys.
        var duplicates = KeyMap.Pairs.GroupBy(p => p.xna).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
    }

    // mouse x, y, window w, h, back buffer w, h -> pointer x, y
    [Theory]
    [InlineData(100, 200, 540, 960, 540, 960, 100f, 200f)]
    [InlineData(100, 200, 540, 960, 1080, 1920, 200f, 400f)] // high-density screen
    [InlineData(270, 480, 540, 960, 270, 480, 135f, 240f)]
    [InlineData(-5, 10, 540, 960, 540, 960, -5f, 10f)] // outside the window is still reported
    [InlineData(10, 20, 0, 0, 540, 960, 10f, 20f)] // minimised window: size unknown
    public void Pointer_is_reported_in_back_buffer_pixels(int x, int y, int ww, int wh, int bw, int bh, float px, float py)
    {
        // Each axis is scaled by back buffer over window: 100 * 1080 / 540 = 200. A window size of
        // zero gives no ratio, so the position passes through unchanged.
        var p = MonoGameInputSource.ScalePointer(x, y, ww, wh, new Point(bw, bh));
        Assert.Equal(px, p.X, 3);
        Assert.Equal(py, p.Y, 3);
    }

    /// <summary>
    /// The wheel value is a running total and 120 units make one notch, so (120 - 360) / 120 = -2,
    /// and an unchanged 500 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 1f)]
    [InlineData(360, 120, -2f)]
    [InlineData(0, 60, 0.5f)] // smooth-scrolling touchpads send part notches
    [InlineData(500, 500, 0f)]
    public void Wheel_moves_in_notches(int before, int after, float notches) =>
        Assert.Equal(notches, MonoGameInputSource.WheelNotches(before, after), 3);

    /// <summary>
    /// Delete (U+007F) lies above the space in code order, so a plain "not below space" test would
    /// wrongly let it through.
    /// </summary>
    [Theory]
    [InlineData('a', true)]
    [InlineData('Ж', true)]
    [InlineData('漢', true)]
    [InlineData(' ', true)]
    [InlineData('\b', false)]
    [InlineData('\r', false)]
    [InlineData('\t', false)]
    [InlineData('\u007f', false)]
    public void Only_printable_characters_count_as_typed(char c, bool typed) =>
        Assert.Equal(typed, MonoGameInputSource.IsTypedCharacter(c));
}
