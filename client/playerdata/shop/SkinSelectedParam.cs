namespace Client.PlayerData.Shop;

/// <summary>The skin chosen for a hero.</summary>
public sealed class SkinSelectedParam
{
    public int heroId;
    public int skinSelectedId;
}
