namespace Engine.Tests.Device;

public sealed class QualityProfileTests
{
    // The low level's world: a third of the window while that is at most 400 rows, else the largest whole fraction within them.
    [Theory]
    [InlineData(720, 1f / 3f)]
    [InlineData(768, 1f / 3f)]
    [InlineData(1080, 1f / 3f)]
    [InlineData(1200, 1f / 3f)]
    [InlineData(1201, 0.25f)]
    [InlineData(1440, 0.25f)]
    [InlineData(1600, 0.25f)]
    [InlineData(1601, 0.2f)]
    [InlineData(2160, 1f / 6f)]
    [InlineData(200, 1f / 3f)]
    public void TheLowLevelDrawsTheWorldInWholeBlocksOfAtMost400Rows(int height, float share)
    {
        var scale = QualityProfile.Of(0).WorldScaleAt(height);

        Assert.Equal(share, scale);
        Assert.True(height * scale <= 400f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheHigherLevelsDrawTheWorldAtTheWindowsSizeAtAnyHeight(int level)
    {
        foreach (var height in new[] { 480, 1080, 2160 })
            Assert.Equal(1f, QualityProfile.Of(level).WorldScaleAt(height));
    }
}
