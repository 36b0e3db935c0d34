/*
 * Holds CRC64.Calculate to a known check value and shows that its one-shot and continuing forms
 * agree.
 */
using System.Text;

namespace Lockstep.Tests.IO;

public class CRC64Tests
{
    [Fact]
    public void CheckValueOfTheNineDigits()
        => Assert.Equal(0xE9C6D914C4B8D9CAUL, CRC64.Calculate(Encoding.ASCII.GetBytes("123456789")));

    [Fact]
    public void EmptyInputGivesTheInitialValue() => Assert.Equal(0UL, CRC64.Calculate(ReadOnlySpan<byte>.Empty));

    [Fact]
    public void WideStepsMatchByteByByteAndContinuationMatchesWhole()
    {
        // 1031 is 128 × 8 + 7, so eight-byte steps leave a tail.
        var data = new byte[1031];
        new Random(5).NextBytes(data);
        ulong whole = CRC64.Calculate(data);
        // Zero is also the CRC of empty input, so a running CRC can start from it.
        ulong bytewise = 0;
        for (int i = 0; i < data.Length; i++) bytewise = CRC64.Calculate(bytewise, data.AsSpan(i, 1));
        Assert.Equal(whole, bytewise);
        Assert.Equal(whole, CRC64.Calculate(CRC64.Calculate(data.AsSpan(0, 500)), data.AsSpan(500)));
    }
}
