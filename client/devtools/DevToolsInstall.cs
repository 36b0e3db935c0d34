using Client.DevTools.Panel;
using Client.Startup;
using Engine;

namespace Client.DevTools;

/// <summary>
/// The developer tools' place in the running game, only when the run allows them: the admin panel beside the run-long
/// managers, the developer test scene, and the match set-up hook that lets the debug keys' cheats act and a bot play the hero.
/// </summary>
public static class DevToolsInstall
{
    public static void Wire(StartupScenes scenes, DevSettings settings)
    {
        if (!settings.AdminPanel)
            return;
        var arranged = Client.MatchMaking.MatchMakingInstall.ArrangeBattle;
        Client.MatchMaking.MatchMakingInstall.ArrangeBattle = config =>
            Simulators.MatchHooks.Arrange(arranged is null ? config : arranged(config), AdminPanelManager.IsAlive ? AdminPanelManager.Instance.BattleModel : null);
        var earlier = scenes.InstallLaterManagers;
        scenes.InstallLaterManagers = managers =>
        {
            earlier(managers);
            SceneManager.Register(Scripts.Tool_Test_Preloading.SceneName, Scripts.Tool_Test_Preloading.BuildScene);
            AdminPanelManager.Create(settings);
        };
    }
}
