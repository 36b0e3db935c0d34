using Client.Config.Content;

namespace Client.PlayerData;

/// <summary>What the player data asks of the season tier table.</summary>
public interface ISeasonTiers
{
    /// <summary>The tier the player stands on.</summary>
    int CurrentTierStand { get; }

    /// <summary>Season point and unlocked tier count to 0, version to 0.</summary>
    void ClearData();

    /// <summary>Applies the tiers an owned-items record has unlocked.</summary>
    void LoadUnlockedTiers(DTTierUnlockedModel[] tiers);

    void LoadSeasonPoint(int points);

    /// <summary>Adds season points, unlocking the tiers they reach; answers the tiers unlocked.</summary>
    int AddSeasonPoint(int points);

    /// <summary>The points toward the tier being worked on.</summary>
    int SeasonPoint { get; }

    /// <summary>The unlocked tiers with their collected marks, as the owned-items record keeps them.</summary>
    DTTierUnlockedModel[] UnlockedTiers();
}
