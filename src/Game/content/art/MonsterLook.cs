using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// The look of one monster kind and level: skin and clothes, the hat or trait that tells the level apart, and
/// its size (1 for a minion, up to 2 for the last boss). Levels beyond the drawn ones repeat the looks.
/// </summary>
public readonly record struct MonsterLook(string MonsterType, int Level, Color Skin, Color Cloth, int Trait, float Size, Color Accent)
{
    /// <summary>Minion traits by level: none, eye patch, cone, bucket, headband, hard hat, bandage, mohawk, tie, hood.</summary>
    public const int MinionTraits = 10;

    /// <summary>True for bosses.</summary>
    public bool IsBoss => MonsterType == "Boss";

    /// <summary>Which of the boss designs (0 to 4) this boss uses.</summary>
    public int BossKind => (Level - 1) % 5;

    /// <summary>Minions from level 6 on glow in the eyes: the player learns these hit harder.</summary>
    public bool GlowingEyes => IsBoss || Level >= 6;

    /// <summary>The look of a minion of a level (from 1).</summary>
    public static MonsterLook Minion(int level)
    {
        level = Math.Max(1, level);
        var i = level - 1;
        var skin = ArtPalette.ZombieSkin[i % ArtPalette.ZombieSkin.Length];
        var cloth = ArtPalette.ZombieCloth[(i * 5 + 1) % ArtPalette.ZombieCloth.Length];
        return new MonsterLook("Minion", level, skin, cloth, i % MinionTraits, 1f + 0.015f * Math.Min(i, 10), ArtPalette.FireCore);
    }

    /// <summary>The look of a boss of a level (from 1).</summary>
    public static MonsterLook Boss(int level)
    {
        level = Math.Max(1, level);
        var kind = (level - 1) % 5;
        var skin = kind switch
        {
            0 => ArtPalette.ZombieSkin[4],
            1 => ArtPalette.ZombieSkin[1],
            2 => ArtPalette.ZombieSkin[2],
            3 => ArtPalette.ZombieSkin[3],
            _ => ArtPalette.ZombieSkin[5],
        };
        var cloth = kind switch
        {
            0 => Color.FromHex(0x8C4A3A),
            1 => Color.FromHex(0xEDEFF2),
            2 => Color.FromHex(0x4A3A5C),
            3 => Color.FromHex(0xE08A2E),
            _ => Color.FromHex(0x7A2E4A),
        };
        var size = 1.6f + 0.1f * Math.Min(level - 1, 4);
        return new MonsterLook("Boss", level, skin, cloth, kind, size, ArtPalette.BossAccent[(level - 1) % ArtPalette.BossAccent.Length]);
    }
}
