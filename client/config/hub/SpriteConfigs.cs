using Engine;

namespace Client.Config.Hub;

/// <summary>Menu pictures by rarity, and the material of greyed-out pictures.</summary>
public sealed class SpriteConfigs
{
    public Material? disableMat { get; init; }

    public Sprite?[] arraySprCardBgRare { get; init; } = [];

    /// <summary>The card background of a rarity; a larger rarity takes the last one.</summary>
    public Sprite? GetCardBG(int rare) =>
        arraySprCardBgRare.Length == 0 || rare < 0 ? null : arraySprCardBgRare[Math.Min(rare, arraySprCardBgRare.Length - 1)];
}
