using Client.Foundation.Localisation;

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

    /// <summary>
    /// A quest's name and description ("DQNAME_" and "DQDESC_" with the id); an id the menu sheet has no key of
    /// reads key 0. The description holds "{0}" for the target.
    /// </summary>
    public static void GetNameAndDesc(int questId, out string name, out string desc)
    {
        var id = questId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        name = LocalizeVubMgr.GetWork(Key("DQNAME_" + id));
        desc = LocalizeVubMgr.GetWork(Key("DQDESC_" + id));
    }

    private static ELVub Key(string name) => Enum.TryParse<ELVub>(name, out var key) && Enum.IsDefined(key) ? key : 0;
}
