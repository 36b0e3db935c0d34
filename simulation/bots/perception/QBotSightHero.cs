using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>A bot's judgement of the heroes around it: the enemy to fight, the mate to stay with, who is near.</summary>
public unsafe partial class QBotSightHero : AssetObject
{
    public const int ScratchSize = 12;
    public static readonly FP SightRadiusSquared = FP.FromInt(81);

    public int[,] ChallengeBot_HPPoint_CloseSight =
    {
        { 30, 20, 10, 0, 0 }, { 40, 30, 20, 10, 0 }, { 50, 40, 30, 20, 10 },
        { 60, 50, 40, 30, 20 }, { 60, 50, 40, 30, 20 }, { 70, 60, 50, 40, 30 },
    };

    public FP pointViewPoint = FP.FromInt(50);
    public FP squareRangeDetectHero = FP.MinusOne;
    public FPVector2 FPVectorOneOne = FPVector2.One;

    public virtual void InitBotSight(Hero* hero, QHeroBrain* heroBrain)
    {
        var close = FP.Max(Constant.MIN_CLOSE_SIGHT, heroBrain->BotWorldState.commonInfo.WPRange);
        heroBrain->Fields.CloseSightRadius = close;
        heroBrain->Fields.FarSightRadius = FP.Max(close + FP._2, Constant.MIN_FAR_SIGHT);
    }

    /// <summary>Health band: below 0.1, to one third, to a half, to three quarters, above.</summary>
    public static int HpPercentToColIndex(FP p)
        => p < FP._0_10 ? 0 : p <= FP.OneThird ? 1 : p <= FP._0_50 ? 2 : p <= FP._0_75 ? 3 : 4;

    public virtual int CaculatePointWithHP(Hero* mine, Hero* enemy)
    {
        var p = HpPercentToColIndex(enemy->EntityHealthComponent.GetPercentHp());
        var q = HpPercentToColIndex(mine->EntityHealthComponent.GetPercentHp());
        return p >= 6 || q >= 5 ? 0 : ChallengeBot_HPPoint_CloseSight[q, p];
    }

    public virtual FP CaculateEnemyPoint(Frame f, Hero* mine, Hero* enemy, QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        if (enemy->HeroStats.IsDie)
            return FP.Zero;
        var d = FPVector2.Distance(mine->Transform2D.Position, enemy->Transform2D.Position);
        var b = FP.Zero;
        if (enemy->HeroStats.IsInvisible && !enemy->HeroScore.isHoldingSuper)
            b -= 30;
        if (infoEnemy->IsUsingShield && !enemy->IsInDanger())
            b -= 30;
        if (!enemy->HeroStats.IsCanMove && d <= infoEnemy->commonInfo.WPRange)
            b += 30;
        var score = b + EnemyBands(heroBrain, d, CaculatePointWithHP(mine, enemy)) + SuperAndStars(enemy);
        return score <= FP.Zero ? FP.One : score;
    }

    /// <summary>Distance and health terms of an enemy, counting it in close or far sight.</summary>
    protected FP EnemyBands(QHeroBrain* brain, FP d, int hp)
    {
        ref var fields = ref brain->Fields;
        if (d <= fields.CloseSightRadius)
        {
            fields.enemiesInCloseSight++;
            return 4 * (pointViewPoint - d) + hp;
        }
        var weak = FP.FromInt(Math.Max(0, hp - 20));
        if (d <= fields.FarSightRadius)
        {
            fields.enemiesInFarSight++;
            return 4 * (pointViewPoint - d) + weak;
        }
        return pointViewPoint - d + weak;
    }

    protected static FP SuperAndStars(Hero* hero)
        => FP.FromInt((hero->HeroScore.isHoldingSuper ? 50 : 0) + 10 * hero->HeroScore.currentStars);

    public virtual FP CaculateAlliesPoint(Frame f, Hero* mine, Hero* alies, QHeroBrain* heroBrain)
    {
        if (alies->HeroStats.IsDie)
            return FP.Zero;
        ref var fields = ref heroBrain->Fields;
        if (alies == mine)
        {
            fields.teamInCloseSight++;
            return FP.Zero;
        }
        var d = FPVector2.Distance(mine->Transform2D.Position, alies->Transform2D.Position);
        var basePos = GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, mine->EntityHealthComponent.TeamId);
        var r = (HeroRole)alies->Fields.HeroRole == HeroRole.TANKER ? 20 : 0;
        var health = FP.FromInt(70 - CaculatePointWithHP(mine, alies));
        var spread = 30 * FP.Abs(FPVector2.Distance(alies->Transform2D.Position, basePos) - FPVector2.Distance(mine->Transform2D.Position, basePos));
        FP distance;
        if (d <= fields.CloseSightRadius)
        {
            fields.teamInCloseSight++;
            distance = 4 * (pointViewPoint - d);
        }
        else
        {
            if (d <= fields.FarSightRadius)
                fields.teamInFarSight++;
            distance = d <= fields.FarSightRadius ? 4 * (pointViewPoint - d) : pointViewPoint - d;
            health = FP.Max(FP.Zero, health - 20);
        }
        return r + spread + distance + health + SuperAndStars(alies);
    }

    /// <summary>In plain team star collection a friendly super-star carrier becomes the mate to stay with.</summary>
    public virtual void PostUpdateHighestEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        if ((f.GameData()?.gameMode ?? InGameMode.NONE) != InGameMode.TEAM_COLLECT_STAR)
            return;
        ref var c = ref f.Global->gameController;
        var holder = f.GetHero(c.HeroHolding);
        if (c.wasSpawnedSuper && !c.isSuperStarDrop && holder != null && holder->EntityHealthComponent.TeamId == agent->EntityHealthComponent.TeamId)
            heroBrain->Fields.teamFocus = holder->Ref;
    }

    public virtual short GetNextSkillIndex(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, EnemyInformation* enemyInfo)
    {
        var idx = SkillButtonControllerOps.GetAvaiableSkill(f, agent);
        if (idx < 0)
            return -1;
        ref var weapon = ref agent->Weapon;
        if (BotCombat.CanFireAndPrepare(weapon) || weapon.IsPrepareFire)
        {
            var trigger = BotCombat.WeaponDataOf(f, weapon)?.TriggerTime ?? FP.Zero;
            if (FP.FromInt(BotCombat.GetCurrentTrigger(weapon)) > trigger / 2)
                return -1;
            var wp = BotCombat.GetWeaponDamageCanDeal(f, agent, heroBrain->BotWorldState.commonInfo.WPRange);
            if (BotQueries.GetHPLeftWhenAddDamage(wp, enemyFocus) <= FP.Zero)
                return -1;
        }
        var data = SkillButtonControllerOps.SkillAt(f, agent, idx)!.BotSkillInfo;
        var decides = agent->Fields.botLevel >= Constant.BOT_SELF_DECIDE_GOAL;
        if (decides && data.isBlockByObstacle && enemyInfo->IsUsingShield)
            return -1;
        if (data.IsMoveSkill() && (decides || (BotQueries.IsFocusBotLevelGreaterThanAgent(agent, enemyFocus) && f.RNG.Next(1, 100) < 70)))
            return -1;
        if ((data.BestSkillUseWith & BotBestWithSkill.CC_SKILL) != 0 && (!enemyFocus->HeroAttr.IsCanMove || enemyFocus->HeroAttr.PercentSpeed < FP.Zero))
            return (short)idx;
        return data.IsCCSkill() && decides ? (short)-1 : (short)idx;
    }
}
