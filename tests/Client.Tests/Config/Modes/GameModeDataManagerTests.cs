/*
 * Checks which mode rewards the manager ends up with at start-up: the ones saved on disk or the
 * authored ones. Each test works in its own temporary folder and starts the manager through one
 * helper, which plugs in a text store, the folder and the authored rewards before the start.
 * Starting twice in one test plays the part of a later launch, with the file from the first start
 * still in place. The version string in the rewards decides whether that file is kept.
 */
using System.Text.Json;
using Client.Config.Modes;
using Client.Tests.Foundation;

namespace Client.Tests.Config.Modes;

public sealed class GameModeDataManagerTests : FoundationTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no save file carries over from one case to
    /// the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("modes").FullName;
    private GameModeRewardConfigs _authored = Rewards("1", 8);

    public override void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    /// <summary>A store that writes the graph as text, standing in for the save-file serialiser.</summary>
    private sealed class TextStore : IGameModeDataStore
    {
        /// <summary>
        /// System.Text.Json skips public fields by default; without this option, data held in
        /// fields would be lost on the round trip.
        /// </summary>
        private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

        public GameModeData Read(string path) => JsonSerializer.Deserialize<GameModeData>(File.ReadAllText(path), Options)!;

        public void Write(string path, GameModeData model) => File.WriteAllText(path, JsonSerializer.Serialize(model, Options));
    }

    private static GameModeRewardConfigs Rewards(string version, int firstTrophies) => new()
    {
        survivalConfig = new SurvialModeRewardsConfig
        {
            version = version,
            soloModeConfigs = new SubModeRewardsConfigs { rankConfigs = [new() { battleEndRewards = new BattleEndRewards { trophie = firstTrophies, exp = 30, key = 3 } }] },
        },
        kingModeConfig = new KingModeRewardsConfig { version = version, kingBonusRewards = new BattleEndRewards { trophie = 2 } },
    };

    /// <summary>
    /// The store, folder and source must be set before StartManager, which reads them. Authored is
    /// a lambda over the field, so a test can assign new rewards and call this again to start with
    /// them.
    /// </summary>
    private GameModeDataManager Started()
    {
        var manager = GameModeDataManager.Instance;
        manager.Store = new TextStore();
        manager.DataFolder = _folder;
        manager.Authored = () => _authored;
        manager.StartManager();
        return manager;
    }

    [Fact]
    public void AFirstStartSavesTheAuthoredRewardsThemselves()
    {
        var manager = Started();

        Assert.Same(_authored, manager.dataModel!.gameModeRewardConfigs);
        Assert.True(manager.isHaveData);
        Assert.True(File.Exists(Path.Combine(_folder, GameModeDataManager.FileName)));
    }

    [Fact]
    public void TheSavedRewardsComeBackAsTheyWereWritten()
    {
        // The version stays "1", so the second start must keep the saved 8 trophies and ignore the
        // authored 99. Ranks count from 1, and rank 2 has no entry, hence null.
        Started();
        _authored = Rewards("1", 99);

        var again = Started();

        var saved = again.dataModel!.gameModeRewardConfigs;
        Assert.Equal(8, saved.survivalConfig!.soloModeConfigs.RewardOfRank(1)!.trophie);
        Assert.Equal((30, 3, 2), (saved.survivalConfig.soloModeConfigs.RewardOfRank(1)!.exp, saved.survivalConfig.soloModeConfigs.RewardOfRank(1)!.key, saved.kingModeConfig!.kingBonusRewards.trophie));
        Assert.Null(saved.survivalConfig.soloModeConfigs.RewardOfRank(2));
    }

    [Fact]
    public void ANewTableVersionReplacesTheSavedRewards()
    {
        // Going from version "1" to "2" is what makes the saved rewards give way; the same object
        // is expected, not a copy.
        Started();
        _authored = Rewards("2", 12);

        var again = Started();

        Assert.Same(_authored, again.dataModel!.gameModeRewardConfigs);
    }

    [Fact]
    public void AnUnreadableFileIsKeptAsideBesideAnEarlierCopyAndReplacedByTheAuthoredRewards()
    {
        var path = Path.Combine(_folder, GameModeDataManager.FileName);
        // With ".bad" already taken, the unreadable save must move to ".bad-2", so neither earlier
        // text is overwritten and the new path is reported to the engine's data folder.
        File.WriteAllText(path + ".bad", "an earlier copy");
        File.WriteAllText(path, "not a save");

        var manager = Started();

        Assert.Same(_authored, manager.dataModel!.gameModeRewardConfigs);
        Assert.True(manager.isHaveData);
        Assert.Equal("an earlier copy", File.ReadAllText(path + ".bad"));
        Assert.Equal("not a save", File.ReadAllText(path + ".bad-2"));
        Assert.Equal([new Engine.KeptAsideFile(GameModeDataManager.FileName, path + ".bad-2")], Engine.EngineHost.Current.DataFolder.KeptAside);
    }
}
