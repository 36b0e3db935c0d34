/*
 * Checks that the random generator is repeatable from its seed, keeps its draws inside half-open
 * ranges and carries its state through a bit stream. Seeds are fixed, so the loops over many draws
 * give the same outcome on every run.
 */
namespace Lockstep.Tests.Maths;

public class RNGSessionTests
{
    [Fact]
    public void SameSeedGivesSameSequence()
    {
        var a = new RNGSession(42);
        var b = new RNGSession(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Next(0, 1000), b.Next(0, 1000));
        Assert.NotEqual(new RNGSession(1).NextULong(), new RNGSession(2).NextULong());
    }

    [Fact]
    public void WholeDrawsExcludeTheUpperBoundAndReachTheLower()
    {
        var rng = new RNGSession(7);
        var seen = new bool[3];
        for (int i = 0; i < 1000; i++)
        {
            int v = rng.Next(5, 8);
            Assert.InRange(v, 5, 7);
            // The draws 5, 6 and 7 map to indexes 0, 1 and 2; all three must turn up.
            seen[v - 5] = true;
        }
        Assert.All(seen, Assert.True);
        // This range is 4294967295 wide, more than an int holds, so a width computed in int would
        // overflow.
        Assert.InRange(rng.Next(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    /// <summary>
    /// With bounds 9 and 3 the answer is 9: the first argument, not the smaller one.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 3)]
    public void EqualOrReversedBoundsGiveTheLowerArgument(int min, int max)
    {
        var rng = new RNGSession(1);
        Assert.Equal(min, rng.Next(min, max));
        Assert.Equal(FP.FromInt(min), rng.Next(FP.FromInt(min), FP.FromInt(max)));
    }

    [Fact]
    public void FixedPointDrawsStayInTheHalfOpenRange()
    {
        var rng = new RNGSession(3);
        for (int i = 0; i < 1000; i++)
        {
            FP v = rng.Next(FP.OneThird, FP._0_75);
            Assert.True(v >= FP.OneThird && v < FP._0_75);
            FP u = rng.Next();
            Assert.True(u >= FP.Zero && u < FP.One);
        }
    }

    [Fact]
    public void StateRoundTripsThroughTheBitStream()
    {
        var rng = new RNGSession(99);
        // One draw moves the state on from the seed, so the copy must receive the current state.
        rng.Next(0, 10);
        var stream = new BitStream(64);
        rng.Serialize(stream);
        var copy = new RNGSession();
        var reader = new BitStream(stream.ToArray());
        // The same Serialize call fills the copy here and wrote the state above; the stream
        // decides the direction.
        copy.Serialize(reader);
        Assert.Equal(rng, copy);
        Assert.Equal(rng.Next(0, 1 << 30), copy.Next(0, 1 << 30));
    }
}
