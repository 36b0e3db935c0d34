using Client.Config.Shop;

namespace Client.PlayerData.Shop;

/// <summary>The flash-sale pack of the shop.</summary>
public sealed class DTFlashSalePackModel : BasePackData;
