namespace HordeSquad.Game.Services.Ads;

/// <summary>Whether the game is in front of the player or in the background.</summary>
public enum AppState
{
    Foreground = 0,
    Background = 1,
}
