using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>A bot's judgement of the heroes around it: the enemy to fight, the mate to stay with, who is near.</summary>
public unsafe partial class QBotSightHero : AssetObject
{
    /// <summary>The enemies in sight one pass keeps, in record order; a ninth and later are not listed.</summary>
    public const int ScratchSize = 8;
    public static readonly FP SightRadiusSquared = FP.FromInt(81);

    public int[,] ChallengeBot_HPPoint_CloseSight =
    {
        { 30, 20, 10, 0, 0 }, { 40, 30, 20, 10, 0 }, { 50, 40, 30, 20, 10 },
        { 60, 50, 40, 30, 20 }, { 60, 50, 40, 30, 20 }, { 70, 60, 50, 40, 30 },
    };

    public FP pointViewPoint = FP.FromInt(50);

    protected enum SightBand
    {
        Close,
        Far,
        Beyond,
    }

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
        if (IsHidden(enemy))
            b -= 30;
        if (IsShielded(enemy, infoEnemy))
            b -= 30;
        if (IsStuckInReach(enemy, infoEnemy, d))
            b += 30;
        var score = b + EnemyBands(heroBrain, d, CaculatePointWithHP(mine, enemy)) + SuperAndStars(enemy);
        return score <= FP.Zero ? FP.One : score;
    }

    /// <summary>Distance and health terms of an enemy, counting it in close or far sight.</summary>
    protected FP EnemyBands(QHeroBrain* brain, FP d, int hp)
    {
        ref var fields = ref brain->Fields;
        var band = BandOf(d, fields.CloseSightRadius, fields.FarSightRadius);
        CountBand(band, ref fields.enemiesInCloseSight, ref fields.enemiesInFarSight);
        return BandTerms(band, d, hp, out var health) + health;
    }

    /// <summary>Distance and health terms of a team mate, counting it in close or far sight.</summary>
    protected FP TeamBands(QHeroBrain* brain, FP d, int hp, out FP health)
    {
        ref var fields = ref brain->Fields;
        var band = BandOf(d, fields.CloseSightRadius, fields.FarSightRadius);
        CountBand(band, ref fields.teamInCloseSight, ref fields.teamInFarSight);
        return BandTerms(band, d, hp, out health);
    }

    protected static SightBand BandOf(FP d, FP close, FP far)
        => d <= close ? SightBand.Close : d <= far ? SightBand.Far : SightBand.Beyond;

    protected static void CountBand(SightBand band, ref byte close, ref byte far)
    {
        if (band == SightBand.Close)
            close++;
        else if (band == SightBand.Far)
            far++;
    }

    /// <summary>The distance term of the band; the health points are kept whole only up close, else lowered by 20.</summary>
    protected FP BandTerms(SightBand band, FP d, int hp, out FP health)
    {
        health = FP.FromInt(band == SightBand.Close ? hp : Math.Max(0, hp - 20));
        return band == SightBand.Beyond ? pointViewPoint - d : 4 * (pointViewPoint - d);
    }

    /// <summary>Invisible and not betrayed by the super star.</summary>
    protected static bool IsHidden(Hero* hero) => hero->HeroStats.IsInvisible && !hero->HeroScore.isHoldingSuper;

    /// <summary>Under a protecting effect that the danger it is in does not outweigh.</summary>
    protected static bool IsShielded(Hero* hero, EnemyInformation* info) => info->IsUsingShield && !hero->IsInDanger();

    protected static bool IsStuckInReach(Hero* hero, EnemyInformation* info, FP d) => !hero->HeroStats.IsCanMove && d <= info->commonInfo.WPRange;

    protected static bool IsRole(Hero* hero, HeroRole role) => (HeroRole)hero->Fields.HeroRole == role;

    protected static FP SuperAndStars(Hero* hero)
        => FP.FromInt((hero->HeroScore.isHoldingSuper ? 50 : 0) + 10 * hero->HeroScore.currentStars);

    /// <summary>A dead mate and the bot itself score nothing; the bot counts itself in close sight.</summary>
    protected static bool ScoresNothing(Hero* mine, Hero* alies, QHeroBrain* brain)
    {
        if (alies->HeroStats.IsDie)
            return true;
        if (alies != mine)
            return false;
        brain->Fields.teamInCloseSight++;
        return true;
    }

    /// <summary>An invisible mate is hard to stay with, and a tank out of danger needs no one beside it.</summary>
    protected static FP MatePenalty(Hero* alies)
        => (alies->HeroStats.IsInvisible ? -30 : 0) + (IsRole(alies, HeroRole.TANKER) && !alies->IsInDanger() ? FP.FromInt(-30) : FP.Zero);

    public virtual FP CaculateAlliesPoint(Frame f, Hero* mine, Hero* alies, QHeroBrain* heroBrain)
    {
        if (ScoresNothing(mine, alies, heroBrain))
            return FP.Zero;
        ref var fields = ref heroBrain->Fields;
        var d = FPVector2.Distance(mine->Transform2D.Position, alies->Transform2D.Position);
        var basePos = GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, mine->EntityHealthComponent.TeamId);
        var r = IsRole(alies, HeroRole.TANKER) ? 20 : 0;
        var spread = 30 * FP.Abs(FPVector2.Distance(alies->Transform2D.Position, basePos) - FPVector2.Distance(mine->Transform2D.Position, basePos));
        var band = BandOf(d, fields.CloseSightRadius, fields.FarSightRadius);
        CountBand(band, ref fields.teamInCloseSight, ref fields.teamInFarSight);
        var distance = BandTerms(band, d, 0, out _);
        var health = FP.FromInt(70 - CaculatePointWithHP(mine, alies));
        if (band != SightBand.Close)
            health = FP.Max(FP.Zero, health - 20);
        return r + spread + distance + health + SuperAndStars(alies);
    }

    /// <summary>In plain team star collection a friendly super-star carrier becomes the mate to stay with.</summary>
    public virtual void PostUpdateHighestEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        ref var c = ref f.Global->gameController;
        if ((InGameMode)c.gameMode != InGameMode.TEAM_COLLECT_STAR || !c.wasSpawnedSuper || c.isSuperStarDrop)
            return;
        var holder = f.GetHero(c.HeroHolding);
        if (holder != null && !EntityHealthOps.IsEnemyTeam(f, agent->EntityRef, holder->EntityRef))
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
