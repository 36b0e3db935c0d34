namespace Client.Config.Shop;

/// <summary>The mission texts of the five flash-sale conditions.</summary>
public sealed class MissionFlashSale
{
    public List<string> condition1 = [];
    public List<string> condition2 = [];
    public List<string> condition3 = [];
    public List<string> condition4 = [];
    public List<string> condition5 = [];
}
