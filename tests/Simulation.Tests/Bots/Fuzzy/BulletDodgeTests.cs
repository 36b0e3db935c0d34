/*
 * Tests the geometry that decides whether a bullet threatens a bot, as a static function of
 * positions, direction and speed, so no match is needed. Most tests go through Aimed, which fixes
 * the distance and corridor arguments and drops the crossing point; the last one calls the
 * function itself to read that point.
 */
using Lockstep;
using Simulation.Bots;

namespace Simulation.Tests.Bots.Fuzzy;

[Trait("Category", "BotFuzzy")]
public class BulletDodgeTests
{
    /// <summary>
    /// The fixed-point 0.1 is 6553 raw, rounded down, so six of them make 39318, while 0.6 would be
    /// about 39321.6.
    /// </summary>
    private static readonly FP Corridor = FP._0_10 * 6;

    private static bool Aimed(FPVector2 agent, FPVector2 bullet, FPVector2 direction, FP speed)
        => QBotBasicBrainWithFuzzyLogic.IsBulletAimedAt(agent, FP._4, bullet, direction, speed, Corridor, out _);

    [Fact]
    public void TheCorridorIsJustUnderSixTenthsAndABotJustInsideItCountsWhileOneJustOutsideDoesNot()
    {
        Assert.Equal(39318, Corridor.RawValue);
        var right = new FPVector2(FP._1, FP.Zero);
        // the line's distance is dist × √(1 − u²): at the very edge its rounding decides, a thousandth either side it does not
        var margin = FP.FromRaw(66);
        Assert.True(Aimed(new FPVector2(FP.Zero, Corridor - margin), new FPVector2(-FP._3, FP.Zero), right, FP._5));
        Assert.False(Aimed(new FPVector2(FP.Zero, Corridor + margin), new FPVector2(-FP._3, FP.Zero), right, FP._5));
    }

    /// <summary>
    /// In turn: a bullet 7 away, against the 4 that Aimed passes; one that is already past the bot
    /// and flying off; and one flying upwards, parallel to the bot.
    /// </summary>
    [Theory]
    [InlineData(-7, 0, 1, 0)]
    [InlineData(3, 0, 1, 0)]
    [InlineData(-3, 0, 0, 1)]
    public void BulletsTooFarBehindOrFlyingElsewhereAreIgnored(int x, int y, int dx, int dy)
        => Assert.False(Aimed(FPVector2.Zero, new FPVector2(FP.FromInt(x), FP.FromInt(y)), new FPVector2(FP.FromInt(dx), FP.FromInt(dy)), FP._5));

    [Fact]
    public void ABulletThatArrivesBeforeTheBotCanStepOutIsNotDodged()
    {
        var right = new FPVector2(FP._1, FP.Zero);
        // Only the speed differs. Over a distance of 3, speed 5 takes 0.6 to arrive and speed 1000
        // only 0.003.
        Assert.True(Aimed(FPVector2.Zero, new FPVector2(-FP._3, FP.Zero), right, FP._5));
        Assert.False(Aimed(FPVector2.Zero, new FPVector2(-FP._3, FP.Zero), right, FP.FromInt(1000)));
    }

    [Fact]
    public void ThePassPointIsWhereTheBulletCrossesTheBot()
    {
        // The direction has length 2 on purpose: the crossing still has to come out at the origin,
        // below a bot standing 0.5 off the line.
        QBotBasicBrainWithFuzzyLogic.IsBulletAimedAt(new FPVector2(FP.Zero, FP._0_50), FP._4, new FPVector2(-FP._3, FP.Zero), new FPVector2(FP._2, FP.Zero), FP._5, Corridor, out var center);
        // dist × u, rounded twice, lands within a few raw units of the crossing
        Assert.InRange(center.X.RawValue, -4, 4);
        Assert.Equal(FP.Zero, center.Y);
    }
}
