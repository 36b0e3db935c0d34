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

    [Fact]
    public void CheckValueHolds() => Assert.Equal(0xE9C6D914C4B8D9CAUL, FastCrc64.Calculate("123456789"u8));
}
