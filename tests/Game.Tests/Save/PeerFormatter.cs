using System.Reflection;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using HordeSquad.Game.Core.Save;

namespace HordeSquad.Game.Tests.Save;

/// <summary>
/// The runtime's classic binary formatter, used only here as an independent reader and writer of the
/// same format. Our files name the fixed game library; the binder points that name at this test
/// assembly, where the fixtures live, and files it writes name the game library as the game's own do.
/// </summary>
internal static class PeerFormatter
{
#pragma warning disable SYSLIB0011, SYSLIB0050 // the unsafe formatter is the point of this class
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = new FixtureBinder(typeof(PeerFormatter).Assembly.FullName!) }.Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes) => Deserialize(bytes, typeof(PeerFormatter).Assembly);

    /// <summary>Reads <paramref name="bytes"/> with the game library's records looked up in <paramref name="records"/> (the fixtures or the game itself).</summary>
    public static object Deserialize(byte[] bytes, Assembly records)
    {
        using var stream = new MemoryStream(bytes);
        return new BinaryFormatter { Binder = new FixtureBinder(records.FullName!) }.Deserialize(stream);
    }
#pragma warning restore SYSLIB0011, SYSLIB0050

    private sealed class FixtureBinder(string here) : SerializationBinder
    {
        public override Type? BindToType(string assemblyName, string typeName)
        {
            var assembly = assemblyName == NrbfLibrary.GameLibraryName ? here : assemblyName;
            var name = typeName.Replace(NrbfLibrary.GameLibraryName, here, StringComparison.Ordinal);
            return Type.GetType(name + ", " + assembly, throwOnError: true);
        }

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = serializedType.Assembly.FullName == here ? NrbfLibrary.GameLibraryName : null;
            typeName = serializedType.FullName?.Replace(here, NrbfLibrary.GameLibraryName, StringComparison.Ordinal);
        }
    }
}
