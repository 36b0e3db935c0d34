using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Config.Content;

/// <summary>One hero and skill pair a hero challenge may be played with.</summary>
public sealed class HeroChallengeOptionConfig
{
    public HeroType heroType;
    public SkillType skillType;

    public Sprite? GetHeroImage(IChallengeCards cards) => cards.HeroImage(heroType);

    public Sprite? GetSkillImage(IChallengeCards cards) => cards.SkillImage(skillType);

    /// <summary>The hero kind's name (not a localised text): the event deal shop's card bag holds these.</summary>
    public string GetHeroName() => heroType.ToString();

    public string GetSkillName() => skillType.ToString();

    public Rare? GetHeroRarity(IChallengeCards cards) => cards.HeroRarity(heroType);

    public Rare? GetSkillRarity(IChallengeCards cards) => cards.SkillRarity(skillType);

    public static Rare? GetHeroRarity(IChallengeCards cards, HeroType hero) => cards.HeroRarity(hero);

    public static Rare? GetSkillRarity(IChallengeCards cards, SkillType skill) => cards.SkillRarity(skill);
}
