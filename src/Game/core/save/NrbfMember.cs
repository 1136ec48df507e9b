using System.Reflection;

namespace HordeSquad.Game.Core.Save;

/// <summary>One saved field of a record: the name it has in the file and the field it comes from.</summary>
internal readonly record struct NrbfMember(string Name, FieldInfo Field);
