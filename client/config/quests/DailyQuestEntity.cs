using Simulation.Core;

namespace Client.Config.Quests;

/// <summary>One daily quest: what it counts, in which mode (NONE: any), its targets and its rewards.</summary>
public sealed class DailyQuestEntity
{
    public int id;
    public QuestType type;
    public QuestGroup group;
    public QuestSubGroup subGroup;
    public string name = "";
    public string description = "";
    public InGameMode gameMode = InGameMode.NONE;
    public int profile34;
    public int profile56;
    public int profile78;
    public int profileMax;
    public QuestOtherCondition otherCondition;
    public float rewardPerSP;
    public int rewardBKMin;
    public int rewardBKMax;
    public bool isNeedSync;
    public bool isActive = true;
}
