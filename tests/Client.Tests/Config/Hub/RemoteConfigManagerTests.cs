/*
 * Follows RemoteConfigManager from its getters' fallbacks through initialisation to the end of the
 * fetch. LocalRemoteConfig plays the service and reads an override file from a temporary folder:
 * with the file the fetch succeeds, without it the fetch fails and the defaults remain. Passing no
 * service at all is the third path. Actions queued with OnRunWithRemoteConfig depend on how the
 * fetch ends.
 */
using Client.Config.Hub;
using Client.Tests.Foundation;
using Services.Cloud;

namespace Client.Tests.Config.Hub;

public sealed class RemoteConfigManagerTests : FoundationTest
{
    private readonly string _folder = Directory.CreateTempSubdirectory("remote").FullName;

    public override void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// Works on the shared instance and only sets its service; initialising is left to the test,
    /// because several tests look at the state before it.
    /// </summary>
    private RemoteConfigManager Manager(IRemoteConfigService? service)
    {
        var manager = RemoteConfigManager.Instance;
        manager.Service = service;
        return manager;
    }

    /// <summary>
    /// Null writes no file, which makes the fetch fail. "{}" does write one, so the fetch succeeds
    /// without changing a value.
    /// </summary>
    private LocalRemoteConfig WithOverride(string? json)
    {
        if (json is not null)
            File.WriteAllText(Path.Combine(_folder, LocalRemoteConfig.FileName), json);
        return new LocalRemoteConfig(_folder);
    }

    /// <summary>
    /// Values are held as object so that numbers and booleans fit one table; the boxed type has to
    /// match the getter's type too.
    /// </summary>
    public static readonly TheoryData<string, object> Fallbacks = new()
    {
        { nameof(RemoteConfigManager.BannerFrequency), 2 },
        { nameof(RemoteConfigManager.MinGapToShowAd), 30 },
        { nameof(RemoteConfigManager.BattleCheckNetwork), 50 },
        { nameof(RemoteConfigManager.BattleShowForceAds), 6 },
        { nameof(RemoteConfigManager.DefaultMediationType), 0 },
        { nameof(RemoteConfigManager.BattleNonVideoAd), -1 },
        { nameof(RemoteConfigManager.IsNewRateInAdBox), true },
        { nameof(RemoteConfigManager.IsFourSkillInNewPlayerBox), true },
        { nameof(RemoteConfigManager.IsSpecialOffer), false },
        { nameof(RemoteConfigManager.IsCheckAdsId), false },
        { nameof(RemoteConfigManager.IsUseAbTesingRewardID), false },
    };

    /// <summary>
    /// Finds the property by name, which works for public properties only; a wrong name fails on
    /// the null result.
    /// </summary>
    private static object Read(RemoteConfigManager m, string getter) => typeof(RemoteConfigManager).GetProperty(getter)!.GetValue(m)!;

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void BeforeInitialisationEveryGetterAnswersItsFallback(string getter, object expected) =>
        Assert.Equal(expected, Read(Manager(null), getter));

    /// <summary>
    /// Uses the same table as the test before initialisation, so a getter's own fallback and the
    /// default handed to the service have to agree. Changing one of them means changing the other
    /// and the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void WithoutAnOverrideTheServiceAnswersTheDefaultsHandedOver(string getter, object expected)
    {
        var manager = Manager(WithOverride(null));

        manager.InitRemoteConfig();

        Assert.True(manager.IsInitialised);
        Assert.Equal(expected, Read(manager, getter));
    }

    [Fact]
    public void TheRecordGettersAnswerDefaultRecordsBeforeInitialisation()
    {
        var manager = Manager(null);

        // The getters build usable records even with no service and no initialisation, so callers
        // need no null check at this stage.
        Assert.Equal((2, 4, 8), (manager.BoxAbTesting.boxRateConfig, manager.BoxAbTesting.threshHoldHero, manager.BoxAbTesting.threshHoldSkill));
        Assert.Equal(1.5f, manager.UpgradeABTestingModel.baseN);
    }

    [Fact]
    public void AnOverrideFileInTheDataFolderReplacesTheDefaultsAfterTheFetch()
    {
        // The keys are not always spelled like the getters: isCrossAds feeds IsCrossAds, and
        // boxRateAbKey feeds BoxAbTesting. MinGapToShowAd is left out on purpose, to show that a
        // partial file keeps the other defaults.
        var manager = Manager(WithOverride("""{"BannerFrequency": 4, "isPlayAgain": false, "isCrossAds": true, "boxRateAbKey": {"boxRateConfig": 1, "threshHoldHero": 3, "threshHoldSkill": 6}}"""));

        manager.InitRemoteConfig();

        Assert.Equal((4, false, true, 1), (manager.BannerFrequency, manager.isPlayAgain, manager.IsCrossAds, manager.BoxAbTesting.boxRateConfig));
        Assert.Equal(30, manager.MinGapToShowAd);
    }

    [Fact]
    public void ActionsQueuedBeforeASuccessfulFetchRunInOrderWhenItEnds()
    {
        var manager = Manager(WithOverride("{}"));
        var ran = new List<int>();
        manager.OnRunWithRemoteConfig(() => ran.Add(1));
        manager.OnRunWithRemoteConfig(() => ran.Add(2));

        manager.InitRemoteConfig();
        // The fetch is over by now, so this action runs at once instead of waiting in the queue.
        manager.OnRunWithRemoteConfig(() => ran.Add(3));

        Assert.Equal([1, 2, 3], ran);
    }

    [Fact]
    public void AFailedFetchEndsTheWaitKeepsTheDefaultsAndDropsTheQueue()
    {
        var manager = Manager(WithOverride(null));
        var ran = false;
        manager.OnRunWithRemoteConfig(() => ran = true);

        manager.InitRemoteConfig();

        // In order: the wait has ended, IsCrossAds and isPlayAgain still have their defaults, and
        // the queued action has not run.
        Assert.Equal((true, false, true, false), (manager.IsDoneFetch, manager.IsCrossAds, manager.isPlayAgain, ran));
    }

    [Fact]
    public void WithoutTheServiceTheDefaultsStillEndTheWaitForTheFetch()
    {
        var manager = Manager(null);

        manager.InitDefaultConfig();

        // Code that waits on IsDoneFetch can go on without a service, while IsInitialised still
        // tells that none was set up.
        Assert.True(manager.IsDoneFetch);
        Assert.False(manager.IsInitialised);
        Assert.Equal(2, manager.BannerFrequency);
    }

    [Fact]
    public void AFailedFetchStartLeavesAFreshEarlyBattleTable()
    {
        var manager = Manager(null);
        // With no service the start fails without throwing, and the table asked for next is built
        // from defaults.
        manager.InitRemoteConfig();

        var table = manager.GetGameDataRemoteConfig();

        Assert.Equal([60, 70, 80, 90], table.battles.Select(b => b.battleLengths));
        Assert.Equal("battles battleLengths 60 timeSpawnSuperStars100 battleLengths 70 timeSpawnSuperStars100 battleLengths 80 timeSpawnSuperStars50 remoteConfig Type 1 ", table.ToString());
    }

    [Fact]
    public void TheDefaultsAreHandedOverInTheirOrder()
    {
        var manager = Manager(WithOverride(null));

        manager.InitDefaultConfig();

        // Only the first three keys, the last key and the count are checked. A default added in
        // the middle changes the count alone; one added at the end changes the last key as well.
        Assert.Equal(["adTier", "isCrossAds", "churnPredict"], manager.defaultConfig.Keys.Take(3));
        Assert.Equal("BattleCheckNetwork", manager.defaultConfig.Keys.Last());
        Assert.Equal(26, manager.defaultConfig.Count);
    }
}
