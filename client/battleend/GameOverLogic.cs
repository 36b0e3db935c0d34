using Client.Battle.Flow.Hud.Scores;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>A mode's score panel on the result screen: it fills the panel and gives the two sides' totals.</summary>
public abstract class GameOverLogic
{
    protected GameOverLogic(GameOverManager gameOverManager) => this.gameOverManager = gameOverManager;

#pragma warning disable IDE1006, CA1051 // the game's member name
    protected readonly GameOverManager gameOverManager;
#pragma warning restore IDE1006, CA1051

    /// <summary>Fills the panel from the match's score store; returns the enemy side's total, then the own side's.</summary>
    public abstract (int Enemy, int Own) Show(BaseScoreMode data);

    /// <summary>The logic of a folded mode: the team panel, the rank panel, or none (practice and modes without a result).</summary>
    public static GameOverLogic? For(InGameMode folded, GameOverManager manager) => BattleEndRules.PanelOf(folded) switch
    {
        ResultPanel.Team => new TeamStarGameOverLogic(manager),
        ResultPanel.Rank => new SoloRankModeGameOverLogic(manager),
        _ => null,
    };
}
