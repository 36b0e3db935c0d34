namespace Client.PlayerData.Records;

/// <summary>The replace permission of one quest slot.</summary>
public sealed class PastQuestList
{
    public List<int> list = [];
    public bool canReplace = true;
}
