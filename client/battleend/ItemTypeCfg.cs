namespace Client.BattleEnd;

/// <summary>A reward kind's look on the reward screen: its icon and, for a doubled amount, its badge.</summary>
public sealed class ItemTypeCfg
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public string type = "";

    /// <summary>The drawn icon's kind.</summary>
    public string icon = "";

    /// <summary>The template of the doubling badge.</summary>
    public string doublePrfab = BERewardItem.DoubleBadge;
#pragma warning restore IDE1006, CA1051

    /// <summary>The kinds the battle end gives: battle keys, experience and glory.</summary>
    public static List<ItemTypeCfg> Shipped() =>
    [
        new() { type = "BattleKey", icon = "BattleKey" },
        new() { type = "EXP", icon = "EXP" },
        new() { type = "Glory", icon = "Glory" },
    ];
}
