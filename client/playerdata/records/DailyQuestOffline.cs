/*
 * Keeps a quest as plain fields for saving; type and status hold the numbers of QuestType and
 * QuestStatus.
 */
namespace Client.PlayerData.Records;

/// <summary>The stored form of one daily quest.</summary>
public sealed class DailyQuestOffline
{
    public int id;
    public int type;
    public int group;
    public int subGroup;
    public int count;
    public int max;
    public int rewardPerSP;
    public int rewardBK;
    public bool isNeedSync;
    public int gameMode;
    public int timeClaim;
    public int status;
    public bool CanReplace;
}
