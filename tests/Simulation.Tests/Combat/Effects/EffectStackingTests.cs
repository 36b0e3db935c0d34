/*
 * Covers how repeated effects share or fill the hero's effect slots: the stack rules, unique
 * effects, the slot limit and refused calls. Slow applies effects to the hero in seat 0 through
 * ArrayAttrEffectsOps, and the tests read the used slot count, the first slow's remaining time and
 * the speed percentage. Refusals show as an unchanged count, for some with a logged error.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Combat.Effects;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.Effects;

public unsafe class EffectStackingTests : IDisposable
{
    private readonly FixtureMatch _match = SlowedMatch.Start();

    public void Dispose() => _match.Dispose();

    private Hero* H => GameSystem.CheckPlayerExistByIndex(_match.Frame, 0);

    private void Slow(StackType stack, string seconds, string amount = "0.2", bool unique = false)
        => ArrayAttrEffectsOps.AddAttrEffect(_match.Frame, H->EntityRef, null, new AttrSkillEffectData
        {
            type = AttrEffectType.EF_SLOW,
            stackType = stack,
            expireTime = FP.FromString(seconds),
            amount = FP.FromString(amount),
            isUnique = unique,
        });

    private AttrEffectEntity* First => (ArrayAttrEffectsOps.GetAttrEffecEntityByType(_match.Frame, &H->ArrayAttrEffects, AttrEffectType.EF_SLOW, out _));


    [Theory]
    [InlineData(StackType.STACK_TIME, 1, "6")]
    [InlineData(StackType.REPLACE_TIME, 1, "2")]
    [InlineData(StackType.STACK_VALUE, 1, "2")]
    [InlineData(StackType.ADD_NEW, 1, "2")]
    public void ThreeApplicationsOfTwoSecondsStackByTheirRule(StackType stack, int instances, string expireSeconds)
    {
        // STACK_TIME sums the times, 2 + 2 + 2 = 6, while the other three rules stay at 2. All
        // four keep a single slot.
        for (var i = 0; i < 3; i++)
            Slow(stack, "2");

        Assert.Equal(instances, H->ArrayAttrEffects.currentIndexAttr);
        Assert.Equal(FP.FromString(expireSeconds), First->Fields.ExpireTime);
    }

    [Fact]
    public void AStackedSlowOfTwoTimesPointTwoTakesPointFourAndGivesItAllBackAtTheEnd()
    {
        var before = H->HeroAttr.PercentSpeed;
        Slow(StackType.STACK_VALUE, "0.5");
        Slow(StackType.STACK_VALUE, "0.5");
        Assert.Equal(before - FP.FromString("0.2") * 2, H->HeroAttr.PercentSpeed);

        // Half a second needs 31 ticks, so 40 are past the end. Both layers of 0.2 must be
        // returned together, as they share one slot.
        _match.Ticks(40);

        Assert.Equal(before, H->HeroAttr.PercentSpeed);
        Assert.Equal(0, H->ArrayAttrEffects.currentIndexAttr);
    }

    [Fact]
    public void TheTwentyFirstEffectIsRefusedWithTheLogText()
    {
        // ADD_NEW itself reuses the existing slot, so another rule value is used that takes a new
        // slot on each call. Twenty calls fill the array and the next one is refused.
        for (var i = 0; i < 21; i++)
            Slow(StackType.ADD_NEW + 9, "5");

        Assert.Equal(20, H->ArrayAttrEffects.currentIndexAttr);
        Assert.Contains("Testing max attr -> cant add more", _match.Frame.Log.Errors);
    }

    [Fact]
    public void AUniqueEffectReplacesEveryInstanceOfItsTypeAndIgnoresRestacks()
    {
        Slow((StackType)9, "5");
        Slow((StackType)9, "5");
        // The two slows above hold separate slots, and the unique one clears both before taking
        // its own. The STACK_TIME call after it would make the time 6 if it were not ignored.
        Slow((StackType)9, "3", unique: true);
        Slow(StackType.STACK_TIME, "3");

        Assert.Equal(1, H->ArrayAttrEffects.currentIndexAttr);
        Assert.Equal(FP._3, First->Fields.ExpireTime);
        // Only one slow of 0.2 is left on a base of zero, so the replaced ones gave their share
        // back.
        Assert.Equal(-FP.FromString("0.2"), H->HeroAttr.PercentSpeed);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(255)]
    public void RemovingASlotOutsideTheUsedOnesChangesNothing(int index)
    {
        // No effect is active, so even index 0 is unused. 20 is one past the last slot.
        ArrayAttrEffectsOps.RemoveIndex(_match.Frame, &H->ArrayAttrEffects, index);

        Assert.Equal(0, H->ArrayAttrEffects.currentIndexAttr);
        Assert.Contains("Something wrong when remove attr index " + index, _match.Frame.Log.Errors);
    }

    [Fact]
    public void AnEffectTypeTheModeDoesNotListAddsNothing()
    {
        // The other arguments are those of a working slow, so the type alone decides the refusal.
        ArrayAttrEffectsOps.AddAttrEffect(_match.Frame, H->EntityRef, null, new AttrSkillEffectData { type = AttrEffectType.EF_STUN, expireTime = FP._1 });

        Assert.Equal(0, H->ArrayAttrEffects.currentIndexAttr);
    }
}
