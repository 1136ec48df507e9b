/*
 * Maps sound names used in game code to the clip names that SoundManager looks up, and picks the
 * sounds that go with a weapon type. Fixed sounds are constants; the death and attack sounds of
 * ZombieDie, Die and ZombieAttack come from one Variants object held per run. For weapons,
 * MuzzleOf and HitOf turn a WpType into a clip name, and the two PlayBullet methods hand that name
 * to SoundManager.Play. Loading, caching and the sound switch are left to SoundManager, so this
 * class holds no audio objects.
 */
using System.Globalization;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.UI.Audio;

/// <summary>
/// The clip names the game plays through <see cref="SoundManager.Play"/>. Three names pick one of
/// their variants at random the first time they are read in a run and keep it for the rest of it.
/// </summary>
public static class SoundHelper
{
#pragma warning disable CA1707 // the clip names keep the spelling the call sites use
    /// <summary>
    /// Each value doubles as a key in SoundManager's clip dictionary, compared ordinally, and as
    /// the file name under its soundPath. Case and spaces therefore count, and a value must change
    /// together with its clip: a name that cannot be loaded only logs a warning and plays nothing.
    /// </summary>
    public const string IdleMusic = "BGMenu";
    public const string InGameMusic = "BGGameplay";
    public const string ButtonClick = "ButtonClick";
    public const string Lose = "You Lose";
    public const string Win = "You Win";
    public const string CollectCoin = "CollectCoin";
    /// <summary>
    /// The value decides what is loaded, not the identifier: with the default soundPath this one
    /// resolves to "Sounds/CollectDiamond".
    /// </summary>
    public const string CollectRuby = "CollectDiamond";
    public const string SoundWarning = "WarningTime";
    public const string Tick = "tick1";
    /// <summary>
    /// Same clip as SoundWarning, so both names share one cached entry, and replacing that clip
    /// changes both.
    /// </summary>
    public const string Warning = "WarningTime";
    public const string GetReady = "Get ready";
    public const string GameStart = "go-go-go-cartoon-voice";
    public const string FreezeFx = "FreezeExplosion";
    public const string HealthFx = "HealItem";
    public const string FireExplosion = "FlameImpact";
    public const string RocketRainExplosion = "RocketRainExplosion";
    public const string ShieldFx = "ShieldBattle";
    public const string LevelUp = "LevelUp";
    /// <summary>
    /// HitOf falls back to this for every type except Bow, including types that have no muzzle
    /// sound.
    /// </summary>
    public const string BulletHitBody = "BulletHitBody";
    public const string BulletHitWall = "BulletHitWall";
    public const string BulletHitMetal = "BulletImpactMetal";
    public const string ArrowHitBody = "ARROW_Hit_Body_stereo";
    public const string BowShot = "BowArrowShot";
    public const string RiffleShot = "Ak47Fire";
    public const string RocketShot = "RocketShot";
    public const string ShotgunShot = "ShotgunShot";
    public const string ShurikenThrow = "ShurikenThrow";
    /// <summary>
    /// MuzzleOf returns this for both Pistol and Gatling, so a new value changes the two weapons
    /// together.
    /// </summary>
    public const string PistolShot = "Pistol shot";
    public const string bossLaugh = "BossZombieLaugh";
    public const string Boss1Appear = "Boss1ZombieAppear";
    public const string Boos1Attack = "Boss1ZombieAttack1";
    public const string Boss1Attack2 = "Boss1ZombieAttack2";
    public const string Boss1Die = "Boss1ZombieDie";
    public const string Boss2Appear = "Boss2ZombieAppear";
    public const string Boos2Attack = "Boss2ZombieAttack1";
    public const string Boss2Attack2 = "Boss2ZombieAttack2";
    public const string Boss2Die = "Boss2ZombieDie";
    public const string Boss3Appear = "Boss3ZombieAppear";
    public const string Boos3Attack = "Boss3ZombieAttack1";
    public const string Boss3Attack2 = "Boss3ZombieAttack2";
    public const string Boss3Die = "Boss3ZombieDie";
    public const string ZombieAppear = "ZombieAppear";
    public const string run1 = "run1";
    public const string run2 = "run2";
    public const string run3 = "run3";
    public const string run4 = "run4";
    public const string gru1 = "Wee1";
    public const string gru2 = "Wee2";
    public const string gru3 = "Wee3";
    public const string gru4 = "Wee4";
    public const string gru5 = "Wee5";
    public const string gru6 = "Wee6";
    public const string gru7 = "Wee7";
    public const string gru8 = "Wee8";
    public const string gru9 = "Wee9";
    public const string gru10 = "Wee10";
    public const string SuccessReward = "SuccessReward";
    public const string UnlockAchievement = "Unlock Achievement 1";
    public const string UnlockAchievement3 = "Unlock Achievement 3";
    public const string FortuneSpin = "FortuneSpin";
    public const string StateWin = "Music_GoalComplete";
    public const string WinEffectSound = "WinEffectSound";
    public const string etfx_shoot_lightning = "etfx_shoot_lightning";
    public const string NewGeneric = "GenericSound";
    public const string CollectItem = "Get cong diem";
#pragma warning restore CA1707

    /// <summary>
    /// The first read of Die, ZombieDie or ZombieAttack in a run builds the whole object, so all
    /// three variants are drawn then, not one by one.
    /// </summary>
    private static readonly RunScoped<Variants> variants = new();

    /// <summary>"Die1" to "Die5", drawn once per run.</summary>
    public static string Die => variants.Value.die;

    /// <summary>"ZombieDie1" to "ZombieDie4", drawn once per run.</summary>
    public static string ZombieDie => variants.Value.zombieDie;

    /// <summary>"NormalZombieAttack1" or "NormalZombieAttack2", drawn once per run.</summary>
    public static string ZombieAttack => variants.Value.zombieAttack;

    /// <summary>The muzzle sound of a weapon type, or null when it has none.</summary>
    public static string? MuzzleOf(WpType type) => type switch
    {
        WpType.Pistol or WpType.Gatling => PistolShot,
        WpType.Bow => BowShot,
        WpType.Shotgun => ShotgunShot,
        WpType.Shuriken => ShurikenThrow,
        _ => null,
    };

    /// <summary>The hit sound of a weapon type.</summary>
    public static string HitOf(WpType type) => type == WpType.Bow ? ArrowHitBody : BulletHitBody;

    /// <summary>Plays the muzzle sound of <paramref name="type"/>; nothing for a type without one.</summary>
    public static void PlayBulletMuzzle(WpType type)
    {
        // Null marks a type without a muzzle sound. Play returns early on null as well, so this
        // test only spares the call.
        var name = MuzzleOf(type);
        if (name is not null) SoundManager.Play(name);
    }

    /// <summary>Plays the hit sound of <paramref name="type"/>.</summary>
    public static void PlayBulletHitSoud(WpType type) => SoundManager.Play(HitOf(type));

    /// <summary>
    /// The readonly initialisers run once per instance, in the order written, and take three draws
    /// from GameRandom. Making the properties draw directly would give a different clip on each
    /// read.
    /// </summary>
    private sealed class Variants
    {
        /// <summary>
        /// The upper bound is exclusive: Range(1, 6) yields 1 to 5, so a draw of 5 gives "Die5".
        /// Adding a sixth clip means raising the bound to 7.
        /// </summary>
        public readonly string die = string.Format(CultureInfo.InvariantCulture, "Die{0}", GameRandom.Range(1, 6));
        public readonly string zombieDie = string.Format(CultureInfo.InvariantCulture, "ZombieDie{0}", GameRandom.Range(1, 5));
        /// <summary>
        /// Two variants only: a draw of 1 or 2 gives "NormalZombieAttack1" or
        /// "NormalZombieAttack2". A bound beyond the existing clips would produce a name that Play
        /// cannot load.
        /// </summary>
        public readonly string zombieAttack = string.Format(CultureInfo.InvariantCulture, "NormalZombieAttack{0}", GameRandom.Range(1, 3));
    }
}
