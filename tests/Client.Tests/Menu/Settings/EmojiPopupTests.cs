/*
 * Drives the emoji popup by clicks and compares what it shows with the emoji list of the current
 * user. Both tests start at the menu and go through OpenEmojis, which returns the live popup, so
 * its fields can be read beside what the driver sees. The second test walks one path in order:
 * pick an emoji, press Use, cancel by tapping the picture, then leave with Escape.
 */
using Client.Menu.Home.Profile;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI;

namespace Client.Tests.Menu.Settings;

/// <summary>The emoji popup, opened from the settings through the real start and used by clicks.</summary>
public sealed class EmojiPopupTests : StartupTest
{
    /// <summary>
    /// Throws when no popup exists after two frames, so a broken button is reported here and not as
    /// a null further on.
    /// </summary>
    private static CommunicationManager OpenEmojis(Engine.UI.Testing.UiDriver driver)
    {
        HomeProfile.OpenSettings(driver);
        driver.Click("Settings/Emojis");
        driver.Frames(2);
        return Engine.Object.FindObjectOfType<CommunicationManager>() ?? throw new InvalidOperationException("the emoji button opened no emoji popup");
    }

    [Fact]
    public void TheListShowsEachEmojiLeftToUseWithItsOwnPictureAndTheSixSlotsShowTheOnesInUse()
    {
        var driver = AtMenuWithBattle();
        var popup = OpenEmojis(driver);

        // The list holds emojis with at least one left that are not in use. For this user those
        // are 14 to 40, as 11 to 13 sit in the slots.
        var listed = ApplicationUser.Instance.Emoji.Where(e => e.remain >= 1 && !e.isUse).Select(e => (int)e.id).ToList();
        Assert.Equal(Enumerable.Range(14, 27), listed);
        Assert.Equal(listed, popup.Items.Select(i => i.ID));
        foreach (var id in listed)
        {
            Assert.True(driver.IsShown(EmojiItem.CellName(id)), $"emoji {id} is not in the list");
            Assert.Equal("emoji:" + id, driver.Find<Image>(EmojiItem.CellName(id) + "/Picture").sprite?.name);
        }
        Assert.Equal(["emoji:11", "emoji:12", "emoji:13"], Enumerable.Range(0, 3).Select(k => driver.Find<Image>($"Slot{k}/Picture").sprite?.name));
        // With three emojis in use, the fourth slot has no picture object at all, not merely a
        // hidden one.
        Assert.False(driver.Exists("Slot3/Picture"));
    }

    [Fact]
    public void UseFadesTheListAndShakesTheSlotsAndATapOnTheEmojiBringsTheListBackWithoutChangingAnyEmoji()
    {
        var driver = AtMenuWithBattle();
        var popup = OpenEmojis(driver);
        var before = ApplicationUser.Instance.Emoji.ToArray();

        driver.Click(EmojiItem.CellName(15));
        driver.Seconds(0.5f);
        Assert.True(popup.hightLight.IsShown);
        Assert.Equal("emoji:15", popup.hightLight.picture.sprite?.name);
        Assert.False(popup.scrollRect.enabled);

        driver.Click("Highlight/Use");
        driver.Seconds(1f);
        Assert.True(popup.itemIsUsing);
        Assert.Equal(0f, popup.scrollRectCanvasGroup.alpha);
        Assert.False(driver.IsReachable(EmojiItem.CellName(20)));
        // The shake is a turn about z, so one sample during it must differ from zero; after the
        // cancel each slot must be back at exactly zero.
        Assert.NotEqual(0f, popup.arrSelectedItem[0].localEulerAngles.z);
        Assert.False(driver.IsShown("Highlight/Use"));

        driver.Click("Highlight/Picture");
        driver.Seconds(1f);
        Assert.False(popup.itemIsUsing);
        Assert.False(popup.hightLight.IsShown);
        Assert.Equal(1f, popup.scrollRectCanvasGroup.alpha);
        Assert.True(popup.scrollRect.enabled);
        Assert.All(popup.arrSelectedItem, s => Assert.Equal(0f, s.localEulerAngles.z));
        Assert.True(driver.IsReachable(EmojiItem.CellName(20)));
        Assert.Equal(before, ApplicationUser.Instance.Emoji);

        driver.Press(KeyCode.Escape);
        driver.Frames(2);
        // Relies on the engine object converting to bool: a destroyed popup counts as false.
        Assert.False(popup);
    }
}
