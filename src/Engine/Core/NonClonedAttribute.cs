namespace HordeSquad.Engine.Core;

/// <summary>A field that a copy made by Instantiate keeps at its fresh value (per-instance runtime state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute
{
}
