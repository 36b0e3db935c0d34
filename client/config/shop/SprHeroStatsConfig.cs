using Engine;

namespace Client.Config.Shop;

/// <summary>The icon of one hero statistic.</summary>
public sealed record SprHeroStatsConfig(int type, Sprite? sprIcon);
