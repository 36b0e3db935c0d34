using Client.Config.Shop;

namespace Client.PlayerData.Shop;

/// <summary>The booster packs of the shop.</summary>
public sealed class DTBoosterPackModel : BasePackData;
