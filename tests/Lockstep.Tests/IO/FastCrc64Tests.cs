/*
 * Holds FastCrc64 to the results of CRC64, which serves as the reference, for the plain and the
 * copying form. Lengths cluster around multiples of 256 and 1024, and the random data is seeded so
 * that a failure repeats.
 */
using Lockstep;

namespace Lockstep.Tests.IO;

public class FastCrc64Tests
{
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(255)]
    [InlineData(256)]
    [InlineData(257)]
    [InlineData(511)]
    [InlineData(512)]
    [InlineData(513)]
    [InlineData(767)]
    [InlineData(4099)]
    [InlineData(290_001)]
    public void FoldedCrcEqualsTheTableCrc(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);
        Assert.Equal(CRC64.Calculate(data), FastCrc64.Calculate(data));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(1023)]
    [InlineData(1024)]
    [InlineData(1025)]
    [InlineData(1536)]
    [InlineData(4608)]
    [InlineData(5119)]
    [InlineData(46_944)]
    [InlineData(570_863)]
    public void CopyingWhileFoldingCopiesEveryByteAndGivesTheSameCrc(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);
        // Five spare bytes filled with 0xEE follow the copy; any write past the source length
        // would change them.
        var copy = new byte[length + 5];
        copy.AsSpan().Fill(0xEE);
        Assert.Equal(CRC64.Calculate(data), FastCrc64.CopyAndCalculate(data, copy));
        Assert.Equal(data, copy[..length]);
        Assert.All(copy[length..], b => Assert.Equal(0xEE, b));
    }

    // A frame's memory is half zero blocks, which the widest path skips: runs of them at chunk edges and at the ends.
    [Theory]
    [InlineData(1024, 3)]
    [InlineData(4096 + 16, 5)]
    [InlineData(4096 + 79, 7)]
    [InlineData(8192 + 80, 11)]
    [InlineData(24_168, 13)]
    [InlineData(286_676, 17)]
    public void SkippingZeroBlocksGivesTheSameCrc(int length, int seed)
    {
        var data = new byte[length];
        var random = new Random(seed);
        for (var at = 0; at < length; at += 64)
        {
            // About one 64-byte block in three gets random data and the others stay zero. Math.Min
            // cuts the last block short when the length is not a multiple of 64.
            if (random.Next(3) == 0)
                random.NextBytes(data.AsSpan(at, Math.Min(64, length - at)));
        }
        // Keeps the buffer from ending in zeros; the wholly zero buffer is checked separately at
        // the end.
        data[^1] = 1;
        var copy = new byte[length];
        Assert.Equal(CRC64.Calculate(data), FastCrc64.Calculate(data));
        Assert.Equal(CRC64.Calculate(data), FastCrc64.CopyAndCalculate(data, copy));
        Assert.Equal(data, copy);
        Assert.Equal(CRC64.Calculate(new byte[length]), FastCrc64.Calculate(new byte[length]));
    }

    [Fact]
    public void CopyingIntoTooSmallADestinationIsRefused() =>
        Assert.Throws<ArgumentException>(() => FastCrc64.CopyAndCalculate(new byte[2048], new byte[2047]));

    [Fact]
    public void CheckValueHolds() => Assert.Equal(0xE9C6D914C4B8D9CAUL, FastCrc64.Calculate("123456789"u8));
}
