namespace HordeSquad.Game.Services.Ads;

/// <summary>Where the medium rectangle sits; the same values as the network's ad positions.</summary>
public enum AdBannerPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
