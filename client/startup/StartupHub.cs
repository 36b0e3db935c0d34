using Client.Config.Hub;
using Client.Config.Modes;
using Client.Config.Rewards;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Client.PlayerData.State;
using Engine;

namespace Client.Startup;

/// <summary>The managers made from the configuration hub's tables: game modes, their saved rewards, the local reward rolls' player and the ranked skill rule's inputs.</summary>
public static class StartupHub
{
    public static void Install(GameObject managers, GameDataConfig hub)
    {
        managers.AddComponent<GameModeManager>();
        var modeData = managers.AddComponent<GameModeDataManager>();
        modeData.Store = new GameModeDataFile();
        modeData.DataFolder = Application.persistentDataPath;
        modeData.Authored = () => hub.rewardsConfig?.rewardConfigs;
        modeData.StartManager();
        if (hub.Tables is { } tables)
        {
            foreach (var hero in tables.heroDataConfig.listHeroItemConfigs)
            {
                hero.CurrentGameMode = () => ApplicationUser.Instance.Context.Party().gameMode;
                hero.IsSkillCardUsable = skill => ApplicationUser.Instance.GetSkillCardModel(skill) is { } card && card.CanUsing();
            }
        }
    }

    /// <summary>The menu scene's hub, on the menu scene's root.</summary>
    public static void InstallMenu(GameObject root) => root.AddComponent<GameDataConfigMenu>().Take(GameDataConfig.Instance);
}
