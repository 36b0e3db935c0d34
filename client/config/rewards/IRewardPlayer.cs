using Client.Config.Hub;

namespace Client.Config.Rewards;

/// <summary>What the box, pinata, deal and gift rolls read of the player, and the one write they make (the pinata counters).</summary>
public interface IRewardPlayer
{
    /// <summary>The player's hero cards in the order of his card map.</summary>
    IReadOnlyList<RewardCard> HeroCards { get; }

    /// <summary>The player's skill cards in the order of his card map.</summary>
    IReadOnlyList<RewardCard> SkillCards { get; }

    int Level { get; }

    int MaxArena { get; }

    int Coins { get; }

    int Gems { get; }

    /// <summary>A copy of the pinata counters of the player's profile record.</summary>
    PinataCounters Profile { get; }

    /// <summary>Writes changed pinata counters into the profile record and saves it.</summary>
    void SaveProfile(PinataCounters counters);

    /// <summary>The box-rate variant of the video box service (2 turns the new-card switch on).</summary>
    int BoxRate { get; }

    /// <summary>When the video box was last claimed (0 or less: never), which sets the box kind its levels give.</summary>
    long LastTimeClaimAdBox { get; }

    BoxAbTestingConfig BoxAbTesting { get; }
}
