using Client.Config.Shop;

namespace Client.PlayerData.Shop;

/// <summary>The monthly pack; <see cref="month"/> counts from 0.</summary>
public sealed class DTMonthPackModel : BasePackData
{
    public int month;
}
