/*
 * Describes the season handed to the player state; isRewardBeta starts true, the rest at defaults.
 */
namespace Client.PlayerData.Records;

/// <summary>The current season.</summary>
public sealed class DTSeasonInfoModel
{
    public int id;
    public int seasonTimeExpire;
    public bool isJustEndSeason;
    public bool isRewardSeason;
    public bool isRewardBeta = true;
    public int totalGemRewardBeta;
}
