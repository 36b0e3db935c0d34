/*
 * Checks that CornerArcs.Segments keeps corners smooth without spending too many segments.
 */
namespace Engine.Raylib.Tests;

public sealed class CornerSegmentTests
{
    [Theory]
    [InlineData(4f)]
    [InlineData(16f)]
    [InlineData(60f)]
    [InlineData(750f)]
    public void ARoundedCornerStraysLessThanAFifthOfAPixelFromItsArc(float radius)
    {
        var segments = CornerArcs.Segments(radius);

        // Each chord spans 90° / segments and strays most at its middle: with 3 segments at radius
        // 4, 4 * (1 - cos 15°) is about 0.14.
        var stray = radius * (1f - MathF.Cos(MathF.PI / 2f / segments / 2f));
        Assert.True(stray <= 0.2f, $"{segments} segments stray {stray:0.00} px on a {radius} px corner");
    }

    [Fact]
    public void ASmallCornerTakesFewSegmentsAndAHugeOneIsCapped()
    {
        Assert.True(CornerArcs.Segments(8f) <= 6);
        Assert.InRange(CornerArcs.Segments(100_000f), 1, 96);
    }
}
