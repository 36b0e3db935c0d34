/*
 * Names the battle's sound kinds; general, weapon and voice member names, not their numbers, are
 * joined into clip paths, so renaming one changes the path looked up.
 */
namespace Client.Battle.Presentation.Audio;

/// <summary>Whose sound it is: it picks the owner's mixer group.</summary>
public enum BellongTo
{
    PLAYER = 0,
    ENEMY = 1,
    ALLY = 2,
}

/// <summary>The battle's general sounds.</summary>
public enum GeneralSoundType
{
    NONE = 0,
    AUTO_HEAL = 1,
    CANT_SHOT = 2,
    CANT_USE = 3,
    COLLECT_HP = 4,
    COLLECT_NOMARD_STAR = 5,
    COLLECT_SUPPER_STAR = 6,
    EXPLOSE_BIG = 7,
    EXPLORE_HIT_GROUND = 8,
    FURY_READY = 9,
    HIT_TARGET = 10,
    KILL_TARGET = 11,
    LEVEL_UP = 12,
    PLYING_SHIP = 13,
    SUPPER_STAR_FALL_FIRST_TIME = 14,
    SUPPER_FALL = 15,
    UPGRADE_MORE = 16,
    COLLECT_EXP = 17,
}

public enum BulletSoundType
{
    NONE = 0,
    BULLET_BOUCING_1C = 1,
    BULLET_EXPLORE_1C = 2,
}

public enum HeroAudioType
{
    /// <summary>
    /// Picks from heroAudioAtkList by clamped level: with four clips, level 7 plays index 3.
    /// </summary>
    FIRE = 1,
    RELOAD_SOUND = 2,
}

public enum HeroVoiceType
{
    START_VOICE = 1,
    DEF_VOICE = 2,
    ATK_VOICE = 3,
    MULTI_KILL_VOICE = 4,
    RESPAWN_VOICE = 5,
    /// <summary>
    /// Plays only when the draw is below furyVoiceRate: at 10, draws 0 to 9 pass.
    /// </summary>
    FURY_VOICE = 6,
    TAUNT_VOICE = 7,
}
