/*
 * Pins the arithmetic of HeroStatFormulas with direct calls on fixed-point values, without a match
 * or frame. The cases concentrate on rounding, limits and divisors of zero.
 */
using Lockstep;
using Simulation.Combat;

namespace Simulation.Tests.Combat;

public class HeroStatFormulasTests
{
    /// <summary>
    /// The results fit damage * 1000 / (1000 + armor), rounded up: 100 against 300 is 76.9, so 77.
    /// Negative armour raises damage: -500 halves the divisor and gives 200.
    /// </summary>
    [Theory]
    [InlineData(100, 300, 77)]
    [InlineData(100, 250, 80)]
    [InlineData(250, 400, 179)]
    [InlineData(100, 0, 100)]
    [InlineData(0, 300, 0)]
    [InlineData(100, -500, 200)]
    public void ArmourReducesDamageAndRoundsUpToWholePoints(int damage, int armor, int expected)
    {
        Assert.Equal(FP.FromInt(expected), HeroStatFormulas.ArmorReducedDamage(damage, armor));
    }

    [Fact]
    public void AnyPositiveHitAgainstNoArmourCostsAtLeastOnePoint()
    {
        Assert.Equal(FP.One, HeroStatFormulas.ArmorReducedDamage(FP.FromRaw(1), FP.Zero));
    }

    [Fact]
    public void ArmourThatCancelsTheScaleGivesNoDamage()
    {
        // Armour of -1000 brings the divisor to zero, so the formula must return zero before
        // dividing.
        Assert.Equal(FP.Zero, HeroStatFormulas.ArmorReducedDamage(100, -1000));
    }

    [Fact]
    public void LevelBonusToMaximumHealthKeepsTheHealthFraction()
    {
        var newMax = HeroStatFormulas.MaxHealth(3000, FP.FromString("0.1"), FP.One);
        var health = HeroStatFormulas.HealthKeepingFraction(1500, 3000, newMax);

        Assert.Equal(FP.FromInt(3300), newMax);
        Assert.Equal(FP.FromInt(1650), health);
    }

    [Fact]
    public void HealthNeverExceedsTheNewMaximum()
    {
        // Keeping the fraction would give 120 / 100 * 50 = 60, which is then capped at 50.
        Assert.Equal(FP.FromInt(50), HeroStatFormulas.HealthKeepingFraction(120, 100, 50));
    }

    [Fact]
    public void ZeroOldMaximumLeavesHealthAtZero()
    {
        Assert.Equal(FP.Zero, HeroStatFormulas.HealthKeepingFraction(0, 0, 100));
    }

    [Fact]
    public void TemporaryArmourMultiplierScalesOnlyTheLevelBonus()
    {
        // 100 + 100 * 0.5 * 2 = 200; doubling the base as well would give 300.
        var armor = HeroStatFormulas.Armor(FP.Zero, FP.Zero, 100, FP._0_50, FP._2);
        Assert.Equal(FP.FromInt(200), armor);
    }

    [Fact]
    public void SlowBelowMinusOneGivesZeroSpeedNotNegative()
    {
        // 5 * (1 - 1.5) would be -2.5, which would move the hero backwards.
        var speed = HeroStatFormulas.MoveSpeed(5, FP.Zero, FP.FromString("-1.5"), FP.One);
        Assert.Equal(FP.Zero, speed);
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 1100)]
    [InlineData(4, 1400)]
    public void MenuLevelRaisesABaseStatByItsRatePerStep(int steps, int expected)
    {
        var rate = FP.FromRaw(6554); // a rate that 0.1 would round to, so steps multiply exactly
        var value = HeroStatFormulas.ScaleByMenuLevel(steps, rate, 1000);
        Assert.Equal(expected, FP.RoundToInt(value));
    }
}
