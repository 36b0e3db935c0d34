/*
 * Follows a hero's season points from two sides. One test plays a ranked battle through the real
 * menu, result and reward screens, then compares the season bar, the save file and the data loaded
 * after a restart. The rules tests skip the screens and call BattleEndSession directly with
 * hand-made heroes and reward records. Both compare season level, points and requirement together,
 * so a level-up that updates one of them without the others fails.
 */
using Client.Battle.Flow.Start;
using Client.BattleEnd;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.Menu.Home;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Simulation.Core;

namespace Client.Tests.BattleEnd;

/// <summary>A hero's own season: the points a battle gives the hero played, its level-ups, and what the reward screen and the save file show.</summary>
public sealed class HeroSeasonTests : StartupTest
{
    /// <summary>
    /// xUnit builds a new instance per test, so battle state left in statics by an earlier test is
    /// cleared here, after the base constructor has run.
    /// </summary>
    public HeroSeasonTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        // The statics outlive this instance, so they are cleared again for whichever test runs
        // next.
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Fact]
    public void ARankedBattleFromTheMenuGivesThePlayedHeroItsSeasonPointsOnTheRewardScreenAndInTheSaveFile()
    {
        AtMenuWithBattle();
        // a player past the first battles, whose home plays ranked from the start
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = HomeGameMode.TutorialBattles + 1;
        // Hands the changed battle count to the offline account before the restart, because the
        // home is meant to read it from loaded data rather than from this run's memory.
        Client.PlayerData.Accounts.DataOfflineManager.Instance.UpdateFromMain();
        Restart();
        var driver = AtMenuWithBattle();
        Assert.True(Host.RunUntil(() => driver.Exists("Play") && driver.IsReachable("Play"), 600), "the menu never came up whole");
        var user = ApplicationUser.Instance;
        var heroType = (HeroType)SaveFiles.CurrentAccount(DataFolder).mainDataFake.heroUsing;
        var before = SaveFiles.CurrentAccount(DataFolder).GetHeroModel((int)heroType)!;
        // The baseline comes from the save file. The later expectations of level 1 and "/100" rest
        // on the hero starting at level 1 with no points.
        Assert.Equal((1, 0, 100), (before.seasionLevel, before.seasonPoint, before.seasonPointRequire));

        driver.Click("Play");
        driver.Click("FindBattle");
        Assert.Equal(GameMode.RANKED, NetManager.Instance.Parties.partyController.gameMode);
        Assert.True(Host.RunUntil(() => driver.Exists("Next") && driver.IsReachable("Next"), 60 * 60 * 8), "no result screen");
        var flow = BattleEnd.Current!;
        var result = flow.Session.Data.Result;
        // The gain is computed from the result the battle really had, so the test does not depend
        // on who wins. The 1 is the season level checked above. The gain has to stay under 100,
        // since the hero is expected to be still at level 1 afterwards.
        var gain = Utils.GetSeasonPointGain(user.DicHeroDataModel[heroType].Rare, 1, result);
        Assert.Equal(gain, flow.Session.Reward.seasonPoint);
        driver.Click("Next");
        Assert.True(Host.RunUntil(() => flow.Reward.ButtonsReceiveTaps, 60 * 30), "the reward screen's buttons never came");

        var bar = flow.Reward.seasonBarEffect!;
        Assert.True(bar.objHaveSP!.activeInHierarchy, "the season bar is hidden");
        Assert.Equal(1f, bar.canvasGroup!.alpha);
        Assert.Equal(("+" + gain, gain + "/100", "1"), (bar.txtSeasonPointAdd!.text, bar.txtSeasonPoint!.text, bar.txtSeasonLevel!.text));
        // The points are already in the file while the reward screen is open, before Home is
        // clicked, so saving does not depend on how the player leaves.
        Assert.Equal((1, gain, 100), Season(SaveFiles.CurrentAccount(DataFolder).GetHeroModel((int)heroType)!));

        driver.Click("Home");
        // a player past the first battles meets the forced ad on leaving; its skip comes once it has played
        bool Home() => NewGameController.OnScreen?.Runner is null && Client.Startup.LoadingScene.Instance.currentLoading is null && MenuScreen() is { IsShown: true };
        // Waits for whichever comes first, the home or a reachable skip button, because && binds
        // tighter than ||. The skip is then clicked if the home is not up yet.
        RealTimeUntil(() => Home() || driver.Exists("AdSkip") && driver.IsReachable("AdSkip"));
        if (!Home())
            driver.Click("AdSkip");
        RealTimeUntil(Home);
        Restart();
        AtMenuWithBattle();
        Assert.Equal((1, gain, 100), Season(ApplicationUser.Instance.DicHeroDataModel[heroType].DtPlayerHero));
        Assert.Equal((1, gain, 100), Season(SaveFiles.CurrentAccount(DataFolder).GetHeroModel((int)heroType)!));
    }

    private static (int Level, int Points, int Require) Season(DTPlayerHeroModel hero) => (hero.seasionLevel, hero.seasonPoint, hero.seasonPointRequire);
}

/// <summary>The season rules alone: the points of a battle and what they do to a hero's season.</summary>
public sealed class HeroSeasonRulesTests
{
    /// <summary>
    /// Reaching the requirement exactly is enough: 40 + 60 = 100 gives level 2 with 0 points left.
    /// A gain of 250 could pay for two levels, 100 and then 110, but raises one and keeps 150. A
    /// requirement of 0 marks a season that takes no points, so a gain of 30 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 40, 1, false, 40, 100, 1)]
    [InlineData(30, 0, 0, 0, false, 0, 0, 0)]
    [InlineData(50, 100, 40, 1, false, 90, 100, 1)]
    [InlineData(60, 100, 40, 1, true, 0, 110, 2)]
    [InlineData(250, 100, 0, 1, true, 150, 110, 2)]
    public void SeasonPointsRaiseAHerosSeasonOneLevelAtMostAndKeepTheRest(int gain, int require, int points, int level, bool levelled, int pointsAfter, int requireAfter, int levelAfter)
    {
        var hero = new HeroDataModel((HeroType)0, Rare.COMMON, 1, 0, 1, 0, false)
        {
            DtPlayerHero = new DTPlayerHeroModel { typeID = 0, level = 1, state = 1, seasionLevel = level, seasonPoint = points, seasonPointRequire = require },
        };
        // The record carries the requirement of the level after the current one, which becomes the
        // hero's own on a level-up: 110 when going from level 1 to 2.
        var record = new RewardBattleEnd { seasonPoint = gain, newHeroSeasonRequire = HeroDataModel.CalculateHeroSPRequirement(level + 1) };

        Assert.Equal(levelled, BattleEndSession.AddHeroSeasonPoints(hero, record));
        Assert.Equal((pointsAfter, requireAfter, levelAfter), (hero.DtPlayerHero.seasonPoint, hero.DtPlayerHero.seasonPointRequire, hero.DtPlayerHero.seasionLevel));
    }

    /// <summary>
    /// The boosted row expects 46, twice a base of 23, and two boosts still double once. Level 16
    /// earns nothing even for a win.
    /// </summary>
    [Theory]
    [InlineData(Rare.COMMON, 1, BattleEndResult.WIN, 0, 50, false)]
    [InlineData(Rare.EPIC, 1, BattleEndResult.LOSE, 0, 21, false)]
    [InlineData(Rare.LEGENDARY, 4, BattleEndResult.DRAW, 2, 46, true)]
    [InlineData(Rare.COMMON, 16, BattleEndResult.WIN, 0, 0, false)]
    public void ABattlesSeasonPointsFollowTheHerosRarityLevelAndResultAndABoostDoublesThem(Rare rare, int level, BattleEndResult result, int boosts, int points, bool doubled)
    {
        var hero = new DTPlayerHeroModel { level = 1, state = 1, seasionLevel = level, seasonPointRequire = HeroDataModel.CalculateHeroSPRequirement(level) };

        var record = BattleEndSession.WithSeasonPoints(new RewardBattleEnd { battleKey = 20 }, hero, rare, result, boosts);

        Assert.Equal((points, doubled, 20), (record.seasonPoint, record.isDoubleSeasonPoint, record.battleKey));
        // A battle that gives no points leaves the next requirement at 0.
        Assert.Equal(points > 0 ? HeroDataModel.CalculateHeroSPRequirement(level + 1) : 0, record.newHeroSeasonRequire);
        // A hero whose requirement is 0 gets no points whatever the rarity, result or boosts.
        Assert.Equal(0, BattleEndSession.WithSeasonPoints(default, new DTPlayerHeroModel { level = 1, state = 1, seasionLevel = 1 }, rare, result, boosts).seasonPoint);
    }
}
