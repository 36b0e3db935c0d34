using Client.Foundation.UI.Presentation;

namespace Client.Config.Hub;

/// <summary>The hub's picture tables as the presentation helpers read them; none while a hub or its table is missing.</summary>
public static class HubLooks
{
    public static IShopLooks? Shop() => GameDataConfigMenu.IsAlive ? GameDataConfigMenu.Instance.shopSpr : null;

    public static ISpriteLooks? Sprites() => GameDataConfig.IsAlive ? GameDataConfig.Instance.spriteConfig : null;
}
