using Engine;

namespace Client.Config.Shop;

/// <summary>The flash-sale scene component; it holds nothing of its own.</summary>
public sealed class ShopFlashSaleConfig : MonoBehaviour
{
}
