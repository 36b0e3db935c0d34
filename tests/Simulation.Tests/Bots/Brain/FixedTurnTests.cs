/*
 * Holds two direct ways of turning a vector, FixedTurn and BotQueries.DesByAngle, to the results
 * of the general FPVector2.Rotate. The comparisons are exact, without a tolerance, because in a
 * lockstep simulation a single differing bit can put peers out of step.
 */
using Lockstep;
using Simulation.Bots;

namespace Simulation.Tests.Bots.Brain;

public sealed class FixedTurnTests
{
    public static TheoryData<string, string, string> Turns() => new()
    {
        { "-1.5707963", "0.6", "0.8" },
        { "-3.1415926", "-0.28", "0.96" },
        { "-4.712389", "1", "0" },
        { "0.5235987", "-0.7071", "-0.7071" },
        { "2.2", "12.5", "-3.25" },
        { "-0.0001", "0.00002", "-7" },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void AFixedTurnGivesTheRotatedVectorToTheLastBit(string radians, string x, string y)
    {
        var angle = FP.FromString(radians);
        var v = new FPVector2(FP.FromString(x), FP.FromString(y));

        var turned = new FixedTurn(angle).Of(v);

        var rotated = FPVector2.Rotate(v, angle);
        Assert.Equal(rotated.X.RawValue, turned.X.RawValue);
        Assert.Equal(rotated.Y.RawValue, turned.Y.RawValue);
    }

    [Theory]
    [InlineData(0, "-4", "0")]
    [InlineData(1, "3.5", "-2.25")]
    [InlineData(2, "0.1", "9")]
    [InlineData(3, "-11", "-0.5")]
    [InlineData(5, "2", "2")]
    public void ASlotsStepFromItsGivenDirectionIsTheStepTurnedByItsQuarters(int slot, string x, string y)
    {
        var pos = new FPVector2(FP.FromString(x), FP.FromString(y));
        var toCentre = (FPVector2.Zero - pos).Normalized;

        var des = BotQueries.DesByAngle(slot, pos, toCentre);

        // Slot 0 uses the direction as it is, without a rotation by zero. Slot 5 turns by -450
        // degrees, so a slot past 3 has to match a rotation by the whole angle.
        var dir = slot == 0 ? toCentre : FPVector2.Rotate(toCentre, FP.FromInt(slot * -90) * FP.Deg2Rad);
        Assert.Equal(pos + dir * FP._2, des);
    }
}
