using System.Globalization;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Simulation.Core;

namespace Client.Menu.Shop;

/// <summary>The answer of a shop purchase.</summary>
public enum ShopBuyResult
{
    Bought = 1,
    /// <summary>Already sold out: nothing changed.</summary>
    SoldOut = -1,
    /// <summary>Too few gems or coins: nothing changed.</summary>
    NotEnough = -2,
    /// <summary>Not for sale (an item it cannot give, a price it cannot read, or a price in real money): nothing changed.</summary>
    Refused = -3,
}

/// <summary>
/// The shop's purchases. A price is paid first and only a successful payment marks the item sold out, saves and credits,
/// so a failed payment never hands anything out; an item the shop could not credit is refused before anything is paid.
/// </summary>
public static class ShopPurchases
{
    public const string DailyDealSource = "Buy_Daily_Sale_Item";

    /// <summary>Reads a deal key "kind_id" into the item's kind and id; false for an empty or malformed key.</summary>
    public static bool Extract(DTDealItemModel item)
    {
        var parts = item.key.Split('_');
        if (item.key.Length == 0 || parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            return false;
        item.type = (TypeItemInGame)kind;
        item.itemId = id;
        return true;
    }

    /// <summary>The price's amount after its mark, or null when it does not read as a whole number of at least 0.</summary>
    public static int? Amount(string price) =>
        price.Length >= 2 && int.TryParse(price.AsSpan(1).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) && amount >= 0 ? amount : null;

    /// <summary>Whether the shop can hand the deal out: a kind it credits, and never gems for gems or coins.</summary>
    public static bool CanCredit(DTDealItemModel item) => item.type switch
    {
        TypeItemInGame.COIN or TypeItemInGame.TICKET or TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD
            or TypeItemInGame.Battle_Key_Boost or TypeItemInGame.Season_Point_Boost or TypeItemInGame.Battle_EXP_Boost => true,
        TypeItemInGame.GEM => item.price.Length == 0,
        TypeItemInGame.BATTLE_BOX => item.itemId >= 0,
        _ => false,
    };

    /// <summary>The boost battles a bought boost deal gives: fewer for the free item.</summary>
    public static int BoostAmount(DTDealItemModel item) =>
        item.price.Length == 0 ? ParamMgr.Inst.Param.BOOST_FREE_BATTLE : ParamMgr.Inst.Param.BOOST_SALE_BATTLE;

    /// <summary>
    /// Buys a daily-deal item: pays its price ("#" gems, "&amp;" coins, empty: free), marks it sold out in the shop state and
    /// "dataLocal.dat", and credits it. Cards are credited here; their fly is the view's. A box is handed to
    /// <paramref name="openBox"/>, whose opening rolls, credits and saves its content.
    /// </summary>
    public static ShopBuyResult BuyDailyDeal(DTDealItemModel item, Action<DTDealItemModel>? openBox = null)
    {
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        if (!Extract(item) || !CanCredit(item))
            return ShopBuyResult.Refused;
        if (item.isSoldOut == 1)
            return ShopBuyResult.SoldOut;
        if (item.price.Length > 0)
        {
            if (Amount(item.price) is not { } amount || item.price[0] is not ('#' or '&'))
                return ShopBuyResult.Refused;
            var paid = item.price[0] == '#'
                ? EventUtils.EventDebitGem(amount, " purchare gem...", DailyDealSource)
                : EventUtils.EventDebitCoin(amount, " purchare coin...", DailyDealSource);
            if (!paid)
                return ShopBuyResult.NotEnough;
        }
        MarkSoldOut(item);
        if (item.type == TypeItemInGame.BATTLE_BOX)
            openBox?.Invoke(item);
        else
            CreditDeal(item);
        return ShopBuyResult.Bought;
    }

    /// <summary>Marks every item of the key sold out in the player's shop state and the local shop file, and saves it.</summary>
    private static void MarkSoldOut(DTDealItemModel item)
    {
        item.isSoldOut = 1;
        ApplicationUser.Instance.DtShop?.dailyDeal.DoSoldOut(item.key);
        if (DataLocalManager.IsAlive)
            DataLocalManager.Instance.MarkDailyDealSoldOut(item.key);
    }

    /// <summary>A change of the wallet or the cards told to the monetisation analytics, when they are installed.</summary>
    public static void ReportResource(bool isAcquire, string resource, int value, string reason, string place) =>
        Client.BattleEnd.BattleEndAnalytics.ResourceChange?.Invoke(isAcquire, resource, value, reason, 1, place);

    /// <summary>What a daily deal gives, as the analytics name it: a card by its hero or skill, anything else by its kind.</summary>
    public static string ResourceName(DTDealItemModel item) => item.type switch
    {
        TypeItemInGame.HERO_CARD => ((HeroType)item.itemId).ToString(),
        TypeItemInGame.SKILL_CARD => ((SkillType)item.itemId).ToString(),
        _ => item.type.ToString(),
    };

    private static void CreditDeal(DTDealItemModel item)
    {
        var user = ApplicationUser.Instance;
        var q = item.quantity;
        switch (item.type)
        {
            case TypeItemInGame.COIN:
                EventUtils.EventCreditCoin(q, true, "daily deal", "Purchase_Daily_Sale_Item");
                break;
            case TypeItemInGame.GEM:
                EventUtils.EventCreditGem(q, true, "daily deal", "Shop_Daily_Deal");
                break;
            case TypeItemInGame.TICKET:
                user.CreditTicket(q, true, "daily deal");
                break;
            case TypeItemInGame.HERO_CARD:
                user.AddCardForHero((HeroType)item.itemId, q, "DailyDeal");
                break;
            case TypeItemInGame.SKILL_CARD:
                user.AddCardForSkill((SkillType)item.itemId, q, "DailyDeal");
                break;
            case TypeItemInGame.Battle_Key_Boost:
                user.AddBoost(BoostType.BOOST_BATTLE_KEY, BoostAmount(item));
                break;
            case TypeItemInGame.Battle_EXP_Boost:
                user.AddBoost(BoostType.BOOST_EXP, BoostAmount(item));
                break;
            case TypeItemInGame.Season_Point_Boost:
                user.AddBoost(BoostType.BOOST_SEASON_POINT, BoostAmount(item));
                break;
            default:
                return;
        }
        var boost = item.type is TypeItemInGame.Battle_Key_Boost or TypeItemInGame.Battle_EXP_Boost or TypeItemInGame.Season_Point_Boost;
        ReportResource(true, ResourceName(item), boost ? BoostAmount(item) : q, "Daily_deal", "Shop_daily_deal");
    }

    /// <summary>
    /// Buys a pinata: too few gems changes nothing; otherwise the price is debited, and the content rolled and handed to
    /// <paramref name="open"/> (the pinata opening, which credits and saves it before it shows), in the same call.
    /// </summary>
    public static ShopBuyResult BuyPinata(PyggItemConfig row, IRewardPlayer player, Action<DTBattleBoxModel> open)
    {
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        var user = ApplicationUser.Instance;
        if (row.gemPrice < 1)
            return ShopBuyResult.Refused;
        if (user.Gems < row.gemPrice)
            return ShopBuyResult.NotEnough;
        var content = row.GenBoxContent(player);
        if (!EventUtils.EventDebitGem(row.gemPrice, "buy pigg box", "Shop_Pinata"))
            return ShopBuyResult.NotEnough;
        open(content);
        return ShopBuyResult.Bought;
    }

    /// <summary>The coins a gem price buys: the price times the rate of its size.</summary>
    public static int CoinsFor(int gemPrice) => gemPrice * Utils.GetRateGemToCoin(gemPrice);

    /// <summary>Trades gems for coins at the rate of the gem price; the row's own coin column plays no part.</summary>
    public static ShopBuyResult ExchangeGemToCoin(GemToCoinItemConfig row)
    {
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        if (row.gemPrice < 1)
            return ShopBuyResult.Refused;
        if (!EventUtils.EventDebitGem(row.gemPrice, "Gem to Coin for Upgrade", "Popup_Upgrade_Gem_To_Coin"))
            return ShopBuyResult.NotEnough;
        EventUtils.EventCreditCoin(CoinsFor(row.gemPrice), true, "change coin to gem", "Shop_Change_Gem");
        return ShopBuyResult.Bought;
    }
}
