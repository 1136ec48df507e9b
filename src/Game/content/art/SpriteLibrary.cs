using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Every sprite the game draws, by name (the scheme is in <see cref="ArtNames"/>). Sprites are painted on first
/// use and kept; a name nobody makes gets a magenta placeholder and one warning, never an exception, so a typo
/// in data shows on screen instead of taking the game down. Safe to call from any thread.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly object gate = new();
    private readonly Dictionary<string, Func<Sprite>> makers = new(StringComparer.Ordinal);
    private readonly List<string> names = new();
    private readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private bool deferPainting;

    /// <summary>A library holding all of the game's art.</summary>
    public SpriteLibrary() : this(registerGameArt: true)
    {
    }

    /// <summary>A library with the game's art, or an empty one to fill with <see cref="Register"/>.</summary>
    public SpriteLibrary(bool registerGameArt)
    {
        // Painted only if something ever draws it.
        Placeholder = Sprite.Deferred("placeholder", ArtSprites.MakePlaceholder, gate);
        if (!registerGameArt) return;
        // The game's art is handed out unpainted and painted when first drawn or measured: catalogues fetch
        // every item and unit picture at boot, and painting them all then held up the first frame.
        deferPainting = true;
        try { GameArt.RegisterAll(this); }
        finally { deferPainting = false; }
    }

    /// <summary>Raised with the name of each of the game's sprites once it has been painted, on the painting thread while the library is locked: a handler only notes the name.</summary>
    public event Action<string>? Painted;

    /// <summary>What an unknown name draws.</summary>
    public Sprite Placeholder { get; }

    /// <summary>Every name this library can make, in the order they were registered.</summary>
    public IReadOnlyList<string> AllNames
    {
        get { lock (gate) return names.ToArray(); }
    }

    /// <summary>How many sprites have been made so far (the game's own art is painted when first drawn or measured).</summary>
    public int MadeCount
    {
        get { lock (gate) return made.Count; }
    }

    /// <summary>Adds (or replaces) the maker of one name; it runs on the first <see cref="Get"/>.</summary>
    public void Register(string name, Func<Sprite> maker)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(maker);
        lock (gate)
        {
            if (!makers.ContainsKey(name)) names.Add(name);
            makers[name] = deferPainting ? () => Sprite.Deferred(name, () => Paint(name, maker), gate) : maker;
            made.Remove(name);
        }
    }

    /// <summary>Adds (or replaces) the maker of each name in <paramref name="names"/>; <paramref name="maker"/> is handed the name it paints.</summary>
    public void Register(IEnumerable<string> names, Func<string, Sprite> maker)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(maker);
        foreach (var name in names) Register(name, () => maker(name));
    }

    /// <summary>True when the name has a maker.</summary>
    public bool Contains(string name)
    {
        lock (gate) return name is not null && makers.ContainsKey(name);
    }

    /// <summary>The sprite of that name, or the placeholder (logged once per name) when there is none.</summary>
    public Sprite Get(string name)
    {
        if (TryGet(name, out var sprite)) return sprite;
        lock (gate)
        {
            if (warned.Add(name ?? "<null>")) Log.Warning($"[Art] no sprite named '{name}'; drawing the placeholder");
        }
        return Placeholder;
    }

    /// <summary>The sprite of that name when it exists (made now if needed); no placeholder, no warning.</summary>
    public bool TryGet(string name, out Sprite sprite)
    {
        sprite = Placeholder;
        if (name is null) return false;
        lock (gate)
        {
            if (made.TryGetValue(name, out var cached))
            {
                sprite = cached;
                return true;
            }
            if (!makers.TryGetValue(name, out var maker)) return false;
            // The lock is re-entrant: a composed sprite asks for its parts from inside its maker.
            try
            {
                sprite = maker();
            }
            catch (Exception e)
            {
                Log.Error($"[Art] making sprite '{name}' failed; drawing the placeholder", e);
                sprite = Placeholder;
            }
            made[name] = sprite;
            return true;
        }
    }

    // Paints a deferred game sprite; a maker that fails gives the placeholder's look, as an eager one would.
    private Sprite Paint(string name, Func<Sprite> maker)
    {
        lock (gate)
        {
            try
            {
                var sprite = maker();
                Painted?.Invoke(name);
                return sprite;
            }
            catch (Exception e)
            {
                Log.Error($"[Art] making sprite '{name}' failed; drawing the placeholder", e);
                return Placeholder;
            }
        }
    }

    /// <summary>True for the placeholder sprite, or a sprite whose painting failed and that draws as it.</summary>
    public bool IsPlaceholder(Sprite sprite) => ReferenceEquals(sprite, Placeholder) || ReferenceEquals(sprite.texture, Placeholder.texture);
}
