namespace Client.Config.Hub;

/// <summary>The special offers' pack values per pack kind and the 30-day cycles of multipliers and discounts.</summary>
public sealed class SpecialOfferValues
{
    /// <summary>Days of the cycle of multipliers and discounts.</summary>
    public const int CycleDays = 30;

    /// <summary>The pack kinds the generator values: 26 to 31, and 6 more for the test group.</summary>
    public const int FirstPackKind = 26, PackKinds = 6, TestGroupOffset = 6;

    public IapConfig[] iapConfigs = [];
    public PercentOffShopOfferConfig[] percentOffShopOffers = [];
    public PercentOffShopOfferConfig[] percentOffShopOffersABTest = [];
}
