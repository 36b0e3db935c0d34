using Client.DevTools.Panel;
using Client.Startup;
using Engine;

namespace Client.DevTools;

/// <summary>The developer tools' place in the running game: the admin panel beside the run-long managers, and only when the run allows it.</summary>
public static class DevToolsInstall
{
    public static void Wire(StartupScenes scenes, DevSettings settings)
    {
        if (!settings.AdminPanel)
            return;
        var earlier = scenes.InstallLaterManagers;
        scenes.InstallLaterManagers = managers =>
        {
            earlier(managers);
            AdminPanelManager.Create(settings);
        };
    }
}
