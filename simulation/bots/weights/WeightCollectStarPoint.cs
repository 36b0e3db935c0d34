using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>How much the focused star item is worth walking to: distance, who else goes for it, and the score.</summary>
public sealed unsafe class WeightCollectStarPoint
{
    public FP HPPoint_Weight = FP._1;
    public FP TeamPoint_Weight = FP._1;
    public FP DistanceToAttackPoint_Weight = FP._1;
    public FP DistanceToStarPoint_Weight = FP._1;
    public FP FocusStarPoint_Weight = FP._1;
    public FP WeaponMove_Weight = FP._1;
    public FP LoseScore_Weight = FP._1;
    public FP Star_In_Middle_Point_Weight = FP._1;
    public int Star_NearByWeight = 1;
    public int totalWeight = 2;

    public int FuzzyLogicCaculateCollectScoreItemPoint(Frame f, QHeroBrain* heroBrain, FuzzyAttackPoint fuzzyPoint, Hero* agent, FPVector2 itemFocusPos, Hero* enemyFocus)
    {
        var weaponMovePoint = heroBrain->BotWorldState.commonInfo.IsMoveWeapon ? fuzzyPoint.HPPoint : 0;
        var dp = CollectPoints.DistancePoint(agent, itemFocusPos, enemyFocus, ref fuzzyPoint);
        var point = fuzzyPoint.GetCollectStarPoint(this, weaponMovePoint)
            + Floor(W(DistanceToStarPoint_Weight, dp))
            + Floor(W(FocusStarPoint_Weight, CaculateCollectStarFocusPoint(f, agent, heroBrain, itemFocusPos)))
            + Floor(LoseScore_Weight * CaculateCollectStarCloseScorePoint(f, agent, heroBrain));
        if (IsKing(f) && f.GetEntity(f.Global->botGlobalState.highest_Star) is var star && Entity.GetItemInfo(star) is var info
            && info != null && info->NearItemCount >= 10)
            point += Star_NearByWeight * 10;
        return point;
    }

    private static bool IsKing(Frame f) => f.GameData()?.gameMode == InGameMode.KING;

    /// <summary>A weight of 0 or less ignores team mates; otherwise as the experience item's team focus.</summary>
    public int CaculateCollectStarFocusPoint(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 starFocusPos)
        => TeamPoint_Weight <= FP.Zero ? 10 : CollectPoints.TeamFocusPoint(f, agent, heroBrain, starFocusPos);

    /// <summary>In star mode, the weaker the bot and the closer the score, the less a star is worth; in king mode a carried super star makes stars worthless.</summary>
    public static FP CaculateCollectStarCloseScorePoint(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var mode = f.GameData()?.gameMode ?? InGameMode.TEAM_COLLECT_STAR;
        if (mode == InGameMode.KING)
            return f.GetHero(f.Global->gameController.HeroHolding) != null ? -FP._10 : FP.Zero;
        if (mode.ClampSameGameMode() != InGameMode.TEAM_COLLECT_STAR)
            return FP.Zero;
        var team = agent->EntityHealthComponent.TeamId;
        var lead = GameControllerOps.GetCurrentScore(f, team) - GameControllerOps.GetCurrentScoreEnemyScore(f, team);
        var p = HealthFraction(agent);
        if (lead >= 4)
            return LerpInt(2, 8, p);
        if (lead <= -4)
            return LerpInt(5, 8, p / (FP._0_10 * 8));
        return LerpInt(0, 8, p);
    }
}
