/*
 * Puts skill slot 1 of a hero into a chosen state and checks cooldown arithmetic, the tick on
 * which it becomes ready and the conditions that refuse a press. Prepared writes the slot
 * directly, without casting first, and the tests then call one slot or controller method on it.
 * Asset values such as ReloadTime are set on the shared fixture shot, which the slot finds through
 * its asset reference.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Combat;

public unsafe class SkillButtonStateTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each row gets its own
    /// world, released by Dispose.
    /// </summary>
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Hero* H => _world.Hero(0);

    /// <summary>
    /// Skills returns a reference into the hero's own storage. As a pointer it lets tests call slot
    /// methods and see their writes on the same slot.
    /// </summary>
    private SkillButton* Slot(int index) => (SkillButton*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref H->SkillButtonController.Skills(index));

    /// <summary>
    /// The shot is looked up on each use, so tests that change it count on each lookup returning
    /// the same object.
    /// </summary>
    private SkillData Shot => _world.Asset<SkillData>("fixture_skill_shot");

    private SkillButton* Prepared(SkillState state, string timeLeft)
    {
        var slot = Slot(1);
        slot->_SkillDataRef = new AssetRefSkillData(Shot.Id);
        slot->LevelUpgrade = FP._2;
        slot->SkillState = state;
        slot->TimeCurrent = FP.FromString(timeLeft);
        return slot;
    }

    // Tenths and fiftieths are not exact in fixed point; a hundredth of a second is well inside one tick.
    private static void Near(string expected, FP actual)
        => Assert.True(FP.Abs(FP.FromString(expected) - actual) < FP.FromString("0.02"), $"expected {expected}, got {actual}");

    /// <summary>
    /// The level rises from 2 to 4 and two seconds come off: 5 becomes 3 and 2.5 becomes 0.5. From
    /// 1.5 the result would be negative, so the time stops at 0 and the slot turns READY.
    /// </summary>
    [Theory]
    [InlineData("5", SkillState.COOL_DOWN, "3")]
    [InlineData("2.5", SkillState.COOL_DOWN, "0.5")]
    [InlineData("1.5", SkillState.READY, "0")]
    public void AnUpgradeInCooldownWithReloadTenAndRateATenthTakesTwoSecondsOff(string left, SkillState after, string leftAfter)
    {
        Shot.ReloadTime = FP.FromInt(10);
        Shot.upgradeData.coolDown = FP.FromString("0.1");
        var slot = Prepared(SkillState.COOL_DOWN, left);

        slot->UpgradeSkill(_world.F, H);

        Assert.Equal(after, slot->SkillState);
        Near(leftAfter, slot->TimeCurrent);
        Assert.Equal(FP.FromInt(4), slot->LevelUpgrade);
    }

    /// <summary>
    /// The time taken off is damage × rate / 1000 × 20 seconds. 250 at rate 1 and 500 at rate 0.5
    /// both give 5 seconds, so 10 becomes 5; 1000 at rate 1 gives the full 20, so 30 becomes 10.
    /// </summary>
    [Theory]
    [InlineData("250", "1", "10", "5")]
    [InlineData("500", "0.5", "10", "5")]
    [InlineData("1000", "1", "30", "10")]
    public void RatedDamageOfAThousandFuryNeedTakesTwentySecondReloadsOffTheFuryCooldown(string damage, string rate, string left, string leftAfter)
    {
        Shot.ReloadTime = FP.FromInt(20);
        var slot = Prepared(SkillState.COOL_DOWN, left);
        slot->DamgeNeedForFurry = FP.FromInt(1000);
        var hit = new DamageDetail { Damage = FP.FromString(damage), RateForFury = FP.FromString(rate) };

        slot->ReduceCoundownWhenDealDamage(_world.F, hit);

        Near(leftAfter, slot->TimeCurrent);
    }

    [Theory]
    [InlineData("0.5")]
    [InlineData("2")]
    public void ACooldownBecomesReadyOnTheTickItsTimeRunsOut(string seconds)
    {
        var slot = Prepared(SkillState.COOL_DOWN, seconds);
        var ticks = _world.TicksOf(seconds);

        // One update short of the full count must leave the slot cooling down, which pins the
        // change to the exact tick.
        for (var i = 0; i < ticks - 1; i++)
            slot->Update(_world.F, H);
        Assert.Equal(SkillState.COOL_DOWN, slot->SkillState);

        slot->Update(_world.F, H);
        Assert.Equal(SkillState.READY, slot->SkillState);
        Assert.Equal(FP.Zero, slot->TimeCurrent);
    }

    /// <summary>
    /// The first row has no obstacle and must cast, proving the setup works; each other row adds
    /// one obstacle alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void APressIsRefusedWhileACastIsPendingTheWeaponFiresOrASkillEffectIsHeld(bool pending, bool firing, bool effectHeld, bool casts)
    {
        var slot = Prepared(SkillState.READY, "0");
        H->HeroAttr.CastingController.IsActive = pending;
        H->Weapon.IsFiring = firing;
        H->HeroAttr.CastingController.SkillEffectType = effectHeld ? AttrEffectType.EF_CASTING_BLOCK_USE_SKILL : AttrEffectType.NONE;

        SkillButtonControllerOps.ActiveButtonSkill(_world.F, H, 1, H->Transform2D.Position + new FPVector2(0, 5));

        // Success is read from the slot: a press that casts moves it out of READY, and a refused
        // one leaves it there.
        Assert.Equal(casts, slot->SkillState != SkillState.READY);
    }
}
