using Engine;

namespace Client.Menu.Home;

/// <summary>The kinds of the older daily quest rows.</summary>
public enum DailyQuestType
{
    COLLECT = 0,
    KILL = 1,
    ADVENTURE = 2,
    SOCIAL = 3,
}

/// <summary>A row of the older daily quest list.</summary>
public sealed class DailyQuestItemModel
{
    public DailyQuestType type;
    public string strDailyName = "";
    public string strDecription = "";
    public int level;
}

/// <summary>A row view of the older daily quest list; it draws nothing of its record.</summary>
public sealed class DailyQuestItemView : MonoBehaviour
{
    public void SetData(DailyQuestItemModel dataModel)
    {
    }
}
