/*
 * Checks the loading screen's arithmetic alone: bar targets per step and the splash logo's
 * rectangle, with no scene started.
 */
using Client.Startup;

namespace Client.Tests.Startup;

public sealed class LoadingTargetsTests
{
    [Theory]
    [InlineData(4, 99, new[] { 25, 50, 75, 99 })]
    [InlineData(5, 99, new[] { 20, 40, 61, 80, 99 })]
    [InlineData(3, 100, new[] { 34, 67, 100 })]
    [InlineData(2, 100, new[] { 50, 100 })]
    public void TheBarTargetOfEachStepIsRoundedUpInSinglePrecisionAndCapped(int steps, int limit, int[] expected)
    {
        // Step 3 of 5 expects 61, since 3/5f lies just above 0.6 and rounding up carries it over
        // 60.
        var targets = Enumerable.Range(1, steps).Select(j => (int)LoadingScene.Target(j / (float)steps, limit)).ToArray();

        Assert.Equal(expected, targets);
    }

    [Fact]
    public void TheLogoRectangleOfA2400By1080ScreenIsCentredAndScaled()
    {
        var rect = ShowSplash.LogoRect(2400f, 1080f, 0.8f);

        Assert.Equal((1392f, 864f, 1200f, 540f), (rect.width, rect.height, rect.center.x, rect.center.y));
    }
}
