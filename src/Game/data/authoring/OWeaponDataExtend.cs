/*
 * Maps a raw sheet row field by field onto a new OWeaponData. Numbers are copied or narrowed from
 * double to float, enumeration text goes through ToEnum with Single or None as the second
 * argument, and flag text goes through Flag. The raw row is only read, and must not be null.
 */
using HordeSquad.Game.Core.Converters;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>Turns imported sheet rows into weapon records.</summary>
public static class OWeaponDataExtend
{
    /// <summary>A new weapon record from <paramref name="raw"/>; the row's name and description are not copied.</summary>
    public static OWeaponData Convert(this GGSWeaponRawData raw) => new()
    {
        gunType = raw.guntype.ToEnum(WhatIsThisGun.Single),
        targetingType = raw.targetingtype.ToEnum(TargetingType.None),
        filter = raw.filter,
        attackCycle = raw.attackcycle,
        attackSpeed = raw.attackspeed,
        damage = raw.damage,
        numberOfShot = raw.numberofshot,
        bulletPerShot = raw.bulletpershot,
        onAxis = Flag(raw.onaxis),
        straightLine = Flag(raw.straightline),
        variesBulletSpeed = Flag(raw.variesbulletspeed),
        CanTrackTarget = Flag(raw.cantracktarget),
        shotOffsetValue = (float)raw.shotoffsetvalue,
        speedOffsetValue = (float)raw.speedoffsetvalue,
        spreadAngle = raw.spreadangle,
        range = (float)raw.range,
        hitTime = raw.hittime,
        explosionRadius = (float)raw.explosionradius,
        knockBackForce = (float)raw.knockbackforce,
        critChance = (float)raw.critchance,
        critDamage = (float)raw.critdamage,
    };

    /// <summary>
    /// Unreadable text gives false instead of failing the row: " TRUE " is true, while null, "1"
    /// and "yes" are false.
    /// </summary>
    private static bool Flag(string? text) => bool.TryParse(text?.Trim(), out var value) && value;
}
