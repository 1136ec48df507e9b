using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Meta;

/// <summary>The icon name of each prize kind, shared by the wheel, the gifts and the pop-up.</summary>
public static class RewardIcons
{
    /// <summary>Sprite name for <paramref name="kind"/>.</summary>
    public static string Name(LuckyRewardsTypes kind) => kind switch
    {
        LuckyRewardsTypes.Coins => "ui/coin",
        LuckyRewardsTypes.BuffHealthRegen => "ui/buff/heal",
        LuckyRewardsTypes.BuffFrerze => "ui/buff/freeze",
        LuckyRewardsTypes.BuffBombRain => "ui/buff/bomb_rain",
        _ => "ui/buff/shield",
    };

    /// <summary>The icon of <paramref name="kind"/> from <paramref name="sprites"/>.</summary>
    public static Sprite For(SpriteLibrary sprites, LuckyRewardsTypes kind) => sprites.Get(Name(kind));
}
