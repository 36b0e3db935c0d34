/*
 * Plays the part of a season table for a player without tiers: loaded and added points are
 * dropped, so reads stay at zero or empty.
 */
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

    public int AddSeasonPoint(int points) => 0;

    public int SeasonPoint => 0;

    public DTTierUnlockedModel[] UnlockedTiers() => [];
}
