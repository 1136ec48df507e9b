namespace HordeSquad.Game.Data.Catalogues;

/// <summary>The names of the 50 soldier model templates: "{WpType}-{tier}-{Display_Name}", blanks written as '_'.</summary>
public static class MergeUnitModels
{
    /// <summary>Every model name, weapon by weapon, tier 1 to 5.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "Pistol-1-Rookie_Gunner", "Pistol-2-Street_Cop", "Pistol-3-Deputy", "Pistol-4-Gunslinger", "Pistol-5-Sheriff",
        "Bow-1-Farm_Archer", "Bow-2-Hunter", "Bow-3-Ranger", "Bow-4-Longbowman", "Bow-5-Eagle_Eye",
        "Shotgun-1-Barn_Guard", "Shotgun-2-Trucker", "Shotgun-3-Bouncer", "Shotgun-4-Breacher", "Shotgun-5-Doomsayer",
        "Shuriken-1-Trainee", "Shuriken-2-Shadow", "Shuriken-3-Night_Blade", "Shuriken-4-Storm_Ninja", "Shuriken-5-Grandmaster",
        "Gatling-1-Loader", "Gatling-2-Gunner", "Gatling-3-Heavy", "Gatling-4-Juggernaut", "Gatling-5-Warlord",
        "BoxingGloves-1-Brawler", "BoxingGloves-2-Sparrer", "BoxingGloves-3-Contender", "BoxingGloves-4-Champion", "BoxingGloves-5-Legend",
        "Katana-1-Student", "Katana-2-Ronin", "Katana-3-Red_Samurai", "Katana-4-Blade_Master", "Katana-5-Shogun",
        "Knife-1-Cook", "Knife-2-Butcher", "Knife-3-Cutthroat", "Knife-4-Assassin", "Knife-5-Phantom",
        "Swatter-1-Janitor", "Swatter-2-Exterminator", "Swatter-3-Pest_Control", "Swatter-4-Bug_Crusher", "Swatter-5-Fly_King",
        "Trident-1-Fisher", "Trident-2-Harpooner", "Trident-3-Sea_Guard", "Trident-4-Tide_Caller", "Trident-5-Sea_Lord",
    };
}
