namespace HordeSquad.Game.Data;

// The numbers are stored in the save file and the names are parsed from asset names and the
// authored tables, so both stay exactly as written here, including the non-English ones.

/// <summary>The weapon (and so the kind) of a soldier, plus two attack kinds only enemies use. No value 0.</summary>
public enum WpType
{
    Pistol = 1,
    Bow = 2,
    Shotgun = 3,
    Shuriken = 4,
    Gatling = 5,
    BoxingGloves = 6,
    Katana = 7,
    Knife = 8,
    Swatter = 9,
    Trident = 10,
    HandMelee = 100,
    ChemicalThrow = 200,
}

/// <summary>Attack class of a unit or weapon.</summary>
public enum AttackType
{
    Melee = 0,
    Range = 1,
}

/// <summary>Kind of enemy; with a level number it keys the monster catalogue.</summary>
public enum MonsterType
{
    Minion = 0,
    Boss = 1,
}

/// <summary>How an enemy attacks.</summary>
public enum EnemyAtkType
{
    Melee = 0,
    DeadBomb = 1,
    Throwing = 2,
    Ranged = 3,
}

/// <summary>The goal of a level. Values 4 to 12 are item missions named after an <see cref="eItemType"/>.</summary>
public enum eMissionType
{
    KillEnemy = 1,
    TimeAlive = 2,
    SaveHostage = 3,
    EnergyBlue = 4,
    EnergyOrange = 5,
    HomDan = 6,
    HomVuKhi = 7,
    HopCuuThuong = 8,
    PinDo = 9,
    PinXanhLa = 10,
    PinXanhLam = 11,
    TheTu = 12,
}

/// <summary>A collectable mission item; keys the item catalogue.</summary>
public enum eItemType
{
    None = 0,
    EnergyBlue = 1,
    EnergyOrange = 2,
    HomDan = 3,
    HomVuKhi = 4,
    HopCuuThuong = 5,
    PinDo = 6,
    PinXanhLa = 7,
    PinXanhLam = 8,
    TheTu = 9,
}

/// <summary>How an unlockable catalogue item is paid for. <see cref="All"/> is 9999, not 4.</summary>
public enum UnlockType
{
    None = 0,
    Gold = 1,
    Gem = 2,
    Ads = 3,
    All = 9999,
}
