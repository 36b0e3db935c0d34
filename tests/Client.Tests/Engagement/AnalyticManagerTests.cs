/*
 * Checks which analytics events are sent, and with what text, by placing a RecordingAnalytics
 * service behind the manager's AnalyticsHub. The constructor sets the hub before initialising the
 * manager, then stores the manager as Reports in the ApplicationUser context. Currency operations
 * called through EventUtils therefore reach the same recorder as direct log calls. The tests pick
 * events by name and read their parameters as strings.
 */
using Client.Engagement.Analytics;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Tests.PlayerData;
using Engine;
using Services.Analytics;
using Simulation.Core;

namespace Client.Tests.Engagement;

public sealed class AnalyticManagerTests : PlayerDataTest
{
    private readonly RecordingAnalytics _service = new();
    private readonly AnalyticManager _manager;

    public AnalyticManagerTests()
    {
        _manager = new GameObject("Analytics").AddComponent<AnalyticManager>();
        _manager.Hub = new AnalyticsHub(_service);
        _manager.Initialization();
        var context = ApplicationUser.Instance.Context;
        context.Reports = _manager;
        ApplicationUser.Instance.Context = context;
    }

    [Fact]
    public void CurrencyChangesThroughTheCurrencyOperationsReportTheirSignAndSourceOnlyWhenTheyHappen()
    {
        // Four operations give two events: the debit of 30 is refused and the credit of 0 changes
        // nothing, so neither is reported. The debit that succeeds carries its amount as a
        // negative number.
        EventUtils.EventCreditGem(20, false, "test", "Shop");
        Assert.False(EventUtils.EventDebitGem(30, "test", "Shop"));
        EventUtils.EventCreditCoin(0, false, "test", "Shop");
        Assert.True(EventUtils.EventDebitGem(20, "test", "Daily_Deal"));

        var changes = _service.Events.Where(e => e.Name == "Coin_Change").ToList();
        Assert.Equal(2, changes.Count);
        Assert.Equal(("Gem", "Add", "20", "Shop"), (changes[0]["ChangeUnit"], changes[0]["ChangeType"], changes[0]["ChangeAmount"], changes[0]["Source"]));
        Assert.Equal(("Minus", "-20", "Daily_Deal"), (changes[1]["ChangeType"], changes[1]["ChangeAmount"], changes[1]["Source"]));
        // The common block comes first, with the player and device ids.
        Assert.Equal("Region_RAM_SH_SW", changes[0].Parameters[0].Key);
        Assert.EndsWith("_device-1", changes[0]["UserID_DeviceID"], StringComparison.Ordinal);
    }

    [Fact]
    public void WarningsInABattleAreCountedAndReportedOnceBackAtTheHome()
    {
        for (var i = 0; i < 3; i++)
            _manager.LogConnectionLost(PlayerStatus.IN_BATTLE, true, "PingLow", 1);
        Assert.DoesNotContain(_service.Events, e => e.Name == "Connection_lost");

        // The first check at home sends the three held warnings as one event with Count 3 and
        // clears the count, so the second check has nothing to send.
        _manager.CheckCountConnectionLostWhenHome();
        _manager.CheckCountConnectionLostWhenHome();
        var lost = Assert.Single(_service.Events, e => e.Name == "Connection_lost");
        Assert.Equal(("3", "HomeCheck", "sign"), (lost["Count"], lost["Source"], lost["Type"]));
    }

    [Fact]
    public void AMatchErrorReasonIsCutToTwentyFourCharactersAndTheStageIsTheTutorialStepBeforeTheFirstBattle()
    {
        _manager.LogMatchError(new string('r', 30));
        var error = Assert.Single(_service.Events);
        Assert.Equal(24, error["Reason"]!.Length);
        Assert.StartsWith("T", error["BattleNumber"], StringComparison.Ordinal);
    }

    [Fact]
    public void ABoxWithOneHeroCardPadsItsListsWithNa()
    {
        // The hero lists have three slots, so the single pair of id 7 and amount 5 becomes 7_NA_NA
        // and 5_NA_NA. An empty skill list is sent as null, not as three NA entries.
        _manager.LogOpenBox("PAPER_BOX", 10, 0, 0, [(7, 5)], [], 0f, "NONE", "Home_Screen");
        var box = Assert.Single(_service.Events);
        Assert.Equal("7_NA_NA", box["HeroCardName"]);
        Assert.Equal("5_NA_NA", box["HeroCardNumber"]);
        Assert.Null(box["SkillCardName"]);
        Assert.Equal("NONE", box["CostToOpen"]);
        Assert.Equal("NONE_Home_Screen", box["Unit_Source"]);
    }

    /// <summary>
    /// A decimal point is expected whatever the machine's culture, and an enum goes out by name,
    /// not by number.
    /// </summary>
    [Theory]
    [InlineData(true, "True")]
    [InlineData(1.5f, "1.5")]
    [InlineData(InGameMode.KING, "KING")]
    [InlineData(-30, "-30")]
    public void ValuesAreSentAsInvariantText(object value, string text) => Assert.Equal(text, AnalyticManager.Text(value));
}
