using System.Text.Json.Serialization;
using Client.Config.Modes;
using Client.Config.Shop;
using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Config.Rewards;

/// <summary>
/// The local reward rules: the kind of the next battle box, battle box contents, single cards by rarity, and the
/// daily deals and home video gifts, all rolled on the device from the engine's shared random numbers.
/// </summary>
public sealed partial class DataLocalConfig
{
    public const int GEM_PREMIUM = 10;
    public const int MIN_GEM_NORMAL = 3;
    public const int MAX_GEM_NORMAL = 7;
    public const int MIN_COIN_NORMAL = 30;
    public const int MAX_COIN_NORMAL = 60;
    public const int COIN_PREMIUM = 80;
    public const int BATTLE_KEY_PREMIUM = 60;
    public const int MIN_BATTLE_KEY_NORMAL = 10;
    public const int MAX_BATTLE_KEY_NORMAL = 20;

    [JsonIgnore] public List<RewardCard> herotype = [];
    [JsonIgnore] public List<RewardCard> skillType = [];
    [JsonIgnore] public List<RewardCard> heroCommonPool = [];
    [JsonIgnore] public List<RewardCard> heroEpicPool = [];
    [JsonIgnore] public List<RewardCard> heroLegendaryPool = [];
    [JsonIgnore] public List<RewardCard> skillCommonPool = [];
    [JsonIgnore] public List<RewardCard> skillEpicPool = [];
    [JsonIgnore] public List<RewardCard> skillLegendaryPool = [];
    [JsonIgnore] public Dictionary<TypeItemInGame, List<Rare>> checkUnLockRare = [];
    public DTBattleBoxModel rewardPassTutorial = new();
    public ItemCollectModel[] rewardTutorial = [];
    public DTPigGPackModel dtStarterPack = new();
    public List<DTDailyDealModel> listDailyDeals = [];
    public ItemCollectModel MysteryBonusPasstutorial = new();
    public List<BattleBoxRate> listBoxRates = [];

    /// <summary>The player the rolls read; the start hands it in with the hub.</summary>
    [JsonIgnore] public IRewardPlayer? Player { get; set; }

    [JsonIgnore] public ShopConfig? Shop { get; set; }

    [JsonIgnore] public ArenaConfig? Arenas { get; set; }

    [JsonIgnore] public ListItemBuyDailyDeal? ItemBuyDailyDeal { get; set; }

    /// <summary>The home gift picker: an amount between a normal and a premium size; by default a draw of [normal, premium).</summary>
    [JsonIgnore] public Func<int, int, int> GetAdGiftValue { get; set; } = (normal, premium) => EngineRandom.Range(normal, premium);

    private IRewardPlayer User => Player ?? throw new InvalidOperationException("the local reward table has no player: set DataLocalConfig.Player before rolling");

    public DTBattleBoxModel GeneareteBoxContent(BoxType boxType, bool isUseBoxRateAbtesting)
    {
        var rule = Shop?.GetBattleBoxConfig(boxType, User.LastTimeClaimAdBox) ?? default;
        return rule.GenBoxContent(isUseBoxRateAbtesting, User, Arenas);
    }

    /// <exception cref="ArgumentOutOfRangeException">The weights sum to less than the draw.</exception>
    public BoxType GetRandomeBoxType()
    {
        var r = EngineRandom.Range(1f, 100f);
        var i = 0;
        while (true)
        {
            if (i >= listBoxRates.Count)
                throw new ArgumentOutOfRangeException(nameof(listBoxRates), $"box-kind weights sum to less than the draw {r}; they must sum to 100");
            r -= listBoxRates[i].rate;
            if (r <= 0)
                return listBoxRates[i].boxType;
            i++;
        }
    }

    public DTBattleBoxModel GetRewardTutorialBox() => rewardPassTutorial;

    public HeroType GetRandomHeroTypeCommon() => (HeroType)Pick(User.HeroCards, Rare.COMMON, 0);

    public SkillType GetRandomSkllTypeCommon() => (SkillType)Pick(User.SkillCards, Rare.COMMON, 2);

    public HeroType GetRandomHeroTypeEpic() => (HeroType)Pick(User.HeroCards, Rare.EPIC, 11);

    public HeroType GetRandomHeroTypeLegendary() => (HeroType)Pick(User.HeroCards, Rare.LEGENDARY, 19);

    public SkillType GetRandomSkllTypeEpic() => (SkillType)Pick(User.SkillCards, Rare.EPIC, 6);

    public SkillType GetRandomSkllTypeLegendary() => (SkillType)Pick(User.SkillCards, Rare.LEGENDARY, 10);

    /// <summary>A common hero of the list last given to the pools; with none, the hero of type 0 goes back into the common pool.</summary>
    public HeroType GetRandHeroTypeCommon()
    {
        var candidates = herotype.FindAll(c => c.IsUnlock && c.Rare == Rare.COMMON);
        if (candidates.Count > 0)
            return (HeroType)candidates[EngineRandom.Range(0, candidates.Count)].Type;
        heroCommonPool.AddRange(herotype.FindAll(c => c.Type == 0));
        return 0;
    }

    public SkillType GetRandSkllTypeCommon() => GetRandomSkllTypeCommon();

    private static int Pick(IReadOnlyList<RewardCard> cards, Rare rare, int fallback)
    {
        var candidates = cards.Where(c => c.IsUnlock && c.Rare == rare).ToList();
        return candidates.Count == 0 ? fallback : candidates[EngineRandom.Range(0, candidates.Count)].Type;
    }
}
