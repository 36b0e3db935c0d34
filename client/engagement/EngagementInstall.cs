using Client.Engagement.Analytics;
using Client.Engagement.Notifications;
using Client.Foundation.Core;
using Client.PlayerData.State;
using Client.Startup;
using Engine;
using Services.Analytics;

namespace Client.Engagement;

/// <summary>Puts the analytics manager and the local notifications among the run's managers, and hands the earlier parts their reports.</summary>
public static class EngagementInstall
{
    public static void Wire(StartupScenes scenes)
    {
        var later = scenes.InstallLaterManagers;
        scenes.InstallLaterManagers = managers =>
        {
            later(managers);
            Install(managers, scenes);
        };
    }

    public static void Install(GameObject managers, StartupScenes scenes)
    {
        var analytics = managers.AddComponent<AnalyticManager>();
        var services = ClientRoot.Find();
        if (services.Analytics is AnalyticsHub hub)
            analytics.Hub = hub;
        services.Reports = analytics;
        if (ApplicationUser.IsAlive)
        {
            var user = ApplicationUser.Instance;
            var context = user.Context;
            context.Reports = analytics;
            // Setting the context again hands the main player the new reports.
            user.Context = context;
        }
        scenes.Accounts.LogPassTutorial = analytics.LogPassTutorial;
        managers.AddComponent<UserOfflineNotiManager>();
        managers.AddComponent<Videos.VideoDataManager>();
        managers.AddComponent<Videos.VideoManager>();
    }
}
