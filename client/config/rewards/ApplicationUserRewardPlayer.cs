/*
 * Reads cards, level, arena, currencies and box settings through to the live user, profile and
 * remote config at each access, so a roll sees their current state.
 */
using Client.Config.Hub;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;

namespace Client.Config.Rewards;

/// <summary>The rolls' view of the running player state and its account's profile record.</summary>
public sealed class ApplicationUserRewardPlayer(ApplicationUser user, Func<MainDataFake?> profile, Func<RemoteConfigManager?> remote) : IRewardPlayer
{
    /// <summary>
    /// Stands in while there is no profile, so Profile is not null and values written to it last as
    /// long as this object.
    /// </summary>
    private readonly MainDataFake _spare = new();

    /// <summary>
    /// Each read builds a new list over the same card models.
    /// </summary>
    public IReadOnlyList<CardModel> HeroCards => [.. user.DicHeroDataModel.Values];

    public IReadOnlyList<CardModel> SkillCards => [.. user.DicSkillDataModel.Values];

    public int Level => user.MainPlayer.level;

    public int MaxArena => user.MainPlayer.maxArena;

    public int Coins => user.Coins;

    public int Gems => user.Gems;

    public MainDataFake Profile => profile() ?? _spare;

    public int BoxRate => remote()?.BoxAbTesting.boxRateConfig ?? new BoxAbTestingConfig().boxRateConfig;

    public long LastTimeClaimAdBox => (long)Profile.adInfo.lastTimeClaimADsBox;

    public BoxAbTestingConfig BoxAbTesting => remote()?.BoxAbTesting ?? new BoxAbTestingConfig();

    public void SaveProfile()
    {
        if (DataOfflineManager.IsAlive)
            DataOfflineManager.Instance.UpdateFromMain();
    }
}
