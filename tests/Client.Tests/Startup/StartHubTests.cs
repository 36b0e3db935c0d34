/*
 * Starts the game to its menu and checks what the managers made of the configuration tables: the
 * hub's views of them, the saved mode rewards, a hero's battle skills and the bots. The tests
 * share one helper that runs the start and hands back the current hub. A test that restarts has to
 * call that helper again, since the singletons are reset between runs.
 */
using Client.Config.Catalogue;
using Client.Bundles;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Config.Rewards;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.PlayerData;
using Client.PlayerData.Profiles;
using Client.PlayerData.Save;
using Client.PlayerData.State;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>What the real start makes from the configuration tables.</summary>
public sealed class StartHubTests : StartupTest
{
    private GameDataConfig StartToMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        return GameDataConfig.Instance;
    }

    [Fact]
    public void TheHubReadsEveryTableFromItsOneStore()
    {
        var hub = StartToMenu();
        var tables = hub.Tables!;

        // Same compares references, so a hub that held an equal copy of a table would fail here.
        Assert.Same(tables.shopConfig, hub.shopConfig);
        Assert.Same(tables.questConfig, hub.QuestConfig);
        Assert.Same(tables.dataLocalConfig, hub.GetDataLocalConfig());
        // The box is generated twice, once for its heroes and once for its skills, and the two
        // lists are joined. The check therefore asks for at least one card across both draws, not
        // in each kind.
        Assert.NotEmpty(tables.dataLocalConfig.GeneareteBoxContent(BoxType.PAPER_BOX, false).heroCards.Concat(tables.dataLocalConfig.GeneareteBoxContent(BoxType.PAPER_BOX, false).skillCards));
        Assert.Same(hub.GameResourcesConfig.ParamConfig, ParamMgr.Inst.Param);
        Assert.NotEmpty(hub.GameResourcesConfig.BackendEventConfig.Params);
        Assert.NotNull(hub.GameResourcesConfig.BackendEventConfig.GetBackendConfig(0));
        Assert.Equal("boxes/bronze_box", AssetBundleManager.Instance.popupPrefabConfig!.GetBattleBoxABName(BoxType.BRONZE_BOX));
        Assert.True(GameDataConfigMenu.IsAlive);
        Assert.NotNull(GameDataConfigMenu.Instance.avatarConfigs);
        Assert.Same(tables.gameModeConfigs, GameDataConfigMenu.Instance.gameModeConfigs);
        Assert.Equal([SkillType.CRAZY_CHARGE, SkillType.SHIELD], Utils.GetSkillConfigsOfHero(HeroType.PHOENIX_3b, [(int)SkillType.CRAZY_CHARGE, (int)SkillType.SHIELD]).Select(s => s!.skillType));
    }

    [Fact]
    public void TheModeRewardsAreSavedAsAnObjectGraphAndReadBackOnTheNextStart()
    {
        var hub = StartToMenu();
        Assert.True(GameModeManager.IsAlive);
        // The file is read straight from the data folder with its own reader while the first run
        // is still alive, which shows that the start itself wrote it.
        var path = Path.Combine(DataFolder, GameModeDataManager.FileName);
        var saved = new GameModeDataFile().Read(path);
        var authored = hub.rewardsConfig!.rewardConfigs;
        // Two values from different branches of the rewards, one of them found through a rank
        // lookup, show that nested objects survive the write as well as the top level.
        Assert.Equal(authored.survivalConfig!.version, saved.gameModeRewardConfigs.survivalConfig!.version);
        Assert.Equal(authored.kingModeConfig!.soloModeConfigs.RewardOfRank(1)!.trophie, saved.gameModeRewardConfigs.kingModeConfig!.soloModeConfigs.RewardOfRank(1)!.trophie);

        Restart();
        StartToMenu();

        Assert.True(GameModeDataManager.Instance.isHaveData);
        // The second run's model must be a different object from the authored rewards. If it were
        // the same one, the version in use would have come from the tables and not from the saved
        // file.
        Assert.NotSame(GameDataConfig.Instance.rewardsConfig!.rewardConfigs, GameModeDataManager.Instance.dataModel!.gameModeRewardConfigs);
        Assert.Empty(Directory.GetFiles(DataFolder, "*.bad"));
    }

    [Fact]
    public void InRankedPlayAHeroWhoseChosenSkillCardIsMissingFallsBackToTheDefaultPair()
    {
        var hub = StartToMenu();
        var hero = hub.heroDataConfig!.GetHeroConfig(HeroType.REDEMPTION_0a)!;
        // Finds a skill that is configured but for which this player has no card; NONE is left
        // out. First throws if there is no such skill, so the test depends on a new player lacking
        // at least one configured card.
        var missing = Enum.GetValues<SkillType>().First(s => s != SkillType.NONE && ApplicationUser.Instance.GetSkillCardModel(s) is null && hub.skillConfig!.GetConfigByType(s) is not null);

        hero.SkillBattle = [SkillType.SHIELD, missing];
        // Party is a delegate, so replacing it changes the mode the game sees from now on. Outside
        // ranked play the chosen pair is returned as it was set, missing card included.
        ApplicationUser.Instance.Context.Party = () => new PartyState(GameMode.CUSTOM_MODE, InGameMode.TEAM_COLLECT_STAR, -1);
        Assert.Equal([SkillType.SHIELD, missing], hero.SkillBattle);

        // Only the mode changes here and SkillBattle is not assigned again, so the fallback has to
        // be decided when the property is read.
        ApplicationUser.Instance.Context.Party = () => new PartyState(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, -1);
        Assert.Equal(Client.Config.Catalogue.HeroItemConfig.DefaultSkillBattle, hero.SkillBattle);
    }

    [Fact]
    public void BotsTakeTheAuthoredNamesAndStrengthAndSkinPacksTheQuestSettings()
    {
        var hub = StartToMenu();
        var tables = ApplicationUser.Instance.Context.Tables;
        var names = hub.Tables!.botNamesConfig;

        var bot = new BotInfo(41, default, HeroType.REDEMPTION_0a);

        // A bot's name is an adjective followed directly by a noun, so the text left after the
        // adjective's length must be a noun exactly. Each adjective is tried in turn, because one
        // may be the beginning of another and leave a remainder that is no noun.
        Assert.Contains(names.Adjectives, a => bot.playerName.StartsWith(a, StringComparison.Ordinal) && names.Nouns.Contains(bot.playerName[a.Length..]));
        Assert.Equal(12, tables.BotNameAdjectives.Count);
        Assert.Equal((7, 6, 5), (bot.botDataModel!.Level, bot.skillLv1, bot.skillLv2));
        // The player tables must carry the quest settings' own numbers, so the expected values are
        // read from the hub and follow any change to the configuration.
        Assert.Equal((hub.questConfig!.numSkinRandom, hub.questConfig.timeExpiredShopSkin), (tables.NumSkinRandom, tables.TimeExpiredShopSkin));
    }
}
