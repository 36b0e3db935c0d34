namespace Client.PlayerData.Records;

/// <summary>A held boost item: how many and whether one is running.</summary>
public sealed class BoostItemModel
{
    public int count;
    public bool isActive;
}
