namespace HordeSquad.Game.Core.Save;

/// <summary>The library (assembly) names the save file carries.</summary>
public static class NrbfLibrary
{
    /// <summary>
    /// The one library every game record is filed under. Fixed on purpose: it is not read from our
    /// assembly, so renaming or re-versioning the assembly never orphans an old save.
    /// </summary>
    public const string GameLibraryName = "HordeSquad.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The name system types are filed under, as every .NET runtime writes it.</summary>
    public const string SystemLibraryName = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
}
