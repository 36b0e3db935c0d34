/*
 * Checks two pieces of lobby skill logic: the swap that keeps a pair free of duplicates, and the
 * look of the skill change animation at a given time.
 */
using Client.MatchMaking.Lobby;

namespace Client.Tests.MatchMaking;

public class LobbySkillTests
{
    /// <summary>
    /// Picking 2 for slot 0 of [1, 2] would hold 2 twice, so slot 1 takes the displaced 1, giving
    /// [2, 1].
    /// </summary>
    [Theory]
    [InlineData(0, 7, new[] { 7, 2 })]
    [InlineData(1, 7, new[] { 1, 7 })]
    [InlineData(0, 2, new[] { 2, 1 })]
    [InlineData(1, 1, new[] { 2, 1 })]
    [InlineData(0, 1, new[] { 1, 2 })]
    public void APickedSkillTakesItsSlotAndTheOtherSlotsSkillSwapsOverSoNoPairHoldsOneSkillTwice(int slot, int skill, int[] expected)
    {
        Assert.Equal(expected, LobbySkills.Change([1, 2], slot, skill));
    }

    [Fact]
    public void APairHasOnlyTwoSlots()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LobbySkills.Change([1, 2], 2, 5));
    }

    /// <summary>
    /// The rows stand on both sides of each step: alpha is 0.5 at 0.45 and at 0.55, with the swap
    /// between them, and the burst ends between 1.45 and 1.55.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, false, false)]
    [InlineData(0.1f, 1.1f, 1f, false, false)]
    [InlineData(0.3f, 1.2f, 1f, false, false)]
    [InlineData(0.45f, 1.2f, 0.5f, false, false)]
    [InlineData(0.55f, 1.2f, 0.5f, true, true)]
    [InlineData(0.7f, 1.1f, 1f, true, true)]
    [InlineData(0.8f, 1f, 1f, true, true)]
    [InlineData(1.45f, 1f, 1f, true, true)]
    [InlineData(1.55f, 1f, 1f, true, false)]
    public void ASkillChangeGrowsWaitsFadesSwapsFadesBackAndShrinksWithTheBurstASecondFromTheSwap(float t, float scale, float alpha, bool swapped, bool burst)
    {
        var pose = SkillChangeLook.At(t);

        Assert.Equal(scale, pose.Scale, 3);
        Assert.Equal(alpha, pose.Alpha, 3);
        Assert.Equal((swapped, burst), (pose.Swapped, pose.Burst));
    }
}
