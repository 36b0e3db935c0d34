/*
 * Checks the player's side of a start: the save files it writes, what the menu and the analytics
 * show from them, and what a second start reads back. The tests use the fixture's local set-up
 * without a cloud. One test swaps in a broken tables folder through the field that the set-up
 * override reads. Since the fixture's constructor has already made a start by then, that test must
 * restart for the folder to count.
 */
using Client.Config.Hub;
using Client.PlayerData.Accounts;
using Client.PlayerData.Heroes;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

public sealed class StartPlayerDataTests : StartupTest
{
    private static readonly string[] SaveFiles =
    [
        DataOfflineManager.FileName, UserDataFakeManager.FileName, UserAccountSaveManager.FileName,
        UserStatusDataManager.FileName, UserInGameHeroInfoManager.FileName, DataLocalManager.FileName,
    ];

    /// <summary>
    /// Null while the base constructor runs its first start, as it is for each test that leaves it
    /// alone. A value set in a test body reaches the game only through the next Restart, which
    /// calls MakePlayerData again.
    /// </summary>
    private string? _tables;

    protected override StartupPlayerData MakePlayerData() => new() { TablesFolder = _tables };

    [Fact]
    public void AFreshStartWritesEverySaveFileAndTheMenuShowsTheHeroFromTheTables()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);

        Assert.True(RunToMenu());

        Assert.All(SaveFiles, file => Assert.True(File.Exists(Path.Combine(DataFolder, file)), file + " was not written"));
        Assert.Equal("Brannoc", MenuScreen()!.HeroName);
        // a new player has kept no pair yet: the home names the recommended one, as the lobby offers it
        Assert.Equal(["Shield", "Grape Shot"], MenuScreen()!.HeroSkills);
        Assert.NotNull(GameDataConfig.Instance.heroDataConfig!.GetHeroConfig(Simulation.Core.HeroType.REDEMPTION_0a));
        Assert.IsType<Client.PlayerData.Tables.ConfigPlayerTables>(ApplicationUser.Instance.Context.Tables);
        Assert.DoesNotContain(Host.Log.Entries, e => e.Message.Contains("could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void TheAnalyticsParametersGiveTheNetworkingManagersRegionOnceTheMenuIsUp()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);

        Assert.True(RunToMenu());

        var region = Client.MatchMaking.NetManager.Instance.GetCurrentRegion();
        var line = (string)ApplicationUser.Instance.GetParamTracking()["Region_RAM_SH_SW"];
        // The tracking line joins several values with underscores and the region comes first, so
        // the prefix is checked together with its separator; a longer region name that merely
        // begins the same way would not pass.
        Assert.StartsWith(region + "_", line, StringComparison.Ordinal);
        Assert.DoesNotContain("NotSet", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondStartInTheSameFolderReadsTheSavedPlayerBack()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var user = ApplicationUser.Instance;
        var (id, name) = (user.MainPlayerId, user.MainPlayer.playerName);
        // The pair is set and saved explicitly, so the second run has something to read that a
        // fresh start would not make by itself.
        UserInGameHeroInfoManager.Instance.SetSkillsByHero(Simulation.Core.HeroType.REDEMPTION_0a, [7, 8]);
        UserInGameHeroInfoManager.Instance.Save();
        // Guards the comparison after the restart: two empty ids would be equal and prove nothing.
        Assert.NotEqual("", id);

        Restart();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        // ApplicationUser.Instance is asked again because the user variable still points at the
        // first run's object.
        Assert.Equal((id, name), (ApplicationUser.Instance.MainPlayerId, ApplicationUser.Instance.MainPlayer.playerName));
        Assert.Equal([7, 8], UserInGameHeroInfoManager.Instance.GetSkillsByHero(Simulation.Core.HeroType.REDEMPTION_0a, Simulation.Core.InGameMode.TEAM_COLLECT_STAR));
        Assert.Empty(Directory.GetFiles(DataFolder, "*.bad"));
        Assert.Equal("Brannoc", MenuScreen()!.HeroName);
    }

    [Fact]
    public void ABrokenTableIsOneErrorAndTheGameStillReachesTheMenuOnEmptyTables()
    {
        // The parent step puts the folder beside the data folder but inside the run's temporary
        // folder, so the broken table stays out of the save files and is deleted with the rest on
        // Dispose.
        _tables = Path.Combine(DataFolder, "..", "broken-tables");
        Directory.CreateDirectory(_tables);
        File.WriteAllText(Path.Combine(_tables, "profile_levels.json"), "{ not json");
        Restart();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);

        Assert.True(RunToMenu());

        var errors = Host.Log.Entries.Where(e => e.Message.Contains("configuration tables could not be read", StringComparison.Ordinal)).ToList();
        // One broken file must give one error, not one for each table that is then left empty; the
        // message has to name the file.
        Assert.Single(errors);
        Assert.Contains("profile_levels.json", errors[0].Message);
        Assert.Empty(GameDataConfig.Instance.heroDataConfig!.listHeroItemConfigs);
    }

    [Fact]
    public void LeavingTheMenuSceneDetachesTheCardListeners()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var card = ApplicationUser.Instance.DicHeroDataModel.Values.First();
        var heard = 0;
        card.OnDataChangeEvent += _ => heard++;

        // The card is kept in a variable across the scene change, and the step lets the change
        // take place. The update after it would count up if the handler were still attached, so
        // heard has to stay at 0.
        SceneManager.LoadScene(Constant.SCENE_NAME_TEMP);
        Host.Step();
        card.UpdateGUI();

        Assert.Equal(0, heard);
    }
}
