/*
 * Checks two calculations of DodgeSkillAction that take plain numbers and vectors, so no scene is
 * needed: whether a walk out of a static zone is too slow, and where the point outside it lies.
 */
using Lockstep;
using Simulation.Bots;

namespace Simulation.Tests.Bots.Actions.Move;

public class DodgeSkillActionTests
{
    [Theory]
    [InlineData("2", "3", "4.5", false)] // needs 2 s of the 3 left: walking is enough
    [InlineData("2", "1.5", "4.5", true)] // needs 2 s, has 1.5
    [InlineData("2", "0", "4.5", true)] // the strike time has passed
    [InlineData("2", "-1", "1", true)]
    [InlineData("0", "5", "1", true)] // a bot that cannot move must dash
    public void AStaticZoneIsWalkedOutOfOnlyWhenTheWalkBeatsTheStrike(string speed, string timeLeft, string distance, bool dash)
    {
        Assert.Equal(dash, DodgeSkillAction.WalkIsTooSlow(Fp(speed), Fp(timeLeft), Fp(distance)));
    }

    /// <summary>
    /// Attribute arguments must be compile-time constants, so the rows carry text. A mistyped
    /// number throws here instead of being tested as zero.
    /// </summary>
    private static FP Fp(string text) => FP.TryParse(text, out var value) ? value : throw new FormatException(text);

    [Fact]
    public void TheSafePointLiesOneUnitPastTheZoneAwayFromItsCentre()
    {
        // The bot is 1 right of the centre and the radius is 2, so it leaves to the right at 2 + 1
        // = 3.
        var safe = DodgeSkillAction.StaticSafePoint(new FPVector2(FP._1, FP.Zero), FPVector2.Zero, FP.Zero, FP._2);

        Assert.Equal(new FPVector2(FP._3, FP.Zero), safe);
    }

    [Fact]
    public void ABotStandingOnTheZonesCentreRunsOutAlongItsFacing()
    {
        // Bot and centre coincide, so no direction leads away. Rotation 0 faces up the Y axis,
        // which gives (0, 3).
        var safe = DodgeSkillAction.StaticSafePoint(FPVector2.Zero, FPVector2.Zero, FP.Zero, FP._2);

        Assert.Equal(new FPVector2(FP.Zero, FP._3), safe);
    }
}
