/*
 * Checks the plan step in which a bot uses a movement skill to reach its enemy. The constructor
 * gives the bot a ready dash in slot 1; each test then sets the distance and runs the action's
 * interval. The first interval walks closer or casts, and a further one after the dash has ended
 * finishes the step and forces new sensing and planning.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Attack;

public sealed unsafe class SkillMoveApproachTests : IDisposable
{
    private readonly AttackScene _scene = new();
    private readonly UseSkillMoveToApproachAction _action = new();

    public SkillMoveApproachTests()
    {
        // Three settings must agree for the step to apply: the skill in button slot 1, the brain's
        // HasSkill_Slot1 and the world-state flag.
        var dash = _scene.PutInSlot(1, "fixture_move_charge");
        dash.Range = FP._6;
        dash.BotSkillInfo.RangeMove = FP._5;
        dash.BotSkillInfo.SkillCategory = BotSkillCategory.MOVE_SKILL;
        _scene.Brain->BotWorldState.commonInfo.SkillMoveState = BotSkillState.HasSkill_Slot1;
        _scene.State = GOAPWorldState_ext.SetFlag(_scene.State, GOAPWorldState.HAS_SKILL_MOVE_APPROACH);
    }

    public void Dispose() => _scene.Dispose();

    private ref ActionData Slot => ref _scene.Brain->SDKGOAPAgent.actionsData(0);

    private void Interval() => _action.OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

    [Fact]
    public void AnEnemyBeyondTheDashsReachIsWalkedTowardFirst()
    {
        // At 8 units the enemy is beyond both the dash's range of 6 and its move of 5.
        _scene.Place(_scene.Enemy, new FPVector2(FP.Zero, FP._8));
        _scene.ClearDestination();

        Interval();

        Assert.Equal(SkillState.READY, _scene.Agent->SkillButtonController.Skills(1).SkillState);
        Assert.False(Slot.IsWaitingDoneAction);
        Assert.NotEqual(new FPVector2(FP.FromInt(77), FP.FromInt(77)), _scene.Destination);
    }

    [Fact]
    public void AnEnemyWithinTheDashsReachIsDashedAtAndTheDashIsNotPlannedAgain()
    {
        Interval();

        Assert.NotEqual(SkillState.READY, _scene.Agent->SkillButtonController.Skills(1).SkillState);
        Assert.True(Slot.IsWaitingDoneAction);
        Assert.Equal(1, ActionDataOps.GetSkillIndex(Slot));
        // The brain no longer lists the movement skill once it is cast, so the next plan cannot
        // count on it.
        Assert.Equal(BotSkillState.DONT_HAVE, _scene.Brain->BotWorldState.commonInfo.SkillMoveState);
    }

    [Fact]
    public void WhenTheDashIsOverTheBotSensesAndReplansAtOnce()
    {
        Interval();
        var ticks = 0;
        // Runs the match until the hero can move and no movement cast is left. The limit of 300
        // ticks keeps a dash that never ends from hanging the test.
        while ((!_scene.Agent->HeroStats.IsCanMove || _scene.Agent->HeroAttr.IsCastingMove || _scene.Agent->HeroAttr.IsCastingFixedMove) && ticks++ < 300)
            _scene.Match.Ticks(1);

        Interval();

        // Both timers go to -1, so sensing and planning are due at once instead of after their
        // usual wait.
        Assert.Equal(FP.MinusOne, _scene.Brain->SDKGOAPAgent.curTimeFindNewPlan);
        Assert.Equal(FP.MinusOne, _scene.Brain->BotSensor.TimeToUpdateShortDectectSensor);
        Assert.False(_scene.Has(GOAPWorldState.HAS_SKILL_MOVE_APPROACH));
        Assert.Equal(-1, ActionDataOps.GetSkillIndex(Slot));
    }

    [Theory]
    [InlineData("16", 3)] // sensed 4 away, beyond the skill's range of 3: aimed on the range circle
    [InlineData("4", 4)] // sensed within range: aimed at the enemy itself
    public void TheDashIsAimedAtTheEnemyUnlessTheSensedDistanceIsBeyondTheSkillsRange(string sensedSquareDistance, int aimY)
    {
        // A skill that keeps its aim point, so the aim can be read back from the cast.
        var skill = _scene.PutInSlot(1, "fixture_skill_once");
        skill.Range = FP._3;
        skill.BotSkillInfo.RangeMove = FP._5;
        // Only the record changes; the enemy stays at (0, 4). A sensed 16 means 4 away, over the
        // range of 3, so the aim is cut to y = 3. A sensed 4 means 2 away, so the aim is the
        // enemy's real position.
        _scene.Info->commonInfo.squareDistance = AttackScene.Fp(sensedSquareDistance);

        Interval();

        var cast = _scene.F.GetSkill(_scene.Agent->SkillButtonController.Skills(1).SkillUsing);
        // Checked before the pointer is read, so a missing cast fails with a message instead of a
        // null dereference.
        Assert.True(cast != null, "the dash was not cast");
        Assert.Equal(new FPVector2(FP.Zero, FP.FromInt(aimY)), cast->Fields.posFire);
    }
}
