using Client.Config.Shop;

namespace Client.PlayerData.Shop;

/// <summary>The pack of the player's arena.</summary>
public sealed class DTArenaPackModel : BasePackData
{
    /// <summary>Takes the other pack's data; the entries are shared.</summary>
    public void ReplaceData(DTArenaPackModel other)
    {
        isActive = other.isActive;
        timeExpired = other.timeExpired;
        arrayItem = other.arrayItem ?? [];
    }
}
