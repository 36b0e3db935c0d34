using System.Globalization;

namespace Client.Menu.Home.Profile;

/// <summary>Leaderboard kinds: a value type plus the filter × 100 (0 global, 1 friends, 2 country); 300 the special event.</summary>
public enum LBType
{
    NEW_LB_TROPHIE = 0,
    NEW_LB_WIN = 1,
    NEW_LB_STREAK = 2,
    LB_HERO = 3,
    LB_SKIN = 4,
    NEW_LB_TROPHIE_TEAM = 5,
    LB_LIKE = 6,
    NEW_LB_TRIPLE = 7,
    NEW_LB_MEGA = 8,
    NEW_LB_MVP = 9,
    NEW_LB_TROPHIE_COUNTRY = 200,
    NEW_LB_WIN_COUNTRY = 201,
    NEW_LB_STREAK_COUNTRY = 202,
    LB_HERO_COUNTRY = 203,
    LB_SKIN_COUNTRY = 204,
    NEW_LB_TROPHIE_TEAM_COUNTRY = 205,
    LB_LIKE_COUNTRY = 206,
    NEW_LB_TRIPLE_COUNTRY = 207,
    NEW_LB_MEGA_COUNTRY = 208,
    NEW_LB_MVP_COUNTRY = 209,
    LB_TROPHY_SPECIAL_EVENT = 300,
}

/// <summary>The names a board goes by toward a leaderboard source, and the value each ranks by.</summary>
public static class LeaderboardCodes
{
    private static readonly string[] ValueKeys = ["trophie", "win", "streak", "value", "count", "SUM-trophie", "like", "triple", "mega", "mvp"];

    /// <summary>The kind of a value tab under a filter tab.</summary>
    public static int Kind(int valueTab, int filterTab) => valueTab + filterTab * 100;

    /// <summary>The board's code: by season, by country and season, or the kind's name alone; the team boards read last season.</summary>
    public static string Code(int kind, string country, int season)
    {
        var name = Name(kind);
        var s = season.ToString(CultureInfo.InvariantCulture);
        if (kind is >= 200 and <= 299)
            return kind == 205 ? $"{name}.LAST-country.{country}.LAST-season.{s}" : $"{name}.country.{country}.season.{s}";
        if (kind >= 300)
            return name;
        return kind == 5 ? $"{name}.LAST-season.{s}" : $"{name}.season.{s}";
    }

    /// <summary>The kind named before the first "." of a code; null when it names none.</summary>
    public static LBType? KindOf(string code)
    {
        var dot = code.IndexOf('.', StringComparison.Ordinal);
        var name = dot < 0 ? code : code[..dot];
        return Enum.TryParse<LBType>(name, out var kind) && Enum.IsDefined(kind) && !int.TryParse(name, out _) ? kind : null;
    }

    /// <summary>The value a board ranks by; empty outside the ten value kinds (and their country boards).</summary>
    public static string ValueKey(int kind)
    {
        var value = kind is >= 200 and <= 299 ? kind - 200 : kind;
        return value is >= 0 and <= 9 ? ValueKeys[value] : "";
    }

    private static string Name(int kind) => Enum.IsDefined((LBType)kind) ? ((LBType)kind).ToString() : kind.ToString(CultureInfo.InvariantCulture);
}
