using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Animation;

/// <summary>
/// A rig's skin: which sprite each part shows, by sprite name (a part's own name unless a clip swaps it,
/// e.g. "head" to "head_dead"). Sprites are drawn with their pivot on the part's joint.
/// </summary>
public sealed class RigPartSprites
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    /// <summary>Counts changes to the skin, so what was measured from its sprites can tell it is out of date.</summary>
    internal int Version { get; private set; }

    /// <summary>Names that have a sprite.</summary>
    public IEnumerable<string> Names => sprites.Keys;

    /// <summary>Sets (or, with null, removes) the sprite of <paramref name="name"/>.</summary>
    public RigPartSprites Set(string name, Sprite? sprite)
    {
        Version++;
        if (sprite is null) sprites.Remove(name);
        else sprites[name] = sprite;
        return this;
    }

    /// <summary>The sprite of <paramref name="name"/>, or null (the part then draws nothing).</summary>
    public Sprite? Get(string name) => sprites.TryGetValue(name, out var s) ? s : null;

    /// <summary>
    /// A skin made by asking <paramref name="lookup"/> for each of <paramref name="names"/> (e.g. a sprite library
    /// keyed "unit/Pistol/1/" + part); names it has no sprite for are left out.
    /// </summary>
    public static RigPartSprites From(IEnumerable<string> names, Func<string, Sprite?> lookup)
    {
        var skin = new RigPartSprites();
        foreach (var n in names)
            if (lookup(n) is { } s) skin.Set(n, s);
        return skin;
    }
}
