using Client.Foundation.Util;

namespace Client.Config.Hub;

/// <summary>The special offers' pack values per pack kind and the 30-day cycles of multipliers and discounts.</summary>
public sealed class SpecialOfferValues
{
    /// <summary>Days of the cycle of multipliers and discounts.</summary>
    public const int CycleDays = 30;

    /// <summary>The pack kinds the generator values: 26 to 31, and 6 more for the test group.</summary>
    public const int FirstPackKind = 26, PackKinds = 6, TestGroupOffset = 6;

    /// <summary>The kinds of a pack's extra items, in draw order.</summary>
    public static TypeItemInGame[] ExtraKinds => [TypeItemInGame.COIN, TypeItemInGame.GEM, TypeItemInGame.TICKET, TypeItemInGame.Battle_Key_Boost];

    /// <summary>The main kinds a pack takes when the day's list has none left for it.</summary>
    public static TypeItemInGame[] FallbackKinds => [TypeItemInGame.PIGG_BOX, TypeItemInGame.GEM, TypeItemInGame.COIN, TypeItemInGame.TICKET];

    /// <summary>The main kinds of the packs by the days the game was opened; none on the first day, nor later once the offers stopped.</summary>
    public static TypeItemInGame[] MainKinds(int dayNewUser, bool isActiveOffer) => dayNewUser switch
    {
        1 => [],
        2 => [TypeItemInGame.GEM, TypeItemInGame.PIGG_BOX, TypeItemInGame.Hero],
        3 => [TypeItemInGame.GEM, TypeItemInGame.PIGG_BOX, TypeItemInGame.Card],
        4 => [TypeItemInGame.Hero, TypeItemInGame.Card, TypeItemInGame.COIN],
        5 => [TypeItemInGame.HERO_CARD, TypeItemInGame.SKILL_CARD, TypeItemInGame.SKIN],
        _ when isActiveOffer => [TypeItemInGame.Hero, TypeItemInGame.Card, TypeItemInGame.HERO_CARD, TypeItemInGame.SKILL_CARD, TypeItemInGame.SKIN,
            TypeItemInGame.PIGG_BOX, TypeItemInGame.GEM, TypeItemInGame.COIN, TypeItemInGame.TICKET],
        _ => [],
    };

    public IapConfig[] iapConfigs = [];
    public PercentOffShopOfferConfig[] percentOffShopOffers = [];
    public PercentOffShopOfferConfig[] percentOffShopOffersABTest = [];
}
