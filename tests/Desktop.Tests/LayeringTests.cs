using System.Reflection;

namespace HordeSquad.Desktop.Tests;

public class LayeringTests
{
    // The engine and the game must build and run without the window host, so neither may reach MonoGame or
    // FontStashSharp, not even through another assembly of ours.
    [Theory]
    [InlineData("HordeSquad.Engine")]
    [InlineData("HordeSquad.Game")]
    public void Engine_and_game_never_reference_monogame(string assemblyName)
    {
        var seen = new HashSet<string>();
        var pending = new Queue<AssemblyName>();
        pending.Enqueue(new AssemblyName(assemblyName));
        while (pending.Count > 0)
        {
            var name = pending.Dequeue();
            if (!seen.Add(name.Name!)) continue;
            var assembly = Assembly.Load(name);
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                Assert.False(reference.Name!.StartsWith("MonoGame", StringComparison.OrdinalIgnoreCase),
                    $"{name.Name} references {reference.Name}");
                Assert.False(reference.Name.StartsWith("FontStashSharp", StringComparison.OrdinalIgnoreCase),
                    $"{name.Name} references {reference.Name}");
                Assert.NotEqual("HordeSquad.Desktop", reference.Name);
                if (reference.Name.StartsWith("HordeSquad.", StringComparison.Ordinal)) pending.Enqueue(reference);
            }
        }
        Assert.Contains(assemblyName, seen);
    }
}
