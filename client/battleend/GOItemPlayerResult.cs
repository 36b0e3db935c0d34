using Client.Battle.Presentation.Heroes;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>One player's card on the result screen: name, hero, kills, deaths, assists, stars, MVP or collection.</summary>
public sealed class GOItemPlayerResult : MonoBehaviour
{
    public PlayerScoreModel? data;
    /// <summary>The card's tap handler; the card takes the one on its own object when none was set.</summary>
    public OnPointerDownCustoms? onPointerDownCard;
    /// <summary>The like button another player's card carries; the player's own card has none.</summary>
    public GOButtonLike? btnLike;
    private GameOverManager? _controller;

    protected override void Start()
    {
        onPointerDownCard ??= GetComponent<OnPointerDownCustoms>();
        if (onPointerDownCard is not null)
            onPointerDownCard.onPointerClick += _ => OnPointerCard();
    }

    /// <summary>The collection text a card shows: none with MVP; else the first collection's name, a team's MVP only where there are teams.</summary>
    public static string? CollectionText(PlayerScoreModel p, InGameMode mode)
    {
        if (p.collections.Contains(ECollection.MVP))
            return null;
        var shown = p.collections.Where(c => c != ECollection.TEAMMVP || !Utils.IsSoloGameMode(mode)).Order().ToList();
        if (shown.Count == 0)
            return null;
        return shown[0] switch
        {
            ECollection.SERIALKILLER => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_SEKI),
            ECollection.TEAMMVP => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_TEAMMVP),
            ECollection.ROCKSTAR => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_ROCKSTAR),
            _ => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_NANNY),
        };
    }

    /// <summary>The star figure: points in death match, stars otherwise.</summary>
    public static int StarFigure(PlayerScoreModel p, InGameMode mode) => mode == InGameMode.DEATH_MATCH ? p.scoreInDeadMatch : p.TotalStar;

    public static GOItemPlayerResult Create(Transform parent, GameOverManager controller, PlayerScoreModel p, Vector2 at, Vector2 size, Color side, InGameMode mode)
    {
        var card = UiFactory.Panel(parent, "Card_" + p.playerName, size, p.isMain ? BattleEndLook.CardMine : BattleEndLook.Card, 14f, at);
        var view = card.gameObject.AddComponent<GOItemPlayerResult>();
        view._controller = controller;
        view.data = p;
        card.gameObject.AddComponent<OnPointerDownCustoms>();
        var t = card.transform;
        var half = size.x / 2f;
        UiFactory.Panel(t, "Side", new Vector2(10f, size.y - 12f), side, 5f, new Vector2(-half + 12f, 0f)).raycastTarget = false;
        Client.Pictures.PictureLook.HeroCard(t, "Portrait", p.heroType, p.skinId, RareOf(p.heroType), new Vector2(size.y * 0.66f, size.y * 0.77f), new Vector2(-half + 50f, 0f));
        var top = size.y * 0.2f;
        BattleEndLook.Label(t, "Name", p.playerName, 24, new Vector2(210f, 32f), new Vector2(-65f, top), BattleEndLook.Ink, TextAnchor.MiddleLeft, bold: true);
        BattleEndLook.Label(t, "Hero", LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(p.heroType)), 20, new Vector2(210f, 28f), new Vector2(-65f, -top), BattleEndLook.InkSoft, TextAnchor.MiddleLeft);
        var c = NumberCulture.Current;
        var figures = p.killCount.ToString(c) + " / " + p.deadCount.ToString(c) + " / " + p.assistCount.ToString(c);
        BattleEndLook.Label(t, "KDA", figures, 24, new Vector2(140f, 32f), new Vector2(100f, top), BattleEndLook.Ink);
        BattleEndLook.Label(t, "KDALabel", BattleEndLook.Text(ELDrel.BE_KILLS) + " / " + BattleEndLook.Text(ELDrel.BE_DEATHS) + " / " + BattleEndLook.Text(ELDrel.BE_ASSISTS), 13, new Vector2(150f, 26f), new Vector2(100f, -top), BattleEndLook.InkSoft);
        UiFactory.Panel(t, "StarMark", new Vector2(20f, 20f), BattleEndLook.Gold, 4f, new Vector2(200f, top)).rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        BattleEndLook.Label(t, "Stars", StarFigure(p, mode).ToString(c), 24, new Vector2(50f, 32f), new Vector2(235f, top), BattleEndLook.Gold, bold: true);
        if (p.collections.Contains(ECollection.MVP))
            BattleEndLook.Label(t, "MVP", "MVP", 18, new Vector2(90f, 26f), new Vector2(222f, -top), BattleEndLook.Gold, bold: true);
        else if (CollectionText(p, mode) is { } collection)
            BattleEndLook.Label(t, "Collection", collection, 13, new Vector2(92f, 26f), new Vector2(222f, -top), BattleEndLook.Gem);
        // the super star's holder: a gold star on the hero's icon, inside the card
        if (p.hasSuperStar)
            BattleEndLook.Label(t, "SuperStar", "★", (int)(size.y * 0.4f), new Vector2(size.y * 0.5f, size.y * 0.5f), new Vector2(-half + 45f + size.y * 0.24f, size.y * 0.2f), BattleEndLook.Gold, bold: true);
        if (!p.isMain)
            view.btnLike = GOButtonLike.Create(t, "Like", new Vector2(-half + 80f, -size.y * 0.3f));
        return view;
    }

    /// <summary>The hero's rarity by the hero table; common for a hero the table lacks.</summary>
    public static Rare RareOf(HeroType hero) =>
        Config.Hub.GameDataConfig.IsAlive ? Config.Hub.GameDataConfig.Instance.heroDataConfig?.GetHeroConfig(hero)?.heroRare ?? Rare.COMMON : Rare.COMMON;

    public void OnPointerCard()
    {
        if (data is not null)
            _controller?.OnClickViewPlayerInfo(data);
    }
}
