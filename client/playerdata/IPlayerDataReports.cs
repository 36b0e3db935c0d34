namespace Client.PlayerData;

/// <summary>The analytics and daily-quest reports the player data makes; the analytics and quest services answer them.</summary>
public interface IPlayerDataReports
{
    void LogUnlockOrUpgrade(int typeLog, string type, string itemName, int coinRequired, int cardsRequired, int itemLevel, int cardLeft, string source);

    void LogDoneTutorial(int step, int subStep);

    /// <summary>Daily-quest progress of a group and subgroup ("COLLECT"/"HERO_CARD", "SPEND"/"SPEND_COIN", …).</summary>
    void DoQuest(string group, string subGroup, int amount);

    void SetUserPropertiesValue(float value);

    void SetUserPropertieHeroSkilOwn(string heroOwn, string skillOwn);

    void LogOpenGame(int dayReturn, int countBattleDataLocal, string typeDynamicLink, string valueDynamicLink);

    /// <summary>A coin (currency 0) or gem (1) change made through the currency operations, signed, with its source.</summary>
    void LogChangeValue(int currency, int amount, string source);

    /// <summary>A pack of the day's special offer came into the shop: its kind, its main item and extras, and what the player owns.</summary>
    void LogShowSpecialAppear(Shop.DTSpecialOfferPackModel.PackModel pack, string packKind)
    {
    }

    /// <summary>A resumed battle could not be joined again.</summary>
    void ReconnectError()
    {
    }

    /// <summary>A caught failure, with where it happened; this edition's service keeps none.</summary>
    void LogDebugAnalytic(Foundation.Core.LogDebugType logDebugType, string function, string className, string feature, string log, bool forLive)
    {
    }
}
