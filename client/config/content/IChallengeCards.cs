using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Config.Content;

/// <summary>The player's card models as a hero challenge reads them: rarity and picture, none without a model.</summary>
public interface IChallengeCards
{
    Rare? HeroRarity(HeroType hero);

    Rare? SkillRarity(SkillType skill);

    Sprite? HeroImage(HeroType hero);

    Sprite? SkillImage(SkillType skill);
}
