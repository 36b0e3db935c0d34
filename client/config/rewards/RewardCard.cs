using Client.Foundation.Util;

namespace Client.Config.Rewards;

/// <summary>What a roll reads of one of the player's cards: its hero or skill type, its rarity and whether it is unlocked.</summary>
public sealed record RewardCard(int Type, Rare Rare, bool IsUnlock);
