using Client.Battle.Flow.Hud.Scores;
using Client.Foundation.Util;
using Client.Rewards;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>The star and death-match panel: the local team's cards left, the others right, the score of each side.</summary>
public sealed class TeamStarGameOverLogic(GameOverManager gameOverManager) : GameOverLogic(gameOverManager)
{
    /// <summary>Above this many players the cards are lower and closer together.</summary>
    public const int RoomyPlayers = 6;

    public override (int Enemy, int Own) Show(BaseScoreMode data)
    {
        var m = gameOverManager;
        var many = data.listScore.Count > RoomyPlayers;
        m.transCardBlue = m.Column("CardsBlue", -320f);
        m.transCardRed = m.Column("CardsRed", 320f);
        var (own, enemy) = (0, 0);
        int blue = 0, red = 0;
        foreach (var p in data.listScore)
        {
            if (p.isTeamWithMain)
            {
                m.AddCard(m.transCardBlue, blue++, p, BattleEndLook.Blue, many, data.mode);
                own += p.totalScoreFinish;
            }
            else
            {
                m.AddCard(m.transCardRed, red++, p, BattleEndLook.Red, many, data.mode);
                enemy += p.totalScoreFinish;
            }
        }
        var (mine, theirs) = m.TeamId == TeamId.BLUE ? (TeamId.BLUE, TeamId.RED) : (TeamId.RED, TeamId.BLUE);
        m.ShowTeamScores(data.ScoreOf(mine), data.ScoreOf(theirs));
        // the figure the reward screen counts and credits, with the arena's bonus
        if (m.Session is { } session)
            m.ShowTrophies(BattleEndRules.TrophyText(session.ArenaBonusTrophies + session.Reward.trophieChange));
        return (enemy, own);
    }
}
