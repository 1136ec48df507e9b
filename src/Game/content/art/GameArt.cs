namespace HordeSquad.Game.Content.Art;

/// <summary>Puts every family of the game's art into a library.</summary>
public static class GameArt
{
    /// <summary>Registers soldiers, monsters, shots, effects, map pieces and UI.</summary>
    public static void RegisterAll(SpriteLibrary library)
    {
        SoldierArt.Register(library);
        MonsterArt.Register(library);
        ShotArt.Register(library);
        EffectArt.Register(library);
        MapArt.Register(library);
        UiArt.Register(library);
        DecorArt.Register(library);
    }
}
