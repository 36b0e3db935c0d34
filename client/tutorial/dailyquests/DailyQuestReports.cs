using Client.Config.Quests;
using Client.PlayerData;
using Simulation.Core;

namespace Client.Tutorial.DailyQuests;

/// <summary>The player data's reports with their daily-quest progress handed to the quest service; the rest go on as before.</summary>
public sealed class DailyQuestReports(IPlayerDataReports inner, Func<DailyQuestManager?> service) : IPlayerDataReports
{
    public IPlayerDataReports Inner => inner;

    public void DoQuest(string group, string subGroup, int amount)
    {
        inner.DoQuest(group, subGroup, amount);
        // A name outside the vocabulary is reported by no quest, so it is dropped like any report that cannot apply.
        if (service() is { } quests && Enum.TryParse<QuestGroup>(group, out var g) && Enum.TryParse<QuestSubGroup>(subGroup, out var s))
            quests.DoQuest(g, s, amount, InGameMode.NONE);
    }

    public void LogUnlockOrUpgrade(int typeLog, string type, string itemName, int coinRequired, int cardsRequired, int itemLevel, int cardLeft, string source) =>
        inner.LogUnlockOrUpgrade(typeLog, type, itemName, coinRequired, cardsRequired, itemLevel, cardLeft, source);

    public void LogDoneTutorial(int step, int subStep) => inner.LogDoneTutorial(step, subStep);

    public void SetUserPropertiesValue(float value) => inner.SetUserPropertiesValue(value);

    public void SetUserPropertieHeroSkilOwn(string heroOwn, string skillOwn) => inner.SetUserPropertieHeroSkilOwn(heroOwn, skillOwn);

    public void LogOpenGame(int dayReturn, int countBattleDataLocal, string typeDynamicLink, string valueDynamicLink) =>
        inner.LogOpenGame(dayReturn, countBattleDataLocal, typeDynamicLink, valueDynamicLink);

    public void LogChangeValue(int currency, int amount, string source) => inner.LogChangeValue(currency, amount, source);

    public void LogShowSpecialAppear(PlayerData.Shop.DTSpecialOfferPackModel.PackModel pack, string packKind) => inner.LogShowSpecialAppear(pack, packKind);
}
