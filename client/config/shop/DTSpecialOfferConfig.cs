namespace Client.Config.Shop;

/// <summary>The special-offer settings object; it holds nothing of its own.</summary>
public sealed class DTSpecialOfferConfig
{
}
