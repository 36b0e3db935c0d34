/*
 * Drives the emote, avatar and ship pickers by clicks from the profile page and compares three
 * things after each step: the player's data, the marks on the grid cells and the buttons of the
 * preview. The tests set the player's gems or equipped items after the menu has started and before
 * the picker opens. Picking follows one path: tap a cell to preview it, then buy or apply it. A
 * ship is in use as soon as it is bought, but an emote with a full deck also needs a tap on the
 * slot it shall take.
 */
using Client.Config.Content;
using Client.Menu.Home.Profile;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;

namespace Client.Tests.Menu.Profile;

/// <summary>The three pickers of the profile, each with its grid, preview and marks, opened from the profile page by clicks.</summary>
public sealed class CosmeticPickersTests : StartupTest
{
    [Fact]
    public void AReplacedEmotesCellLosesItsUseMarkAndTheEmoteTakingItsSlotGainsOne()
    {
        var driver = AtMenuWithBattle();
        var user = ApplicationUser.Instance;
        // The helper leaves emotes 1 to 4 in the slots and 5 owned but unused, so 5 can be applied
        // without buying it.
        var grid = HomeProfile.OpenEmotesWithAFullDeckAndASpareEmote(driver).listItemsView;
        Assert.IsType<ListEmotesController>(grid);
        Assert.All(grid.listItems, c => Assert.IsType<EmoteItemView>(c));
        Assert.True(grid.Cell(3)!.UseShown);
        Assert.False(grid.Cell(5)!.UseShown);

        // The order is fixed: choose the emote, press Apply, then tap the slot to replace. Slots
        // count from 0, so Slot2 holds emote 3 and the deck becomes 1, 2, 5, 4.
        driver.Click("Item_EMOTE_5");
        driver.Click("ChangeEmote/Page/Preview/Apply");
        driver.Click("ChangeEmote/Page/Slot2");

        Assert.Equal([1, 2, 5, 4], user.MainPlayer.emotes);
        Assert.Equal((false, true), (grid.Cell(3)!.UseShown, grid.Cell(5)!.UseShown));
        Assert.True(grid.Cell(1)!.UseShown && grid.Cell(4)!.UseShown);
        Assert.True(driver.Exists("ChangeEmote/Page/Preview/CurrentlyUsed"), "the preview does not say the emote is in use");
        // The deck is also kept in the offline account's record, which must change along with the
        // running player's.
        Assert.Equal([1, 2, 5, 4], DataOfflineManager.Instance.AccountCurrent!.mainDataFake.emotes);
    }

    [Fact]
    public void WithNoFrameInUseTheFrameTabPreviewsItsFirstCellAndEachSectionIsAsTallAsItsRows()
    {
        var driver = AtMenuWithBattle();
        // No frame has the id 999, so no cell can be marked as used and the picker has to fall
        // back on the first cell.
        ApplicationUser.Instance.MainPlayer.avatarFrame = 999;
        HomeProfile.OpenProfile(driver);
        driver.Click("Profile/Page0/Edits/Avatar");
        // Grids and previews sit in two lists that share the tab's index: 0 for avatars, 1 for
        // frames.
        var picker = ChangeAvatarManager.Instance!;
        Assert.IsType<ListAvatarsController>(picker.listItemControllers[0]);
        Assert.IsType<PreviewAvatarPanel>(picker.listPreviewItems[0]);

        driver.Click("ChangeAvatar/Page/Kind_AVATAR_FRAME");

        // the tab bar turned to the frames: their tab takes no second tap, the avatars' tab does
        Assert.Equal(1, picker.Page.TabBar!.currentTab!.tabIndex);
        Assert.Equal((false, true), (driver.IsInteractable("ChangeAvatar/Page/Kind_AVATAR_FRAME"), driver.IsInteractable("ChangeAvatar/Page/Kind_AVATAR")));
        var frames = picker.listItemControllers[1];
        Assert.IsType<ListAvatarFramesController>(frames);
        Assert.IsType<PreviewAvatarFramePanel>(picker.listPreviewItems[1]);
        Assert.Null(frames.CurrUsedItem);
        Assert.Same(frames.listItems[0], frames.CurrSelectedItem);
        Assert.True(frames.listItems[0].IsPreviewed);
        // Together with the line above, this shows that the first cell is previewed and no other
        // one is.
        Assert.Single(frames.listItems, c => c.IsPreviewed);
        Assert.Equal(frames.listItems[0].Model!.Value.id, picker.listPreviewItems[1].Item!.Value.id);
        // the shipped frames: one free, two for gems, three of the pass; no clan or streamer section shows
        Assert.Equal(["FREE", "PREMIUM", "BATTLE_PASS"], frames.listSellTypePools.Where(p => p.pool.gameObject.activeSelf).Select(p => p.sellType.ToString()));
        foreach (var section in frames.listSellTypePools.Where(p => p.pool.gameObject.activeSelf))
        {
            // A section is 90 high per row plus one gap fewer than it has rows. One row gives 90
            // and no gap; two rows give 180 and one Spacing.
            var rows = ListAvatarsController.SectionRows(frames.CountIn(section.sellType), ListAvatarsController.Columns);
            Assert.Equal(rows * 90f + (rows - 1) * ListAvatarsController.Spacing, section.pool.sizeDelta.y);
        }
    }

    [Fact]
    public void ABoughtShipIsUsedAtOnceAndItsCellDropsItsLockWhileTheUseMarkMovesToIt()
    {
        var driver = AtMenuWithBattle();
        var user = ApplicationUser.Instance;
        // The gems have to cover the price of ship 202, and ship 1 is the one that must lose its
        // use mark.
        user.MainPlayer.gem = 500;
        user.MainPlayer.ship = 1;
        HomeProfile.OpenProfile(driver);
        driver.Click("Profile/Page0/Edits/Ship");
        var grid = PUChangeSpaceship.Instance!.listItemsView;
        Assert.IsType<ListShipsController>(grid);
        // Taken before the purchase, because CurrUsedItem points to the new cell afterwards and
        // the old cell could no longer be checked.
        var before = grid.CurrUsedItem!;

        driver.Click("Item_SHIP_202");
        driver.Click("ChangeSpaceship/Page/Preview/Buy");

        var bought = grid.Cell(202)!;
        // Buying alone equips the ship, with no press on Apply: the new cell is unlocked and in
        // use, and the old one has lost its mark.
        Assert.Equal((202, false, true, false), (user.MainPlayer.ship, bought.LockShown, bought.UseShown, before.UseShown));
        Assert.Same(bought, grid.CurrUsedItem);
        Assert.Contains(202, user.DtPlayerItems.listShip!);
        // A ship in use can be neither bought nor applied, so both buttons are gone.
        Assert.Equal((false, false), (driver.Exists("ChangeSpaceship/Page/Preview/Buy"), driver.Exists("ChangeSpaceship/Page/Preview/Apply")));
    }

    [Fact]
    public void AFreshAccountsDeckHoldsOnlyEmotesItCanUseAndThePickerShowsNoneOfThemLockedOrPriced()
    {
        var driver = AtMenuWithBattle();
        var user = ApplicationUser.Instance;
        var owner = new CosmeticOwner(user.MainPlayer, user.DtPlayerItems);
        var catalogue = Client.Config.Hub.GameDataConfig.Instance.avatarConfigs!.avatarDatabase.emote;
        // The owner's deck holds no more than the slots take, even though a new account's stored
        // list is longer.
        Assert.Equal(Cosmetics.MaxEquipEmotes, owner.Emotes.Count);
        Assert.All(owner.Emotes, id => Assert.True(catalogue.Single(e => e.id == id).IsUnlock(owner), $"the start deck takes emote {id} into battle, which the player does not own"));

        HomeProfile.OpenProfile(driver);
        driver.Click("Profile/Page0/Edits/Emotes");
        var picker = PUChangeEmote.Instance!;
        Assert.Equal(owner.Emotes, picker.listItems.Select(s => s.id));
        foreach (var id in owner.Emotes)
        {
            var cell = picker.listItemsView.Cell(id)!;
            // For an owned emote in a slot, the price text is empty and not a zero.
            Assert.Equal((true, false, ""), (cell.UseShown, cell.LockShown, cell.PriceShown));
            driver.Click("Item_EMOTE_" + id);
            Assert.True(driver.Exists("ChangeEmote/Page/Preview/CurrentlyUsed"), $"emote {id} of the deck does not read as in use");
            Assert.False(driver.Exists("ChangeEmote/Page/Preview/Buy"), $"emote {id} of the deck is offered for sale");
        }

        // the emotes beyond the deck are still sold: locked, with their price
        var sold = catalogue.Where(e => !e.IsUnlock(owner)).ToList();
        // Makes sure that the loop below has something to check; with nothing for sale it would
        // pass without testing.
        Assert.NotEmpty(sold);
        foreach (var e in sold)
        {
            var cell = picker.listItemsView.Cell(e.id)!;
            Assert.Equal((false, true, e.priceGem.ToString(System.Globalization.CultureInfo.InvariantCulture)), (cell.UseShown, cell.LockShown, cell.PriceShown));
        }
    }

    [Fact]
    public void ABoughtEmoteBeyondTheSlotsOfANewAccountsStartDeckIsNotInUseAndApplyPutsItInTheTappedSlot()
    {
        var driver = AtMenuWithBattle();
        var user = ApplicationUser.Instance;
        // a new account starts with six emotes, of which the four slots take the first into battle
        Assert.Equal([1, 2, 3, 4, 5, 6], user.MainPlayer.emotes);
        user.MainPlayer.gem = 500;
        HomeProfile.OpenProfile(driver);
        driver.Click("Profile/Page0/Edits/Emotes");
        var picker = PUChangeEmote.Instance!;
        // Six emotes are stored but four count as equipped. The deck is therefore full, and Apply
        // must wait for a slot to be tapped.
        Assert.Equal((4, true), (picker.NumEquiped, picker.IsFullDeck));
        Assert.Equal((false, false), (picker.listItemsView.Cell(5)!.UseShown, picker.listItemsView.Cell(6)!.UseShown));

        driver.Click("Item_EMOTE_5");
        driver.Click("ChangeEmote/Page/Preview/Buy");
        // Unlike a ship, a bought emote is not equipped by the purchase, even when its id already
        // stood in the stored list behind the four slots.
        Assert.False(driver.Exists("ChangeEmote/Page/Preview/CurrentlyUsed"), "a bought emote no slot holds reads as in use");
        driver.Click("ChangeEmote/Page/Preview/Apply");
        driver.Click("ChangeEmote/Page/Slot0");

        // Emote 5 replaces emote 1 in the first slot, and the stored list shrinks from six to the
        // four equipped. The old entries 5 and 6 behind the slots are gone, so 5 does not appear
        // twice.
        Assert.Equal([5, 2, 3, 4], user.MainPlayer.emotes);
        Assert.Equal([5, 2, 3, 4], DataOfflineManager.Instance.AccountCurrent!.mainDataFake.emotes);
        Assert.True(picker.listItemsView.Cell(5)!.UseShown);
    }

    [Fact]
    public void ATappedSlotPlaysItsEmotesMoveForTwoSecondsUntouchedByASecondTapWhileAnEmptySlotStaysIdleAndAPreviewedEmoteMovesOnce()
    {
        var driver = AtMenuWithBattle();
        // Two emotes fill Slot0 and Slot1 and leave Slot2 and Slot3 empty, which gives the test
        // both kinds of slot.
        ApplicationUser.Instance.MainPlayer.emotes = [1, 2];
        HomeProfile.OpenProfile(driver);
        driver.Click("Profile/Page0/Edits/Emotes");
        var slots = PUChangeEmote.Instance!.listItems;

        driver.Click("ChangeEmote/Page/Slot1");
        Assert.Equal(EquipEmoteItem.State.Animating, slots[1].state);
        // it plays the emote's own move (the second emote shakes), not a still picture
        driver.Seconds(0.2f);
        Assert.False(slots[1].AtRest);
        driver.Seconds(1.3f);
        // a second tap while it plays does not start it over
        driver.Click("ChangeEmote/Page/Slot1");
        // The second tap comes at 1.5 seconds and this wait ends at 2.1, just past the two
        // seconds. Had the tap started the move again, it would be only 0.6 seconds in and the
        // slot still animating.
        driver.Seconds(0.6f);
        Assert.Equal((EquipEmoteItem.State.Idle, true), (slots[1].state, slots[1].AtRest));

        driver.Click("ChangeEmote/Page/Slot3");
        Assert.Equal(EquipEmoteItem.State.Idle, slots[3].state);

        // a previewed emote plays its move once on the preview: the fifth spins
        driver.Click("Item_EMOTE_5");
        // At 0.2 seconds the spin is under way, so the rotation differs from rest. One more second
        // must be enough to finish it and bring the picture back to its exact place.
        driver.Seconds(0.2f);
        var preview = PUChangeEmote.Instance.previewPanel.imgShipPreview.rectTransform;
        Assert.NotEqual(Quaternion.identity, preview.localRotation);
        driver.Seconds(1f);
        Assert.Equal((Quaternion.identity, PreviewShipPanel.PreviewPictureAt), (preview.localRotation, preview.anchoredPosition));
    }

    /// <summary>
    /// The result is a scroll position from 1 at the top to 0 at the bottom, compared to three
    /// decimals. With four columns, sibling 6 lies in the second premium row (6 / 4 = 1), the last
    /// one, and so gives 0.
    /// </summary>
    [Theory]
    // free rows 1, premium rows 1: the first premium cell sits at the top
    [InlineData(3, 3, 0, 1f)]
    // with two premium rows a cell past the first row moves the view down
    [InlineData(4, 8, 1, 0.0806f)]
    [InlineData(4, 8, 6, 0f)]
    // no premium section: nothing to scroll to
    [InlineData(3, 0, 0, 1f)]
    public void TheEmoteGridScrollsByThePremiumCellsPlaceBelowTheFreeRows(int free, int premium, int sibling, float expected) =>
        Assert.Equal(expected, PUChangeEmote.ScrollTarget(free, premium, sibling, 4, 90f, 15f, 8f), 3);
}
