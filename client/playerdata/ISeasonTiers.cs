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

    void AddSeasonPoint(int points);
}
