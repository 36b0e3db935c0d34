using Client.Foundation.Util;

namespace Client.Foundation.Localisation;

/// <summary>Leaderboard captions and league names.</summary>
public static class LocalizeUtils
{
    public static string GetLeaderboardFilter(LBValueType type) => type switch
    {
        LBValueType.TROPHIE or LBValueType.TROPHIE_TEAM or LBValueType.TROPHY => LocalizeQeMgr.GetWork(ELQe.LB_FIELD_TROPHY),
        LBValueType.VICTORY => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_VICTORY),
        LBValueType.STREAK => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_STREAK),
        LBValueType.HERO => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_HERO),
        LBValueType.SKIN => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_SKIN),
        LBValueType.LIKE => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_LIKE),
        LBValueType.TRIPLE => "Triple Kill",
        LBValueType.MEGA => "Mega Kill",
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

    public static string GetHeroFilterName(int filter) => "0a";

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

    /// <summary>A league's name with its division in roman numerals; the top league (arena 9) has none.</summary>
    public static string FormatDivision(string leagueName, int arena, int division) =>
        arena <= 8 ? leagueName + " " + ConverExtend.ArabicToRoman(division) : leagueName;
}
