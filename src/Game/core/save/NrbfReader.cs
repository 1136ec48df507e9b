using System.Formats.Nrbf;
using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.Core.Save;

/// <summary>
/// Reads a save stream back onto our record types. Decoding is done by the runtime's safe NRBF
/// decoder, which loads no types and runs no code from the file; the records found are then
/// matched to our own fields by name. Missing members keep the record's defaults, unknown ones are
/// ignored, and bytes after the end record are never looked at.
/// </summary>
public static class NrbfReader
{
    /// <summary>
    /// Decodes one graph from <paramref name="stream"/> (left open, read up to the end record) and maps
    /// its root onto <typeparamref name="T"/>. Throws for a stream that is damaged or whose root does not fit.
    /// </summary>
    public static T? Read<T>(Stream stream) => (T?)Read(stream, typeof(T));

    /// <summary>Like <see cref="Read{T}"/> for a type known only at run time.</summary>
    public static object? Read(Stream stream, Type type)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(type);
        var root = NrbfDecoder.Decode(stream, options: null, leaveOpen: true);
        return new NrbfMapper().MapRoot(root, type);
    }
}
