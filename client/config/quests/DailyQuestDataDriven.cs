namespace Client.Config.Quests;

/// <summary>The daily quests by kind.</summary>
public sealed class DailyQuestDataDriven
{
    public List<DailyQuestEntity> collect = [];
    public List<DailyQuestEntity> kill = [];
    public List<DailyQuestEntity> adventure = [];
    public List<DailyQuestEntity> social = [];

    /// <summary>The first quest of the id, searching collect, kill, adventure and social in this order.</summary>
    public DailyQuestEntity? SearchQuest(int id) =>
        collect.Find(q => q.id == id) ?? kill.Find(q => q.id == id) ?? adventure.Find(q => q.id == id) ?? social.Find(q => q.id == id);
}
