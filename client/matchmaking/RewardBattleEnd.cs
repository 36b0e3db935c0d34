using Client.Config.Modes;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>Keys, trophies and experience of a team match by result.</summary>
public static class BattleEndConst
{
    public const int BATTLE_KEY_WIN = 20;
    public const int BATTLE_KEY_DRAW = 10;
    public const int BATTLE_KEY_LOSE = 6;
    public const int TROPHIE_KEY_WIN = 30;
    public const int TROPHIE_KEY_DRAW = 0;
    public const int TROPHIE_KEY_LOSE = -30;
    public const int EXP_WIN = 10;
    public const int EXP_DRAW = 5;
    public const int EXP_LOSE = 2;
    public const int TUTORIAL_BATTLE_KEY = 80;
}

/// <summary>What a battle earned, kept by the party that played it for the result and reward screens.</summary>
public record struct RewardBattleEnd
{
    public int result;
    public int exp;
    public bool isDoubleExp;
    public int trophieChange;
    public int battleKey;
    public bool isDoubleKey;
    public int battleKeyHero;
    public int battleKeyDevision;
    public int battleKeyRank;
    public int seasonPoint;
    public bool isDoubleSeasonPoint;
    public int newHeroSeasonRequire;
    public int pigKey;
    public int glory;
    public bool isDoubleGlory;
    public int trophy;
    public bool hasErrorFromServer;

    /// <summary>
    /// The record of a finished battle: by result in the team modes, by final rank in king and survival (keys doubled
    /// by a battle-key boost, in the ranked modes only for ranks 1 to 6); a rank outside the table earns nothing.
    /// </summary>
    public static RewardBattleEnd Of(InGameMode mode, int result, int rank, int boostBattleKey, GameModeRewardConfigs authored, GameModeRewardConfigs? saved, bool hasSuperStar)
    {
        var record = new RewardBattleEnd();
        var boosted = boostBattleKey >= 1;
        switch (mode)
        {
            case InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.DEATH_MATCH:
                switch ((BattleEndResult)result)
                {
                    case BattleEndResult.LOSE:
                        (record.battleKey, record.exp, record.trophieChange) = (BattleEndConst.BATTLE_KEY_LOSE, BattleEndConst.EXP_LOSE, BattleEndConst.TROPHIE_KEY_LOSE);
                        break;
                    case BattleEndResult.DRAW:
                        (record.battleKey, record.exp, record.trophieChange) = (BattleEndConst.BATTLE_KEY_DRAW, BattleEndConst.EXP_DRAW, BattleEndConst.TROPHIE_KEY_DRAW);
                        break;
                    case BattleEndResult.WIN:
                        record.battleKey = BattleEndConst.BATTLE_KEY_WIN * (boosted ? 2 : 1);
                        record.isDoubleKey = boosted;
                        (record.exp, record.trophieChange) = (BattleEndConst.EXP_WIN, BattleEndConst.TROPHIE_KEY_WIN);
                        break;
                }
                break;
            case InGameMode.KING:
                if (authored.kingModeConfig?.soloModeConfigs.RewardOfRank(rank) is null)
                    break;
                var (trophie, key, exp) = CaculateTrophie(rank, saved, hasSuperStar);
                record.Rank(trophie, key, exp, rank, boosted);
                break;
            case InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL:
                var table = mode == InGameMode.SOLO_SURVIVAL ? authored.survivalConfig?.soloModeConfigs : authored.survivalConfig?.dualModeConfigs;
                if (table?.RewardOfRank(rank) is { } rewards)
                    record.Rank(rewards.trophie, rewards.key, rewards.exp, rank, boosted);
                break;
        }
        return record;
    }

    private void Rank(int trophie, int key, int exp, int rank, bool boosted)
    {
        isDoubleKey = boosted && rank is >= 1 and <= 6;
        battleKey = key * (isDoubleKey ? 2 : 1);
        this.exp = exp;
        trophieChange = trophie;
    }

    /// <summary>King rewards of a rank from the saved reward table, with the bonus for holding the super star at the end; zeros when any part is missing.</summary>
    public static (int Trophie, int Key, int Exp) CaculateTrophie(int curRank, GameModeRewardConfigs? saved, bool hasSuperStar)
    {
        var king = saved?.kingModeConfig;
        if (king?.soloModeConfigs.RewardOfRank(curRank) is not { } rewards)
            return (0, 0, 0);
        var bonus = hasSuperStar ? king.kingBonusRewards : new BattleEndRewards();
        return (rewards.trophie + bonus.trophie, rewards.key + bonus.key, rewards.exp + bonus.exp);
    }

    /// <summary>The tutorial battle always ends in a win.</summary>
    public static RewardBattleEnd Tutorial() => new()
    {
        result = 1,
        battleKey = BattleEndConst.TUTORIAL_BATTLE_KEY,
        trophieChange = BattleEndConst.TROPHIE_KEY_WIN,
        exp = BattleEndConst.EXP_WIN - 1,
    };
}
