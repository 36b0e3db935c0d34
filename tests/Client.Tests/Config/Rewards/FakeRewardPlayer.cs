using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;

namespace Client.Tests.Config.Rewards;

/// <summary>A player with just the cards, level, wallet and counters a roll reads.</summary>
public sealed class FakeRewardPlayer : IRewardPlayer
{
    public List<CardModel> Heroes { get; } = [];

    public List<CardModel> Skills { get; } = [];

    public IReadOnlyList<CardModel> HeroCards => Heroes;

    public IReadOnlyList<CardModel> SkillCards => Skills;

    public int Level { get; set; }

    public int MaxArena { get; set; } = 1;

    public int Coins { get; set; }

    public int Gems { get; set; }

    public MainDataFake Profile { get; } = new();

    public int Saves { get; private set; }

    public int BoxRate { get; set; } = 1;

    public long LastTimeClaimAdBox { get; set; } = 1;

    public BoxAbTestingConfig BoxAbTesting { get; set; } = new();

    public void SaveProfile() => Saves++;

    public FakeRewardPlayer Hero(int type, Rare rare, bool unlocked)
    {
        Heroes.Add(new CardModel(type, rare, unlocked ? 1 : 0, 0, unlocked ? 1 : 0, 10, false));
        return this;
    }

    public FakeRewardPlayer Skill(int type, Rare rare, bool unlocked)
    {
        Skills.Add(new CardModel(type, rare, unlocked ? 1 : 0, 0, unlocked ? 1 : 0, 10, false));
        return this;
    }
}
