/*
 * Plays the cosmetics tutorial on the menu reached by the real start. Due writes the record that a
 * reveal leaves behind, MenuOpenProfileUserTutorial.OnRewardClosed uses it up and returns a
 * running tutorial or null, and TapLifted then taps controls once they are in the overlay. The
 * tutorial logs its step numbers in Walked, which the path test compares with the expected route.
 * The other tests cover a full emote deck, the choice of slot, the tab the player is on and the
 * back key.
 */
using Client.Battle.Flow.Start;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Client.Tutorial.Menu;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Tutorial.Menu;

/// <summary>The cosmetics tutorial over the real menu: each path from the home's profile card to the applied item and out.</summary>
public sealed class ProfileTutorialTests : StartupTest
{
    /// <summary>
    /// The battle statics outlive a test instance, so they are reset both before and after a test.
    /// </summary>
    public ProfileTutorialTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>The due record a reveal leaves when it credits the first item of a kind.</summary>
    private static void Due(int step, int stepAvatar, int model)
    {
        // stepStart is 200, the first number of each walked list. The step picks the branch: 201
        // avatar or frame, 301 emote, 401 ship. Within 201, stepAvatar separates the avatar (202)
        // from the frame (205).
        var legacy = UserDataFakeManager.Instance.DataModel!;
        (legacy.isTutorialProfile, legacy.stepStart, legacy.step, legacy.stepAvatar, legacy.modelID) = (true, 200, step, stepAvatar, model);
    }

    /// <summary>Taps a control once the tutorial has lifted it into its overlay, so only a lifted control can be tapped.</summary>
    private void TapLifted(UiDriver driver, string name)
    {
        var path = "TutorialMenuContain/" + name;
        // Waiting for the overlay path as well as for reachability keeps a control that is still
        // in its normal place from being tapped.
        Assert.True(Host.RunUntil(() => driver.Exists(path) && driver.IsReachable(path), 600), name + " was never lifted");
        driver.Click(path);
        driver.Frames(2);
    }

    /// <summary>
    /// Columns: kind, step, stepAvatar, model, controls to tap, step numbers walked. A walk ends
    /// with 1 after the last tap. The emote route has five taps but seven steps, since it passes
    /// 305 without a tap of its own, and it shares its closing step 304 with the ship route.
    /// </summary>
    public static TheoryData<string, int, int, int, string[], int[]> Paths => new()
    {
        { "avatar", 201, 202, 3, ["ProfileCard", "Avatar", "Item_AVATAR_3", "Apply", "Close"], [200, 201, 202, 203, 204, 1] },
        { "frame", 201, 205, 2, ["ProfileCard", "Avatar", "Kind_AVATAR_FRAME", "Item_AVATAR_FRAME_2", "Apply", "Close"], [200, 201, 205, 206, 203, 204, 1] },
        { "emote", 301, 1, 5, ["ProfileCard", "Emotes", "Item_EMOTE_5", "Apply", "Close"], [200, 301, 302, 303, 305, 304, 1] },
        { "ship", 401, 1, 201, ["ProfileCard", "Ship", "Item_SHIP_201", "Apply", "Close"], [200, 401, 402, 403, 304, 1] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void EachPathLeadsFromTheProfileCardToTheAppliedItemAndEndsWithTheMenuFree(string kind, int step, int stepAvatar, int model, string[] taps, int[] walked)
    {
        var driver = AtMenuWithBattle();
        var user = ApplicationUser.Instance;
        // owned, not in use: the frame, emote and ship are premium ones the player got
        user.DtPlayerItems.listFrame = [.. user.DtPlayerItems.listFrame ?? [], 2];
        user.DtPlayerItems.listEmote = [.. user.DtPlayerItems.listEmote ?? [], 5];
        user.DtPlayerItems.listShip = [.. user.DtPlayerItems.listShip ?? [], 201];
        // Two emotes leave room in the deck, so the applied one is added at the end; that is why
        // the check below reads the last emote.
        user.MainPlayer.emotes = [1, 2];
        Due(step, stepAvatar, model);

        var tutorial = MenuOpenProfileUserTutorial.OnRewardClosed(ProfileTutorialStart.AdBox);

        Assert.NotNull(tutorial);
        // Starting the tutorial clears the due flag, so the same reward cannot start it twice.
        Assert.False(UserDataFakeManager.Instance.DataModel!.isTutorialProfile);
        foreach (var tap in taps)
            TapLifted(driver, tap);
        driver.Frames(3);

        Assert.Equal(walked, tutorial!.Walked);
        Assert.True(tutorial.isDone);
        Assert.Null(MenuOpenProfileUserTutorial.Current);
        Assert.False(Utils.BackKeyBlocked || user.isTutorial);
        // the last tap closes the picker of the kind: the profile under it is the menu's again
        Assert.False(driver.Exists("ChangeAvatar") || driver.Exists("ChangeEmote") || driver.Exists("ChangeSpaceship"));
        Assert.True(driver.Exists("Profile"));
        var used = kind switch
        {
            "avatar" => user.MainPlayer.avatar,
            "frame" => user.MainPlayer.avatarFrame,
            "ship" => user.MainPlayer.ship,
            _ => user.MainPlayer.emotes[^1],
        };
        Assert.Equal(model, used);
        Assert.Equal(0, Host.Log.ErrorCount);
    }

    /// <summary>
    /// Emote 5 replaces the 1 in slot 0, turning 1, 2, 3, 6 into 5, 2, 3, 6.
    /// </summary>
    [Fact]
    public void WithAFullDeckOfFourTheAppliedEmoteTakesTheFirstSlotWhichStaysLiftedUntilTheProfileCloses()
    {
        var driver = AtMenuWithBattle();
        var user = ApplicationUser.Instance;
        user.DtPlayerItems.listEmote = [.. user.DtPlayerItems.listEmote ?? [], 5, 6];
        user.MainPlayer.emotes = [1, 2, 3, 6];
        Due(301, 1, 5);
        var tutorial = MenuOpenProfileUserTutorial.OnRewardClosed(ProfileTutorialStart.AdBox)!;
        var bounds = new List<int>();
        // Records each request for a random number; the list staying empty proves that a deck of
        // four takes the first slot without a draw.
        tutorial.Range = max =>
        {
            bounds.Add(max);
            return 1;
        };

        foreach (var tap in new[] { "ProfileCard", "Emotes", "Item_EMOTE_5", "Apply", "Slot0" })
            TapLifted(driver, tap);

        Assert.Equal([5, 2, 3, 6], user.MainPlayer.emotes);
        Assert.Empty(bounds);
        // Still lifted after its own tap, unlike the controls tapped before it.
        Assert.True(driver.Exists("TutorialMenuContain/Slot0"));
        TapLifted(driver, "Close");
        Assert.True(tutorial.isDone);
        Assert.Equal(0, Host.Log.ErrorCount);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 4)]
    public void TheFirstSlotIsReplacedUnlessSixAreKeptWhenOneOfTheFirstFiveIsDrawn(int slots, int expected) =>
        Assert.Equal(expected, MenuOpenProfileUserTutorial.PickSlot(slots, max => max - 1));

    [Fact]
    public void ABoughtEventPackOnTheShopTurnsToTheHomeTabAndAnotherTabStartsNothingButClearsTheFlag()
    {
        var driver = AtMenuWithBattle();
        var home = Client.Menu.Home.NewHomeScreen.Instance!;
        // On the hero tab the event pack starts nothing, yet the record is still used up.
        home.OnSelectedHandle(Client.Menu.Home.HomeTabs.HeroTab);
        Due(201, 202, 3);

        Assert.Null(MenuOpenProfileUserTutorial.OnRewardClosed(ProfileTutorialStart.EventPack));
        Assert.False(UserDataFakeManager.Instance.DataModel!.isTutorialProfile);

        home.MoveToShop("");
        driver.Frames(2);
        // The first call cleared the flag, so the record has to be written again before the
        // second.
        Due(201, 202, 3);
        var tutorial = MenuOpenProfileUserTutorial.OnRewardClosed(ProfileTutorialStart.EventPack);

        Assert.NotNull(tutorial);
        Assert.Equal(Client.Menu.Home.HomeTabs.HomeTab, home.CurrentTabContent!.tabIndex);
        TapLifted(driver, "ProfileCard");
        // Checks the first step alone, as the tutorial may have moved on after the tap.
        Assert.Equal([200], tutorial!.Walked.Take(1));
    }

    [Fact]
    public void TheBackKeyFirstAsksWhetherToQuitAndPressedAgainOnlyClearsTheQuestion()
    {
        var driver = AtMenuWithBattle();
        Due(201, 202, 3);
        var tutorial = MenuOpenProfileUserTutorial.OnRewardClosed(ProfileTutorialStart.AdBox)!;
        // Opens the profile first, so that the last check can show the back key did not close it.
        TapLifted(driver, "ProfileCard");
        var dialogs = Client.Foundation.UI.Dialogs.DialogSystem.Instance;

        driver.Press(KeyCode.Escape);
        driver.Frames(2);
        // canClose is true while the quit question is open. The second press sets it back to false
        // without ending the tutorial.
        Assert.True(tutorial.canClose && dialogs.IsYesNoPanelShown);
        driver.Press(KeyCode.Escape);
        driver.Frames(2);

        // the profile under the overlay stays open: the back key closes no popup while the tutorial runs
        Assert.False(tutorial.canClose || tutorial.isDone);
        Assert.True(driver.Exists("Profile"));
    }
}
