/*
 * Runs the quest badge against a real DailyQuestManager component. Each test makes the service,
 * attaches the badge to an icon, steps the host once and only then changes PendingRewards, so what
 * it reads shows whether the badge follows a change.
 */
using Client.Tests.Foundation;
using Client.Tutorial.DailyQuests;
using Engine;
using Engine.UI;

namespace Client.Tests.Tutorial.DailyQuests;

/// <summary>The badge of daily rewards waiting to be claimed.</summary>
public sealed class DailyQuestNotifierTests : FoundationTest
{
    /// <summary>
    /// Level 4 has quests and level 3 has not, so two rewards pending at level 3 stay hidden.
    /// </summary>
    [Theory]
    [InlineData(4, 2, true, "2")]
    [InlineData(4, 0, false, "")]
    [InlineData(3, 2, false, "")]
    public void TheBadgeShowsThePendingCountOnlyAboveZeroWithQuestsUnlockedAndFollowsEveryChange(int level, int pending, bool shown, string count)
    {
        var service = new GameObject("Quests").AddComponent<DailyQuestManager>();
        service.PlayerLevel = () => level;
        var icon = UiFactory.Rect(UiFactory.Canvas("Home").transform, "QuestIcon", new Vector2(56f, 56f));
        var badge = DailyQuestNotifier.Attach(icon);
        Host.Step();

        service.PendingRewards = pending;

        Assert.Equal(shown, badge.objCount!.activeSelf);
        Assert.Equal(shown ? badge.pendingBgColor : badge.normalBgColor, badge.imgBackground!.color);
        if (shown)
            Assert.Equal(count, badge.objCount.GetComponent<Text>()!.text);
        // Attaching again to the same icon must return the existing badge, not add a second.
        Assert.Same(badge, DailyQuestNotifier.Attach(icon));
    }

    [Fact]
    public void ADestroyedBadgeNoLongerListensToTheService()
    {
        var service = new GameObject("Quests").AddComponent<DailyQuestManager>();
        service.PlayerLevel = () => 5;
        var badge = DailyQuestNotifier.Attach(UiFactory.Rect(UiFactory.Canvas("Home").transform, "QuestIcon", new Vector2(56f, 56f)));
        Host.Step();
        // The count object is fetched before the badge is destroyed, because it is the witness: a
        // badge still listening would switch it on when the rewards change.
        var count = badge.objCount!;
        Object.Destroy(badge.gameObject);
        Host.Step();

        service.PendingRewards = 3;

        Assert.False(count.activeSelf);
    }
}
