using Client.Config.Hub;
using Client.Foundation.Util;
using Client.PlayerData;
using Client.PlayerData.State;

namespace Client.Menu.Collection;

/// <summary>What a card's price button offers: nothing, a price the wallet cannot pay, or the level-up.</summary>
public enum UpgradeState
{
    DISABLE = 0,
    NEED_COIN = 1,
    CAN_UPGRADE = 2,
}

/// <summary>
/// The level-up rules of hero and skill cards over the player state's card models and the two upgrade tables:
/// the highest level of a rarity comes from the card's own table, the next level's need is the row of level + 1.
/// </summary>
public static class CardRules
{
    private static GameDataConfig? Hub => GameDataConfig.IsAlive ? GameDataConfig.Instance : null;

    /// <summary>The highest level of a rarity in the hero or the skill table; 0 for a rarity without one.</summary>
    public static int MaxLevel(bool isHero, Rare rare) =>
        (isHero ? Hub?.heroUpgradeConfig : Hub?.skillUpgradeConfig)?.GetLevelMax(rare)
        ?? (ApplicationUser.IsAlive ? ApplicationUser.Instance.Context.Tables.GetLevelMax(rare) : 0);

    public static bool IsMaxLevel(bool isHero, CardModel card) => card.Level >= MaxLevel(isHero, card.Rare);

    /// <summary>Below the highest level with the cards the next level needs; the unlocked flag is not asked.</summary>
    public static bool CanUpgrade(bool isHero, CardModel card) => !IsMaxLevel(isHero, card) && card.Cards >= card.CardNeed;

    /// <summary>DISABLE at the top or without the cards, NEED_COIN when the coins are short, else CAN_UPGRADE.</summary>
    public static UpgradeState GetUpgradeState(bool isHero, CardModel card, int coins)
    {
        if (!CanUpgrade(isHero, card))
            return UpgradeState.DISABLE;
        return coins < card.CoinNeed ? UpgradeState.NEED_COIN : UpgradeState.CAN_UPGRADE;
    }

    /// <summary>The experience the next level grants: the row of level + 1, the one the level-up itself books.</summary>
    public static int NextXpGain(bool isHero, CardModel card, IPlayerTables tables) =>
        tables.GetUpgradeConfig(isHero, card.Rare, card.Level + 1).xpGain;

    /// <summary>Trophies a result gives a hero card (10) or a skill card (5); a draw gives none, and there is no floor.</summary>
    public static int TrophyStep(bool isHero, BattleEndResult result) => CardModel.TrophyStep(isHero, result);

    /// <summary>Season points a hero needs at a season level: 10 % more a level, from 100, rounded half to even.</summary>
    public static int SeasonRequirement(int level) => HeroDataModel.CalculateHeroSPRequirement(level);
}
