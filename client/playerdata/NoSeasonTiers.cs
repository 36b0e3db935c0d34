using Client.Config.Content;

namespace Client.PlayerData;

/// <summary>A season tier table with no tiers.</summary>
public sealed class NoSeasonTiers : ISeasonTiers
{
    public int CurrentTierStand => 0;

    public void ClearData()
    {
    }

    public void LoadUnlockedTiers(DTTierUnlockedModel[] tiers)
    {
    }

    public void LoadSeasonPoint(int points)
    {
    }

    public void AddSeasonPoint(int points)
    {
    }
}
