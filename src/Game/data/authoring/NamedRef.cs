namespace HordeSquad.Game.Data.Authoring;

/// <summary>
/// A template or picture handed to a catalogue builder: the name the builder matches on (the
/// template's own name) and the resource name the stored record keeps.
/// </summary>
[Serializable]
public sealed record NamedRef(string Name, string Path);
