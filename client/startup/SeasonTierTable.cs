/*
 * Passes the player state's season calls on to the static members of SeasonRewardConfigs, so two
 * adapters see the same points and tiers; only clearing needs a table instance.
 */
using Client.Config.Content;
using Client.PlayerData;
using Client.PlayerData.Records;

namespace Client.Startup;

/// <summary>The player state's view of the battle-pass tier table of the configuration hub.</summary>
public sealed class SeasonTierTable(Func<SeasonRewardConfigs?> table) : ISeasonTiers
{
    public int CurrentTierStand => SeasonRewardConfigs.CurrentTierStand;

    /// <summary>
    /// Asks the delegate anew at the call; while it gives null, nothing is cleared.
    /// </summary>
    public void ClearData() => table()?.ClearData();

    public void LoadUnlockedTiers(DTTierUnlockedModel[] tiers) => SeasonRewardConfigs.LoadBackendData(tiers);

    public void LoadSeasonPoint(int points) => SeasonRewardConfigs.LoadSeasonPoint(points);

    public int AddSeasonPoint(int points) => SeasonRewardConfigs.AddSeasonPoint(points);

    public int SeasonPoint => SeasonRewardConfigs.currentSeasonPoint;

    public DTTierUnlockedModel[] UnlockedTiers() => SeasonRewardConfigs.SaveBackendData();
}
