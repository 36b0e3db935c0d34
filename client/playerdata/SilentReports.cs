namespace Client.PlayerData;

/// <summary>Reports that go nowhere: what a run keeps when nothing handed the analytics and daily quests their reports.</summary>
public sealed class SilentReports : IPlayerDataReports
{
    public void LogUnlockOrUpgrade(int typeLog, string type, string itemName, int coinRequired, int cardsRequired, int itemLevel, int cardLeft, string source)
    {
    }

    public void LogDoneTutorial(int step, int subStep)
    {
    }

    public void DoQuest(string group, string subGroup, int amount)
    {
    }

    public void SetUserPropertiesValue(float value)
    {
    }

    public void SetUserPropertieHeroSkilOwn(string heroOwn, string skillOwn)
    {
    }

    public void LogOpenGame(int dayReturn, int countBattleDataLocal, string typeDynamicLink, string valueDynamicLink)
    {
    }

    public void LogChangeValue(int currency, int amount, string source)
    {
    }
}
