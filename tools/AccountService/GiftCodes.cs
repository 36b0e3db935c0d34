using System.Text.RegularExpressions;

namespace AccountService;

/// <summary>Gift codes: their form, the refusals of a claim, and the admin's authoring of a code in the database.</summary>
public static partial class GiftCodes
{
    /// <summary>Characters in a code.</summary>
    public const int Length = 12;

    /// <summary>"claimGiftCode" of a code nobody authored.</summary>
    public const int NotFound = -1;

    /// <summary>"claimGiftCode" of a code this player already claimed.</summary>
    public const int AlreadyClaimed = -2;

    /// <summary>Twelve ASCII letters and digits.</summary>
    public static bool IsWellFormed(string code) => code.Length == Length && Form().IsMatch(code);

    /// <summary>
    /// Adds <paramref name="code"/> with its grant, or changes the grant of an existing one (claims already made stand).
    /// Returns null when done, else why it was refused.
    /// </summary>
    public static string? Author(AccountStore store, string code, int coin, int gem, int ticket, TimeProvider clock)
    {
        if (!IsWellFormed(code))
            return $"a code is {Length} letters and digits (A-Z, a-z, 0-9)";
        if (coin < 0 || gem < 0 || ticket < 0)
            return "coins, gems and tickets are whole numbers of 0 or more";
        if (coin == 0 && gem == 0 && ticket == 0)
            return "a code grants at least one coin, gem or ticket";
        store.Execute("""
            INSERT INTO gift_code(code, coin, gem, ticket, created) VALUES($c, $o, $g, $t, $n)
            ON CONFLICT(code) DO UPDATE SET coin = $o, gem = $g, ticket = $t
            """, ("$c", code), ("$o", coin), ("$g", gem), ("$t", ticket), ("$n", clock.GetUtcNow().ToUnixTimeSeconds()));
        return null;
    }

    [GeneratedRegex("^[a-zA-Z0-9]+$")]
    private static partial Regex Form();
}
