namespace Client.PlayerData;

/// <summary>One row of a card upgrade table: what reaching a level costs and gives.</summary>
public readonly record struct UpgradeStep(int level, int cardNeed, int coinNeed, int xpGain);
