/*
 * Carries the result of ArenaConfig.ParseToArenaMedal, which fills the arena, its row and the
 * trophy numbers. Two methods then name the division: one through the localised names in Table,
 * the other from the enum's own text. CHAMPION gets no division numeral in either.
 */
using Client.Foundation.Localisation;
using Client.Foundation.Util;

namespace Client.Config.Modes;

/// <summary>Where a trophy count stands: arena, division, trophies in the division, and the division's name.</summary>
public sealed class ArenaMedalData
{
    public int arena;
    public string strName = "";
    public ArenaItemConfig? config;
    public int starOnArena;
    public int maxStarOnArena;
    public int trophieOnArena;
    public int maxTrophieOnArena;
    /// <summary>
    /// Counts down as trophies rise: with 4 divisions of 150 trophies, 320 gives 4 - 320 / 150 = 2,
    /// with 20 in the division.
    /// </summary>
    public int devision;
    public int starOnDevision;
    public int maxStarOnDevision;
    public int trophieOnDivision;
    public int maxTrophieOnDivision;

    /// <summary>The arena table the name lookups read.</summary>
    public ArenaConfig? Table { get; set; }

    public string GetDivisionName()
    {
        var entries = Table?.leagueItemConfig ?? [];
        if (arena < 1 || arena > entries.Length)
            return strName = "Arena=" + arena;
        // Looked up by position, not medalType, so the table must stay in arena order.
        var name = LocalizeConfigMgr.GetWork(entries[arena - 1].localizedRankName);
        strName = arena < (int)ArenaType.CHAMPION
            ? string.Format("{0} {1}", name, "<color=#ead307>" + ConverExtend.ArabicToRoman(devision) + "</color>")
            : string.Format("{0}", name);
        return strName;
    }

    public string GetDevisionNameAnalytic()
    {
        var kind = (config?.medalType ?? (ArenaType)arena).ToString();
        return arena < (int)ArenaType.CHAMPION ? string.Format("{0} {1}", kind, ConverExtend.ArabicToRoman(devision)) : string.Format("{0}", kind);
    }

    public void Prinf()
    {
    }
}
