namespace HordeSquad.Game.Content.Art;

/// <summary>
/// How every made sprite is named. Names are paths of words joined by '/', the varying parts being the exact
/// names the game's data uses (weapon types, monster types, item and mission types):
/// <list type="bullet">
/// <item>Soldiers: "unit/{WpType}/{tier}/{part}" with part body, head, arm_front, arm_back, leg_front, leg_back,
/// weapon (rig parts, pivots at the joints), aura (tiers 4 and 5), thumb (composed) and ui (large model),
/// e.g. "unit/Katana/3/weapon".</item>
/// <item>Monsters: "monster/{Minion|Boss}/{level}/{part}", the same rig parts plus head_attack and head_dead, and
/// the composed poses thumb, attack and die, e.g. "monster/Boss/2/attack".</item>
/// <item>Shots: "bullet/{WpType}/{tier}" for every weapon (melee weapons get their swing trail), enemy shots
/// "bullet/enemy/{kind}" and boss shots "bullet/Boss/{level}"; shells "shell/{kind}".</item>
/// <item>Effects: "fx/muzzle/{WpType}", "fx/hit/{WpType}", frame strips "fx/explosion/{frame}" and
/// "fx/death_puff/{frame}", and single effects such as "fx/freeze_area", "fx/heal", "fx/shield", "fx/aura/{tier}".</item>
/// <item>Map: "map/floor/{theme}", "map/wall/{theme}", "map/obstacle/{kind}", pads, "map/plane/..." and
/// items "item/{name}" (gold, health and every eItemType name).</item>
/// <item>UI: "ui/..." (panels, buttons, icons, frames, markers, wheel) with item icons "ui/item/{eItemType}" and
/// mission icons "ui/mission/{eMissionType}".</item>
/// <item>Room decor: "decor/{Carpet|Ceilling|Chair|Floor|Lamp|Table|Windows|Skin}/{n}" and "decor/none".</item>
/// </list>
/// </summary>
public static class ArtNames
{
    /// <summary>The ten soldier weapon types, in their numeric order (1 to 10).</summary>
    public static readonly string[] WeaponTypes =
        { "Pistol", "Bow", "Shotgun", "Shuriken", "Gatling", "BoxingGloves", "Katana", "Knife", "Swatter", "Trident" };

    /// <summary>Number of merge tiers drawn.</summary>
    public const int Tiers = 5;

    /// <summary>Minion levels drawn (1 to this).</summary>
    public const int MinionLevels = 10;

    /// <summary>Boss levels drawn (1 to this).</summary>
    public const int BossLevels = 5;

    /// <summary>The rig parts every soldier and monster has.</summary>
    public static readonly string[] RigParts = { "body", "head", "arm_front", "arm_back", "leg_front", "leg_back", "weapon" };

    /// <summary>Collectable mission item types, without None.</summary>
    public static readonly string[] ItemTypes =
        { "EnergyBlue", "EnergyOrange", "HomDan", "HomVuKhi", "HopCuuThuong", "PinDo", "PinXanhLa", "PinXanhLam", "TheTu" };

    /// <summary>Mission types in value order (1 to 12).</summary>
    public static readonly string[] MissionTypes =
    {
        "KillEnemy", "TimeAlive", "SaveHostage", "EnergyBlue", "EnergyOrange", "HomDan",
        "HomVuKhi", "HopCuuThuong", "PinDo", "PinXanhLa", "PinXanhLam", "TheTu",
    };

    /// <summary>True for the five melee weapon types (value 6 and up).</summary>
    public static bool IsMelee(string weaponType) => Array.IndexOf(WeaponTypes, weaponType) >= 5;

    /// <summary>Index 0 to 9 of a weapon type, -1 when unknown.</summary>
    public static int WeaponIndex(string weaponType) => Array.IndexOf(WeaponTypes, weaponType);

    /// <summary>A soldier rig part, e.g. "unit/Bow/2/arm_front".</summary>
    public static string UnitPart(string weaponType, int tier, string part) => $"unit/{weaponType}/{tier}/{part}";

    /// <summary>A soldier's composed thumbnail.</summary>
    public static string UnitThumb(string weaponType, int tier) => UnitPart(weaponType, tier, "thumb");

    /// <summary>A soldier's large model for the screens.</summary>
    public static string UnitUi(string weaponType, int tier) => UnitPart(weaponType, tier, "ui");

    /// <summary>A monster part or pose; <paramref name="monsterType"/> is "Minion" or "Boss".</summary>
    public static string MonsterPart(string monsterType, int level, string part) => $"monster/{monsterType}/{level}/{part}";

    /// <summary>A squad shot for a weapon type and tier.</summary>
    public static string Bullet(string weaponType, int tier) => $"bullet/{weaponType}/{tier}";

    /// <summary>A weapon's muzzle flash (melee weapons get a swing flash).</summary>
    public static string MuzzleFlash(string weaponType) => $"fx/muzzle/{weaponType}";

    /// <summary>The hit spark of a weapon type.</summary>
    public static string HitSpark(string weaponType) => $"fx/hit/{weaponType}";

    /// <summary>A mission item as it lies on the map.</summary>
    public static string ItemThumb(string itemType) => $"item/{itemType}";

    /// <summary>A mission item's icon on the screen.</summary>
    public static string ItemIcon(string itemType) => $"ui/item/{itemType}";

    /// <summary>A mission's icon.</summary>
    public static string MissionIcon(string missionType) => $"ui/mission/{missionType}";

    /// <summary>A weapon's icon (upgrade list, board badges).</summary>
    public static string WeaponIcon(string weaponType) => $"ui/weapon/{weaponType}";

    /// <summary>The background tile of a weapon type.</summary>
    public static string WeaponBackground(string weaponType) => $"ui/weapon_bg/{weaponType}";

    /// <summary>The unit frame of a tier.</summary>
    public static string TierFrame(int tier) => $"ui/tier_frame/{tier}";
}
