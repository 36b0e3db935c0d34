namespace Client.Config.Shop;

/// <summary>The base of the shop's packs.</summary>
public class BasePackData
{
    public int isActive;
    public int timeExpired;
    public PackItemParams[] arrayItem = [];
}
