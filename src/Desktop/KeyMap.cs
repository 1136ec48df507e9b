using HordeSquad.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace HordeSquad.Desktop;

/// <summary>Which MonoGame key stands for which engine key. Keys the game never reads are not listed.</summary>
public static class KeyMap
{
    /// <summary>Every mapped pair, MonoGame key first; read in order by the input source each frame.</summary>
    public static IReadOnlyList<(Keys xna, Key engine)> Pairs { get; } = Build();

    /// <summary>The engine key for a MonoGame key, or <see cref="Key.None"/> when the game does not read it.</summary>
    public static Key ToEngine(Keys key)
    {
        foreach (var (xna, engine) in Pairs)
            if (xna == key) return engine;
        return Key.None;
    }

    private static (Keys, Key)[] Build()
    {
        var list = new List<(Keys, Key)>();
        for (var i = 0; i < 26; i++) list.Add((Keys.A + i, Key.A + i));
        // The number row; the keypad digits count as the same keys so either can type a number.
        for (var i = 0; i < 10; i++)
        {
            list.Add((Keys.D0 + i, Key.Alpha0 + i));
            list.Add((Keys.NumPad0 + i, Key.Alpha0 + i));
        }
        for (var i = 0; i < 12; i++) list.Add((Keys.F1 + i, Key.F1 + i));
        list.AddRange(new (Keys, Key)[]
        {
            (Keys.Up, Key.Up), (Keys.Down, Key.Down), (Keys.Left, Key.Left), (Keys.Right, Key.Right),
            (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.Escape, Key.Escape), (Keys.Tab, Key.Tab),
            (Keys.Back, Key.Backspace), (Keys.Delete, Key.Delete),
            (Keys.LeftShift, Key.LeftShift), (Keys.RightShift, Key.RightShift),
            (Keys.LeftControl, Key.LeftControl), (Keys.RightControl, Key.RightControl),
            (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt),
            (Keys.OemTilde, Key.BackQuote), (Keys.OemMinus, Key.Minus), (Keys.Subtract, Key.Minus), (Keys.OemPlus, Key.Equals),
        });
        return list.ToArray();
    }
}
