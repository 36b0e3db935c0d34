using Client.Battle.Flow.Hud.Scores;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>The awards a battle can give: most valuable player, triple kill, mega kill.</summary>
public enum ERewardCollection
{
    MVP = 0,
    TRIPLE = 1,
    MEGA = 2,
}

/// <summary>What the result screen adds to the player's statistics: each counter 0 or 1.</summary>
public record struct LeaderboardTrackingModel(int like, int mvp, int triple, int mega);

/// <summary>The result of the last battle, kept for the result and reward screens.</summary>
public sealed class GameOverData
{
    public BattleEndResult Result { get; init; }
    public TeamId TeamId { get; init; }
    public BaseScoreMode BaseScoreMode { get; init; } = new();

    /// <summary>Seconds the battle was played: its mode's play time, or for a mode without one the time from the start of play to the end.</summary>
    public float BattleLength { get; init; }
}
