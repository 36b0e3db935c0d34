/*
 * Checks when timed casts change step, do their work and end, counted in match ticks. ThreeStep
 * records the boot, active and end updates, and Countdown counts its work calls. Both are loaded
 * into the world by the constructor and cast by name, so the match calls the very objects the
 * tests read.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Timed;

// The two clocks of timed casts, driven through the match with test skills that count their steps.
public unsafe class TimedClockTests : IDisposable
{
    private sealed class ThreeStep : ExtraTimeSkillData
    {
        public readonly List<string> Calls = [];

        /// <summary>
        /// Used once: the first active update adds it to the running countdown and clears it, so
        /// later updates don't lengthen the step again.
        /// </summary>
        public FP RaiseActiveBy;

        public override void UpdateBootTime(Frame f, Skill* skill, Hero* hero) => Calls.Add("boot");

        public override void UpdateActiveTime(Frame f, Skill* skill, Hero* hero)
        {
            Calls.Add("active");
            skill->Fields.ActivationTime += RaiseActiveBy;
            RaiseActiveBy = FP.Zero;
        }

        public override void UpdateEndTime(Frame f, Skill* skill, Hero* hero) => Calls.Add("end");
    }

    private sealed class Countdown : ByTimeSkillData
    {
        public int Work;

        public override void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero) => Work++;
    }

    private readonly ThreeStep _steps = new() { Name = "test_three_step", skillType = SkillType.TIMER_BOMB };
    private readonly Countdown _countdown = new() { Name = "test_countdown", skillType = SkillType.TIMER_BOMB, ActivationTime = FP._0_10 };
    private readonly SkillWorld _world;

    public TimedClockTests() => _world = new SkillWorld(_steps, _countdown);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AThreeStepCastWithEveryLengthZeroLastsFourUpdates()
    {
        var cast = _world.Cast(0, "test_three_step", FP.One, new FPVector2(0, 5))->Ref;

        // Boot, active and end take one update each even at length zero, and the cast is still
        // there after them; the fourth update removes it.
        _world.Match.Ticks(3);
        Assert.True(_world.F.GetSkill(cast) != null);
        _world.Match.Ticks(1);

        Assert.Equal(["boot", "active", "end"], _steps.Calls);
        Assert.True(_world.F.GetSkill(cast) == null);
    }

    [Fact]
    public void AStepWhoseCountdownItsWorkRaisesDoesNotChangeStepThatTick()
    {
        _steps.RaiseActiveBy = FP.One;
        var cast = _world.Cast(0, "test_three_step", FP.One, new FPVector2(0, 5))->Ref;

        // Tick 1 is boot, tick 2 is active and adds 1 s. Without that second, tick 3 would already
        // be the end step.
        _world.Match.Ticks(3);

        Assert.Equal(StepSkill.ACTIVE_SKILL, _world.F.GetSkill(cast)->Fields.stepSkill);
    }

    [Fact]
    public void ACountdownThatRunsOutEndsTheCastWithoutItsWorkThatTick()
    {
        var cast = _world.Cast(0, "test_countdown", FP.One, new FPVector2(0, 5))->Ref;
        var ticks = _world.TicksOf("0.1");

        _world.Match.Ticks(ticks);

        // The tick that brings the countdown to 0 or below ends the cast before its work, so n
        // ticks give n - 1 calls.
        Assert.Equal(ticks - 1, _countdown.Work);
        Assert.True(_world.F.GetSkill(cast) == null);
    }

    [Fact]
    public void ADoneCountdownKeepsItsTimeAndNeverEndsByItself()
    {
        var skill = _world.Cast(0, "test_countdown", FP.One, new FPVector2(0, 5));
        // Set before the first tick, so the full 0.1 s must remain after three times that length
        // has passed.
        skill->Fields.IsDoneSkill = true;

        _world.Match.Ticks(_world.TicksOf("0.1") * 3);

        Assert.Equal(FP._0_10, skill->Fields.ActivationTime);
        Assert.Equal(0, _countdown.Work);
    }
}
