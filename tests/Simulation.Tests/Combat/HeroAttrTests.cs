/*
 * Checks how a hero's status effects combine into what it may do: move, fire, use skills, turn or
 * take adverse effects. Each test switches effects on seat 0 in a fresh star-mode match, without
 * ticking it, and reads the resulting flags. HeroAttr holds the separate causes, while HeroStats
 * holds the permissions worked out from them, so one effect may end while another still blocks the
 * same action.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat;

public unsafe class HeroAttrTests : IDisposable
{
    private readonly FixtureMatch _match = new(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));

    public void Dispose() => _match.Dispose();

    /// <summary>
    /// Returns a reference into the frame, so writes through H change the match's own hero rather
    /// than a copy.
    /// </summary>
    private ref Hero H => ref *GameSystem.CheckPlayerExistByIndex(_match.Frame, 0);

    [Fact]
    public void LosingTheStunWhileHeldGivesBackFiringAndSkillsButNotMoving()
    {
        // The hold begins while the stun is still on. When the stun ends, the permissions must be
        // worked out again from what remains, so moving stays blocked by the hold.
        H.SetStunEffect(_match.Frame, true);
        H.SetHoldPlayer(true);

        H.SetStunEffect(_match.Frame, false);

        Assert.False(H.HeroStats.IsCanMove);
        Assert.True(H.HeroStats.IsCanFire);
        Assert.True(H.HeroStats.IsCanUseSkill);
    }

    [Fact]
    public void AnActiveCastingGateStopsMovingEvenWithoutAFlag()
    {
        H.HeroStats.CurentMoveSpeed = FP._3;
        H.HeroAttr.CastingController.IsActive = true;

        H.UpdateCanMove();

        // The attribute flag still allows moving; the active casting gate alone turns the
        // HeroStats permission off and also drops the speed from 3 to zero.
        Assert.True(H.HeroAttr.IsCanMove);
        Assert.False(H.HeroStats.IsCanMove);
        Assert.Equal(FP.Zero, H.HeroStats.CurentMoveSpeed);
    }

    [Fact]
    public void OnlyTheSkillThatStartedASpecialMoveCanEndIt()
    {
        // The two refs differ only in their first value, so ending the move has to compare more
        // than the second one.
        var owner = new EntityRefSkill(1, 2);
        var other = new EntityRefSkill(3, 2);
        H.SetSpecicalMove(owner, true);

        H.SetSpecicalMove(other, false);
        Assert.True(H.HeroStats.IsSpecialMove);
        Assert.False(H.HeroStats.IsCanFire);

        H.SetSpecicalMove(owner, false);
        Assert.False(H.HeroStats.IsSpecialMove);
        Assert.True(H.HeroStats.IsCanFire);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ExhaustBlocksSkillsAndAWeaponDropBlocksFiringToo(bool dropWeapon, bool canFire)
    {
        if (dropWeapon)
            H.SetDropWeaponEffect(_match.Frame, true);
        else
            H.SetExhaustEffect(_match.Frame, true);

        Assert.False(H.HeroStats.IsCanUseSkill);
        Assert.Equal(canFire, H.HeroStats.IsCanFire);
    }

    [Fact]
    public void AResetClearsEffectsButKeepsImmortalityAndTheBaseZoneFlag()
    {
        // Two kinds of state are set: the first two flags must outlive the reset, the rest must
        // not. As a cleanse switches IsCanTakeAdverseEffect off, the reset must also switch it
        // back on.
        H.HeroAttr.IsImmotal = true;
        H.HeroAttr.IsInBaseZone = true;
        H.HeroAttr.PercentSpeed = FP._0_50;
        H.SetFrezzeEffect(_match.Frame, true);
        H.SetCleanseEffect(_match.Frame, true);

        H.ResetAttr(_match.Frame);

        Assert.True(H.HeroAttr.IsImmotal);
        Assert.True(H.HeroAttr.IsInBaseZone);
        Assert.False(H.HeroAttr.IsEfFreeze);
        Assert.False(H.HeroAttr.IsEfCleanse);
        Assert.True(H.HeroAttr.IsCanTakeAdverseEffect);
        Assert.Equal(FP.Zero, H.HeroAttr.PercentSpeed);
    }

    [Fact]
    public void ACleanseStopsAdverseEffectsFromBeingAdded()
    {
        H.SetCleanseEffect(_match.Frame, true);
        Assert.False(H.HeroAttr.IsCanTakeAdverseEffect);
        H.SetCleanseEffect(_match.Frame, false);
        Assert.True(H.HeroAttr.IsCanTakeAdverseEffect);
    }

    /// <summary>
    /// With no flag set the answer is false as well, so IsCanRotate reports a cast that lets the
    /// hero turn, not whether ordinary steering may turn it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    public void TurningIsAllowedOnlyWhileCastingAMovingSkill(bool stunned, bool fixedMove, bool moving, bool canRotate)
    {
        H.HeroAttr.IsEfStun = stunned;
        H.HeroAttr.IsCastingFixedMove = fixedMove;
        H.HeroAttr.IsCastingMove = moving;

        Assert.Equal(canRotate, H.HeroAttr.IsCanRotate());
    }
}
