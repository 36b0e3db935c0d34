namespace Client.Config.Hub;

/// <summary>The discount of a special offer on one day.</summary>
public sealed class PercentOffShopOfferConfig
{
    public int day;
    public int percent;
    public int xn;
    public int PercentOff;
}
