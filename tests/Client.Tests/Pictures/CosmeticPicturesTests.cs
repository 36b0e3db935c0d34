/*
 * Drives the real menu and reads the sprites it shows, to check that a cosmetic is drawn as its
 * own picture. The theory opens the profile's second tab, picks one kind and compares a cell and
 * then the preview with the expected icon id. The other test sets the player's choices first, then
 * reads the emote deck and the home card. A sprite's name is its icon id, so names are enough to
 * compare.
 */
using Client.Foundation.Atlas;
using Client.PlayerData.State;
using Client.Tests.Menu;
using Client.Tests.Startup;
using Engine.UI;

namespace Client.Tests.Pictures;

/// <summary>Cosmetics are pictures, not numbers: the profile's cells, its preview and emote deck, and the home card.</summary>
public sealed class CosmeticPicturesTests : StartupTest
{
    [Theory]
    [InlineData("Kind_AVATAR", "Item_AVATAR_2", "avatar:2")]
    [InlineData("Kind_AVATAR_FRAME", "Item_AVATAR_FRAME_201", "frame:201")]
    [InlineData("Kind_SHIP", "Item_SHIP_202", "ship:202")]
    [InlineData("Kind_EMOTE", "Item_EMOTE_4", "emote:4")]
    public void EveryCosmeticCellAndThePreviewShowTheItemsOwnPictureAndNoNumber(string kind, string cell, string icon)
    {
        var driver = AtMenuWithBattle();
        HomeProfile.OpenProfile(driver);
        driver.Click("Profile/Tabs/Tab1");
        driver.Click(kind);
        var picture = driver.Find(cell).transform.Find("Picture")!.GetComponent<Image>()!;
        Assert.Equal(icon, picture.sprite!.name);
        Assert.DoesNotContain("#", driver.Find(cell).GetComponentInChildren<Text>(true)!.text, StringComparison.Ordinal);
        driver.Click(cell);
        Assert.Equal(icon, driver.Find<Image>("Profile/Page1/Preview/Picture").sprite!.name);
        Assert.DoesNotContain("#", driver.TextOf("Profile/Page1/Preview/Name"), StringComparison.Ordinal);
    }

    [Fact]
    public void TheEmoteDeckAndTheHomeCardShowTheChosenPictures()
    {
        var driver = AtMenuWithBattle();
        var user = ApplicationUser.Instance;
        // Set before the profile opens, so the deck is built from them. Two emotes fill Slot0 and
        // Slot1, which leaves Slot2 to show "-".
        user.MainPlayer.emotes = [3, 5];
        user.MainPlayer.avatarFrame = 202;
        HomeProfile.OpenProfile(driver);
        driver.Click("Profile/Tabs/Tab1");
        driver.Click("Kind_EMOTE");
        Assert.Equal(Icons.Cosmetic("emote", 3), driver.Find("Slot0").transform.Find("Picture")!.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(Icons.Cosmetic("emote", 5), driver.Find("Slot1").transform.Find("Picture")!.GetComponent<Image>()!.sprite!.name);
        Assert.Equal("-", driver.Find("Slot2").GetComponentInChildren<Text>(true)!.text);
        // The menu was already up when the frame changed, so the home card is asked to draw the
        // player again before its frame is read.
        Client.Menu.Home.TabHome.Instance!.InitPlayerProfile();
        Assert.Equal(Icons.Cosmetic("frame", 202), driver.Find<Image>("AvatarFrameLook").sprite!.name);
    }
}
