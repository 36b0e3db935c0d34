using System.Globalization;

namespace Client.Menu.Home.Profile;

/// <summary>The profile's rules: the name-change price and check, the win rate and the statistics lines.</summary>
public static class ProfileRules
{
    /// <summary>Name check codes.</summary>
    public const int NameOk = 0, NameEmpty = -1, NameSame = -2, NameTooShort = -4, NameTooLong = -5;

    public const int MinNameLength = 3, MaxNameLength = 20;

    /// <summary>Gems for a name ticket after <paramref name="changeNameAmount"/> changes: 49, 99, 149 …</summary>
    public static int NameTicketPrice(int changeNameAmount) => changeNameAmount * 50 - 1;

    /// <summary>Whether the next change needs no purchase: a ticket in hand, or no name applied since the last one was bought.</summary>
    public static bool IsNameChangeFree(int changeNameTicket, bool isChangeName) => changeNameTicket >= 1 || !isChangeName;

    /// <summary>0 for a name that may be applied, else why not; lengths count UTF-16 code units.</summary>
    public static int CheckRule(string? newName, string oldName)
    {
        if (string.IsNullOrEmpty(newName))
            return NameEmpty;
        if (string.Equals(newName, oldName, StringComparison.Ordinal))
            return NameSame;
        if (newName.Length < MinNameLength)
            return NameTooShort;
        return newName.Length > MaxNameLength ? NameTooLong : NameOk;
    }

    /// <summary>The id as the profile shows it: its first eight characters in capitals, not the long internal form.</summary>
    public static string ShortId(string id) => id.Length <= 8 ? id.ToUpperInvariant() : id[..8].ToUpperInvariant();

    /// <summary>"0%" without battles; else wins ÷ battles in single precision, × 100, to two decimals half-even, and "%".</summary>
    public static string WinRate(int battle, int win)
    {
        if (battle == 0)
            return "0%";
        var rate = (double)((float)win / battle) * 100;
        return Math.Round(rate, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>One statistics line: the label, then the value in the accent colour.</summary>
    public static string StatLine(string label, int value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: <color=#00DAE8>{1}</color>", label, value);

    public static string FormatLevel(int level) => string.Format(CultureInfo.InvariantCulture, "<color=#01DCFF>LV.{0}</color>", level);
}
