/*
 * Stands in for the game's reporting in tests. Unlocks, quests and game openings become short
 * strings in the list the caller hands in, so their order across kinds can be checked, while
 * currency changes go to a list of their own. The two user properties keep only the latest value.
 */
using Client.PlayerData;

namespace Client.Tests.PlayerData;

/// <summary>Records the quest reports and the value-point property.</summary>
public sealed class RecordingReports(List<string> quests) : IPlayerDataReports
{
    public float LastValue { get; private set; }

    /// <summary>
    /// Only the hero part is kept; the skill part of the same report is dropped.
    /// </summary>
    public string LastHeroOwn { get; private set; } = "";

    public void LogUnlockOrUpgrade(int typeLog, string type, string itemName, int coinRequired, int cardsRequired, int itemLevel, int cardLeft, string source) => quests.Add("unlock " + itemName);

    public void LogDoneTutorial(int step, int subStep)
    {
    }

    /// <summary>
    /// Adds the bare subgroup without a prefix; group and amount are not recorded.
    /// </summary>
    public void DoQuest(string group, string subGroup, int amount) => quests.Add(subGroup);

    public void SetUserPropertiesValue(float value) => LastValue = value;

    public void SetUserPropertieHeroSkilOwn(string heroOwn, string skillOwn) => LastHeroOwn = heroOwn;

    public void LogOpenGame(int dayReturn, int countBattleDataLocal, string typeDynamicLink, string valueDynamicLink) => quests.Add("open " + dayReturn);

    public List<(int Currency, int Amount, string Source)> Changes { get; } = [];

    public void LogChangeValue(int currency, int amount, string source) => Changes.Add((currency, amount, source));
}
