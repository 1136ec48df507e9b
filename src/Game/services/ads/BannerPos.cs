namespace HordeSquad.Game.Services.Ads;

/// <summary>Where the banner sits on the screen.</summary>
public enum BannerPos
{
    NONE = 0,
    TOP = 1,
    BOTTOM = 2,
}
