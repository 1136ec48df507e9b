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

    // The developer scenes and the autopilot start are reached only through the hosts' flags: a shipping screen that
    // leaned on dev/ would ship the developer tools with it.
    [Fact]
    public void Shipping_game_code_never_references_the_developer_folder()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "HordeSquad.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var game = Path.Combine(root.FullName, "src", "Game");
        var dev = Path.Combine(game, "dev") + Path.DirectorySeparatorChar;
        var offenders = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(dev, StringComparison.Ordinal) && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("HordeSquad.Game.Dev", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(root.FullName, f))
            .ToList();
        Assert.True(Directory.Exists(dev), "no developer folder at " + dev);
        Assert.True(offenders.Count == 0, "shipping code references the developer folder: " + string.Join(", ", offenders));
    }
}
