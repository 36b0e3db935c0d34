/*
 * Narrows the shared sight pass for weaker bots by replacing its radii and its two scoring
 * methods. InitBotSight must run first, because the scoring sorts heroes into close and far bands
 * by the radii it stores in the brain. The inherited OnUpdateSight then calls the scoring hero by
 * hero and keeps the best as focus.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The eyes of low-level bots: short sight, blind to invisible heroes, and sparing weak ones or real players as the brain says.</summary>
public unsafe class QBotSightHeroNovice : QBotSightHero
{
    public override void InitBotSight(Hero* hero, QHeroBrain* heroBrain)
    {
        // Min where the base takes Max: a weapon range of 6 gives at most 5 here, and the far
        // radius lies at most 2 beyond it.
        var close = FP.Min(Constant.MIN_CLOSE_SIGHT - 1, heroBrain->BotWorldState.commonInfo.WPRange - 1);
        heroBrain->Fields.CloseSightRadius = close;
        heroBrain->Fields.FarSightRadius = FP.Min(close + FP._2, Constant.MIN_FAR_SIGHT);
    }

    public override FP CaculateEnemyPoint(Frame f, Hero* mine, Hero* enemy, QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        // Leaving before EnemyBands also keeps these enemies out of the sight counts.
        if (enemy->HeroStats.IsDie || enemy->HeroStats.IsInvisible || IsSpared(f, enemy, heroBrain))
            return FP.Zero;
        var d = FPVector2.Distance(mine->Transform2D.Position, enemy->Transform2D.Position);
        var b = IsStuckInReach(enemy, infoEnemy, d) ? FP.FromInt(30) : FP.Zero;
        return b + EnemyBands(heroBrain, d, CaculatePointWithHP(mine, enemy)) + SuperAndStars(enemy);
    }

    /// <summary>A brain that ignores real players spares every one; otherwise it spares any enemy low enough on health.</summary>
    private static bool IsSpared(Frame f, Hero* enemy, QHeroBrain* brain)
    {
        if (AssetLookup.Brain(f, brain->Fields.botBrainLogic) is not { } logic)
            return false;
        // With this flag set health is not looked at, so a weak bot is still scored.
        if (logic.isIgnoreRealPlayer)
            return !enemy->Fields.IsBot;
        return enemy->EntityHealthComponent.GetPercentHp() <= logic.percentHPWillSkipPlayer;
    }

    public override FP CaculateAlliesPoint(Frame f, Hero* mine, Hero* alies, QHeroBrain* heroBrain)
    {
        if (ScoresNothing(mine, alies, heroBrain))
            return FP.Zero;
        if (alies->HeroAttr.IsInBaseZone)
        {
            // Counted as close at whatever distance, because TeamBands is not reached.
            heroBrain->Fields.teamInCloseSight++;
            return FP.Zero;
        }
        var b = MatePenalty(alies);
        if (IsRole(alies, HeroRole.MARKSMAN))
            b += 30;
        var d = FPVector2.Distance(mine->Transform2D.Position, alies->Transform2D.Position);
        var distance = TeamBands(heroBrain, d, CaculatePointWithHP(mine, alies), out var health);
        return b + distance + health + SuperAndStars(alies);
    }
}
