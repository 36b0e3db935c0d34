using Client.Foundation.Core;

namespace Client.Config.Hub;

/// <summary>The configuration hub: the authored tables of the game. It holds what the client foundation reads so far.</summary>
public sealed class GameDataConfig : MonoSingleton<GameDataConfig>
{
    public SpriteConfigs? spriteConfig { get; set; }
}
