using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.PlayerData.State;

/// <summary>A hero's card: its hero, rarity and localised name beside the card's state.</summary>
public sealed class HeroDataModel(HeroType heroType, Rare rare, int level, int cards, int state, int cardNeedUnlock, bool isTrial)
    : CardModel((int)heroType, rare, level, cards, state, cardNeedUnlock, isTrial)
{
    public HeroType HeroType => heroType;

    public Rare HeroRare => Rare;

    /// <summary>The hero's name in the player's language.</summary>
    public string StrHeroName => LocalizeVubMgr.GetWork("HERO_NAME_" + heroType);

    public int CoinNeedUpgrade => CoinNeed;

    /// <summary>Cards for the next level; for a locked hero, the cards that unlock it.</summary>
    public int CardNeedUpgrade => CardNeed;
}
