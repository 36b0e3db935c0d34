/*
 * Checks the attack steps of a bot's plan: firing the weapon, casting a skill, what happens once
 * either is done, and how the hero moves during a long cast. Each test prepares the shared scene,
 * calls one method of an action on plan slot 0, and reads the effects from the weapon, the skill
 * button, the brain or that slot. A skill has to be put in its button slot and chosen before a
 * cast, while the follow-up methods find it through the index stored in the plan slot.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Attack;

public sealed unsafe class AttackStepTests : IDisposable
{
    private readonly AttackScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Returned by reference, so writes land in the brain's own record. Index 0 matches the last
    /// argument that the tests pass to the actions.
    /// </summary>
    private ref ActionData Slot => ref _scene.Brain->SDKGOAPAgent.actionsData(0);

    /// <summary>
    /// SetFlag returns the new mask instead of changing its argument, so the result has to be
    /// stored back.
    /// </summary>
    private void MayFire() => _scene.State = GOAPWorldState_ext.SetFlag(_scene.State, GOAPWorldState.CAN_FIRE_STATE);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWeaponFiresOnlyOnceTheBotMayFire(bool mayFire)
    {
        ref var weapon = ref _scene.Agent->Weapon;
        // Brings the trigger timer to its full value, so that the may-fire flag alone decides
        // between the two rows.
        weapon.CurrentTimeTrigger = weapon.WpTimeTrigger;
        if (mayFire)
            MayFire();

        new WeaponAttackAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        Assert.Equal(mayFire, weapon.IsFiring);
        Assert.Equal(mayFire, Slot.IsWaitingDoneAction);
    }

    [Theory]
    [InlineData(BotLevel.RECRUIT, false)]
    [InlineData(BotLevel.PRIVATE, true)]
    public void ALearningBotMustBeToldAgainBeforeItsNextShot(BotLevel level, bool stillMayFire)
    {
        _scene.Agent->Fields.botLevel = level;
        MayFire();

        new WeaponAttackAction().OnDoneAction(_scene.F, _scene.Agent, _scene.Brain, 0);

        // After the shot a RECRUIT loses the flag and has to earn it again, while a PRIVATE keeps
        // it and can go on firing.
        Assert.Equal(stillMayFire, _scene.Has(GOAPWorldState.CAN_FIRE_STATE));
    }

    /// <summary>
    /// Slot 1 and nextSkillIndex must name the same button, otherwise the action would look at
    /// another slot. The returned asset is the one the slot refers to, so a test can still change
    /// its bot settings before acting.
    /// </summary>
    private SkillData ChooseSkill(string name)
    {
        var skill = _scene.PutInSlot(1, name);
        _scene.Brain->Fields.nextSkillIndex = 1;
        return skill;
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)] // a skill that flies over obstacles
    public void ASkillThatObstaclesStopIsNotCastWhileTheLineIsBlocked(bool stoppedByObstacles, bool lineBlocked, bool cast)
    {
        ChooseSkill("attack_scene_gun").BotSkillInfo.isBlockByObstacle = stoppedByObstacles;
        _scene.Info->WasBlockByObstacle = lineBlocked;

        new UseSkillAttackAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        // A cast shows in two places: the button leaves READY and the chosen index drops to -1. A
        // refused cast leaves both alone, so the skill stays chosen for a later interval.
        Assert.Equal(cast, _scene.Agent->SkillButtonController.Skills(1).SkillState != SkillState.READY);
        Assert.Equal(cast ? -1 : 1, _scene.Brain->Fields.nextSkillIndex);
    }

    [Fact]
    public void APlanMadeWhileTheCastRunsWaitsOnTheSlotThatWasCast()
    {
        ChooseSkill("attack_scene_gun");
        var action = new UseSkillAttackAction();
        action.OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);
        // Wipes the plan slot as a new plan would, while the button keeps its cast. The casting
        // controller is then marked active by hand, and the precondition check has to restore both
        // the wait and skill index 1.
        ActionDataOps.Reset(ref Slot);
        ref var casting = ref _scene.Agent->HeroAttr.CastingController;
        casting.IsActive = true;
        casting.SkillEffectType = AttrEffectType.EF_DAMAGED;

        action.CheckProcedurePrecondition(_scene.F, _scene.Brain, _scene.Agent, 0);

        Assert.True(Slot.IsWaitingDoneAction);
        Assert.Equal(1, ActionDataOps.GetSkillIndex(Slot));
    }

    [Theory]
    [InlineData(BotSkillCategory.MOVE_SKILL, true)]
    [InlineData(BotSkillCategory.HOOK_SKILL, true)]
    [InlineData(BotSkillCategory.DAMAGED_SKILL, false)]
    public void AfterAMoveOrHookSkillTheBotMayFireAtOnceAndReplans(BotSkillCategory category, bool firesAndReplans)
    {
        ChooseSkill("attack_scene_gun").BotSkillInfo.SkillCategory = category;
        ActionDataOps.SetSkillIndex(ref Slot, 1);
        // Starts the replanning timer above zero, so a negative value afterwards can only come
        // from OnDoneAction.
        _scene.Brain->SDKGOAPAgent.curTimeFindNewPlan = FP._1;

        new UseSkillAttackAction().OnDoneAction(_scene.F, _scene.Agent, _scene.Brain, 0);

        Assert.Equal(firesAndReplans, _scene.Has(GOAPWorldState.CAN_FIRE_STATE));
        Assert.Equal(firesAndReplans, _scene.Brain->SDKGOAPAgent.curTimeFindNewPlan < FP.Zero);
    }

    [Theory]
    [InlineData("fixture_move_uppercut", true, 0, 4)] // the steerable dash heads straight at the enemy
    [InlineData("attack_scene_gun", true, 0, 3)] // beyond half the range: one unit short of the enemy
    [InlineData("attack_scene_gun", false, 0, 1)] // held in place: one step toward it
    public void ALongCastKeepsClosingOnTheEnemy(string skillName, bool canMove, int x, int y)
    {
        ChooseSkill(skillName);
        ActionDataOps.SetSkillIndex(ref Slot, 1);
        // The enemy is 4 up and the gun reaches 5, so 4 is past the half range of 2.5 and a free
        // hero heads for 4 - 1 = 3. A held hero gets a point only one unit ahead.
        _scene.Agent->HeroStats.IsCanMove = canMove;

        UseSkillAttackAction.UpdateMoveForLongCastingSkill(_scene.F, _scene.Agent, _scene.Brain, _scene.Enemy, 0);

        Assert.Equal(new FPVector2(FP.FromInt(x), FP.FromInt(y)), _scene.Destination);
    }

    [Theory]
    [InlineData(4, true, 0, 1)] // in range: one unit along the direction that turns the shot onto the enemy
    [InlineData(8, true, 0, 8)] // beyond the range: straight at the enemy
    [InlineData(4, false, 77, 77)] // no running cast to steer
    public void ARecoilShotInRangeTurnsTheHeroTowardTheEnemy(int enemyY, bool running, int x, int y)
    {
        ChooseSkill("fixture_skill_recoil");
        ActionDataOps.SetSkillIndex(ref Slot, 1);
        // Linking a newly created skill to the button is what makes a cast count as running;
        // without it the marker must remain.
        if (running)
            _scene.Agent->SkillButtonController.Skills(1).SkillUsing = _scene.F.CreateSkill()->Ref;
        // Turns the hero one radian away, so that there is an angle to correct when the enemy is
        // in range.
        _scene.Agent->Transform2D.Rotation = FP._1;
        _scene.Place(_scene.Enemy, new FPVector2(FP.Zero, FP.FromInt(enemyY)));
        _scene.ClearDestination();

        UseSkillAttackAction.UpdateMoveForLongCastingSkill(_scene.F, _scene.Agent, _scene.Brain, _scene.Enemy, 0);

        AttackScene.Near(FP.FromInt(x), _scene.Destination.X);
        AttackScene.Near(FP.FromInt(y), _scene.Destination.Y);
    }
}
