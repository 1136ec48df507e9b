namespace HordeSquad.Game.Tests.Content;

/// <summary>
/// Every sound name the game's code plays, written out by hand from the call sites and the sound
/// name table, so a misspelt recipe name fails here rather than going quiet in a battle.
/// </summary>
internal static class GameSoundNames
{
    /// <summary>Names played through the sound player (effects folder).</summary>
    public static readonly string[] Effects =
    {
        // Screens and meta-game.
        "ButtonClick", "You Lose", "You Win", "CollectCoin", "CollectDiamond", "WarningTime", "tick1", "Get ready",
        "go-go-go-cartoon-voice", "LevelUp", "SuccessReward", "Unlock Achievement 1", "Unlock Achievement 3",
        "FortuneSpin", "Music_GoalComplete", "WinEffectSound", "GenericSound", "Get cong diem", "sfx_intro",
        // Result-screen countdown and the count-up label.
        "sfx_timer_0", "sfx_timer_1", "sfx_timer_-1", "sfx_score_loop", "sfx_score_stop",
        "sfx_score_count", "sfx_score_complete", "sfx_score_best",
        // Buffs and blasts.
        "FreezeExplosion", "HealItem", "FlameImpact", "RocketRainExplosion", "ShieldBattle", "etfx_shoot_lightning",
        // Weapons and hits.
        "BulletHitBody", "BulletHitWall", "BulletImpactMetal", "ARROW_Hit_Body_stereo", "BowArrowShot", "Ak47Fire",
        "RocketShot", "ShotgunShot", "ShurikenThrow", "Pistol shot",
        // Zombies and bosses.
        "BossZombieLaugh", "ZombieAppear",
        "Boss1ZombieAppear", "Boss1ZombieAttack1", "Boss1ZombieAttack2", "Boss1ZombieDie",
        "Boss2ZombieAppear", "Boss2ZombieAttack1", "Boss2ZombieAttack2", "Boss2ZombieDie",
        "Boss3ZombieAppear", "Boss3ZombieAttack1", "Boss3ZombieAttack2", "Boss3ZombieDie",
        "run1", "run2", "run3", "run4",
        "Wee1", "Wee2", "Wee3", "Wee4", "Wee5", "Wee6", "Wee7", "Wee8", "Wee9", "Wee10",
        "Die1", "Die2", "Die3", "Die4", "Die5",
        "ZombieDie1", "ZombieDie2", "ZombieDie3", "ZombieDie4",
        "NormalZombieAttack1", "NormalZombieAttack2",
    };

    /// <summary>Clips the scenes hand to units and the battle jingles, under our own names.</summary>
    public static readonly string[] SceneClips =
    {
        "GatlingShot", "KatanaSlash", "KnifeSlash", "SwatterSwing", "TridentStab", "BoxingPunch",
        "OptionAppear", "PickOption",
    };

    /// <summary>Music tracks by full resource path.</summary>
    public static readonly string[] Music =
    {
        "Musics/BGMenu", "Bgm/Bgm Gameplay 01", "Bgm/Bgm Gameplay 02", "Bgm/Bgm Gameplay 03", "Musics/BGGameplay",
    };
}
