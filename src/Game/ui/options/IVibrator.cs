namespace HordeSquad.Game.UI.Options;

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    /// <summary>Vibrates once.</summary>
    void Vibrate();
}
