using System.Globalization;
using Client.Battle.Flow.Hud.Scores;
using Client.Config.Modes;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.Rewards;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>The king and survival panel: the local player's place and everyone's card in place order, on no team.</summary>
public sealed class SoloRankModeGameOverLogic(GameOverManager gameOverManager) : GameOverLogic(gameOverManager)
{
    // the height from the columns' top to just above the trophy box and Next
    private const float RowsSpace = 364f;

    public override (int Enemy, int Own) Show(BaseScoreMode data)
    {
        var m = gameOverManager;
        var main = data.GetMainData();
        var rank = main?.Rank ?? 0;
        m.ShowPlace(BattleEndLook.Format(ELDrel.BE_YOU_ARE, " #" + rank.ToString(NumberCulture.Current)));
        // everyone for themselves: one list in rank order down two columns, the rows as low as the space needs
        var sorted = data.listScore.OrderBy(p => p.Rank <= 0 ? int.MaxValue : p.Rank).ToList();
        var rows = Math.Max(1, (sorted.Count + 1) / 2);
        var gap = rows > 4 ? 6f : 10f;
        var height = Math.Min(RowsSpace / rows, 86f) - gap;
        for (var c = 0; c < 2; c++)
        {
            var column = m.Column("CardsRank" + c.ToString(CultureInfo.InvariantCulture), c == 0 ? -320f : 320f);
            var part = sorted.Skip(c * rows).Take(rows).ToList();
            for (var i = 0; i < part.Count; i++)
                m.AddCard(column, i, part[i], BattleEndLook.InkSoft, false, data.mode, height, gap);
        }
        m.ShowTrophies(TrophiesShown(rank, main?.hasSuperStar ?? false).ToString(NumberCulture.Current));
        return (0, 0);
    }

    /// <summary>
    /// The trophies the panel shows: those of the final place, unless the party's battle gave a fixed reward (a new
    /// player's first battles), whose record the reward screen counts, with the arena's bonus.
    /// </summary>
    private int TrophiesShown(int rank, bool hasSuperStar)
    {
        if (gameOverManager.Session is { PartyMode: GameMode.TUTORIAL } session)
            return session.ArenaBonusTrophies + session.Reward.trophieChange;
        return CaculateTrophie(rank, hasSuperStar);
    }

    /// <summary>The trophies of a final place in the battle's mode, with the local player's super star as it ended.</summary>
    public int CaculateTrophie(int curRank) => CaculateTrophie(curRank, gameOverManager.Session?.Data.BaseScoreMode.GetMainData()?.hasSuperStar ?? false);

    private int CaculateTrophie(int curRank, bool hasSuperStar)
    {
        var mode = gameOverManager.Session?.Data.BaseScoreMode.mode ?? InGameMode.NONE;
        var saved = Client.Config.Modes.GameModeDataManager.IsAlive ? Client.Config.Modes.GameModeDataManager.Instance.dataModel?.gameModeRewardConfigs : null;
        return CaculateTrophie(mode, curRank, hasSuperStar, saved, gameOverManager.Session?.ArenaBonusTrophies);
    }

    /// <summary>
    /// The trophies of a place: the mode's table entry for it, the arena's bonus and, in king, the super star's bonus;
    /// 0 without the arena's bonus (no arena configuration), without the table, or for a place outside it.
    /// </summary>
    public static int CaculateTrophie(InGameMode mode, int curRank, bool hasSuperStar, GameModeRewardConfigs? saved, int? arenaBonus)
    {
        if (arenaBonus is not { } bonus || saved is null)
            return 0;
        switch (mode)
        {
            case InGameMode.KING:
                var (trophie, _, _) = RewardBattleEnd.CaculateTrophie(curRank, saved, hasSuperStar);
                return saved.kingModeConfig?.soloModeConfigs.RewardOfRank(curRank) is null ? 0 : trophie + bonus;
            case InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL:
                var table = mode == InGameMode.SOLO_SURVIVAL ? saved.survivalConfig?.soloModeConfigs : saved.survivalConfig?.dualModeConfigs;
                return table?.RewardOfRank(curRank) is { } rewards ? rewards.trophie + bonus : 0;
            default:
                return 0;
        }
    }
}
