/*
 * Stands in for the real player in reward tests: Hero and Skill fill the card lists, and the
 * settable properties supply the rest.
 */
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Tests.Config.Rewards;

/// <summary>A player with just the cards, level, wallet and counters a roll reads.</summary>
public sealed class FakeRewardPlayer : IRewardPlayer
{
    public List<RewardCard> Heroes { get; } = [];

    public List<RewardCard> Skills { get; } = [];

    public IReadOnlyList<RewardCard> HeroCards => Heroes;

    public IReadOnlyList<RewardCard> SkillCards => Skills;

    public int Level { get; set; }

    public int MaxArena { get; set; } = 1;

    public int Coins { get; set; }

    public int Gems { get; set; }

    /// <summary>
    /// One counters object lives as long as the player, so openings add up across rolls and a test
    /// can preset them.
    /// </summary>
    public PinataCounters Profile { get; } = new();

    public int Saves { get; private set; }

    public int BoxRate { get; set; } = 1;

    public long LastTimeClaimAdBox { get; set; } = 1;

    public BoxAbTestingConfig BoxAbTesting { get; set; } = new();

    /// <summary>
    /// Counts the call and ignores the argument.
    /// </summary>
    public void SaveProfile(PinataCounters counters) => Saves++;

    /// <summary>
    /// Returns the same player so calls can be chained; cards keep the order they were added in.
    /// </summary>
    public FakeRewardPlayer Hero(int type, Rare rare, bool unlocked)
    {
        Heroes.Add(new RewardCard(type, rare, unlocked));
        return this;
    }

    public FakeRewardPlayer Skill(int type, Rare rare, bool unlocked)
    {
        Skills.Add(new RewardCard(type, rare, unlocked));
        return this;
    }
}
