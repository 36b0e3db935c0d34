using Client.Config.Hub;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;

namespace Client.Config.Rewards;

/// <summary>What the box, pinata, deal and gift rolls read of the player, and the one write they make (the pinata counters).</summary>
public interface IRewardPlayer
{
    /// <summary>The player's hero cards in the order of his card map.</summary>
    IReadOnlyList<CardModel> HeroCards { get; }

    /// <summary>The player's skill cards in the order of his card map.</summary>
    IReadOnlyList<CardModel> SkillCards { get; }

    int Level { get; }

    int MaxArena { get; }

    int Coins { get; }

    int Gems { get; }

    /// <summary>The profile record holding the pinata counters.</summary>
    MainDataFake Profile { get; }

    /// <summary>Writes the profile record back after a counter changed.</summary>
    void SaveProfile();

    /// <summary>The box-rate variant of the video box service (2 turns the new-card switch on).</summary>
    int BoxRate { get; }

    /// <summary>When the video box was last claimed (0 or less: never), which sets the box kind its levels give.</summary>
    long LastTimeClaimAdBox { get; }

    BoxAbTestingConfig BoxAbTesting { get; }
}
