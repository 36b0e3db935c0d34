/*
 * Checks EaseFunctions.Evaluate at both ends of every Ease, at known points of selected curves,
 * and along the whole of OutElastic.
 */
using Services.Tweening;

namespace Services.Tests.Tweening;

public sealed class EaseFunctionsTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
            data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // Compared without tolerance, so no ease may leave a rounding error at either end.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
    }

    /// <summary>
    /// Examples: InOutQuad at 0.25 is 2 × 0.25² = 0.125, and OutQuint at 0.5 is 1 − 0.5⁵ = 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    public void EaseGivesTheStandardValue(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 5);
    }

    [Fact]
    public void OutElasticOvershootsAndSettles()
    {
        var peak = 0f;
        for (var i = 1; i < 100; i++)
            peak = MathF.Max(peak, EaseFunctions.Evaluate(Ease.OutElastic, i / 100f));
        // A peak above 1 proves the overshoot; the upper bound catches a runaway swing.
        Assert.InRange(peak, 1.01f, 1.6f);
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.OutElastic, 0.99f), 2);
    }
}
