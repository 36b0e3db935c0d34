/*
 * Pins down how long a slow lasts, to the tick, and how a repeated slow changes the time left.
 * Slow applies an effect to the hero in seat 0, TicksOf turns seconds into ticks, and the tests
 * read the used slot count, the remaining time and the hero's speed percentage. Speed is compared
 * with a value taken before the first slow, so an ended effect must give back exactly what it
 * took.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Combat.Effects;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.Effects;

public unsafe class EffectExpiryTests : IDisposable
{
    private readonly FixtureMatch _match = SlowedMatch.Start();

    public void Dispose() => _match.Dispose();

    private Hero* H => GameSystem.CheckPlayerExistByIndex(_match.Frame, 0);

    /// <summary>
    /// Finds the slow anew on each use, so it needs one to be active when its fields are read.
    /// </summary>
    private AttrEffectEntity* First => ArrayAttrEffectsOps.GetAttrEffecEntityByType(_match.Frame, &H->ArrayAttrEffects, AttrEffectType.EF_SLOW, out _);

    private void Slow(StackType stack, string seconds, string amount = "0.2")
        => ArrayAttrEffectsOps.AddAttrEffect(_match.Frame, H->EntityRef, null, new AttrSkillEffectData
        {
            type = AttrEffectType.EF_SLOW,
            stackType = stack,
            expireTime = FP.FromString(seconds),
            amount = FP.FromString(amount),
        });

    /// <summary>
    /// Rounds up, since an effect with any time left lasts another tick. At raw 1092 a tick, 0.5
    /// seconds is raw 32768: 30 ticks make 32760 and leave 8, so the answer is 31.
    /// </summary>
    private int TicksOf(string seconds)
    {
        var tick = _match.Frame.DeltaTime.RawValue;
        return (int)((FP.FromString(seconds).RawValue + tick - 1) / tick);
    }

    [Theory]
    [InlineData("0.5")]
    [InlineData("2")]
    [InlineData("3")]
    public void AnEffectEndsOnTheTickItsTimeRunsOutAndGivesItsSlowBack(string seconds)
    {
        var before = H->HeroAttr.PercentSpeed;
        Slow(StackType.ADD_NEW, seconds);

        _match.Ticks(TicksOf(seconds) - 1);
        Assert.Equal(1, H->ArrayAttrEffects.currentIndexAttr);
        Assert.Equal(before - FP.FromString("0.2"), H->HeroAttr.PercentSpeed);

        _match.Ticks(1);
        Assert.Equal(0, H->ArrayAttrEffects.currentIndexAttr);
        Assert.Equal(before, H->HeroAttr.PercentSpeed);
    }

    [Theory]
    [InlineData(StackType.REPLACE_TIME, "1", "3", "0.2")]
    [InlineData(StackType.REPLACE_TIME, "5", "5", "0.2")]
    [InlineData(StackType.ADD_NEW, "1", "1", "0.2")]
    [InlineData(StackType.ADD_NEW, "5", "5", "0.2")]
    public void ASecondHitOnAThreeSecondSlowSetsItsTimeByTheStackRuleAndKeepsItsAmount(StackType stack, string again, string expire, string amount)
    {
        var before = H->HeroAttr.PercentSpeed;
        Slow(stack, "3");
        // The second hit carries 0.3 instead of 0.2, so the speed shows which amount was kept.
        Slow(stack, again, "0.3");

        Assert.Equal(1, H->ArrayAttrEffects.currentIndexAttr);
        // REPLACE_TIME keeps the longer time: 1 after 3 stays 3, and 5 after 3 gives 5. ADD_NEW
        // takes the new time even when shorter, so 1 after 3 gives 1.
        Assert.Equal(FP.FromString(expire), First->Fields.ExpireTime);
        Assert.Equal(before - FP.FromString(amount), H->HeroAttr.PercentSpeed);
    }

    [Fact]
    public void AThreeTimesStackedTwoSecondSlowLastsSixSecondsMinusTheTicksGone()
    {
        Slow(StackType.STACK_TIME, "2");
        var ticks = TicksOf("1");
        _match.Ticks(ticks);
        Slow(StackType.STACK_TIME, "2");
        Slow(StackType.STACK_TIME, "2");

        Assert.Equal(1, H->ArrayAttrEffects.currentIndexAttr);
        // Only the time already run is missing from the sum. One second rounds up to 61 ticks of
        // raw 1092, so raw 66612 is taken from six seconds.
        Assert.Equal(FP.FromInt(6) - _match.Frame.DeltaTime * ticks, First->Fields.ExpireTime);
    }
}
