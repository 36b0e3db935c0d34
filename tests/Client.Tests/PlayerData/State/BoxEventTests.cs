/*
 * Drives EventUtils.EventOpenBattleBox over the shipped content, with ApplicationUser as the
 * player who receives the rewards. Each test first connects the hub, the Context and the reward
 * player, then installs the reports on ClientRoot, because the call reaches them through this
 * shared state and not through its parameters. One test lets all participants write into a single
 * list and compares the sequence. The other keeps the reported card points and checks them against
 * the opened box and the cards that were locked beforehand.
 */
using Client.Config.Hub;
using Client.Foundation.Core;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Tests.Config;

namespace Client.Tests.PlayerData.State;

/// <summary>A battle box opened through the box event: its report, the caller's step and the quests, in that order.</summary>
public class BoxEventTests : PlayerDataTest
{
    /// <summary>
    /// The two boxes differ only in their quest entries: the silver box gives SILVER and then NONE,
    /// the glory box just NONE.
    /// </summary>
    [Theory]
    [InlineData(BoxType.SILVER_BOX, new[] { "Box_Open SILVER_BOX", "opened", "SILVER", "NONE" })]
    [InlineData(BoxType.BOX_GLORY, new[] { "Box_Open BOX_GLORY", "opened", "NONE" })]
    public void ABoxIsReportedThenHandedToItsCallerThenCountedByTheQuests(BoxType box, string[] expected)
    {
        // The hub comes first because the tables and the reward player are built from it, and
        // Context must hold those tables before AddHeroesData builds the cards.
        var hub = ShippedContent.AssignToHub();
        Context.Tables = new Client.PlayerData.Tables.ConfigPlayerTables(hub);
        ApplicationUser.Instance.Context = Context;
        ApplicationUser.Instance.AddHeroesData([new Client.PlayerData.Records.DTPlayerHeroModel { typeID = (int)Context.Tables.HeroTypes[0], level = 1, state = 1 }]);
        ApplicationUser.Instance.AddSkillsData([]);
        hub.GetDataLocalConfig()!.Player = new ApplicationUserRewardPlayer(ApplicationUser.Instance, () => null, hub.RemoteConfig);
        var steps = new List<string>();
        // OpenReports, RecordingReports and both callbacks share this list, which makes their
        // relative order visible. A failed opening would show up as an extra entry.
        ClientRoot.Install(new ClientServices { Reports = new OpenReports(steps) });
        Context.Reports = new RecordingReports(steps);

        EventUtils.EventOpenBattleBox((int)box, _ => steps.Add("opened"), true, () => steps.Add("failed"), box.ToString(), 100, "Battle_Key", "Home_Screen");

        Assert.Equal(expected, steps);
    }

    [Theory]
    [InlineData(BoxType.SILVER_BOX)]
    [InlineData(BoxType.GOLDEN_BOX)]
    public void ABoxsReportCarriesItsOneBoxAndTheCardsTheBoxGaveThatThePlayerHadNotUnlocked(BoxType box)
    {
        var hub = ShippedContent.AssignToHub();
        Context.Tables = new Client.PlayerData.Tables.ConfigPlayerTables(hub);
        var user = ApplicationUser.Instance;
        user.Context = Context;
        user.AddHeroesData([new Client.PlayerData.Records.DTPlayerHeroModel { typeID = (int)Context.Tables.HeroTypes[0], level = 1, state = 1 }]);
        user.AddSkillsData([]);
        hub.GetDataLocalConfig()!.Player = new ApplicationUserRewardPlayer(user, () => null, hub.RemoteConfig);
        var reports = new TrackedReports();
        ClientRoot.Install(new ClientServices { Reports = reports });
        Client.Config.Rewards.DTBattleBoxModel? opened = null;
        // the points are of cards the player lacked when the box was rolled
        var lockedBefore = user.DicHeroDataModel.Values.Where(c => !c.IsUnlock).Select(c => c.Type).ToHashSet();
        // ToHashSet fixes the set now. A lazy query would read IsUnlock after the box had unlocked
        // cards, and their amounts would be missing from the expected sums.
        var skillsLockedBefore = user.DicSkillDataModel.Values.Where(c => !c.IsUnlock).Select(c => c.Type).ToHashSet();

        EventUtils.EventOpenBattleBox((int)box, c => opened = c, true, null, box.ToString(), 0, "NONE", "Home_Screen");

        Assert.NotNull(opened);
        // Assert.Single also proves that one opening produces one report.
        var (numBoxes, hero, skill) = Assert.Single(reports.Tracked);
        Assert.Equal(1, numBoxes);
        // The three rarities are added up because the expected side counts card amounts without
        // looking up rarity. Cards of heroes that were already unlocked are left out.
        Assert.Equal(opened!.heroCards.Where(c => lockedBefore.Contains(c.id)).Sum(c => c.amount), hero.Common + hero.Epic + hero.Legendary);
        Assert.Equal(opened.skillCards.Where(c => skillsLockedBefore.Contains(c.id)).Sum(c => c.amount), skill.Common + skill.Epic + skill.Legendary);
        Assert.True(hero.Common + hero.Epic + hero.Legendary + skill.Common + skill.Epic + skill.Legendary > 0, "the box gave no card the player lacked: the case shows nothing");
    }

    /// <summary>
    /// Keeps the box count and the card points of each report and drops the rest. Interface members
    /// that it does not implement must have default bodies, or the class would not compile.
    /// </summary>
    private sealed class TrackedReports : IAnalyticsReports
    {
        public List<(int NumBoxes, (float Common, float Epic, float Legendary) Hero, (float Common, float Epic, float Legendary) Skill)> Tracked { get; } = [];

        public void LogOpenBox(string nameBox, int coin, int gem, int ticket, IReadOnlyList<(int Id, int Amount)> heroCards, IReadOnlyList<(int Id, int Amount)> skillCards, float cost, string unit, string source,
            int numBoxes, (float Common, float Epic, float Legendary) heroPoints, (float Common, float Epic, float Legendary) skillPoints) =>
            Tracked.Add((numBoxes, heroPoints, skillPoints));
    }

    /// <summary>
    /// Writes only the box name, since the test that uses it looks at order and not at amounts.
    /// </summary>
    private sealed class OpenReports(List<string> steps) : IAnalyticsReports
    {
        public void LogOpenBox(string nameBox, int coin, int gem, int ticket, IReadOnlyList<(int Id, int Amount)> heroCards, IReadOnlyList<(int Id, int Amount)> skillCards, float cost, string unit, string source) =>
            steps.Add("Box_Open " + nameBox);
    }
}
