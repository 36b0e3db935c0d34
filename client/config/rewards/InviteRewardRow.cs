using Client.Config.Hub;
using Client.Foundation.Util;

namespace Client.Config.Rewards;

/// <summary>
/// One milestone of the invite pop-up: how many invited friends reach it and what it gives, coins, gems, hero cards of
/// a rarity or a skin. The pop-up shows these while the player's state holds no invite record of its own.
/// </summary>
public sealed class InviteRewardRow : ITableRow
{
    public static readonly string[] Kinds = ["coin", "gem", "heroCard", "skin"];

    public string type = "";

    /// <summary>The skin's id for a skin, the hero's for hero cards (0: any hero); unread otherwise.</summary>
    public int id;

    /// <summary>The rarity of hero cards.</summary>
    public Rare rare = Rare.COMMON;

    public int quantity;
    public int friends;

    public (string Field, string Problem)? Check() =>
        !Kinds.Contains(type) ? (nameof(type), $"gives {(type.Length == 0 ? "nothing" : type)}; a milestone gives one of: {string.Join(", ", Kinds)}")
        : friends < 1 ? (nameof(friends), $"a milestone needs at least one invited friend (is {friends})")
        : type != "skin" && quantity < 1 ? (nameof(quantity), $"a milestone of {type} gives at least one (is {quantity})")
        : type == "skin" && id < 1 ? (nameof(id), "a skin milestone names its skin")
        : type == "heroCard" && rare is not (Rare.COMMON or Rare.EPIC or Rare.LEGENDARY) ? (nameof(rare), $"hero cards come common, epic or legendary (is {rare})")
        : null;
}

/// <summary>The invite milestones, fewest friends first.</summary>
public sealed class InviteRewardsConfig
{
    public List<InviteRewardRow> rows = [];
}
