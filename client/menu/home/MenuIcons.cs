using Client.Foundation.Atlas;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// The menu's pictures, drawn from the content's icon sheet: currencies, boxes, boosts, quest states, game modes
/// and the tab bar's icons. An image takes one by its kind's name.
/// </summary>
public static class MenuIcons
{
    public const int Size = 128;

    public const string Coin = "COIN", Gem = "GEM", Ticket = "TICKET", Key = "BATTLE_KEY", PigKey = "PIG_KEY", Exp = "EXP", SeasonPoint = "SEASON_POINT", Glory = "GLORY";
    public const string Box = "BOX", BigBox = "BOX_BIG";
    public const string BoostExp = "BOOST_EXP", BoostSeasonPoint = "BOOST_SEASON_POINT", BoostQuest = "BOOST_QUEST", BoostGlory = "BOOST_GLORY", BoostKey = "BOOST_BATTLE_KEY";
    public const string QuestDone = "QUEST_DONE", QuestDoing = "QUEST_DOING", QuestWaiting = "QUEST_WAITING", Quest = "QUEST";
    public const string ModeStar = "MODE_STAR", ModeCrown = "MODE_CROWN", ModeBlades = "MODE_BLADES", ModeRing = "MODE_RING", ModeTarget = "MODE_TARGET";
    public const string TabHero = "TAB_HERO", TabSkill = "TAB_SKILL", TabBattle = "TAB_BATTLE", TabShop = "TAB_SHOP", TabEvent = "TAB_EVENT";
    public const string Settings = "SETTINGS", Leaderboard = "LEADERBOARD", Video = "VIDEO", Info = "INFO", Gift = "GIFT", Badge = "BADGE", Hand = "HAND";

    /// <summary>Every kind the menus show.</summary>
    public static IReadOnlyList<string> Kinds => MenuIconIds.Kinds;

    /// <summary>The icon of a kind, from the content's icon sheet; an unknown kind gets the info icon rather than nothing.</summary>
    public static Sprite Get(string kind) => ModeEmblem(kind) ?? Icons.Get(MenuIconIds.Of(kind) ?? "") ?? Icons.Get(MenuIconIds.Of(Info)!)!;

    // The modes' emblems are the content's (the lobby and the waiting screen show them too).
    private static Sprite? ModeEmblem(string kind) => kind switch
    {
        ModeStar => Icons.Get(Icons.Mode("TEAM_COLLECT_STAR")),
        ModeCrown => Icons.Get(Icons.Mode("KING")),
        ModeBlades => Icons.Get(Icons.Mode("DEATH_MATCH")),
        ModeRing => Icons.Get(Icons.Mode("SOLO_SURVIVAL")),
        ModeTarget => Icons.Get(Icons.Mode("TRY_HERO_SKILL_MODE")),
        _ => null,
    };

    /// <summary>Shows the kind's icon on an image, in its own colours.</summary>
    public static Image Apply(Image image, string kind) => Icons.Show(image, Get(kind));

    /// <summary>An image of the kind's icon, <paramref name="size"/> big, at a point of its parent.</summary>
    public static Image Icon(Transform parent, string name, string kind, float size, Vector2 at) => Apply(Icons.Blank(parent, name, size, at), kind);

    public static string TabIcon(int tab) => tab switch
    {
        HomeTabs.HeroTab => TabHero,
        HomeTabs.SkillTab => TabSkill,
        HomeTabs.HomeTab => TabBattle,
        HomeTabs.ShopTab => TabShop,
        _ => TabEvent,
    };
}
