/*
 * Adapts the live player state to the interface the reward rolls read, so they need not touch
 * ApplicationUser or the account record directly. Card lists and counters are handed out as copies
 * built on each read. A roll therefore changes its PinataCounters copy and must pass it to
 * SaveProfile for the record to change. The profile and remote config are looked up through
 * delegates at each use, so a replaced instance is picked up.
 */
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.PlayerData.Accounts;

namespace Client.PlayerData.State;

/// <summary>The rolls' view of the running player state and its account's profile record.</summary>
public sealed class ApplicationUserRewardPlayer(ApplicationUser user, Func<MainDataFake?> profile, Func<RemoteConfigManager?> remote) : IRewardPlayer
{
    /// <summary>
    /// Stands in while no profile record exists; counters written to it last only as long as this
    /// object.
    /// </summary>
    private readonly MainDataFake _spare = new();

    public IReadOnlyList<RewardCard> HeroCards => [.. user.DicHeroDataModel.Values.Select(Card)];

    public IReadOnlyList<RewardCard> SkillCards => [.. user.DicSkillDataModel.Values.Select(Card)];

    public int Level => user.MainPlayer.level;

    public int MaxArena => user.MainPlayer.maxArena;

    public int Coins => user.Coins;

    public int Gems => user.Gems;

    public PinataCounters Profile
    {
        get
        {
            var p = Record();
            return new PinataCounters
            {
                cPiggNumBoxOpen = p.cPiggNumBoxOpen,
                ePiggNumBoxOpen = p.ePiggNumBoxOpen,
                lPiggNumBoxOpen = p.lPiggNumBoxOpen,
                cPiggNumHeroCardUnlock = p.cPiggNumHeroCardUnlock,
                ePiggNumHeroCardUnlock = p.ePiggNumHeroCardUnlock,
                lPiggNumHeroCardUnlock = p.lPiggNumHeroCardUnlock,
                cPiggNumSkillCardUnlock = p.cPiggNumSkillCardUnlock,
                ePiggNumSkillCardUnlock = p.ePiggNumSkillCardUnlock,
                lPiggNumSkillCardUnlock = p.lPiggNumSkillCardUnlock,
            };
        }
    }

    /// <summary>
    /// Without a remote config the rate comes from a newly built BoxAbTestingConfig, the same
    /// defaults BoxAbTesting falls back to.
    /// </summary>
    public int BoxRate => remote()?.BoxAbTesting.boxRateConfig ?? new BoxAbTestingConfig().boxRateConfig;

    public long LastTimeClaimAdBox => (long)Record().adInfo.lastTimeClaimADsBox;

    public BoxAbTestingConfig BoxAbTesting => remote()?.BoxAbTesting ?? new BoxAbTestingConfig();

    /// <summary>
    /// Overwrites the nine counters and leaves the record's other fields alone. The record is
    /// updated before UpdateFromMain runs, and that call is skipped when no DataOfflineManager is
    /// alive, leaving the change in memory.
    /// </summary>
    public void SaveProfile(PinataCounters counters)
    {
        ArgumentNullException.ThrowIfNull(counters);
        var p = Record();
        p.cPiggNumBoxOpen = counters.cPiggNumBoxOpen;
        p.ePiggNumBoxOpen = counters.ePiggNumBoxOpen;
        p.lPiggNumBoxOpen = counters.lPiggNumBoxOpen;
        p.cPiggNumHeroCardUnlock = counters.cPiggNumHeroCardUnlock;
        p.ePiggNumHeroCardUnlock = counters.ePiggNumHeroCardUnlock;
        p.lPiggNumHeroCardUnlock = counters.lPiggNumHeroCardUnlock;
        p.cPiggNumSkillCardUnlock = counters.cPiggNumSkillCardUnlock;
        p.ePiggNumSkillCardUnlock = counters.ePiggNumSkillCardUnlock;
        p.lPiggNumSkillCardUnlock = counters.lPiggNumSkillCardUnlock;
        if (DataOfflineManager.IsAlive)
            DataOfflineManager.Instance.UpdateFromMain();
    }

    private MainDataFake Record() => profile() ?? _spare;

    private static RewardCard Card(CardModel card) => new(card.Type, card.Rare, card.IsUnlock);
}
