namespace HordeSquad.Engine.Platform;

/// <summary>The kind of machine the game runs on. The desktop build reports one of the three desktop kinds.</summary>
public enum RuntimePlatform
{
    /// <summary>Linux desktop.</summary>
    LinuxPlayer = 0,

    /// <summary>Windows desktop.</summary>
    WindowsPlayer = 1,

    /// <summary>macOS desktop.</summary>
    OSXPlayer = 2,

    /// <summary>Android phone (never reported by this build; the game's phone-only branches key off it).</summary>
    Android = 3,

    /// <summary>iPhone (never reported by this build).</summary>
    IPhonePlayer = 4,
}
