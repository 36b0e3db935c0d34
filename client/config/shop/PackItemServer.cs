namespace Client.Config.Shop;

/// <summary>Newer values of a starter, level, arena or monthly pack.</summary>
public struct PackItemServer
{
    public int id;
    public int coin;
    public int gem;
    public int pigGId;
}
