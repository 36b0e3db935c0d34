/*
 * Checks that FrameLog keeps only the latest Capacity errors, and that EntityTypeNames agrees with
 * the enum's own text.
 */
using Lockstep;
using Simulation.Core;
using Xunit;

namespace Simulation.Tests.Core;

public sealed class FrameLogTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(FrameLog.Capacity)]
    [InlineData(FrameLog.Capacity + 1)]
    [InlineData(FrameLog.Capacity * 3 + 7)]
    public void LogKeepsTheLatestErrorsOldestFirst(int logged)
    {
        using var engineLog = new LogCapture();
        var log = new FrameLog();
        for (var i = 0; i < logged; i++)
            log.Error($"e{i}");

        // Once more than Capacity errors are logged, the oldest drop out. With Capacity * 3 + 7
        // logged, the first one kept is number Capacity * 2 + 7.
        var kept = Math.Min(logged, FrameLog.Capacity);
        var expected = Enumerable.Range(logged - kept, kept).Select(i => $"e{i}");
        Assert.Equal(expected, log.Errors);
        Assert.Equal($"e{logged - 1}", log.Errors[^1]);
    }

    [Fact]
    public void ReadingPastTheKeptErrorsThrows()
    {
        using var engineLog = new LogCapture();
        var log = new FrameLog();
        log.Error("only");

        // The limit is the number of errors kept, here 1, not the log's capacity.
        Assert.Throws<ArgumentOutOfRangeException>(() => log.Errors[1]);
    }

    [Fact]
    public void EntityTypeNamesAreTheMemberNamesOrTheNumber()
    {
        foreach (var type in Enum.GetValues<EntityTypes>())
            Assert.Equal(type.ToString(), EntityTypeNames.Of(type));
        // Values outside the enum, negative ones included, fall back to their decimal number, as
        // Enum.ToString does.
        Assert.Equal("99", EntityTypeNames.Of((EntityTypes)99));
        Assert.Equal("-1", EntityTypeNames.Of((EntityTypes)(-1)));
    }
}
