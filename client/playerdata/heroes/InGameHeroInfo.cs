/*
 * Holds one hero's stored choice, keyed by heroType: skills stays null until something is chosen,
 * and the skin starts at heroType * 100, so hero 7 starts with 700.
 */
namespace Client.PlayerData.Heroes;

/// <summary>The skills and skin a player chose for one hero.</summary>
public sealed class InGameHeroInfo
{
    public int heroType;
    public int[]? skills;
    public int[]? skillSuperStar;
    public int[]? skillSuperStar_4v4;
    public int[]? skillSurvivalSolo;
    public int[]? skillSurvivalDual;
    public int[]? skillKing;
    public int[]? skillDeathMatch;
    public int selectingSkin;

    public InGameHeroInfo(int heroType)
    {
        this.heroType = heroType;
        selectingSkin = heroType * 100;
    }
}
