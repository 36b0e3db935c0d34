namespace Client.Config.Shop;

/// <summary>The rows the special offers are built from.</summary>
public sealed class DTSpecialOfferDriven
{
    public List<DTSpceialOfferEntity> specialOfferEntity = [];
}
