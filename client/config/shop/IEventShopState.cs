using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Config.Shop;

/// <summary>What the event deal shop's rules read: the player's level and card rarities, and the saved draw weights.</summary>
public interface IEventShopState
{
    int PlayerLevel { get; }

    /// <summary>The rarity of the player's card of the hero, or null when he has no card model of it.</summary>
    Rare? HeroRare(HeroType hero);

    Rare? SkillRare(SkillType skill);

    List<PriceCardHero> priceCardHeroes { get; }

    List<PriceCardSkill> priceCardSkills { get; }

    /// <summary>Purchases made in the event deal shop so far; each one lets the card drawn for it halve its rarity's weight once.</summary>
    int Purchases { get; }
}
