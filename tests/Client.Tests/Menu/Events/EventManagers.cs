using Client.Menu.Shop.Events;
using Client.Startup;

namespace Client.Tests.Menu.Events;

/// <summary>The run-long managers as the app's start installs them: the test start's, then the special events' unless it has them.</summary>
public static class EventManagers
{
    public static void Install(StartupScenes scenes)
    {
        var later = scenes.InstallLaterManagers;
        scenes.InstallLaterManagers = managers =>
        {
            later(managers);
            if (managers.GetComponent<SpecialEventOfflineManager>() is null)
                EventsInstall.Install(managers);
        };
    }
}
