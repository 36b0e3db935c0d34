/*
 * Picks one planner goal for a bot and keeps the tuning values its subclasses work with.
 * GetCurrentGoal tests an ordered list of rules; if none settles it, the subclass's GetFuzzyState
 * names a broad state and ChooseByFuzzyState turns that into a goal. UpdateHeroLogic refreshes the
 * bot's sight and, from a set bot level upward, the skill slot and super star collector kept in
 * BotWorldState. Results are written to the QHeroBrain passed in, while the fields here act as
 * settings. Several virtual methods carry a neutral default that a subclass replaces with its own
 * rule.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>A bot behaviour: which goal the planner pursues, which state flags hold and which skill to use.</summary>
public abstract unsafe partial class QBotBrainLogic : AssetObject
{
    /// <summary>
    /// A radius, not a squared distance: the point scoring squares it, so 4 admits heroes up to a
    /// squared distance of 16.
    /// </summary>
    public FP FriendZoneRadius = FP._4;
    public FP percentLowHealth;
    /// <summary>
    /// Health share added to the danger threshold per star beyond the first; see DangerThreshold.
    /// </summary>
    public FP percentLowHealthMultStar;
    /// <summary>
    /// Replaces both other danger thresholds while the hero holds the super star.
    /// </summary>
    public FP percentLowHealthWhenHoldingSuper = FP.OneThird;
    public FP TimeUpdateItem = FP._1;
    public FP TimeUpdateHero = FP._1;
    public FP timeToRecheck;
    public FP DefendsiveRadius;
    public FP TimeToNextAttack;
    public FP minTimeUpdateNextPlan = FP._0_10;
    public bool IsForceNotChargeWP;
    public bool IsForceNotProjectileWP;
    public FP timeUpdateActions = FP._0_20;
    public FP timeUpdateFindNextGoal = FP._1;
    public FP timeUpdateShortState = FP._0_50;
    public FP timeUpdateMediumState = FP._1;
    public FP timeUpdateLongState = FP._2;
    public FP substractWPRange;
    public FP substractSkillRange;
    public bool isCanUseSkillToHelpTeam;
    public bool isIgnoreRealPlayer;
    public bool IsSkipOtherBots;
    public FP percentHPWillSkipPlayer = FP._0_20;
    public int POINT_NUMBER_SKILL_MOVE = 20;
    public int POINT_SKILL_MOVE_INRANGE = 30;
    public FP POINT_DISTANCE = FP._1;
    public int POINT_HP = 10;
    public int POINT_WEAPON_MOVE = 60;

    public abstract void UpdateFuzzyLogic(Frame f, Hero* agent, QHeroBrain* heroBrain);

    /// <summary>
    /// Implementations must also write the result to FuzzyLogic.currentFuzzyLogicState, because
    /// ChooseByFuzzyState reads that field again after a collect goal is turned down.
    /// </summary>
    public abstract FuzzyBotState GetFuzzyState(Frame f, QHeroBrain* heroBrain, Hero* agent);

    public virtual void UpdateHeroLogic(Frame f, Hero* agent, QHeroBrain* heroBrain) => UpdateHeroPoint(f, agent, heroBrain);

    public virtual void UpdateLogic(Frame f, QHeroBrain* heroBrain)
    {
    }

    public virtual FP GetShortTimeUpdateState(Frame f, Hero* agent) => timeUpdateShortState;

    /// <summary>
    /// The default accepts every fight. An override may treat bonousTeamPoint as slack in favour of
    /// attacking, as the point-based logic does.
    /// </summary>
    public virtual bool ShouldAttack(QHeroBrain* heroBrain, int bonousTeamPoint) => true;

    public virtual void OnDoneWeaponAttack(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
    }

    public virtual void OnUpdateShortStateLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
    }

    public virtual void OnUpdateMediumStateLogic(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
    {
    }

    public virtual void OnUpdateLongStateLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
    }

    public virtual FPVector2 GetBackwardAttackPositionWhenWasBlock(Frame f, Hero* agent, Hero* enemy, QHeroBrain* heroBrain) => enemy->Transform2D.Position;

    /// <summary>The hero's danger threshold grows with each star it carries beyond the first, up to just under 0.6.</summary>
    public virtual bool IsInDanger(Frame f, Hero* hero)
    {
        // Health is compared as a share, and a value equal to a threshold counts as danger. A
        // super star holder is judged by its own threshold alone; for others, either the flat
        // threshold or the star-based one is enough.
        var p = hero->EntityHealthComponent.GetPercentHp();
        if (hero->HeroScore.isHoldingSuper)
            return p <= percentLowHealthWhenHoldingSuper;
        if (p <= percentLowHealth)
            return true;
        return p <= DangerThreshold(hero->HeroScore.currentStars);
    }

    /// <summary>
    /// With a multiplier of 0.1, four stars give 0.1 * 3 = 0.3 and ten stars are held at the cap.
    /// One star gives 0 and no stars a negative value, so the flat threshold decides there for a
    /// living hero.
    /// </summary>
    public FP DangerThreshold(int currentStars) => FP.Min(percentLowHealthMultStar * (currentStars - 1), FP._0_10 * 6);

    public void UpdateHeroPoint(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        // The timer is reloaded before anything else, so the next refresh is timed even when the
        // sight asset is missing. Sight is updated ahead of OnUpdateStateValue, which reads the
        // enemy record and asks the same sight asset for a skill.
        heroBrain->Fields.currentTimeUpdateHero = TimeUpdateHero;
        AssetLookup.HeroSight(f, heroBrain->BotSensor.botSightHero)?.OnUpdateSight(f, agent, heroBrain);
        if (agent->Fields.botLevel >= Constant.BOT_SELF_DECIDE_GOAL)
            OnUpdateStateValue(f, agent, heroBrain);
    }

    public virtual void OnUpdateStateValue(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var enemy = f.GetHero(heroBrain->Fields.enemyFocus);
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        var sight = AssetLookup.HeroSight(f, heroBrain->BotSensor.botSightHero);
        // Without an enemy record the earlier slot stays in place; with a record but no usable
        // skill or sight asset it becomes -1, meaning no skill.
        if (info != null)
            heroBrain->BotWorldState.NextSkillIndexToUse = agent->HeroAttr.IsCanUseSkill && sight != null ? sight.GetNextSkillIndex(f, agent, heroBrain, enemy, info) : (short)-1;
        ref var c = ref f.Global->gameController;
        var star = c.wasSpawnedSuper ? f.GetBaseItemDynamic(c.SuperStar) : null;
        if (star != null)
        {
            // A missing collector clears the reference, whereas a missing star skips this block
            // and leaves the earlier reference standing.
            var best = FindHighestCollectSuperPointToProtect(f, agent, heroBrain, star->Transform2D.Position);
            heroBrain->BotWorldState.highestTeamToGetSuperStar = best != null ? best->Ref : default;
        }
    }

    public virtual bool IsInCastingSkillState(Hero* agent)
    {
        ref var casting = ref agent->HeroAttr.CastingController;
        // The exclusive cast must also tie the hero down: it cannot move, or it can neither fire
        // nor use a skill. A hero that can move and fire during the cast is free to get another
        // goal.
        return casting.IsActive && casting.SkillEffectType == AttrEffectType.EF_CASTING_USE_SKILL_EXCLUSIVELY
            && (!agent->HeroStats.IsCanMove || (!agent->HeroStats.IsCanFire && !agent->HeroStats.IsCanUseSkill));
    }

    /// <summary>The goal chooser: the first rule that applies gives the goal.</summary>
    public virtual ulong GetCurrentGoal(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        // An exclusive cast comes first, so no later rule can replace the skill goal while the
        // hero is tied down by it.
        if (IsInCastingSkillState(agent))
            return (ulong)GOAPWorldState.USE_SKILL_ATTACK;
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        // Every later rule assumes an enemy, so without one the bot retreats and the super star
        // rule is not reached.
        if (enemy == null)
            return (ulong)GOAPWorldState.RETREATE_STATE;
        var state = heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState;
        ref var weapon = ref agent->Weapon;
        var weaponReady = BotCombat.CanFireAndPrepare(weapon) || weapon.IsPrepareFire;
        // This forced attack stands ahead of the record lookup and therefore works without a known
        // distance to the enemy.
        if (weaponReady && heroBrain->BotWorldState.AttkState == BotAttackState.MUST_ATK)
            return (ulong)GOAPWorldState.ATTACK_STATE;
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        if (info == null)
            return (ulong)GOAPWorldState.ATTACK_STATE;
        var d2 = info->commonInfo.squareDistance;
        // Root serves as "no decision" here: the holder's rule returns it when the enemy is far,
        // and the choice then goes on below.
        if (agent->HeroScore.isHoldingSuper && DoChooseWhenIsHoldingSpeicalThing(f, agent, heroBrain, d2) is var held && held != (ulong)GOAPWorldState.Root)
            return held;
        // Besides returning a state, the call may store it on the brain, so it runs before the
        // next rules even though one of them may return without using the result.
        var fuzzy = GetFuzzyState(f, heroBrain, agent);
        // A charge weapon already being prepared is used while the enemy is in range, ahead of the
        // star goal.
        if (heroBrain->Fields.IsWeaponCharge && weapon.IsPrepareFire && HasFlag(state, GOAPWorldState.ENEMY_IN_RANGE_WP))
            return (ulong)GOAPWorldState.WP_ATTACK;
        if (DoChooseGoalSuperStar(f, agent, heroBrain))
            return (ulong)GOAPWorldState.COLLECT_SPECIAL_ITEM;
        // The SAME_POSITION team flag overrides the fuzzy state, so a bot that would retreat by
        // its own reckoning still attacks.
        if (BotTeamType_ext.HasFlag(heroBrain->BotWorldState.BotTeamType, BotTeamType.SAME_POSITION))
            return (ulong)GOAPWorldState.ATTACK_STATE;
        return ChooseByFuzzyState(f, agent, heroBrain, enemy, fuzzy, state, d2);
    }

    private ulong ChooseByFuzzyState(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy, FuzzyBotState fuzzy, ulong state, FP d2)
    {
        if (fuzzy == FuzzyBotState.COLLECT_EXP_STATE)
        {
            if (DoChooseCollectExp(f, heroBrain, agent))
                return (ulong)GOAPWorldState.COLLECT_EXP;
            // DoChooseCollectExp may have stored a replacement state while declining. If it left
            // COLLECT_EXP_STATE there, the switch falls to its default branch. Experience is tried
            // before stars, so a replacement of COLLECT_STAR_STATE is still handled below.
            fuzzy = heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState;
        }
        if (fuzzy == FuzzyBotState.COLLECT_STAR_STATE)
        {
            if (DoChooseGoalCollectItem(f, agent, heroBrain, enemy))
                return (ulong)GOAPWorldState.COLLECT_STAR;
            fuzzy = heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState;
        }
        switch (fuzzy)
        {
            case FuzzyBotState.ATTACK_STATE:
                // A chosen slot is not enough: the hero must be able to use skills and the planner
                // state must flag the enemy as in skill range. Failing that, weapon range decides
                // between firing and closing in.
                if (agent->HeroStats.IsCanUseSkill && heroBrain->Fields.nextSkillIndex >= 0 && HasFlag(state, GOAPWorldState.ENEMY_IN_RANGE_SKILL))
                    return (ulong)GOAPWorldState.USE_SKILL_ATTACK;
                return HasFlag(state, GOAPWorldState.ENEMY_IN_RANGE_WP) ? (ulong)GOAPWorldState.WP_ATTACK : (ulong)GOAPWorldState.ATTACK_STATE;
            case FuzzyBotState.RETREAT_STATE:
                // 81 is 9 squared: at distance 9 or more, a hero of level 2 or lower picks up free
                // experience instead of retreating.
                if (d2 >= FP.FromInt(81) && agent->HeroUpgrade.Level <= 2 && CanTake(f, heroBrain->Fields.expFocus))
                    return (ulong)GOAPWorldState.COLLECT_EXP;
                // The approach flag is cleared in the planner's stored state, so the retreat does
                // not start with a move-skill approach still marked as available.
                GOAPAgentOps.SetState(ref heroBrain->SDKGOAPAgent.GOAPAgent, ClearFlag(state, GOAPWorldState.HAS_SKILL_MOVE_APPROACH));
                return (ulong)GOAPWorldState.RETREATE_STATE;
            default:
                return DoChooseDefaultAction(f, heroBrain);
        }
    }

    public virtual ulong DoChooseWhenIsHoldingSpeicalThing(Frame f, Hero* agent, QHeroBrain* heroBrain, FP squareDistance)
    {
        // 144 is 12 squared. Beyond distance 12 the holder's rule steps aside; exactly 12 still
        // counts as near.
        if (squareDistance > FP.FromInt(144))
            return (ulong)GOAPWorldState.Root;
        var slot = heroBrain->Fields.nextSkillIndex;
        // Move skills are left out, so a near holder spends a skill on the enemy only if that
        // skill is no movement and is in range.
        if (slot >= 0 && SkillButtonControllerOps.SkillAt(f, agent, slot) is { } skill && !skill.BotSkillInfo.IsMoveSkill()
            && HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.ENEMY_IN_RANGE_SKILL))
            return (ulong)GOAPWorldState.USE_SKILL_ATTACK;
        return (ulong)GOAPWorldState.COLLECT_SPECIAL_ITEM;
    }

    public virtual ulong DoChooseDefaultAction(Frame f, QHeroBrain* heroBrain)
    {
        // The slack of 5 goes to ShouldAttack. The steps below run only for subclasses whose
        // ShouldAttack can return false.
        if (ShouldAttack(heroBrain, 5))
            return (ulong)GOAPWorldState.ATTACK_STATE;
        ref var agent = ref heroBrain->SDKGOAPAgent.GOAPAgent;
        if (HasFlag(agent.CurrentState, GOAPWorldState.HAS_SKILL_MOVE_APPROACH))
            agent.CurrentState = ClearFlag(agent.CurrentState, GOAPWorldState.HAS_SKILL_MOVE_APPROACH);
        return (ulong)GOAPWorldState.RETREATE_STATE;
    }

    public virtual bool DoChooseGoalSuperStar(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var c = ref f.Global->gameController;
        // The star must have spawned and this bot's own world state must mark it as fallen; the
        // entity is then checked, since the reference may no longer resolve.
        if (!c.wasSpawnedSuper || !heroBrain->BotWorldState.SuperstarHasFallen)
            return false;
        var star = f.GetBaseItemDynamic(c.SuperStar);
        return star != null && star->ItemInfo.canTakeItem;
    }

    /// <summary>
    /// No distance limit applies here; an override can add one, together with a fallback state.
    /// </summary>
    public virtual bool DoChooseGoalCollectItem(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
        => agent->HeroAttr.IsCanTakeItem && ItemOf(f, heroBrain->Fields.starFocus) != null && !ItemOf(f, heroBrain->Fields.starFocus)->isDestroy;

    public virtual bool DoChooseCollectExp(Frame f, QHeroBrain* heroBrain, Hero* agent)
        => agent->HeroAttr.IsCanTakeItem && CanTake(f, heroBrain->Fields.expFocus);

    public static bool CanTake(Frame f, EntityRef item)
    {
        var info = ItemOf(f, item);
        return info != null && info->canTakeItem;
    }

    /// <summary>The item record of a map item, or null.</summary>
    public static ItemInfo* ItemOf(Frame f, EntityRef item)
    {
        var entity = f.GetEntity(item);
        return Entity.GetItemInfo(entity);
    }
}
