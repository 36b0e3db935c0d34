using Client.Foundation.Util;

namespace Client.Foundation.Localisation;

/// <summary>Stat names, leaderboard captions and league names.</summary>
public static class LocalizeUtils
{
    /// <summary>A hero stat's name: "HSNAME_" and the stat's name in capitals (Attack_Speed → HSNAME_ATTACK_SPEED).</summary>
    public static string GetHeroStatsName<TStat>(TStat type) where TStat : struct, Enum =>
        LocalizeVubMgr.GetWork("HSNAME_" + type.ToString().ToUpperInvariant());

    /// <summary>A skill stat's name: "SSNAME_" and the stat's name as written.</summary>
    public static string GetSkillStatsName<TStat>(TStat type) where TStat : struct, Enum =>
        LocalizeVubMgr.GetWork("SSNAME_" + type);

    public static string GetLeaderboardFilter(LBValueType type) => type switch
    {
        LBValueType.TROPHIE or LBValueType.TROPHIE_TEAM or LBValueType.TROPHY => LocalizeQeMgr.GetWork(ELQe.LB_FIELD_TROPHY),
        LBValueType.VICTORY => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_VICTORY),
        LBValueType.STREAK => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_STREAK),
        LBValueType.HERO => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_HERO),
        LBValueType.SKIN => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_SKIN),
        LBValueType.LIKE => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_LIKE),
        LBValueType.TRIPLE => LocalizeDrelMgr.GetWork(ELDrel.BE_TRIPLE_KILL),
        LBValueType.MEGA => LocalizeDrelMgr.GetWork(ELDrel.BE_MEGA_KILL),
        LBValueType.MVP => "MVP",
        _ => "",
    };

    /// <summary>Lookups of the older localisation; they answer its placeholder.</summary>
    public static string GetSkinRare(SkinRare rare) => OldLookup();

    public static string GetSkinName(int skinId) => OldLookup();

    public static string GetArenaName(int arena) => OldLookup();

    public static string GetDevisionName(int division) => OldLookup();

    public static string GetRareName(int rare) => OldLookup();

    public static string GetSkinBenifit(int skinId) => OldLookup();

    public static string GetBonusExpWhenUpgarde(int level) => OldLookup();

    public static string GetDecriptionOfSkill(Simulation.Core.SkillType skill) => OldLookup();

    public static string GetPyggeName(Client.Foundation.Util.PyggeType pygge) => OldLookup();

    /// <summary>The older gem-pack and stat lookups, by the pack kind's or stat kind's number.</summary>
    public static string GetGemPackName(int iapItemType) => OldLookup();

    public static string GetOldHeroStatsName(int skillInfoType) => OldLookup();

    public static string GetHeroFilterName(int filter) => "0a";

    public static string GetTypeItemName(Client.Foundation.Util.TypeItemInGame item) => "null";

    /// <summary>The older rank caption: the placeholder and the stars in roman numerals.</summary>
    public static void FormatDevisionRank(Engine.UI.Text? text, int arenaType, int rankStar)
    {
        if (text is null || !text)
            return;
        text.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} <color=yellow>{1}", OldLookup(), ConverExtend.ArabicToRoman(rankStar));
    }

    public static void FormatLevelText(Engine.UI.Text? text, int level)
    {
        if (text is null || !text)
            return;
        text.text = OldLookup() + " " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string OldLookup()
    {
        _ = LocalizationManager.Instance;
        return LocalizationManager.OldText;
    }

    /// <summary>
    /// Writes the league of an arena with its division: the name is the "Config" sheet text of the league
    /// table's rank-name key for that arena (<paramref name="rankNameKeys"/>, arena 1 first).
    /// </summary>
    public static void FormatDivision(Engine.UI.Text? text, int arena, int division, IReadOnlyList<string> rankNameKeys)
    {
        if (text is null || !text)
            return;
        if (arena < 1 || arena > rankNameKeys.Count)
        {
            Engine.Debug.LogError($"no league for arena {arena}");
            return;
        }
        text.text = FormatDivision(LocalizeConfigMgr.GetWork(rankNameKeys[arena - 1]), arena, division);
    }

    /// <summary>A league's name with its division in roman numerals; the top league (arena 9) has none.</summary>
    public static string FormatDivision(string leagueName, int arena, int division) =>
        arena <= 8 ? leagueName + " " + ConverExtend.ArabicToRoman(division) : leagueName;
}
