using Client.Foundation.Core;

namespace Client.Config;

/// <summary>The configuration hub: the authored tables of the game. It holds what the client foundation reads so far.</summary>
public sealed class GameDataConfig : MonoSingleton<GameDataConfig>
{
    public SpriteConfigs? spriteConfig { get; set; }
}

/// <summary>The menu scene's hub; whether it is alive also tells whether the menu scene is loaded.</summary>
public sealed class GameDataConfigMenu : MonoSingleton<GameDataConfigMenu>
{
    public ShopSpr? shopSpr { get; set; }
}
