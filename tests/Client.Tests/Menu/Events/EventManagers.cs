using Client.Startup;

namespace Client.Tests.Menu.Events;

/// <summary>The run-long managers as the app's start installs them: the test start's, then the special events'.</summary>
public static class EventManagers
{
    public static void Install(StartupScenes scenes)
    {
        var later = scenes.InstallLaterManagers;
        scenes.InstallLaterManagers = managers =>
        {
            later(managers);
            Client.Menu.Shop.Events.EventsInstall.Install(managers);
        };
    }
}
