namespace HordeSquad.Game.Content.Audio;

/// <summary>The oscillator shapes the synthesiser knows.</summary>
public enum Wave
{
    /// <summary>Pure and soft: bass, chimes, the body of a kick.</summary>
    Sine,
    /// <summary>Hollow chiptune pulse; its duty sets the colour.</summary>
    Square,
    /// <summary>Soft and flute-like: chip bass lines.</summary>
    Triangle,
    /// <summary>Bright and buzzy: brass stabs, growls.</summary>
    Saw,
    /// <summary>White noise from the seeded generator: hits, hiss, explosions.</summary>
    Noise,
}
