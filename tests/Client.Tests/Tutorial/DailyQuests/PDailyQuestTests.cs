/*
 * Checks the older quest popup, whose rows and records live from show to hide and which supports
 * just part of the list interface it exposes.
 */
using Client.Menu.Home;
using Client.Tests.Foundation;
using Client.Tutorial.DailyQuests;
using Engine;

namespace Client.Tests.Tutorial.DailyQuests;

/// <summary>The older daily quest list: twenty empty rows while shown, nothing after, and only Add and Clear of its list members.</summary>
public sealed class PDailyQuestTests : FoundationTest
{
    [Fact]
    public void ShowingLaysOutTwentyEmptyRowsAndHidingTakesTheListAndTheRowsAway()
    {
        var popup = new GameObject("PDailyQuest").AddComponent<PDailyQuest>();

        popup.OnShowPopup();
        // Rows and records are separate collections, so both are counted here and both must be
        // empty after hiding.
        Assert.Equal(PDailyQuest.RowsOnShow, popup.Rows.Count);
        Assert.Equal(PDailyQuest.RowsOnShow, popup.listDataModel.Count);
        popup.OnHidePopup();

        Assert.Empty(popup.Rows);
        Assert.Empty(popup.listDataModel);
    }

    [Fact]
    public void AddTakesOnlyAPresentRecordAndTheOtherListMembersAreNotThere()
    {
        var popup = new GameObject("PDailyQuest").AddComponent<PDailyQuest>();

        popup.Add(new DailyQuestItemModel());
        // A null is skipped without an exception, which leaves the one record added before it.
        popup.Add(null!);
        Assert.Single(popup.listDataModel);
        popup.Clear();

        Assert.Empty(popup.listDataModel);
        // Count throws, so the size of the list has to be read from listDataModel, as the checks
        // above do.
        Assert.Throws<NotImplementedException>(() => popup.Count);
        Assert.Throws<NotImplementedException>(() => popup.Contains(new DailyQuestItemModel()));
        Assert.Throws<NotImplementedException>(() => popup.GetEnumerator());
    }
}
