/*
 * Turns match modes, events, play styles and hero challenges into text for display. Most methods
 * are a single switch from an enum value to a localisation key, looked up at once through
 * LocalizeConfigMgr for in-game modes or LocalizeQeMgr for the rest; the play style method hands
 * back the key, so its caller does the lookup. Nothing is stored here, and the methods can be
 * called in any order. A value without an arm of its own gets a fallback instead of an exception,
 * so a newly added enum member shows up as blank or generic text.
 */
using Client.Foundation.Localisation;
using Simulation.Core;

namespace Client.Foundation.Util;

/// <summary>The texts of match modes, events, play styles and hero challenges.</summary>
public static partial class Utils
{
    /// <summary>Folds the modes that share rules and texts: four-a-side stars into stars, duo survival into solo.</summary>
    public static InGameMode ClampSameGameMode(InGameMode gameMode) => gameMode.ClampSameGameMode();

    /// <summary>
    /// Duo survival is not solo here, although it shares its name and rules text with solo
    /// survival; these three modes are also the ones given the solo sub-name.
    /// </summary>
    public static bool IsSoloGameMode(InGameMode gameMode) =>
        gameMode is InGameMode.SOLO_SURVIVAL or InGameMode.KING or InGameMode.TRY_HERO_SKILL_MODE;

    /// <summary>
    /// Paired modes get one name, so only the sub-mode name tells TEAM_COLLECT_STAR from its 4 vs 4
    /// form.
    /// </summary>
    public static string GetLocalizedInGameModeName(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_NAME_MOBA),
        InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_NAME_SURVIVAL),
        InGameMode.KING => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_NAME_KING),
        InGameMode.DEATH_MATCH => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_NAME_DEATHMATCH),
        InGameMode.TRY_HERO_SKILL_MODE => "Not localized - Practice",
        _ => "",
    };

    /// <summary>
    /// Groups the modes as the name switch does; a new mode needs an arm in both, or its rules stay
    /// empty.
    /// </summary>
    public static string GetLocalizedInGameModeRule(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_RULES_MOBA),
        InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_RULES_SURVIVAL),
        InGameMode.KING => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_RULES_KING),
        InGameMode.DEATH_MATCH => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_RULES_DEATCHMATCH),
        InGameMode.TRY_HERO_SKILL_MODE => "Not localized - Practice rules",
        _ => "",
    };

    /// <summary>
    /// Splits the pairs again: TEAM_COLLECT_STAR gets the TEAM key, while its 4 vs 4 form shares
    /// TEAM_4 with DEATH_MATCH.
    /// </summary>
    public static string GetLocalizedSubInGameModeName(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_SUBMODE_NAME_TEAM),
        InGameMode.SOLO_SURVIVAL or InGameMode.KING or InGameMode.TRY_HERO_SKILL_MODE => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_SUBMODE_NAME_SOLO),
        InGameMode.DUAL_SURVIVAL => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_SUBMODE_NAME_DUAL),
        InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.DEATH_MATCH => LocalizeConfigMgr.GetWork(ELConfig.GAMEMODE_SUBMODE_NAME_TEAM_4),
        _ => "",
    };

    /// <summary>
    /// The event type counts only for SPECIAL_EVENT: RANKED with esport still gives the ranked
    /// text.
    /// </summary>
    public static string GetLocalizedGameModeName(GameMode gameMode, SpecialEventType eventType) => gameMode switch
    {
        GameMode.RANKED => LocalizeQeMgr.GetWork(ELQe.GAME_MODE_RANKED),
        GameMode.CUSTOM_MODE => LocalizeQeMgr.GetWork(ELQe.GAME_MODE_CUSTOM),
        GameMode.SPECIAL_EVENT => eventType switch
        {
            SpecialEventType.esport => LocalizeQeMgr.GetWork(ELQe.HOME_MAIN_SE_INFO_TITTLE),
            SpecialEventType.hero_challenge => LocalizeQeMgr.GetWork(ELQe.SE_CHALLENGE_TITLE),
            SpecialEventType.none => "",
            _ => "[Error - cannot get event type]",
        },
        _ => "",
    };

    /// <summary>
    /// Returns a key, not text; an unlisted style gets the custom key.
    /// </summary>
    public static ELQe GetPlayStyleLocalizeKey(PlayStyleType playStyle) => playStyle switch
    {
        PlayStyleType.safe_play => ELQe.SKR_STYLE_SAFE,
        PlayStyleType.damage_dealer => ELQe.SKR_STYLE_DAMAGE_DEALER,
        PlayStyleType.full_control => ELQe.SKR_STYLE_FULL_CONTROL,
        PlayStyleType.burst_damage => ELQe.SKR_STYLE_BURST_DAMAGE,
        PlayStyleType.harrassment => ELQe.SKR_STYLE_HARRASSMENT,
        PlayStyleType.tanker => ELQe.SKR_STYLE_TANKER,
        PlayStyleType.support => ELQe.SKR_STYLE_SUPPORT,
        PlayStyleType.hit_and_run => ELQe.SKR_STYLE_HIT_AND_RUN,
        _ => ELQe.SKR_STYLE_CUSTOM,
    };

    /// <summary>Challenges are named by their hero family: marksmen, tanks, and assassins for the rest.</summary>
    public static string GetLocalizedHeroChallengeName(EventHeroAndSkillRestrictionType challenge)
    {
        // The family is read from the enum member's identifier, so renaming a member can change
        // its title.
        var name = challenge.ToString();
        if (name.Contains("MASKSMAN", StringComparison.Ordinal))
            return LocalizeQeMgr.GetWork(ELQe.SE_ENAME_CHALLENGE_MASKMAN);
        // Reached only without a marksman match, so a name holding both words counts as marksman.
        if (name.Contains("TANK", StringComparison.Ordinal))
            return LocalizeQeMgr.GetWork(ELQe.SE_ENAME_CHALLENGE_TANK);
        return LocalizeQeMgr.GetWork(ELQe.SE_ENAME_CHALLENGE_ASSASSIN);
    }
}
