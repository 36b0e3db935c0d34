using Client.Startup;

namespace Client.Menu.Home;

/// <summary>The home screen's place in the running game: it is the menu scene's first screen.</summary>
public static class HomeInstall
{
    public static void Wire(StartupScenes scenes)
    {
        scenes.MenuHome = root => NewHomeScreen.Build(root);
        FlyItemTemplates.Register();
        HomeTabTemplates.Register();
        // The graphics level lives with the run's managers, after the device status file whose stored level it applies.
        var later = scenes.InstallLaterManagers;
        scenes.InstallLaterManagers = managers =>
        {
            later(managers);
            managers.AddComponent<Settings.GraphicsManager>();
            scenes.Bundles.GraphicsLevel = Settings.GraphicsManager.GetCurrentGraphicType;
        };
        // The menu's models go back to their pools before a battle loads or the bundles unload.
        scenes.Loading.DespawnWorldGameOver = WorldGameOver.DespawnIfAny;
        scenes.Bundles.DespawnWorldGameOver = WorldGameOver.DespawnIfAny;
        // a price's gem or coin beside it, in dialogs and wherever no shop picture stands
        Client.Foundation.UI.Presentation.UIUtil.PriceIcons = currency => currency switch
        {
            Client.Foundation.UI.Presentation.PriceCurrency.Gem => MenuIcons.Get(MenuIcons.Gem),
            Client.Foundation.UI.Presentation.PriceCurrency.Coin => MenuIcons.Get(MenuIcons.Coin),
            _ => null,
        };
    }
}
