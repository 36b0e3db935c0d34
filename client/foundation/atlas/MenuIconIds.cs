namespace Client.Foundation.Atlas;

/// <summary>
/// The menu's icons in the content's icon sheet: currencies, boxes, boosts, quest states, the tab bar and the menu's
/// buttons, each kind the menus ask for by name and the sheet's id that draws it.
/// </summary>
public static class MenuIconIds
{
    private static readonly (string Kind, string Id)[] Table =
    [
        ("COIN", "currency:COIN"), ("GEM", "currency:GEM"), ("TICKET", "currency:TICKET"), ("BATTLE_KEY", "currency:BATTLE_KEY"),
        ("PIG_KEY", "currency:PIG_KEY"), ("EXP", "currency:EXP"), ("SEASON_POINT", "currency:SEASON_POINT"), ("GLORY", "currency:GLORY"),
        ("TROPHY", "currency:TROPHY"), ("BOX", "box:BOX"), ("BOX_BIG", "box:BOX_BIG"),
        ("BOOST_EXP", "boost:EXP"), ("BOOST_SEASON_POINT", "boost:SEASON_POINT"), ("BOOST_QUEST", "boost:QUEST"),
        ("BOOST_GLORY", "boost:GLORY"), ("BOOST_BATTLE_KEY", "boost:BATTLE_KEY"),
        ("QUEST_DONE", "quest:DONE"), ("QUEST_DOING", "quest:DOING"), ("QUEST_WAITING", "quest:WAITING"), ("QUEST", "quest:QUEST"),
        ("TAB_HERO", "tab:HERO"), ("TAB_SKILL", "tab:SKILL"), ("TAB_BATTLE", "tab:BATTLE"), ("TAB_SHOP", "tab:SHOP"), ("TAB_EVENT", "tab:EVENT"),
        ("SETTINGS", "ui:SETTINGS"), ("LEADERBOARD", "ui:LEADERBOARD"), ("VIDEO", "ui:VIDEO"), ("INFO", "ui:INFO"), ("GIFT", "ui:GIFT"),
        ("BADGE", "ui:BADGE"), ("LOCK", "ui:LOCK"), ("HAND", "ui:HAND"),
    ];

    private static readonly System.Collections.Frozen.FrozenDictionary<string, string> ById = System.Collections.Frozen.FrozenDictionary.ToFrozenDictionary(Table, t => t.Kind, t => t.Id, StringComparer.Ordinal);

    /// <summary>Every kind, in the sheet's order.</summary>
    public static IReadOnlyList<string> Kinds { get; } = [.. Table.Select(t => t.Kind)];

    /// <summary>Every id the sheet must hold for the menus.</summary>
    public static IReadOnlyList<string> Ids { get; } = [.. Table.Select(t => t.Id)];

    /// <summary>The sheet's id of a kind, or null for a kind the menus do not know.</summary>
    public static string? Of(string kind) => ById.GetValueOrDefault(kind);
}
