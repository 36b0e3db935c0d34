/*
 * Keeps the daily shop content between runs and turns it into a DTShopModel on request. OnInit
 * sets up the first day; GetDTShopModel then fills gaps, rolls the day if it has moved on, and
 * hands out the current deal and offers. The content itself comes from the source, while this
 * class keeps the day counters that steer it. It changes only its own fields, and DataLocalManager
 * saves them after each build.
 */
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Client.PlayerData.Save;
using Services.Serialization;
using Simulation.Core;
using Client.Config.Rewards;
using Client.Config.Shop;

namespace Client.PlayerData.Shop;

/// <summary>The shop's daily content made on the device ("dataLocal.dat"): daily deal, starter pack, special offer and their rotation.</summary>
public sealed class DataLocalModel : BaseUserDataModel
{
    /// <summary>
    /// Three days: 3 * 86400 seconds.
    /// </summary>
    public const int StarterPackSeconds = 259200;
    private const int OfferCycleDays = Client.Config.Hub.SpecialOfferValues.CycleDays;

    public int dayCurrent;
    public bool newDay;
    public DTDailyDealModel dTDailyDeal;
    public int dayAdd;
    public DTPigGPackModel? dtStarterPack = new();
    public int timeExpiredStaterPack;
    public DTSpecialOfferPackModel? dtSpecialShop;
    public int numBuyShop;
    public float PricePack;
    public int dayOpenGame;
    public int dayXnValue;
    public List<HeroType>? heroTypes;
    public List<SkillType>? skillTypes;
    public bool isSpecialOffer;
    public int numPackOffer;
    public bool isActiveOffer = true;

    /// <summary>
    /// Not in the file, so DataLocalManager assigns its own source after a load and before each
    /// build; until then the empty source answers.
    /// </summary>
    [NotSaved]
    internal ILocalShopSource source = new EmptyShopSource();

    /// <summary>The shop's day: the game clock's, moved on by the developer panel's day shift.</summary>
    public int Today => State.GameClock.Day + dayAdd;

    /// <summary>The shop's day on the game clock, which the deal's and the offer's countdowns run to the end of.</summary>
    private int ClockDay => dayCurrent - dayAdd;

    public override void OnInit()
    {
        var now = (int)State.GameClock.Now;
        dtStarterPack = source.StarterPack();
        dtStarterPack.timeExpired = now + StarterPackSeconds;
        timeExpiredStaterPack = now + StarterPackSeconds;
        dTDailyDeal = source.GetRandomeDailyDeal();
        // Must precede the offer below, because ClockDay is worked out from dayCurrent.
        dayCurrent = Today;
        newDay = false;
        source.GetListHeroAndSkill();
        numBuyShop = 0;
        PricePack = 0;
        isActiveOffer = true;
        dayOpenGame = 1;
        dayXnValue = 0;
        numPackOffer = 0;
        dtSpecialShop = source.GetOfferInDay(this, dayOpenGame, ClockDay, dayXnValue, isSpecialOffer);
    }

    /// <summary>Assembles the shop record, rolling a new deal and offer when the day changed.</summary>
    public DTShopModel GetDTShopModel(DTNewSkinPackModel? skinPack)
    {
        var shop = new DTShopModel();
        // No offer yet, as in a model that never ran OnInit: build one for the stored day.
        if (dtSpecialShop is null)
        {
            heroTypes = [];
            skillTypes = [];
            dtSpecialShop = source.GetOfferInDay(this, dayOpenGame, ClockDay, dayXnValue, isSpecialOffer);
        }
        if (heroTypes is null || skillTypes is null)
        {
            heroTypes = [];
            skillTypes = [];
        }
        // Only a later day rolls. Several missed days give one roll, and a clock set back keeps
        // the current deal.
        var today = Today;
        if (dayCurrent < today)
            RollNewDay(today);
        // Midnight ending the clock's day, without the shift: with clock day 100 and dayAdd 2,
        // dayCurrent is 102, ClockDay 100 and the expiry 101 * 86400.
        dTDailyDeal.timeExpired = (ClockDay + 1) * 86400;
        shop.dailyDeal = dTDailyDeal;
        shop.newSkinPack = skinPack;
        shop.specialOfferPack = dtSpecialShop;
        // Once expired, the shop keeps the blank pack it was constructed with.
        if (dtStarterPack is not null && State.GameClock.Now < dtStarterPack.timeExpired)
            shop.pigGPack = dtStarterPack;
        return shop;
    }

    public static DTPigGPackModel GetPigGPackModel() => new()
    {
        pigGPackId = "StarterPack",
        isActive = 1,
        timeExpired = (int)State.GameClock.Now + 86000,
        arrayItem = [.. Enumerable.Range(0, 3).Select(i => new PackItemParams { packId = i, numBuyLeft = 1 })],
    };

    private void RollNewDay(int today)
    {
        newDay = true;
        dTDailyDeal = source.RandomDailyDeal();
        dayCurrent = today;
        dayOpenGame++;
        // Runs 1 to OfferCycleDays and back to 1; 0 occurs only before the first roll.
        dayXnValue = dayXnValue >= OfferCycleDays ? 1 : dayXnValue + 1;
        dtSpecialShop = source.GetOfferInDay(this, dayOpenGame, ClockDay, dayXnValue, isSpecialOffer);
        // The new offer is already in place, so a failed recording is logged and the shop is still
        // built.
        try
        {
            source.SaveListDataOffer(this, dtSpecialShop);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Engine.Debug.LogError("GetDTShop DataLocalManager: the offer list was not recorded: " + e.Message);
        }
    }
}
