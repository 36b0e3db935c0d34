/*
 * Exercises EconomyManager and AttributionAnalytics at the edges of their start-up. Economy
 * reports are made before anything is ready and must send nothing, while RunWhenReady is tried on
 * both sides of OnReady. Attribution is started once with a settings component on its object and
 * once without.
 */
using Client.Config.Rewards;
using Client.Engagement.Analytics;
using Client.Tests.PlayerData;
using Engine;
using Services.Analytics;

namespace Client.Tests.Engagement;

public sealed class EconomyAttributionTests : PlayerDataTest
{
    [Fact]
    public void EveryMonetisationReportCanBeMadeBeforeAnythingStartedAndSendsNothingAndAWaitingActionIsDroppedNotRun()
    {
        var service = new RecordingAnalytics();
        var analytics = new GameObject("Analytics").AddComponent<AnalyticManager>();
        analytics.Hub = new AnalyticsHub(service);
        analytics.Initialization();
        var economy = new GameObject("Economy").AddComponent<EconomyManager>();

        economy.SendPlayerResourcesChange(true, "Battle_Key", 5, "Battle_End", 1, "Battle_End_Popup");
        economy.SendPlayerMultiResourceChange("Shop", new Dictionary<string, long> { ["Coin"] = 10 });
        economy.SendInfoWhenOpenBox("Shop", "PAPER", new DTBattleBoxModel());
        economy.SendInfoWhenReceiveBattlePass([]);
        economy.SendPlayerProfiles();
        economy.OnNotificationToken("");
        var ran = 0;
        // The two callbacks add different amounts so the total tells them apart: 10 means the
        // early one was dropped and the later one ran at once, while 11 would mean the waiting one
        // ran too.
        economy.RunWhenReady(() => ran++);
        economy.OnReady();
        economy.RunWhenReady(() => ran += 10);

        Assert.Empty(service.Events);
        Assert.Equal(10, ran);
        Assert.Empty(economy.delayActions);
    }

    [Fact]
    public void AttributionStartsInProductionFromTheScenesSettingsAndWithoutThemNotAtAll()
    {
        var withSettings = new GameObject("WithSettings");
        var settings = withSettings.AddComponent<AttributionSettings>();
        settings.logLevel = AttributionSettings.SuppressLevel;
        settings.sendInBackground = true;
        var started = withSettings.AddComponent<AttributionAnalytics>().Started;

        Assert.Equal(new AttributionConfig("", AttributionAnalytics.Production, true, AttributionSettings.SuppressLevel, true, false, true), started);
        Assert.Equal(AttributionAnalytics.Production, settings.environment);

        // The first object is removed immediately, so its settings no longer exist when the bare
        // component starts; an ordinary Destroy would wait for the end of the frame.
        Object.DestroyImmediate(withSettings);
        var bare = new GameObject("Bare").AddComponent<AttributionAnalytics>();
        Assert.Null(bare.Started);
    }
}
