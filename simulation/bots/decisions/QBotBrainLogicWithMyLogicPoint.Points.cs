/*
 * Adds up integer points for the two sides of a fight around a given centre.
 * CaculateTeamAlliesPoint goes through the team's heroes and CaculateTeamEnemyPoint through the
 * brain's enemy records; both drop heroes that IsCounted rejects. CaculateTeamPoint calls the
 * pair, with the bot's position as centre for mates and the focused enemy's position for enemies.
 * ShouldAttack later compares the stored totals, so points added on the enemy side push the bot
 * towards retreat. Base and defence zone points count only until the super star has spawned.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// The two sides' points: zone presence, health bands, ready weapons and skills, bases, levels and the super star.
public sealed unsafe partial class QBotBrainLogicWithMyLogicPoint
{
    /// <summary>
    /// Given instead of DefendZonePoint, not on top of it, because the two tests form an if and
    /// else-if chain.
    /// </summary>
    private const int BaseZonePoint = 60;
    private const int DefendZonePoint = 20;
    private const int AdversePoint = 20;
    private const int EnemySideMiddlePenalty = 20;
    private const int OwnSideHealthyBonus = 30;
    private static readonly FP MiddleItemSoonSeconds = FP._5;

    /// <summary>The bot's side around a point: every mate the bot can see there, itself included.</summary>
    public int CaculateTeamAlliesPoint(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 centre, Hero* enemyFocus, bool isEnemy)
    {
        // The bot's own presence in the defence zone is worked out once; it lets mates there earn
        // zone points even when isEnemy is false.
        var inDef = BotQueries.IsPlayerInDefendsiveZone(f, agent, this, FP.Zero, true);
        var beforeSuper = !f.Global->gameController.wasSpawnedSuper;
        // This is the bot's own attack range, applied to each mate's distance from the enemy
        // focus.
        var reach = heroBrain->BotWorldState.commonInfo.RangeCanAttk;
        int zone = 0, protect = 0, attack = 0, hp = 0, skill = 0;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var hero = BotQueries.TeamHero(f, heroBrain, i);
            // Must come before any use of hero, since IsCounted also rejects an empty team slot.
            if (!IsCounted(hero, agent, centre))
                continue;
            zone += ZonePoint(hero->Transform2D.Position, enemyFocus->Transform2D.Position, reach);
            // CaculateTeamPoint passes isEnemy as false, which switches this branch off; a mate in
            // the base zone can then score only through the defence zone test.
            if (beforeSuper && hero->HeroAttr.IsInBaseZone && isEnemy)
                zone += BaseZonePoint;
            else if (beforeSuper && (isEnemy || inDef) && BotQueries.IsPlayerInDefendsiveZone(f, hero, this, FP.Zero, true))
                zone += DefendZonePoint;
            if (SkillButtonControllerOps.GetSkillProtect(f, hero) >= 0)
                protect += SKILLPROTECT_POINT;
            hp = HpPoint(hero, agent, isEnemy);
            if (IsWeaponReady(hero))
                attack += ATTACK_POINT;
            if (hero->HeroStats.IsCanUseSkill)
                skill = SKILLATTACK_POINT * SkillButtonControllerOps.GetAvaiableSkill(f, hero);
        }
        // Applied once per call, not per mate. The time test is nested so that the else branch
        // belongs to the side test: on the enemy side with the middle item more than 5 seconds
        // away, neither penalty nor bonus applies.
        if (BotQueries.IsInEnemySide(f, agent, FP.Zero))
        {
            if (f.Global->gameController.currentTimeSpawnMidleItem <= MiddleItemSoonSeconds)
                zone -= EnemySideMiddlePenalty;
        }
        else if (!BotQueries.IsPositionInEnemySide(f, enemyFocus->Transform2D.Position, agent, FP.Zero) && agent->EntityHealthComponent.GetPercentHp() >= FP._0_50)
        {
            zone += OwnSideHealthyBonus;
        }
        // A lone bot at full health with a ready weapon, no skill points and an enemy out of reach
        // gets 15 for presence, 10 for the weapon and 80 for health, so 105; the own-side bonus
        // makes it 135.
        return protect + skill + attack + hp + zone;
    }

    /// <summary>The enemy's side around a point: every enemy the bot can see there.</summary>
    public int CaculateTeamEnemyPoint(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 centre)
    {
        var beforeSuper = !f.Global->gameController.wasSpawnedSuper;
        int zone = 0, level = 0, adverse = 0, attack = 0, hp = 0, skill = 0;
        var total = BotQueries.EnemyRecordCount(f);
        for (var i = 0; i < total; i++)
        {
            ref var rec = ref heroBrain->BotSensor.listInfoEnemies(i);
            var enemy = f.GetHero(rec.player);
            if (!IsCounted(enemy, agent, centre))
                continue;
            zone += FRIEND_ZONE_POINT / 2;
            // Here range and squared distance both come from the enemy's record. An enemy within
            // that range earns 15 + 15 = 30 zone points, one outside it 15.
            if (rec.commonInfo.squareDistance <= rec.commonInfo.RangeCanAttk * rec.commonInfo.RangeCanAttk)
                zone += FRIEND_ZONE_POINT / 2;
            // The difference is signed: a level 3 bot adds 10 for a level 5 enemy and takes off 5
            // for a level 2 enemy. Above level 4 the bot ignores levels.
            if (agent->HeroUpgrade.Level <= 4)
                level += (enemy->HeroUpgrade.Level - agent->HeroUpgrade.Level) * LEVEL_DIFFER_POINT;
            // Collected as a positive sum and subtracted in the total, so each hampered enemy
            // lowers the enemy side by 20.
            if (enemy->HeroAttr.IsTakingAdverseEffect())
                adverse += AdversePoint;
            if (beforeSuper && rec.locationState == LocationState.IN_BASE_ZONE)
                zone += BaseZonePoint;
            else if (beforeSuper && BotQueries.IsPlayerInDefendsiveZone(f, enemy, this, FP.Zero, true))
                zone += DefendZonePoint;
            hp = HpPoint(enemy, agent, true);
            if (IsWeaponReady(enemy))
                attack += ATTACK_POINT;
            if (enemy->HeroStats.IsCanUseSkill)
                skill = SkillButtonControllerOps.GetDamagedSkillCount(f, enemy) * SKILLATTACK_POINT;
        }
        return attack + skill + hp + zone + SuperStarShare(f, agent) + level - adverse;
    }

    /// <summary>An enemy carrier lowers the enemy side's threat; the own team's carrier raises it unless the team is winning.</summary>
    private int SuperStarShare(Frame f, Hero* agent)
    {
        var carrier = f.GetHero(f.Global->gameController.HeroHolding);
        if (carrier == null)
            return 0;
        if (carrier->EntityHealthComponent.TeamId != agent->EntityHealthComponent.TeamId)
            return -SUPER_STAR_HOLDING_POINT;
        // This value goes into the enemy total: with the default 50, an own carrier adds 50 while
        // the team is winning, making an attack less likely, and takes 50 off otherwise.
        return BotQueries.IsMyScoreTeamWinning(f, agent) ? SUPER_STAR_HOLDING_POINT : -SUPER_STAR_HOLDING_POINT;
    }

    /// <summary>Half the zone point for being there, the other half when within the bot's reach of the enemy.</summary>
    private int ZonePoint(FPVector2 hero, FPVector2 enemy, FP reach)
        => FRIEND_ZONE_POINT / 2 + (FPVector2.DistanceSquared(hero, enemy) <= reach * reach ? FRIEND_ZONE_POINT / 2 : 0);

    /// <summary>
    /// The null test must stay first because the later tests read the hero. The radius is
    /// inclusive, and detection is required of mates as well as enemies.
    /// </summary>
    private bool IsCounted(Hero* hero, Hero* agent, FPVector2 centre)
        => hero != null && BotQueries.CanDetectPlayer(hero, agent) && FPVector2.DistanceSquared(hero->Transform2D.Position, centre) <= FriendZoneRadius * FriendZoneRadius;

    /// <summary>
    /// A shot already being prepared counts as ready, the same test GetCurrentGoal uses.
    /// </summary>
    private static bool IsWeaponReady(Hero* hero) => BotCombat.CanFireAndPrepare(hero->Weapon) || hero->Weapon.IsPrepareFire;
}
