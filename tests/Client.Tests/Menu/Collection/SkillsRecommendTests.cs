/*
 * Follows the recommended skill pairs from the hero grid to the saved choice, and checks the
 * scroll position of the skill list on its own. The long test first gives the hero a pair that
 * differs from the first recommendation, then opens the list, unlocks the missing skill if need
 * be, and picks that row. The result is read back both from the screen and from
 * UserInGameHeroInfoManager. The order matters, since each click needs the popup opened by the one
 * before.
 */
using Client.Config.Hub;
using Client.Menu.Collection;
using Client.PlayerData.Heroes;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Simulation.Core;

namespace Client.Tests.Menu.Collection;

/// <summary>The recommended pairs of a hero's skill choice, reached from the real start by clicks.</summary>
public sealed class SkillsRecommendTests : StartupTest
{
    private static CollectionScreen Screen => Engine.Object.FindObjectOfType<CollectionScreen>()!;

    [Fact]
    public void APickedPairFillsBothSlotsIsSavedAndShowsInUseCrossedOrNotWhileALockedSkillGreysItsPick()
    {
        var driver = AtMenuWithBattle();
        var user = ApplicationUser.Instance;
        var hero = HeroType.REDEMPTION_0a;
        Assert.True(Host.RunUntil(() => driver.IsReachable("Tab_0"), 600), "the collection's entry never came up");
        driver.Click("Tab_0");
        Assert.True(Host.RunUntil(() => driver.Exists("HeroCard_" + hero) && driver.IsReachable("HeroCard_" + hero), 600), "the hero grid never came up");
        driver.Click("HeroCard_" + hero);
        driver.Click("HeroSkill_1");
        driver.Click("ChoiceCard_" + SkillType.GRAPE_SHOT);
        driver.Click("SkillChoiceSelect");
        // Sets a known start: slot 1 now holds GRAPE_SHOT, so the first recommended row is not yet
        // the pair in use and its pick can be tested.
        Assert.Equal([SkillType.SHIELD, SkillType.GRAPE_SHOT], Screen.SkillPair(hero));

        driver.Click("HeroSkill_1");
        driver.Click("SkillRecommend");
        var recommend = Screen.SkillChoice.Recommend;
        Assert.True(recommend.IsOpen);
        var mode = user.Context.Party().inGameMode;
        // The expected rows come from the loaded configuration for this hero and the party's
        // current mode, and must appear in the same order.
        var shipped = GameDataConfig.Instance.PlayStyleRecommendConfigs!.GetHeroPlayStyleConfig(hero)!.GetGameModePlayStyleConfig(mode)!.skillsRecommendsByPlayStyle;
        Assert.Equal(shipped.Select(c => (c.skill1, c.skill2)), recommend.Rows.Select(r => (r.skill1, r.skill2)));
        var row = recommend.Rows[0];
        Assert.Equal((SkillType.SHIELD, SkillType.CRAZY_CHARGE), (row.skill1, row.skill2));
        Assert.Equal("1", row.txtStyleName.text);
        Assert.False(row.objTxtPicked.activeSelf);
        var locked = !user.DicSkillDataModel[SkillType.CRAZY_CHARGE].IsUnlock;
        Assert.Equal(!locked, row.btnSelect.interactable);

        if (locked)
        {
            // cards unlock it, and the pick opens up on the next showing
            driver.Click("SkillsRecommendClose");
            user.AddCardForSkill(SkillType.CRAZY_CHARGE, 1000, "test");
            Assert.True(user.DicSkillDataModel[SkillType.CRAZY_CHARGE].IsUnlock);
            driver.Click("SkillRecommend");
            // Takes the row again after reopening, so the check does not depend on the earlier row
            // object still being the one shown.
            row = recommend.Rows[0];
            Assert.True(row.btnSelect.interactable);
        }
        driver.Click("SkillsRecommend/Panel/Combos/Combo_0/Pick");

        Assert.False(recommend.IsOpen);
        Assert.True(Screen.SkillChoice.IsOpen);
        Assert.Equal([SkillType.SHIELD, SkillType.CRAZY_CHARGE], Screen.SkillPair(hero));
        Assert.Equal([SkillType.SHIELD, SkillType.CRAZY_CHARGE], UserInGameHeroInfoManager.Instance.GetSkillsByHero(hero, mode).Select(s => (SkillType)s));

        // the same pair crossed shows as the one in use
        driver.Click("SkillRecommend");
        // Covers the whole list, so it holds only while each row configured for this hero and mode
        // is this pair in one order or the other.
        Assert.All(recommend.Rows, r => Assert.True(r.objTxtPicked.activeSelf && !r.btnSelect.gameObject.activeSelf));
        driver.Click("SkillsRecommendClose");
        Assert.False(recommend.IsOpen);
    }

    /// <summary>
    /// Ten cards in three columns make 4 rows. Index 4 lies in row 1, whose middle is 1.5 * 262 + 6
    /// = 399 down; over 4 * 250 = 1000 that gives 1 - 0.399 = 0.601. The first row gives exactly 1
    /// and the last exactly 0, where the same sum would give 0.863 and 0.077.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 3, 1f)]
    [InlineData(10, 4, 3, 1f - (1.5f * (250f + 12f) + 6f) / (4 * 250f))]
    [InlineData(10, 9, 3, 0f)]
    public void TheGridScrollsToTheRowOfTheSlotsCard(int cards, int index, int columns, float target) =>
        Assert.Equal(target, PSkillChange.ScrollTarget(cards, index, columns, 250f, 12f, 6f), 4);
}
