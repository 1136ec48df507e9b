namespace HordeSquad.Engine.Platform;

/// <summary>The type a setting was stored with; a read of another type treats the setting as absent.</summary>
internal enum SettingKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
