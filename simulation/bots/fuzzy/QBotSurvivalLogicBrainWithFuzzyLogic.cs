/*
 * Steers a survival bot: its goal, when it joins its mate, when it may fire and which enemies
 * threaten it. OnUpdateShortStateLogic records whether the bot is outside the zone and marks
 * enemies aiming at it; GetCurrentGoal reads the first before anything else, and
 * CheckAgentInEnemyRangeState reads the marks. The base brain's OnUpdateLongStateLogic clears
 * those marks, so one can outlive the moment it was set. Mode takes missing game data for solo
 * survival, which turns the dual-survival paths off.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>The survival fuzzy brain: stay inside the shrinking zone, loot, roam, and fight only what it can kill.</summary>
public sealed unsafe partial class QBotSurvivalLogicBrainWithFuzzyLogic : QBotBasicBrainWithFuzzyLogic
{
    private static readonly FP ShrinkSoonSeconds = FP._2;
    /// <summary>
    /// These three limits are compared with squared distances, so a new value must be entered
    /// squared: 49 stands for 7 units and 81 for 9.
    /// </summary>
    private static readonly FP FarItemSquared = FP.FromInt(91);
    private static readonly FP FarMateSquared = FP.FromInt(49);
    private static readonly FP CombatSquared = FP.FromInt(81);

    /// <summary>Survival calculators are chosen by reach, a short-range hero using the medium-range one.</summary>
    public override BaseFuzzyLogicCalculate? CalculatorFor(Frame f, Hero* agent)
    {
        // After this swap range is no longer SHORT_RANGE, so a configuration marked SHORT_RANGE is
        // not picked.
        var range = agent->Fields.HeroRange == HeroRange.SHORT_RANGE ? HeroRange.MEDIUM_RANGE : agent->Fields.HeroRange;
        var configs = fuzzyCaculateConfigs;
        for (var i = 0; i < configs.Length; i++)
        {
            if (configs[i].HeroRange == range)
                return Calculator(f, i);
        }
        // On null UpdateFuzzyLogic skips its calculation and the points and state stay as they
        // were.
        return null;
    }

    /// <summary>Outside the first safe zone less a margin of 1, or of 3 once the next shrink is 2 seconds away or less.</summary>
    public static bool IsOutSideSafezone(Frame f, Hero* agent)
    {
        var zone = BoxItemData.FirstBaseZone(f);
        if (zone == null)
            return false;
        // With radius 20 and 5 seconds left, r is 19 and the bot is outside beyond 361 squared; at
        // 2 seconds r is 17 and the limit 289.
        var margin = f.Global->SurvivalGameController.curTimeUpdateShrink > ShrinkSoonSeconds ? FP._1 : FP._3;
        var r = zone->Fields.radius - margin;
        // A radius no larger than the margin counts as inside at any distance. Without the first
        // test a negative r would square to a positive limit.
        return r > FP.Zero && FPVector2.DistanceSquared(agent->Transform2D.Position, zone->Transform2D.Position) > r * r;
    }

    /// <summary>No dodge scans here: the zone edge, and which enemies in reach aim at the bot.</summary>
    public override void OnUpdateShortStateLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        heroBrain->BotWorldState.survivalInfo.IsOutSideSurvivalSafezone = IsOutSideSafezone(f, agent);
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
        {
            var enemy = SeenEnemy(f, heroBrain, i, out var rec);
            if (enemy == null || !IsInItsReach(rec, FP._1))
                continue;
            // AngleFire turns the up vector, so angle 0 aims up. The dot product of two unit
            // vectors is the cosine of the angle between them, so a value at or above
            // Cos20DegreeValue means a small enough angle.
            var aim = FPVector2.Rotate(FPVector2.Up, enemy->Weapon.AngleFire);
            var toAgent = agent->Transform2D.Position - enemy->Transform2D.Position;
            // At the same position there is no direction to normalize, so no mark is set. A mark
            // is not taken back here when the enemy turns away.
            if (toAgent != FPVector2.Zero && FPVector2.Dot(toAgent.Normalized, aim) >= Constant.Cos20DegreeValue)
                rec->IsFocusingAgent = true;
        }
    }

    private static bool IsInItsReach(EnemyInformation* rec, FP margin)
    {
        // The margin is added before squaring: reach 5 with margin 1 gives a limit of 36, not 26.
        var reach = rec->commonInfo.RangeCanAttk + margin;
        return rec->commonInfo.squareDistance <= reach * reach;
    }

    /// <summary>
    /// The order is the priority: leaving the danger outside the zone beats helping the mate, which
    /// beats roaming, and the base is asked last.
    /// </summary>
    public override ulong GetCurrentGoal(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var world = ref heroBrain->BotWorldState;
        ref var goap = ref heroBrain->SDKGOAPAgent.GOAPAgent;
        if (world.survivalInfo.IsOutSideSurvivalSafezone)
            return (ulong)GOAPWorldState.RETREATE_STATE;
        if (Mode(f) == InGameMode.DUAL_SURVIVAL && HasFlag(goap.CurrentState, GOAPWorldState.NEED_TEAM_AROUND_STATE))
            return (ulong)GOAPWorldState.ATTACK_STATE;
        if (GetFuzzyState(f, heroBrain, agent) == FuzzyBotState.ROAMING_STATE)
            return (ulong)GOAPWorldState.MOVE_FLANKER;
        var goal = base.GetCurrentGoal(f, agent, heroBrain);
        if (goal == (ulong)GOAPWorldState.COLLECT_EXP)
        {
            // Besides giving the goal, this changes the stored state: the bot stops being cleared
            // to fire while it collects.
            GOAPAgentOps.SetState(ref goap, ClearFlag(goap.CurrentState, GOAPWorldState.CAN_FIRE_STATE));
            return goal;
        }
        // SAME_POSITION turns whatever else the base chose into an attack, a retreat included.
        return (world.BotTeamType & BotTeamType.SAME_POSITION) != 0 ? (ulong)GOAPWorldState.ATTACK_STATE : goal;
    }

    private static InGameMode Mode(Frame f) => f.GameData()?.gameMode ?? InGameMode.SOLO_SURVIVAL;

    /// <summary>
    /// The base is not asked, so its fallback does not overwrite the fuzzy state with attack or
    /// retreat.
    /// </summary>
    public override bool DoChooseCollectExp(Frame f, QHeroBrain* heroBrain, Hero* agent) => true;

    public override bool DoChooseGoalSuperStar(Frame f, Hero* agent, QHeroBrain* heroBrain) => false;

    public override bool CheckIsPrepareCombatState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, EnemyInformation* infoEnemy, ulong currentState) => false;

    /// <summary>An upgrade item farther than √91 is not worth the walk: attack or retreat by the points instead.</summary>
    public override bool DoChooseGoalCollectItem(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
    {
        var star = heroBrain->Fields.starFocus;
        // An item 10 away (100 > 91) is dropped and one 9 away (81) goes to the base, as does one
        // whose position cannot be found. Equal points mean retreat.
        if (star.Type == EntityTypes.BaseItemDynamic && FuzzyMath.PositionOf(f, star, out var pos)
            && FPVector2.DistanceSquared(pos, agent->Transform2D.Position) > FarItemSquared)
        {
            ref var fuzzy = ref heroBrain->BotWorldState.FuzzyLogic;
            fuzzy.currentFuzzyLogicState = fuzzy.retreatPoint >= fuzzy.attackPoint ? FuzzyBotState.RETREAT_STATE : FuzzyBotState.ATTACK_STATE;
            return false;
        }
        return base.DoChooseGoalCollectItem(f, agent, heroBrain, enemyFocus);
    }

    /// <summary>In dual survival a bot revives its downed mate inside the zone and stays within 7 of it.</summary>
    public override bool CheckIsNeedToGoToNearTeamState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, ulong curState, EnemyInformation* infoEnemy)
    {
        if (CheckMoveOutTeamRange(f, agent, heroBrain))
            return true;
        var mate = f.GetHero(heroBrain->Fields.teamFocus);
        if (Mode(f) != InGameMode.DUAL_SURVIVAL || mate == null)
            return false;
        // For a downed mate inside the zone less 1, CanRescue is the whole answer and the distance
        // test is not reached.
        if (mate->HeroStats.IsDie && !QHeroBrain.IsOutSideSafezone(f, mate->Transform2D.Position, FP._1))
            return mate->SurvivalInfor.CanRescue;
        if (FPVector2.DistanceSquared(mate->Transform2D.Position, agent->Transform2D.Position) >= FarMateSquared)
            return true;
        return base.CheckIsNeedToGoToNearTeamState(f, heroBrain, agent, enemyFocus, curState, infoEnemy);
    }

    /// <summary>Enemies in base zones are fair game here; a melee bot behind an obstacle fires only point-blank.</summary>
    public override bool CheckIsCanFireEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, EnemyInformation* infoEnemy)
    {
        ref var world = ref heroBrain->BotWorldState;
        // This write also matters to CheckEnemyInRangeWP, which measures to the box only while
        // typeFocus is BoxItem.
        world.typeFocus = EntityTypes.Hero;
        // A weapon already preparing its shot counts as able to fire, so the preparation does not
        // cancel itself.
        var canFire = agent->HeroStats.IsCanFire && (BotCombat.CanFireAndPrepare(agent->Weapon) || agent->Weapon.IsPrepareFire);
        var d2 = infoEnemy->commonInfo.squareDistance;
        var wp = world.commonInfo.WPRange;
        return canFire && (d2 <= wp * wp || (!world.commonInfo.IsProjectileAttk && infoEnemy->WasBlockByObstacle && d2 <= FP._1));
    }

    /// <summary>While the bot focuses a box, "in range" is measured to the box.</summary>
    public override bool CheckEnemyInRangeWP(Frame f, Hero* agent, QHeroBrain* heroBrain, FP squareDistanceToEnemy)
    {
        ref var world = ref heroBrain->BotWorldState;
        // The range is widened by 2 before squaring: WPRange 5 gives a limit of 49.
        var r = world.commonInfo.WPRange + FP._2;
        if (world.typeFocus != EntityTypes.BoxItem)
            return squareDistanceToEnemy <= r * r;
        // The passed enemy distance plays no part here, and a box whose position cannot be found
        // is out of range.
        return FuzzyMath.PositionOf(f, world.survivalInfo.nearestBoxFocus, out var box)
            && FPVector2.DistanceSquared(box, agent->Transform2D.Position) <= r * r;
    }

    public override bool CheckIsCombatState(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        // This goes through the enemy records rather than the sight slots. An enemy exactly 9 away
        // is not counted, as the comparison is strict.
        var total = BotQueries.EnemyRecordCount(f);
        for (var i = 0; i < total; i++)
        {
            ref var info = ref heroBrain->BotSensor.listInfoEnemies(i);
            var enemy = f.GetHero(info.player);
            if (enemy != null && !enemy->HeroStats.IsDie && info.commonInfo.squareDistance < CombatSquared
                && (info.IsUnderAttk || info.IsUnderCrowndControl || info.IsCastingSkill))
                return true;
        }
        return IsTeamFighting(f, heroBrain);
    }

    /// <summary>
    /// Unlike the damage sums, this does not leave out the bot, so its own record counts when it is
    /// among the team slots.
    /// </summary>
    private static bool IsTeamFighting(Frame f, QHeroBrain* heroBrain)
    {
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = BotQueries.TeamHero(f, heroBrain, i);
            var ally = BotSensorOps.GetPlayerInfoAlly(heroBrain, mate);
            if (ally != null && !mate->HeroStats.IsDie && (ally->IsUnderAttk || ally->IsCastingSkill || ally->IsUsingSkill))
                return true;
        }
        return false;
    }

    /// <summary>Some enemy in its reach is aiming at the bot.</summary>
    public override bool CheckAgentInEnemyRangeState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* focusEnemy, EnemyInformation* infoEnemy)
    {
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
        {
            // The reach is tested again because the mark may be older than the enemy's present
            // distance.
            if (SeenEnemy(f, heroBrain, i, out var rec) != null && rec->IsFocusingAgent && IsInItsReach(rec, FP._1))
                return true;
        }
        return false;
    }

    /// <summary>The bot's damage at this distance kills the enemy, with the mates' in dual survival.</summary>
    public static bool CanKillAgent(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
    {
        var damage = heroBrain->BotWorldState.commonInfo.TotalDamagedCanDealInDistance;
        // Solo needs the health left to be below 0, while the sum with mates also accepts exactly
        // 0.
        if (Mode(f) == InGameMode.SOLO_SURVIVAL)
            return BotQueries.GetHPLeftWhenAddDamage(damage, enemyFocus) < FP.Zero;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = BotQueries.TeamHero(f, heroBrain, i);
            // The bot is left out here because its own damage already started the sum.
            var ally = mate == null || mate->Fields.index == agent->Fields.index || mate->HeroStats.IsDie ? null : BotSensorOps.GetPlayerInfoAlly(heroBrain, mate);
            if (ally != null)
                damage += ally->commonInfo.TotalDamagedCanDealInDistance;
        }
        return BotQueries.GetHPLeftWhenAddDamage(damage, enemyFocus) <= FP.Zero;
    }
}
