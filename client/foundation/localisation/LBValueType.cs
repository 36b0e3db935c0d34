namespace Client.Foundation.Localisation;

/// <summary>The values a leaderboard ranks by.</summary>
public enum LBValueType
{
    TROPHIE = 0,
    VICTORY = 1,
    STREAK = 2,
    HERO = 3,
    SKIN = 4,
    TROPHIE_TEAM = 5,
    LIKE = 6,
    TRIPLE = 7,
    MEGA = 8,
    MVP = 9,
    TROPHY = 10,
}
