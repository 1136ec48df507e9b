namespace HordeSquad.Engine.Core;

/// <summary>
/// A field value that copies itself when its component is instantiated (event lists, per-copy state),
/// remapping references to objects of the copied hierarchy through <paramref name="remap"/>.
/// </summary>
public interface ICloneOnInstantiate
{
    /// <summary>Returns the copy to store in the new component.</summary>
    object CloneFor(Func<EngineObject, EngineObject> remap);
}
