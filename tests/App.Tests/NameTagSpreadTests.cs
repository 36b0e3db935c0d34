/*
 * Runs the stress HUD's Spread on fixed anchor sets, taking back one raise per anchor. One test
 * adds the raises to the anchors' y and compares each pair of tags, the other expects zeros where
 * there is room.
 */
using App.Demo;
using Engine;

namespace App.Tests;

/// <summary>The stress scene's name tags: in a crowd none covers another, and tags with room stay where they are.</summary>
public class NameTagSpreadTests
{
    private static readonly Vector2 Size = BattleStressHud.Follower.TagSize;

    /// <summary>
    /// The second crowd stacks three tags on one point, so only their raises can part them.
    /// </summary>
    public static TheoryData<float[]> Crowds => new()
    {
        // x, y pairs on the canvas
        new float[] { 0, 0, 10, 5, 20, 10, 30, 15, 40, 20, 50, 25 },
        new float[] { 0, 0, 0, 0, 0, 0 },
        new float[] { -100, 40, 0, 20, 100, 0, 50, 30, -50, 10 },
        new float[] { 0, 0, 400, 0, 0, 200, 0.1f, 47.9f },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void NoTwoTagsOfACrowdOverlapOnceSpread(float[] xy)
    {
        var anchors = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();

        var raises = BattleStressHud.Follower.Spread(anchors, Size);

        var placed = anchors.Select((a, i) => new Vector2(a.x, a.y + raises[i])).ToArray();
        Assert.All(raises, r => Assert.True(r >= 0f));
        for (var i = 0; i < placed.Length; i++)
        {
            for (var j = i + 1; j < placed.Length; j++)
            {
                // Tags overlap only when they are too close on both axes at once; the 0.01 slack
                // lets tags that touch edge to edge pass despite float rounding.
                var overlap = Math.Abs(placed[i].x - placed[j].x) < Size.x - 0.01f && Math.Abs(placed[i].y - placed[j].y) < Size.y - 0.01f;
                Assert.False(overlap, $"tags {i} at {placed[i]} and {j} at {placed[j]} overlap");
            }
        }
    }

    [Fact]
    public void TagsWithRoomAroundThemAreNotMoved()
    {
        // Each pair is at least 300 apart on one axis.
        Vector2[] apart = [new(0, 0), new(400, 0), new(0, 300)];

        Assert.Equal([0f, 0f, 0f], BattleStressHud.Follower.Spread(apart, Size));
    }
}
