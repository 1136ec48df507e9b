/*
 * Holds the typed form of a sheet row, filled by OWeaponDataExtend.Convert, which parses the text
 * columns into enumerations and booleans and stores the fractional ones as float.
 */
using HordeSquad.Game.Data.Unlockables;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>A weapon as imported from the sheet.</summary>
[Serializable]
public class OWeaponData : SaveData
{
#pragma warning disable CS1591 // the members mirror the sheet's columns
    public WhatIsThisGun gunType;
    public TargetingType targetingType;
    public int filter;
    public float attackCycle;
    public float attackSpeed;
    public float damage;
    public int numberOfShot;
    public int bulletPerShot;
    /// <summary>
    /// False also when the sheet's text is missing or not a boolean, as for the other flags.
    /// </summary>
    public bool onAxis;
    public bool straightLine;
    public bool variesBulletSpeed;
    public bool CanTrackTarget;
    public float shotOffsetValue;
    public float speedOffsetValue;
    public float spreadAngle;
    public float range;
    public int hitTime;
    public float explosionRadius;
    public float knockBackForce;
    public float critChance;
    public float critDamage;
#pragma warning restore CS1591
}
