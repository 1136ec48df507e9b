using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Tests.Content.Art;

/// <summary>One full library shared by the tests that walk every name, so each sprite is painted once per run.</summary>
public static class ArtLibraryFixture
{
    private static readonly Lazy<SpriteLibrary> shared = new(() => new SpriteLibrary());

    public static SpriteLibrary Library => shared.Value;

    public static IEnumerable<object[]> AllNames() => new SpriteLibrary().AllNames.Select(n => new object[] { n });
}
