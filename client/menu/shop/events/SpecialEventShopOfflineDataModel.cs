using Client.Config.Shop;
using Client.PlayerData.Save;

namespace Client.Menu.Shop.Events;

/// <summary>The event deal shop's draw weights, saved as "SpecialEventShopOffline.dat" until the last bought pack expires.</summary>
public sealed class SpecialEventShopOfflineDataModel : BaseUserDataModel
{
    public const int LIST_TYPE_CARD = 3;

    public string? randomCard;
    public bool fistBuy;
    public int timeExprire;
    public PriceCardHero[] priceCardHeroes = [];
    public PriceCardSkill[] priceCardSkills = [];

    public override void OnInit() => CreateEmptyPriceCard();

    /// <summary>Weight 0 for each rarity of both kinds.</summary>
    public void CreateEmptyPriceCard()
    {
        priceCardHeroes = [.. Enumerable.Range(0, LIST_TYPE_CARD).Select(i => new PriceCardHero { rareHero = (Foundation.Util.Rare)i, priceHero = 0 })];
        priceCardSkills = [.. Enumerable.Range(0, LIST_TYPE_CARD).Select(i => new PriceCardSkill { rareSkill = (Foundation.Util.Rare)i, priceSkill = 0 })];
    }
}
