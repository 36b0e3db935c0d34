/*
 * Accumulates what the boxes of one id gave out during a run, as plain counters that SimBoxReport
 * divides into averages, shares and bonuses. Reset returns them to zero, so one object can serve
 * another run.
 */
using System.Globalization;
using System.Text;

namespace Client.DevTools.Simulators;

/// <summary>The tally of one box id over a simulator run.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class SimBoxModel
{
    /// <summary>
    /// The divisor for the per-box shares: 30 boxes with coins out of 120 show as 25.00 %.
    /// </summary>
    public int boxTypeAppearCount;
    public int coinAppearCount, gemAppearCount, ticketAppearCount;
    public int totalCoin, totalGem, totalTicket;
    public int heroCardAppearCount, skillCardAppearCount;
    public int totalHeroCards, totalSkillCards;
    /// <summary>
    /// Card id to the number of cards received; SimBoxReport makes one detail row per key.
    /// </summary>
    public Dictionary<int, int> heroCards = [];
    public Dictionary<int, int> skillCards = [];
    public int boxHasEpicHero, boxHasLengendHero, boxHasEpicSkill, boxHasLengendSkill;
    public int maxTypeHeroPerBox, maxTypeSkillPerBox;
    public string maxArena = "";

    public void Reset(int highestArena)
    {
        boxTypeAppearCount = coinAppearCount = gemAppearCount = ticketAppearCount = totalCoin = totalGem = totalTicket = 0;
        heroCardAppearCount = skillCardAppearCount = totalHeroCards = totalSkillCards = 0;
        boxHasEpicHero = boxHasLengendHero = boxHasEpicSkill = boxHasLengendSkill = maxTypeHeroPerBox = maxTypeSkillPerBox = 0;
        // New dictionaries replace the old ones, so a reference taken before the reset still sees
        // the earlier run's cards.
        heroCards = [];
        skillCards = [];
        maxArena = string.Format(CultureInfo.InvariantCulture, "{0} Arena", highestArena);
    }

    public override string ToString()
    {
        var text = new StringBuilder(string.Format(CultureInfo.InvariantCulture,
            "Total coin : {0} + Total gem: {1} + TotalTicket: {2} + heroCardAppearCount : {3} + ", totalCoin, totalGem, totalTicket, heroCardAppearCount));
        // Hero entries follow one another without a separator.
        foreach (var (hero, cards) in heroCards)
            text.Append(CultureInfo.InvariantCulture, $"hero: {(Simulation.Core.HeroType)hero} totalCards: {cards}");
        return text.ToString();
    }
}
