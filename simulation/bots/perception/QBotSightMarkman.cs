/*
 * Replaces the scoring, the closing step and the skill choice of the shared sight pass for a bot
 * that fights at range. The inherited OnUpdateSight scores the enemies, then the mates, and calls
 * PostUpdateHighestEnemy only when the focused enemy has a record. Enemy bands come from the
 * attack range, while mates and the fire line still use the radii stored by InitBotSight, which
 * must therefore have run. GetNextSkillIndex stands apart from the pass and answers -1 for no
 * cast.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Scores by its attack range, prefers real players, hides behind cover to shoot, and keeps its own skill rules.</summary>
public unsafe class QBotSightMarkman : QBotSightHero
{
    public static readonly FP HiddenNoticeDistance = FP._2;
    public static readonly FP HiddenNoticeDistanceAboveGold = FP._4;
    public static readonly FP AfkTimeToIgnoreMate = FP._1;

    /// <summary>Chance in a hundred, less one, that a bot facing a stronger bot while its team holds the super star still casts.</summary>
    public const int KeepCastingBelow = 20;

    public FP pointClearShot = FP._5;

    public override FP CaculateEnemyPoint(Frame f, Hero* mine, Hero* enemy, QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        if (enemy->HeroStats.IsDie)
            return FP.Zero;
        var d = FPVector2.Distance(mine->Transform2D.Position, enemy->Transform2D.Position);
        var b = FP.Zero;
        if (IsHidden(enemy))
        {
            // Above gold a hidden real player is noticed at less than 4, otherwise up to and
            // including 2. A hidden bot is never noticed, and whoever goes unnoticed is not
            // counted in sight either.
            var notice = mine->Fields.botLevel > BotLevel.GOLD ? d < HiddenNoticeDistanceAboveGold : d <= HiddenNoticeDistance;
            if (enemy->Fields.IsBot || !notice)
                return FP.Zero;
            b = -30;
        }
        var isRealPlayer = !enemy->Fields.IsBot;
        if (isRealPlayer)
            b += 20;
        if (IsShielded(enemy, infoEnemy))
            b -= 30;
        var range = heroBrain->BotWorldState.commonInfo.RangeCanAttk;
        int stars;
        if (((InGameMode)f.Global->gameController.gameMode).ClampSameGameMode().IsSurvivalMode())
        {
            // In survival the stars are upgrades: a foe carrying many is one to avoid, not to chase.
            stars = -5 * enemy->HeroScore.currentStars;
            // Comes on top of the 20 above, so a real player in range gains 80.
            if (d <= range && isRealPlayer)
                b += 60;
        }
        else
        {
            // Three stars add 30 here, where in survival they take off 15.
            stars = 10 * enemy->HeroScore.currentStars;
        }
        if (IsStuckInReach(enemy, infoEnemy, d))
            b += 30;
        if (IsRole(enemy, HeroRole.TANKER) && !enemy->IsInDanger())
            b -= 20;
        ref var fields = ref heroBrain->Fields;
        // With a range of 6 and pointViewPoint at 50, distance 8 is still far and gives 4 * (50 -
        // 8) = 168, while 9 is beyond and gives only 41.
        var band = BandOf(d, range, range + FP._2);
        CountBand(band, ref fields.enemiesInCloseSight, ref fields.enemiesInFarSight);
        var distance = BandTerms(band, d, CaculatePointWithHP(mine, enemy), out var health);
        var score = b + distance + health + FP.FromInt((enemy->HeroScore.isHoldingSuper ? 50 : 0) + stars);
        // Enemies that left early above never get here, so their fire line is not refreshed.
        if (d <= fields.FarSightRadius)
            RefreshFireLine(f, mine, enemy, heroBrain, d, false);
        return score;
    }

    public override FP CaculateAlliesPoint(Frame f, Hero* mine, Hero* alies, QHeroBrain* heroBrain)
    {
        if (ScoresNothing(mine, alies, heroBrain))
            return FP.Zero;
        var inBase = alies->HeroAttr.IsInBaseZone;
        var b = FP.Zero;
        if (inBase)
        {
            if (!alies->Fields.IsBot && alies->Fields.AfkTime > AfkTimeToIgnoreMate)
            {
                // An idle real player in base counts as far at whatever distance.
                heroBrain->Fields.teamInFarSight++;
                return FP.Zero;
            }
            b = -30;
        }
        if (IsRole(alies, HeroRole.TANKER))
            b += SkillButtonControllerOps.GetSkillProtect(f, alies) >= 0 ? 40 : 20;
        var d = FPVector2.Distance(mine->Transform2D.Position, alies->Transform2D.Position);
        // Needed for a mate in base too: the call counts it in its band and yields the health
        // term, though its distance term is dropped below.
        var distance = TeamBands(heroBrain, d, CaculatePointWithHP(mine, alies), out var health);
        // A mate resting in its base is no position to cover; only its health and stars count.
        var placed = inBase ? FP.Zero : b + distance;
        return placed + health + SuperAndStars(alies);
    }

    public override void PostUpdateHighestEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        var type = (HeroType)agent->Fields.HeroType;
        // Cover is sought only for projectile attackers and these two hero types; the base step
        // follows for all, as it may redirect the team focus.
        if (heroBrain->BotWorldState.commonInfo.IsProjectileAttk || type is HeroType.THUNDER_0d or HeroType.SHARUN_3a)
            FindObstacleToHide(f, agent, heroBrain, infoEnemy);
        base.PostUpdateHighestEnemy(f, agent, heroBrain, infoEnemy);
    }

    public override short GetNextSkillIndex(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, EnemyInformation* enemyInfo)
    {
        var idx = SkillButtonControllerOps.GetAvaiableSkill(f, agent);
        if (idx < 0)
            return -1;
        // Bots below this level cast whatever is available; none of the rules below apply to them.
        if (agent->Fields.botLevel < Constant.BOT_SELF_DECIDE_GOAL)
            return (short)idx;
        // Draws of 20 and above hold the skill back. The number is drawn only when the first test
        // passes, so swapping the two would change the frame's random sequence.
        if (IsTeamHoldingSuperAgainstStrongerBot(f, agent, enemyFocus) && f.RNG.Next(1, 100) >= KeepCastingBelow)
            return -1;
        if (SkillButtonControllerOps.SkillAt(f, agent, idx) is not { } skill)
            return -1;
        var data = skill.BotSkillInfo;
        if (skill.skillType == SkillType.SMOKE_BOMB && BotQueries.IsFocusBotLevelGreaterThanAgent(agent, enemyFocus))
            return -1;
        if (data.isBlockByObstacle && enemyInfo->IsUsingShield)
            return -1;
        // At this level movement and crowd-control skills are never cast from here, even when the
        // enemy is open to them.
        if (data.IsMoveSkill() || data.IsCCSkill())
            return -1;
        // A skill that pairs with crowd control waits until the enemy cannot move or is blind.
        if ((data.BestSkillUseWith & BotBestWithSkill.CC_SKILL) != 0)
            return !enemyFocus->HeroAttr.IsCanMove || enemyFocus->HeroAttr.IsBlind ? (short)idx : (short)-1;
        return (short)idx;
    }

    private static bool IsTeamHoldingSuperAgainstStrongerBot(Frame f, Hero* agent, Hero* enemy)
    {
        ref var c = ref f.Global->gameController;
        // The holder may be null, so it is tested before its team is read; the enemy is read
        // without a test and must exist.
        var holder = f.GetHero(c.HeroHolding);
        return c.wasSpawnedSuper && holder != null && holder->EntityHealthComponent.TeamId == agent->EntityHealthComponent.TeamId
            && enemy->Fields.IsBot && enemy->Fields.botLevel > agent->Fields.botLevel;
    }
}
