/*
 * Inherits from SaveBase through SaveAnalytics, so one instance holds two private fields named
 * secret that the file must keep apart by class name.
 */
namespace HordeSquad.Game.Tests.Save.Fixtures;

/// <summary>Top of the chain: one field of every primitive width and every shape the profile uses.</summary>
[Serializable]
public class SaveUser : SaveAnalytics
{
    public bool flag;
    public byte b;
    public sbyte sb;
    public short s;
    public ushort us;
    public int level = 1;
    public uint unitGenCount;
    public long ticks;
    public ulong big;
    public float scale = 1f;
    public double seconds;
    public decimal money;
    public char letter;
    public string? text;
    public string? nothing;
    /// <summary>
    /// Must come back as an empty string, while nothing must come back as null.
    /// </summary>
    public string? empty = "";
    public bool[] decor = new bool[8];
    public int[] ints = Array.Empty<int>();
    public char[] chars = Array.Empty<char>();
    public string?[] names = Array.Empty<string?>();
    public DateTime localWhen;
    public DateTime utcWhen;
    public TimeSpan span;
    public SaveKind kind;
    public SaveSmallKind small;
    public SavePoint point;
}
