namespace Client.DevTools.Stats;

/// <summary>The leaderboards a change request can name.</summary>
#pragma warning disable CA1707 // the game's member names
public enum LBChangeType
{
    NONE = 0,
    RANKING_STAR = 1,
    STREAK = 2,
    VICTORY = 3,
    HERO = 4,
    SKIN = 5,
    LIKE = 6,
    EVENT = 7,
    MVP = 8,
    MEGA = 9,
}
