using Client.Config.Content;
using Client.Config.Modes;
using Client.Config.Shop;
using Client.Foundation.Core;

namespace Client.Config.Hub;

/// <summary>The menu scene's hub; whether it is alive also tells whether the menu scene is loaded.</summary>
public sealed class GameDataConfigMenu : MonoSingleton<GameDataConfigMenu>
{
    public ShopSpr? shopSpr { get; set; }

    public AvatarConfigsMenu? avatarConfigs { get; set; }

    public GameModeConfigs? gameModeConfigs { get; set; }

    /// <summary>Takes the menu's tables from the configuration hub's store.</summary>
    public void Take(GameDataConfig hub)
    {
        avatarConfigs ??= new AvatarConfigsMenu();
        gameModeConfigs = hub.Tables?.gameModeConfigs;
    }
}
