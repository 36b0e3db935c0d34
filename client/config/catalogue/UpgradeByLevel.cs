namespace Client.Config.Catalogue;

/// <summary>What raising a card to <see cref="level"/> costs in cards and coins, and the experience it earns.</summary>
public record struct UpgradeByLevel(int level, int cardNeed, int coinNeed, int xpGain);
