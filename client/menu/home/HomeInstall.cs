using Client.Startup;

namespace Client.Menu.Home;

/// <summary>The home screen's place in the running game: it is the menu scene's first screen.</summary>
public static class HomeInstall
{
    public static void Wire(StartupScenes scenes)
    {
        scenes.MenuHome = root => NewHomeScreen.Build(root);
        // The graphics level is the settings' own: its manager comes after the device status file, whose stored level it puts on the engine.
        var later = scenes.InstallLaterManagers;
        scenes.InstallLaterManagers = managers =>
        {
            managers.AddComponent<Settings.GraphicsManager>();
            later(managers);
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
