/*
 * Runs a bot's brain from set-up to game over, on state kept in its QHeroBrain. Init stores the
 * asset references, sets the clocks and raises wasInit; until then Update returns at its guard.
 * Each tick UpdateBot refreshes the sensor, lets Update work through the clocks that have run out,
 * then hands the brain to the planner, which so meets flags and a goal already brought up to date.
 * The goal path goes from UpdateSDKLogic through ChooseGoal to ForceChangeGoal, which also reloads
 * the goal clock. Clocks hold time left and are lowered by f.DeltaTime.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>A bot brain's life: its set-up from the map's bot set-up, its per-tick run and its goal choice.</summary>
public static unsafe partial class QHeroBrainOps
{
    /// <summary>
    /// Bounds the random number of ticks added to the goal clock in ForceChangeGoal, so bots that
    /// chose a goal on the same tick drift apart.
    /// </summary>
    private static readonly int FindPlanJitterMax = 4;
    private static readonly int ActionJitterMax = 10;

    /// <summary>Chooses the brain's assets, then staggers its timers by the hero's slot so bots do not think on one tick.</summary>
    public static void Init(Frame f, Hero* hero, QHeroBrain* brain)
    {
        brain->Fields.enemyFocus = default;
        brain->Fields.teamFocus = default;
        brain->Fields.tempFocusEnemy = default;
        // -1 means no skill is queued; 0 would name the first slot, and ShouldUseSkillMove takes
        // any value from 0 up as a slot.
        brain->Fields.nextSkillIndex = -1;
        brain->TeamBotCommuncation.actionType = TeamActionType.NONE;
        // Leaving here, or at the brain check below, skips raising wasInit, so a fresh brain never
        // gets past the guard in Update.
        if (f.FindAsset<DataBot>(BaseGameData.BotSetupGuidOf(f)) is not { } dataBot)
        {
            f.Log.Error("the map has no bot set-up; the bot stays idle");
            return;
        }
        // An asset that is not found is stored as id 0; the later sensor and item sight look-ups
        // skip their call when they yield null.
        brain->BotSensor._botSensorData = new AssetRefQBotSensorData(f.FindAsset<QBotSensorData>(dataBot.BotSensorLink.Guid)?.Id ?? 0);
        // Has to run before the brain look-up below, which depends on the behaviour reference
        // stored here.
        ChooseBehaviour(f, hero, brain, dataBot);
        brain->BotSensor._botSightItem = new AssetRefQBotSightItem(f.FindAsset<QBotSightItem>(dataBot.BotItemSight.Guid)?.Id ?? 0);
        if (AssetLookup.Brain(f, brain->Fields.botBrainLogic) is not { } logic)
        {
            f.Log.Error("no bot config for level " + hero->Fields.botLevel + " and role " + hero->Fields.HeroRole + "; the bot stays idle");
            return;
        }
        InitBotState(f, hero, brain, logic);
        // One tick of delay per hero index. A clock that starts at 3 ticks reads 2, 1, 0 and then
        // -1, and as it fires only below zero, hero 3 first acts on its fourth update and hero 0
        // on its first.
        var stagger = f.DeltaTime * hero->Fields.index;
        brain->Fields.currentTimeUpdateHero = stagger;
        brain->Fields.currentTimeUpdateItem = stagger;
        brain->Fields.currentTimeToFindPlan = stagger;
        brain->BotSensor.TimeToUpdateShortDectectSensor = stagger;
        brain->BotSensor.TimeToUpdateMediumDetectSensor = stagger;
        brain->BotSensor.TimeToUpdateLongDetectSensor = stagger;
        brain->Fields.wasInit = true;
        // Targets the hero's own position, so it stands still until a decision gives it somewhere
        // to go, and lastDestination starts as a real point on the map.
        SetDestination(f, hero, brain, hero->Transform2D.Position);
    }

    /// <summary>The config level a bot uses: survival and king play the level-7 configs whatever the bot's level.</summary>
    public static BotLevel ConfigLevel(InGameMode mode, BotLevel botLevel)
        => mode.IsSurvivalMode() || mode == InGameMode.KING ? Constant.BOT_FUZZY_LOGIC : BotExtension.ClampBotLevelConfig(botLevel);

    /// <summary>
    /// Matches the config level first and the hero's role second. The break leaves only the role
    /// loop: within one level entry the first matching role wins, but a later entry of the same
    /// level overwrites an earlier one. Without a match the references stay untouched, and Init
    /// reports the missing config.
    /// </summary>
    private static void ChooseBehaviour(Frame f, Hero* hero, QHeroBrain* brain, DataBot dataBot)
    {
        var mode = f.GameData()?.gameMode ?? InGameMode.TEAM_COLLECT_STAR;
        var level = ConfigLevel(mode, hero->Fields.botLevel);
        foreach (var config in dataBot.BotConfig)
        {
            if (config.BotLv != level)
                continue;
            foreach (var role in config.BotRoleConfig)
            {
                if ((byte)role.heroRole != hero->Fields.HeroRole)
                    continue;
                brain->Fields._botBrainLogic = new AssetRefQBotBrainLogic(f.FindAsset<QBotBrainLogic>(role.BotBrainLogic.Guid)?.Id ?? 0);
                var sight = f.FindAsset<QBotSightHero>(role.BotSightHeroLogic.Guid);
                brain->BotSensor._botSightHero = new AssetRefQBotSightHero(sight?.Id ?? 0);
                sight?.InitBotSight(hero, brain);
                break;
            }
        }
    }

    /// <summary>Whether the bot charges its weapon, and whether one of its skills cancels others' casts.</summary>
    public static void InitBotState(Frame f, Hero* hero, QHeroBrain* brain, QBotBrainLogic logic)
    {
        var type = (HeroType)hero->Fields.HeroType;
        // The or-list is one pattern, so IsForceNotChargeWP switches charging off for all four
        // hero types, not just the first.
        brain->Fields.IsWeaponCharge = !logic.IsForceNotChargeWP
            && type is HeroType.THUNDER_0d or HeroType.CLUSTER_0e or HeroType.SHARUN_3a or HeroType.EL_DRAGON_4b;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            if (SkillButtonControllerOps.SkillAt(f, hero, i) is { } skill && (skill.BotSkillInfo.SkillCategory & BotSkillCategory.CAN_CANCLE_OTHER_SKILL) != 0)
                brain->Fields.HasSkillCancleOtherCastingSkills = true;
        }
    }

    /// <summary>
    /// One bot's turn: sensor, brain timers, action countdown, planner step, and the action countdown's reload.
    /// <paramref name="logic"/> is the brain's behaviour, chosen once at its set-up, as the caller looked it up.
    /// </summary>
    public static void UpdateBot(Frame f, QHeroBrain* brain, Hero* hero, QBotBrainLogic? logic, GOAPUpdater? updater)
    {
        // The sensor goes first, so the state updates and goal choice below read what it recorded
        // on this tick.
        BotSensorOps.Update(f, hero, brain);
        Update(f, brain, hero, logic);
        ref var sdk = ref brain->SDKGOAPAgent;
        var dt = f.DeltaTime;
        sdk.curTimeUpdateIntervalAction -= dt;
        updater?.UpdateGOAPAgent(f, brain, hero);
        // Reloading after the planner step lets the planner see the countdown below zero on the
        // tick it runs out; reloaded earlier, that moment would be hidden from it. Without a
        // behaviour the interval falls back to 0.20, and the random ticks keep bots from acting in
        // step.
        if (sdk.curTimeUpdateIntervalAction < FP.Zero)
            sdk.curTimeUpdateIntervalAction = (logic?.timeUpdateActions ?? FP._0_20) + dt * f.RNG.Next(0, ActionJitterMax);
    }

    /// <summary>
    /// For callers that do not hold the behaviour; it is looked up here, whereas UpdateBot passes
    /// along the one it was given.
    /// </summary>
    public static void Update(Frame f, QHeroBrain* brain, Hero* agent) => Update(f, brain, agent, AssetLookup.Brain(f, brain->Fields.botBrainLogic));

    private static void Update(Frame f, QHeroBrain* brain, Hero* agent, QBotBrainLogic? logic)
    {
        // This stops the brain's clocks only. UpdateBot still runs the sensor and the planner for
        // a brain that is not set up.
        if (!brain->Fields.wasInit || logic is null)
            return;
        ref var fields = ref brain->Fields;
        var dt = f.DeltaTime;
        fields.currentTimeUpdateItem -= dt;
        if (fields.currentTimeUpdateItem < FP.Zero)
        {
            fields.currentTimeUpdateItem = logic.TimeUpdateItem;
            AssetLookup.ItemSight(f, brain->BotSensor.botSightItem)?.OnUpdateSight(f, agent, brain);
        }
        fields.currentTimeUpdateHero -= dt;
        fields.currentTimeToFindPlan -= dt;
        // Unlike the item clock, this one is not reloaded here, so UpdateHeroLogic is called on
        // each tick for as long as the clock stays below zero.
        if (fields.currentTimeUpdateHero < FP.Zero)
            logic.UpdateHeroLogic(f, agent, brain);
        logic.UpdateLogic(f, brain);
        UpdateSDKLogic(f, brain, agent, logic);
    }

    /// <summary>
    /// Lowers the sensor, skill and goal clocks and runs what is due. The goal comes last, so it is
    /// chosen from the states refreshed on the same tick.
    /// </summary>
    public static void UpdateSDKLogic(Frame f, QHeroBrain* brain, Hero* agent, QBotBrainLogic logic)
    {
        ref var sensor = ref brain->BotSensor;
        var dt = f.DeltaTime;
        sensor.TimeToUpdateMediumDetectSensor -= dt;
        sensor.TimeToUpdateLongDetectSensor -= dt;
        sensor.TimeToUpdateShortDectectSensor -= dt;
        // The sensor asset is looked up only on a tick one of its clocks runs out, most ticks none does.
        if (sensor.TimeToUpdateMediumDetectSensor < FP.Zero)
        {
            // The state update precedes its own detection, so the medium state meets what this
            // detection writes only on its next run, while the long and short blocks below can
            // already read it on this tick.
            UpdateMediumState(f, agent, brain, logic);
            sensor.TimeToUpdateMediumDetectSensor = logic.timeUpdateMediumState;
            AssetLookup.Sensor(f, sensor.botSensorData)?.UpdateMediumDectect(f, agent, brain);
        }
        if (sensor.TimeToUpdateLongDetectSensor < FP.Zero)
        {
            UpdateLongState(f, agent, brain, logic);
            sensor.TimeToUpdateLongDetectSensor = logic.timeUpdateLongState;
            AssetLookup.Sensor(f, sensor.botSensorData)?.UpdateLongSensorDectect(f, agent, brain);
        }
        if (sensor.TimeToUpdateShortDectectSensor < FP.Zero)
        {
            UpdateShortState(f, agent, brain, logic);
            // The short interval is asked for anew on each reload because it depends on the hero,
            // whereas the medium and long ones are plain values of the behaviour.
            sensor.TimeToUpdateShortDectectSensor = logic.GetShortTimeUpdateState(f, agent);
            AssetLookup.Sensor(f, sensor.botSensorData)?.UpdateShortSensorDetect(f, agent, brain);
        }
        // Counts down only while positive, so it settles at or just below zero;
        // ShouldUseSkillToAttack holds skills back while it is above zero.
        if (brain->BotWorldState.nextTimeUseSkill > FP.Zero)
            brain->BotWorldState.nextTimeUseSkill -= f.DeltaTime;
        brain->SDKGOAPAgent.curTimeFindNewPlan -= f.DeltaTime;
        if (brain->SDKGOAPAgent.curTimeFindNewPlan <= FP.Zero)
            ChooseGoal(f, agent, brain, logic);
    }

    /// <summary>
    /// Passes isForce as true, so each regular choice restarts planning even when the goal comes
    /// out the same.
    /// </summary>
    public static void ChooseGoal(Frame f, Hero* agent, QHeroBrain* brain, QBotBrainLogic logic)
        => ForceChangeGoal(f, brain, logic, logic.GetCurrentGoal(f, agent, brain), true);

    /// <summary>Sets the goal at once; with isForce the bot plans anew even for the same goal.</summary>
    public static void ForceChangeGoal(Frame f, QHeroBrain* brain, QBotBrainLogic logic, ulong newGoalState, bool isForce)
    {
        ref var sdk = ref brain->SDKGOAPAgent;
        // The clock is reloaded whoever sets the goal, so a goal forced from elsewhere also gets a
        // full interval before ChooseGoal can replace it.
        sdk.curTimeFindNewPlan = logic.timeUpdateFindNextGoal + f.DeltaTime * f.RNG.Next(0, FindPlanJitterMax);
        if (isForce)
            sdk.GOAPAgent.CurrentTaskIndex = -1;
        GOAPAgentOps.SetGoal(ref sdk.GOAPAgent, newGoalState, 0);
    }

    /// <summary>The only steering a bot does: its hero's nav-mesh target.</summary>
    public static void SetDestination(Frame f, Hero* hero, QHeroBrain* brain, FPVector2 destination)
    {
        brain->Fields.lastDestination = destination;
        hero->NavMeshAgent.SetTarget(destination, f.Map?.GetNavMesh(Lockstep.Navigation.NavMesh.DefaultName), false);
    }

    /// <summary>The temporary focus for bots that decide for themselves, else the chosen enemy.</summary>
    public static EntityRefHero GetEnemyFocus(QHeroBrain* brain, Hero* agent)
        => agent->Fields.botLevel >= Constant.BOT_SELF_DECIDE_GOAL && brain->Fields.tempFocusEnemy != default
            ? brain->Fields.tempFocusEnemy
            : brain->Fields.enemyFocus;

    /// <summary>
    /// Resets the planner, then runs the short detection at once and restarts its clock, so the bot
    /// need not wait out an old interval for fresh short-range data. The new destination replaces
    /// the one from before the spawn.
    /// </summary>
    public static void OnPlayerSpawn(Frame f, Hero* hero, QHeroBrain* brain)
    {
        GOAPAgentOps.Reset(ref brain->SDKGOAPAgent);
        AssetLookup.Sensor(f, brain->BotSensor.botSensorData)?.UpdateShortSensorDetect(f, hero, brain);
        if (AssetLookup.Brain(f, brain->Fields.botBrainLogic) is { } logic)
            brain->BotSensor.TimeToUpdateShortDectectSensor = logic.GetShortTimeUpdateState(f, hero);
        SetDestination(f, hero, brain, hero->Transform2D.Position);
        brain->BotWorldState.highestTeamToGetSuperStar = default;
    }

    /// <summary>
    /// Clearing wasInit stops the brain's clocks until Init raises it again; zero velocity and a
    /// target at the hero's own position stop the movement already under way.
    /// </summary>
    public static void OnGameOver(Frame f, Hero* hero, QHeroBrain* brain)
    {
        hero->DynamicBody.Velocity = FPVector2.Zero;
        brain->Fields.wasInit = false;
        SetDestination(f, hero, brain, hero->Transform2D.Position);
    }
}
