/*
 * Checks what the hero choice manager answers before a choice exists, and that saved skills and
 * skins survive a reload.
 */
using Client.PlayerData.Heroes;
using Simulation.Core;

namespace Client.Tests.PlayerData.Heroes;

public class HeroChoiceTests : PlayerDataTest
{
    [Fact]
    public void AHeroNeverChosenShowsItsDefaultSkin() =>
        Assert.Equal(700, Started<UserInGameHeroInfoManager>().GetSelectingSkinByHero((HeroType)7));

    [Fact]
    public void WithoutAStoredChoiceTheSkillsAreTheRecommendationOrNone()
    {
        var choices = Started<UserInGameHeroInfoManager>();

        Assert.Equal([0, 4], choices.GetSkillsByHero((HeroType)7, InGameMode.KING));
        // FakeTables recommends skills for hero 7 alone, so hero 1 gets 0 for both skills.
        Assert.Equal([0, 0], choices.GetSkillsByHero((HeroType)1, InGameMode.KING));
    }

    [Fact]
    public void AChoiceSavedAndReloadedIsTheSame()
    {
        var choices = Started<UserInGameHeroInfoManager>();
        choices.SetSkillsByHero((HeroType)1, [4, 2]);
        choices.SetSelectingSkinByHero((HeroType)1, 102);
        choices.Save();
        // Removes the first manager so that the second has to load its answers from what was
        // saved, not from memory.
        Object.DestroyImmediate(choices.gameObject);

        var again = Started<UserInGameHeroInfoManager>();

        Assert.Equal([4, 2], again.GetSkillsByHero((HeroType)1, InGameMode.KING));
        Assert.Equal(102, again.GetSelectingSkinByHero((HeroType)1));
    }
}
