using Client.Foundation.Atlas;
using Engine;
using Engine.UI;
using static Client.Foundation.Atlas.IconPainter;

namespace Client.Menu.Home;

/// <summary>
/// The menu's pictures painted at run time and packed into one atlas: currencies, boxes, boosts, quest states,
/// game modes and the tab bar's icons. An image takes one by its kind's name.
/// </summary>
public static class MenuIcons
{
    public const int Size = 128;

    public const string Coin = "COIN", Gem = "GEM", Ticket = "TICKET", Key = "BATTLE_KEY", Exp = "EXP", SeasonPoint = "SEASON_POINT", Glory = "GLORY";
    public const string Box = "BOX", BigBox = "BOX_BIG";
    public const string BoostExp = "BOOST_EXP", BoostSeasonPoint = "BOOST_SEASON_POINT", BoostQuest = "BOOST_QUEST", BoostGlory = "BOOST_GLORY", BoostKey = "BOOST_BATTLE_KEY";
    public const string QuestDone = "QUEST_DONE", QuestDoing = "QUEST_DOING", QuestWaiting = "QUEST_WAITING", Quest = "QUEST";
    public const string ModeStar = "MODE_STAR", ModeCrown = "MODE_CROWN", ModeBlades = "MODE_BLADES", ModeRing = "MODE_RING", ModeTarget = "MODE_TARGET";
    public const string TabHero = "TAB_HERO", TabSkill = "TAB_SKILL", TabBattle = "TAB_BATTLE", TabShop = "TAB_SHOP", TabEvent = "TAB_EVENT";
    public const string Settings = "SETTINGS", Leaderboard = "LEADERBOARD", Video = "VIDEO", Info = "INFO", Gift = "GIFT", Badge = "BADGE";

    private static readonly Color Gold = new(1f, 0.8f, 0.25f), GoldDark = new(0.82f, 0.5f, 0.1f), GoldLight = new(1f, 0.93f, 0.6f);
    private static readonly Color Cyan = new(0.3f, 0.8f, 1f), CyanLight = new(0.8f, 0.97f, 1f), CyanDark = new(0.1f, 0.45f, 0.8f);
    private static readonly Color Green = new(0.4f, 0.88f, 0.45f), GreenDark = new(0.15f, 0.6f, 0.3f);
    private static readonly Color Pink = new(0.95f, 0.45f, 0.6f), Purple = new(0.65f, 0.45f, 0.95f), Red = new(0.92f, 0.33f, 0.33f);
    private static readonly Color Wood = new(0.62f, 0.38f, 0.18f), WoodLight = new(0.82f, 0.55f, 0.28f), White = Color.white;

    private static SpriteAtlas? atlas { get => AtlasSlot.Value; set => AtlasSlot.Value = value; }
    private static readonly HostLocal<SpriteAtlas?> AtlasSlot = new();
    private static EngineHost? atlasHost { get => AtlasHostSlot.Value; set => AtlasHostSlot.Value = value; }
    private static readonly HostLocal<EngineHost?> AtlasHostSlot = new();

    // The atlas belongs to its engine: a reset of the run's state forgets it with the rest.
    static MenuIcons() => Client.Foundation.Core.SingletonRegistry.Register(() => (atlas, atlasHost) = (null, null));

    /// <summary>Every kind the atlas holds.</summary>
    public static IReadOnlyList<string> Kinds { get; } =
    [
        Coin, Gem, Ticket, Key, Exp, SeasonPoint, Glory, Box, BigBox, BoostExp, BoostSeasonPoint, BoostQuest, BoostGlory, BoostKey,
        QuestDone, QuestDoing, QuestWaiting, Quest,
        TabHero, TabSkill, TabBattle, TabShop, TabEvent, Settings, Leaderboard, Video, Info, Gift, Badge,
    ];

    /// <summary>The packed atlas of this engine, painted on first use.</summary>
    public static SpriteAtlas Atlas
    {
        get
        {
            // Read once: a reset of the run's state on another thread (an engine of its own) may clear the fields
            // between the check and the return.
            var known = atlas;
            if (known is null || atlasHost != EngineHost.Current)
            {
                // PERF: painted one after another the icons held the first menu frame back a third of a second; the
                // painting is pixels only, so it runs side by side, and the textures are made here on the engine's thread.
                var painted = new IconPainter[Kinds.Count];
                Parallel.For(0, Kinds.Count, i => painted[i] = Paint(Kinds[i]));
                known = SpriteAtlas.Pack("MenuIcons", [.. Kinds.Select((k, i) => (k, painted[i].Texture(k)))]);
                (atlas, atlasHost) = (known, EngineHost.Current);
            }
            return known;
        }
    }

    /// <summary>The icon of a kind; an unknown kind gets the info icon rather than nothing.</summary>
    public static Sprite Get(string kind) => ModeEmblem(kind) ?? Atlas.GetSprite(kind) ?? Atlas.GetSprite(Info)!;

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

    /// <summary>The painting of one kind.</summary>
    public static IconPainter Paint(string kind)
    {
        var p = new IconPainter(Size);
        switch (kind)
        {
            case Coin:
                p.Outlined(Circle(0f, 0f, 0.86f), GoldDark).Layer(Circle(0f, 0f, 0.68f), Gold, GoldLight)
                    .Layer(Ring(0f, 0f, 0.5f, 0.06f), GoldDark).Layer(Star(0f, 0f, 0.34f, 0.15f), GoldDark).Layer(Circle(-0.32f, 0.36f, 0.1f), new Color(1f, 1f, 1f, 0.6f));
                break;
            case Gem:
                p.Outlined(Polygon((-0.8f, 0.3f), (-0.45f, 0.75f), (0.45f, 0.75f), (0.8f, 0.3f), (0f, -0.85f)), CyanDark)
                    .Layer(Polygon((-0.8f, 0.3f), (-0.45f, 0.75f), (0.45f, 0.75f), (0.8f, 0.3f)), Cyan, CyanLight)
                    .Layer(Polygon((-0.45f, 0.3f), (0f, 0.75f), (0.45f, 0.3f), (0f, -0.85f)), new Color(0.55f, 0.9f, 1f))
                    .Layer(Polygon((-0.2f, 0.55f), (0f, 0.72f), (0.1f, 0.55f)), new Color(1f, 1f, 1f, 0.8f));
                break;
            case Ticket:
                p.Outlined(Cut(Box(0f, 0f, 0.85f, 0.5f, 0.1f, 12f), Union(Circle(-0.85f, -0.18f, 0.16f), Circle(0.85f, 0.18f, 0.16f))), Pink, new Color(1f, 0.7f, 0.78f))
                    .Layer(Segment(-0.3f, -0.38f, -0.16f, 0.38f, 0.05f), new Color(1f, 1f, 1f, 0.7f)).Layer(Star(0.2f, 0.04f, 0.26f, 0.11f, 5, 102f), White);
                break;
            case Key:
                p.Outlined(Union(Ring(-0.38f, 0.3f, 0.3f, 0.2f), Segment(-0.16f, 0.08f, 0.62f, -0.7f, 0.2f), Segment(0.3f, -0.38f, 0.5f, -0.18f, 0.16f), Segment(0.46f, -0.54f, 0.68f, -0.32f, 0.16f)), Gold, GoldLight);
                break;
            case Exp:
                p.Outlined(Star(0f, 0f, 0.9f, 0.42f), GreenDark).Layer(Star(0f, 0f, 0.72f, 0.33f), Green, new Color(0.75f, 1f, 0.75f))
                    .Layer(Circle(-0.12f, 0.2f, 0.1f), new Color(1f, 1f, 1f, 0.7f));
                break;
            case SeasonPoint:
                p.Outlined(Polygon((-0.6f, 0.8f), (0.6f, 0.8f), (0.6f, -0.8f), (0f, -0.45f), (-0.6f, -0.8f)), Purple, new Color(0.85f, 0.72f, 1f))
                    .Layer(Star(0f, 0.15f, 0.4f, 0.18f), GoldLight);
                break;
            case Glory:
                p.Outlined(Union(Box(0f, 0.35f, 0.55f, 0.4f, 0.25f), Box(0f, -0.25f, 0.1f, 0.3f), Box(0f, -0.7f, 0.45f, 0.14f, 0.05f), Ring(-0.58f, 0.4f, 0.22f, 0.1f), Ring(0.58f, 0.4f, 0.22f, 0.1f)), Gold, GoldLight)
                    .Layer(Star(0f, 0.38f, 0.24f, 0.1f), GoldDark);
                break;
            case Box or BigBox:
                var lid = kind == BigBox ? Purple : WoodLight;
                p.Outlined(Box(0f, -0.25f, 0.82f, 0.5f, 0.08f), Wood, WoodLight).Layer(Box(0f, 0.42f, 0.9f, 0.22f, 0.1f), lid)
                    .Layer(Box(0f, 0f, 0.13f, 0.8f, 0.03f), Gold).Layer(Box(0f, 0.05f, 0.17f, 0.17f, 0.04f), GoldLight);
                break;
            case BoostExp or BoostSeasonPoint or BoostQuest or BoostGlory or BoostKey:
                Boost(p, kind);
                break;
            case QuestDone:
                p.Outlined(Circle(0f, 0f, 0.82f), GreenDark, Green).Layer(Union(Segment(-0.4f, 0f, -0.1f, -0.32f, 0.18f), Segment(-0.1f, -0.32f, 0.42f, 0.34f, 0.18f)), White);
                break;
            case QuestDoing:
                p.Outlined(Circle(0f, 0f, 0.82f), new Color(0.95f, 0.6f, 0.15f), Gold)
                    .Layer(Union(Polygon((-0.36f, 0.52f), (0.36f, 0.52f), (0f, 0f)), Polygon((-0.36f, -0.52f), (0.36f, -0.52f), (0f, 0f))), White)
                    .Layer(Polygon((-0.2f, -0.46f), (0.2f, -0.46f), (0f, -0.2f)), new Color(0.95f, 0.6f, 0.15f));
                break;
            case QuestWaiting:
                p.Outlined(Circle(0f, 0f, 0.82f), new Color(0.35f, 0.4f, 0.55f), new Color(0.55f, 0.6f, 0.75f))
                    .Layer(Ring(0f, 0f, 0.5f, 0.1f), White).Layer(Union(Segment(0f, 0f, 0f, 0.36f, 0.1f), Segment(0f, 0f, 0.26f, -0.12f, 0.1f)), White);
                break;
            case Quest:
                p.Outlined(Box(0f, 0f, 0.62f, 0.82f, 0.1f), new Color(0.95f, 0.88f, 0.7f), new Color(1f, 0.97f, 0.88f))
                    .Layer(Union(Segment(-0.34f, 0.42f, 0.34f, 0.42f, 0.08f), Segment(-0.34f, 0.12f, 0.34f, 0.12f, 0.08f), Segment(-0.34f, -0.18f, 0.14f, -0.18f, 0.08f)), Wood)
                    .Layer(Union(Segment(0.04f, -0.5f, 0.2f, -0.66f, 0.12f), Segment(0.2f, -0.66f, 0.56f, -0.26f, 0.12f)), GreenDark);
                break;
            case TabHero:
                p.Layer(Union(Circle(0f, 0.38f, 0.34f), Box(0f, -0.5f, 0.66f, 0.34f, 0.3f)), White);
                break;
            case TabSkill:
                p.Layer(Polygon((0.2f, 0.9f), (-0.55f, -0.05f), (-0.05f, -0.05f), (-0.25f, -0.9f), (0.55f, 0.12f), (0.05f, 0.12f)), White);
                break;
            case TabBattle:
                p.Layer(Union(Segment(-0.7f, -0.7f, 0.62f, 0.62f, 0.2f), Segment(0.7f, -0.7f, -0.62f, 0.62f, 0.2f), Segment(-0.75f, -0.3f, -0.3f, -0.75f, 0.16f), Segment(0.75f, -0.3f, 0.3f, -0.75f, 0.16f)), White);
                break;
            case TabShop:
                p.Layer(Union(Box(0f, -0.25f, 0.72f, 0.58f, 0.12f), Cut(Ring(0f, 0.36f, 0.36f, 0.13f), Box(0f, 0.1f, 0.6f, 0.26f))), White);
                break;
            case TabEvent:
                p.Layer(Union(Segment(-0.55f, -0.85f, -0.55f, 0.8f, 0.14f), Polygon((-0.5f, 0.8f), (0.75f, 0.48f), (-0.5f, 0.1f))), White);
                break;
            case Settings:
                var teeth = Enumerable.Range(0, 8).Select(i => Box(0.7f * MathF.Cos(i * MathF.PI / 4f), 0.7f * MathF.Sin(i * MathF.PI / 4f), 0.16f, 0.12f, 0.04f, i * 45f)).ToArray();
                p.Outlined(Cut(Union([Circle(0f, 0f, 0.62f), .. teeth]), Circle(0f, 0f, 0.26f)), new Color(0.7f, 0.76f, 0.86f), White);
                break;
            case Leaderboard:
                p.Outlined(Union(Box(0f, -0.3f, 0.26f, 0.55f, 0.04f), Box(-0.56f, -0.45f, 0.26f, 0.4f, 0.04f), Box(0.56f, -0.55f, 0.26f, 0.3f, 0.04f)), new Color(0.4f, 0.6f, 0.95f), new Color(0.7f, 0.82f, 1f))
                    .Layer(Star(0f, 0.55f, 0.28f, 0.12f), Gold);
                break;
            case Video:
                p.Outlined(Box(0f, 0f, 0.85f, 0.6f, 0.22f), Red, new Color(1f, 0.5f, 0.5f)).Layer(Polygon((-0.22f, 0.32f), (-0.22f, -0.32f), (0.36f, 0f)), White);
                break;
            case Gift:
                p.Outlined(Box(0f, -0.28f, 0.74f, 0.52f, 0.06f), Red, new Color(1f, 0.5f, 0.5f)).Layer(Box(0f, 0.32f, 0.84f, 0.16f, 0.05f), new Color(1f, 0.45f, 0.45f))
                    .Layer(Box(0f, -0.15f, 0.13f, 0.66f), Gold).Layer(Union(Circle(-0.22f, 0.6f, 0.18f), Circle(0.22f, 0.6f, 0.18f)), Gold);
                break;
            case Badge:
                p.Outlined(Circle(0f, 0f, 0.8f), Red, new Color(1f, 0.5f, 0.45f), 0.1f);
                break;
            default:
                p.Outlined(Circle(0f, 0f, 0.82f), new Color(0.4f, 0.6f, 0.95f)).Layer(Union(Circle(0f, 0.42f, 0.12f), Box(0f, -0.18f, 0.1f, 0.34f, 0.05f)), White);
                break;
        }
        return p;
    }

    /// <summary>A boost: its currency's picture in a green disc with a rising arrow.</summary>
    private static void Boost(IconPainter p, string kind)
    {
        p.Outlined(Circle(0f, 0f, 0.86f), new Color(0.2f, 0.3f, 0.5f), new Color(0.3f, 0.45f, 0.7f));
        var (color, light) = kind switch
        {
            BoostExp => (Green, new Color(0.75f, 1f, 0.75f)),
            BoostSeasonPoint => (Purple, new Color(0.85f, 0.72f, 1f)),
            BoostQuest => (new Color(0.95f, 0.88f, 0.7f), White),
            BoostGlory => (Gold, GoldLight),
            _ => (Gold, GoldLight),
        };
        switch (kind)
        {
            case BoostExp:
                p.Layer(Star(-0.1f, -0.05f, 0.55f, 0.25f), color, light);
                break;
            case BoostSeasonPoint:
                p.Layer(Polygon((-0.45f, 0.5f), (0.25f, 0.5f), (0.25f, -0.55f), (-0.1f, -0.32f), (-0.45f, -0.55f)), color, light);
                break;
            case BoostQuest:
                p.Layer(Box(-0.1f, -0.05f, 0.38f, 0.52f, 0.08f), color, light).Layer(Union(Segment(-0.3f, 0.2f, 0.1f, 0.2f, 0.07f), Segment(-0.3f, -0.05f, 0.1f, -0.05f, 0.07f)), Wood);
                break;
            case BoostGlory:
                p.Layer(Union(Box(-0.1f, 0.15f, 0.36f, 0.28f, 0.16f), Box(-0.1f, -0.25f, 0.07f, 0.2f), Box(-0.1f, -0.5f, 0.3f, 0.09f, 0.03f)), color, light);
                break;
            default:
                p.Layer(Union(Ring(-0.3f, 0.2f, 0.2f, 0.13f), Segment(-0.15f, 0.05f, 0.3f, -0.45f, 0.13f), Segment(0.08f, -0.2f, 0.2f, -0.08f, 0.1f)), color, light);
                break;
        }
        p.Outlined(Union(Polygon((0.62f, 0.82f), (0.92f, 0.42f), (0.32f, 0.42f)), Box(0.62f, 0.2f, 0.12f, 0.26f)), GreenDark, Green, 0.05f);
    }
}
