/*
 * Drives the profile, battle log, settings, cosmetics, leaderboards and rating questions through
 * the real start-up, mostly by clicking scene paths. The abstract outer class holds the shared
 * set-up and clean-up, and the nested classes inherit it and hold the tests. A test usually
 * reaches the menu with AtMenuWithBattle, prepares ApplicationUser.Instance, opens a screen and
 * compares what it shows with the player in memory and the account in DataOfflineManager. Several
 * tests restart the game to prove that a choice was stored. Many end by requiring an empty error
 * log, so an error logged along the way fails them even when the screen looks right.
 */
using Client.Battle.Flow.Start;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Menu.Home.Profile;
using Client.Menu.Home.Settings;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Startup;
using Client.Tests.Startup;
using Engine;
using Engine.UI;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu;

/// <summary>The profile, the battle log and the settings in the running game, driven by clicks through the real start.</summary>
public abstract class ProfileScreensTests : StartupTest
{
    /// <summary>
    /// xUnit creates a new instance for every test case, so this reset and the one in Dispose
    /// surround each case and keep one battle's static state out of the next.
    /// </summary>
    public ProfileScreensTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        // The battle statics are cleared before the base class does its own clean-up.
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// Clicks the field first so that the typed text goes into it. It does not erase what the field
    /// already holds; a test that needs an empty field has to press Backspace itself.
    /// </summary>
    private static void TypeInto(UiDriver driver, string field, string text)
    {
        driver.Click(field);
        driver.Type(text);
    }

    /// <summary>
    /// Derives from the abstract outer class to get the reset around each test; xUnit runs the
    /// tests of the concrete nested classes only.
    /// </summary>
    public sealed class BattleLog : ProfileScreensTests
    {
        [Fact]
        public void ABattlePlayedThroughTheLoopIsInTheBattleLogNewestFirst()
        {
            var driver = AtMenuWithBattle();
            Assert.True(Host.RunUntil(() => driver.IsReachable("Play"), 600));
            var log = HomeProfile.OpenBattleLog(driver);
            // The log is proved empty first, so the single row found later can only come from the
            // battle played here.
            Assert.True(log.ShowsNoBattles);
            log.Close();
            HomeProfile.CloseAll();
            // a ranked battle: the tutorial party of a new player's first battles keeps no battle history
            Client.MatchMaking.NetManager.Instance.Parties.SetPartyController(Client.Foundation.Util.GameMode.RANKED);

            PlayBattleBackHome(driver);

            log = HomeProfile.OpenBattleLog(driver);
            var row = Assert.Single(log.Rows);
            // The outcome of a battle played through the loop is not fixed here, so the row is
            // compared with the result the player's own state recorded.
            Assert.Equal(ApplicationUser.Instance.lastBattleResult, row.result);
            Assert.NotEmpty(row.listPlayers);
            Assert.Contains(row.listPlayers, p => p.playerId == ApplicationUser.Instance.MainPlayerId);
            Assert.False(log.ShowsNoBattles);
            Assert.True(driver.Exists("BattleLog/Rows/Viewport/Content/Row0/Result"));
            Assert.Equal(0, Host.Log.ErrorCount);
        }
    }

    public sealed class Screens : ProfileScreensTests
    {
        [Fact]
        public void TheProfileShowsThePlayersEightStatisticsAndWinRateAndAFirstNameChangeIsFreeThenTheNextCosts49Gems()
        {
            var driver = AtMenuWithBattle();
            var user = ApplicationUser.Instance;
            // 2 wins in 3 battles must show as 66.67%, and the 4 triple kills as a coloured
            // figure.
            user.MainPlayer.playerMatch.battle = 3;
            user.MainPlayer.playerMatch.win = 2;
            user.MainPlayer.playerMatch.tripleKill = 4;
            var oldName = user.MainPlayer.playerName;
            // a new player's start gave the placeholder name without spending the free ticket
            Assert.Equal((1, 0, false), (user.DtPlayerItems.changeNameTicket, user.DtPlayerItems.changeNameAmount, user.DtPlayerItems.isChangeName));

            var profile = HomeProfile.OpenProfile(driver);

            Assert.Equal(8, profile.StatTexts.Count);
            Assert.Contains("Triple kills: <color=#00DAE8>4</color>", profile.StatTexts);
            Assert.EndsWith("66.67%", profile.WinRateText, StringComparison.Ordinal);
            Assert.Equal(oldName, profile.NameText);

            driver.Click("Profile/Page0/Edits/ChangeName");
            var popup = Engine.Object.FindObjectOfType<ChangeNameManager>()!;
            // The unchanged name is refused with a message and the popup stays open, so the free
            // ticket is still there for the next attempt.
            TypeInto(driver, "ChangeName/NewName", oldName);
            driver.Click("ChangeName/Apply");
            Assert.Equal("That is already your name.", popup.ErrorText);
            // The field still holds the old name. End puts the caret behind it, so typing X makes
            // a name that differs by one letter.
            driver.Click("ChangeName/NewName");
            driver.Press(KeyCode.End);
            driver.Type("X");
            driver.Click("ChangeName/Apply");

            Assert.False(popup.IsOpen);
            Assert.Equal(oldName + "X", user.MainPlayer.playerName);
            Assert.Equal(oldName + "X", profile.NameText);
            // The ticket went from 1 to 0 and the count of changes from 0 to 1, which makes the
            // next change cost 50 × 1 − 1 = 49 gems.
            Assert.Equal((0, 1), (user.DtPlayerItems.changeNameTicket, user.DtPlayerItems.changeNameAmount));
            // The name must also be in the saved account, not only on the player in memory.
            Assert.Equal(oldName + "X", DataOfflineManager.Instance.AccountCurrent!.mainDataFake.playerName);

            // The starting gems are not set here, so both outcomes are covered below: with 49 or
            // more, 49 are taken and the name popup opens; with fewer, nothing is taken and no
            // popup is open.
            var gems = user.Gems;
            driver.Click("Profile/Page0/Edits/ChangeName");
            Assert.True(DialogSystem.Instance.IsShown);
            Assert.Equal("49", DialogSystem.Instance.txtCurrency);
            // the price on the Ok button carries the gem icon beside it
            driver.Frames(1);
            var icon = Engine.Object.FindObjectOfType<Client.Foundation.UI.Dialogs.DialogView>()!.OkIcon!;
            Assert.True(icon.enabled && icon.sprite is not null, "the price shows no currency icon");
            // the price is the button that buys
            Assert.Equal("49", driver.Find("DialogCanvas/Frame/Ok").GetComponentInChildren<Engine.UI.Text>()!.text);
            driver.Click("DialogCanvas/Frame/Ok");
            driver.Frames(2);
            Assert.Equal(gems >= 49 ? gems - 49 : gems, user.Gems);
            // The pattern is false both for a missing popup and for a closed one.
            Assert.Equal(gems >= 49, Engine.Object.FindObjectOfType<ChangeNameManager>() is { IsOpen: true });
        }

        [Fact]
        public void TheProfileCountsTheHeroesAndSkillsOwnedShowsAShortIdAndSaysWhyAShortOrLongNameIsRefused()
        {
            var driver = AtMenuWithBattle();
            var user = ApplicationUser.Instance;
            // Takes a hero that is still locked and gives exactly the cards it needs, which is
            // enough to unlock it.
            var hero = user.DicHeroDataModel.Values.First(m => !m.IsUnlock);
            user.AddCardForHero((Simulation.Core.HeroType)hero.Type, hero.CardNeed, "box");
            // ToList fixes the two picks before the loop starts, because adding cards changes the
            // IsUnlock value that the filter reads.
            foreach (var skill in user.DicSkillDataModel.Values.Where(m => !m.IsUnlock).Take(2).ToList())
                user.AddCardForSkill((Simulation.Core.SkillType)skill.Type, skill.CardNeed, "box");
            // Counted after the unlocking, so the expected texts follow from the player's real
            // collection and not from a fixed starting set.
            var heroes = user.DicHeroDataModel.Values.Count(m => m.IsUnlock);
            var skills = user.DicSkillDataModel.Values.Count(m => m.IsUnlock);
            // Guards the set-up: if the cards had unlocked nothing, the counts below could match
            // without testing the unlocked ones.
            Assert.True(heroes >= 2 && skills >= 3, heroes + " heroes, " + skills + " skills");
            HomeProfile.CloseAll();
            // Unlocks can bring up popups one after another. Each is closed, and the loop ends
            // once no open one appears within the wait; a popup left open could cover the profile.
            while (Host.RunUntil(() => Engine.Object.FindObjectOfType<Client.Menu.Collection.CollectionScreen>() is { Unlock.IsOpen: true }, 10))
                driver.Click("UnlockClose");
            (user.DtPlayerItems.changeNameTicket, user.DtPlayerItems.changeNameAmount, user.DtPlayerItems.isChangeName) = (1, 0, false);

            var profile = HomeProfile.OpenProfile(driver);

            Assert.Contains("Heroes: <color=#00DAE8>" + heroes + "</color>", profile.StatTexts);
            Assert.Contains("Skills: <color=#00DAE8>" + skills + "</color>", profile.StatTexts);
            Assert.Equal(32, user.MainPlayerId.Length);
            // The full id has 32 characters; the page shows only the first eight, in capitals.
            Assert.Equal("ID: " + user.MainPlayerId[..8].ToUpperInvariant(), profile.IdText);

            var oldName = user.MainPlayer.playerName;
            driver.Click("Profile/Page0/Edits/ChangeName");
            var popup = Engine.Object.FindObjectOfType<ChangeNameManager>()!;
            // The two names have 2 and 21 characters, one step outside each end of the allowed 3
            // to 20, and both get the same message.
            foreach (var name in new[] { "Ab", new string('k', 21) })
            {
                driver.Click("ChangeName/NewName");
                driver.Press(KeyCode.End);
                // Backspacing from the end empties the field, including the "Ab" left by the first
                // pass, so the second name is checked alone.
                for (var i = 0; i < 30; i++)
                    driver.Press(KeyCode.Backspace);
                driver.Type(name);
                driver.Click("ChangeName/Apply");
                // A refusal keeps the popup open for another try and leaves the player's name as
                // it was.
                Assert.True(popup.IsOpen);
                Assert.Equal("Pick a name of 3 to 20 characters.", popup.ErrorText);
                Assert.Equal(oldName, user.MainPlayer.playerName);
            }
        }

        [Fact]
        public void AnotherPlayersProfileShowsOnlyItsProfilePageWithoutEditsIdOrExperience()
        {
            // Only the start-up is needed here; the popup is built directly because it shows a
            // player other than the one logged in.
            AtMenuWithBattle();
            var other = new Client.PlayerData.Profiles.OtherPlayer { id = "other-1", playerName = "Rival", level = 7 };
            other.playerMatch.battle = 4;
            other.playerMatch.win = 1;
            // Build is not public, so it is called by reflection. A rename or a new parameter
            // would still compile and fail only when this test runs.
            var popup = (PUPlayerProfile)typeof(PUPlayerProfile).GetMethod("Build", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.Invoke(null, null)!;

            popup.Setup(other, false);
            // Another player's profile has no second page to go to, so this request must leave the
            // index at 0.
            popup.SelectTab(1);

            var driver = new UiDriver(Host);
            Assert.Equal(0, popup.CurrentIndex);
            Assert.False(driver.Exists("Profile/Tabs"));
            Assert.False(driver.Exists("Profile/Page0/Edits"));
            Assert.False(driver.Exists("Profile/Page0/Exp"));
            Assert.False(driver.Exists("Profile/Page0/PlayerId"));
            // 1 win in 4 battles is 25%.
            Assert.EndsWith("25%", popup.WinRateText, StringComparison.Ordinal);
        }

        [Fact]
        public void TheSettingsShowTheGamesVersion()
        {
            var driver = AtMenuWithBattle();
            var settings = HomeProfile.OpenSettings(driver);

            Assert.Equal("Version Ver_1.0.0.0_" + Application.version, settings.VersionText);
            Assert.True(driver.IsShown("Version"));
        }

        [Fact]
        public void SoundMusicAndGraphicsActOnTheMixerAndTheEngineAndHoldOnTheNextStart()
        {
            var driver = AtMenuWithBattle();
            Assert.True(Client.Menu.Home.TopBarManager.Instance.IsShown);
            var settings = HomeProfile.OpenSettings(driver);
            // Each click below flips a switch, so both must start on for the clicks to turn them
            // off.
            Assert.True(settings.SoundOn && settings.MusicOn);
            // The top bar is hidden while the settings are open and must return when they close.
            Assert.False(Client.Menu.Home.TopBarManager.Instance.IsShown);

            driver.Click("Settings/Sound");
            driver.Click("Settings/Music");
            driver.Click("Settings/Graphics0");
            settings.Close();
            Assert.True(Client.Menu.Home.TopBarManager.Instance.IsShown);

            Assert.Equal((0f, 0f), (AudioManager.Instance.CurrentVolumeFx, AudioManager.Instance.CurrentVolumeMusic));
            // The first graphics button selects quality level 0. The host's shadows are checked as
            // well, since the stored level alone would not prove that rendering changed.
            Assert.Equal(0, QualitySettings.GetQualityLevel());
            Assert.False(Host.Quality.Shadows);
            Assert.False(UserStatusDataManager.Instance.DataModel!.isSound);
            driver.Frames(2);

            // After a restart the old driver belongs to the game that ended, so a new one is taken
            // from the menu.
            Restart();
            driver = AtMenuWithBattle();
            // The stored volumes are compared only once the audio manager reports itself ready,
            // with a few frames for them to be applied.
            Assert.True(Host.RunUntil(() => AudioManager.Instance.IsInitialized, 600));
            driver.Frames(5);
            Assert.Equal((0f, 0f), (AudioManager.Instance.CurrentVolumeFx, AudioManager.Instance.CurrentVolumeMusic));
            Assert.Equal(0, QualitySettings.GetQualityLevel());
            settings = HomeProfile.OpenSettings(driver);
            Assert.False(settings.SoundOn || settings.MusicOn);
            // One click after the restart brings the effects back to full volume, so the restored
            // switch still works and is not just drawn as off.
            driver.Click("Settings/Sound");
            Assert.Equal(1f, AudioManager.Instance.CurrentVolumeFx);
            Assert.Equal(0, Host.Log.ErrorCount);
        }

        [Fact]
        public void TheUpAndDownKeysWalkTheLanguageListAndChooseTheLanguageTheyReach()
        {
            var driver = AtMenuWithBattle();
            HomeProfile.OpenSettings(driver);
            driver.Click("Settings/Language");
            // Single also proves that the click opened exactly one language popup.
            var popup = Object.FindObjectsOfType<Client.Menu.Home.Settings.PUChangeLanguage>().Single();
            Assert.Equal(Client.Foundation.Localisation.SystemLanguage.English, popup.Language);

            // A key press changes the chosen language at once, before Ok. Spanish is the last
            // entry: the second Down stays on it and does not wrap round to English, and Up then
            // goes back.
            driver.Press(KeyCode.DownArrow);
            driver.Frames(2);
            Assert.Equal(Client.Foundation.Localisation.SystemLanguage.Spanish, popup.Language);
            driver.Press(KeyCode.DownArrow);
            driver.Frames(2);
            Assert.Equal(Client.Foundation.Localisation.SystemLanguage.Spanish, popup.Language);
            driver.Press(KeyCode.UpArrow);
            driver.Frames(2);
            Assert.Equal(Client.Foundation.Localisation.SystemLanguage.English, popup.Language);
            // The walk ends on English, the language already in use, so Ok only closes the popup.
            driver.Click("Language/Ok");
            Assert.False(driver.Exists("LanguageCanvas"));
        }

        [Fact]
        public void SwitchingToSpanishReloadsTheTextsRestartsTheStartUpAndHoldsOnTheNextStartAndBackToEnglish()
        {
            var driver = AtMenuWithBattle();
            HomeProfile.OpenSettings(driver);
            driver.Click("Settings/Language");
            driver.Click("Language/Ok");
            // The same language only closes.
            Assert.False(driver.Exists("LanguageCanvas"));
            // Choosing the current language must not restart the start-up, so the settings screen
            // underneath is still there.
            Assert.True(driver.Exists("Settings"));

            driver.Click("Settings/Language");
            driver.Click("Language/Lang_Spanish");
            driver.Click("Language/Ok");
            // Waits for the menu to show, for loading to finish and for the old settings screen to
            // go. The last condition matters because the menu can still be up just after the
            // click, before the start-up has begun again.
            Assert.True(Host.RunUntil(() => MenuScreen() is { IsShown: true } && LoadingScene.Instance.currentLoading is null && !driver.Exists("Settings"), 3600), "the start-up did not come back");
            driver.Frames(5);
            // The language is stored in PlayerPrefs as the number of its enum value, so
            // renumbering that enum would change what a stored choice means.
            Assert.Equal((int)Client.Foundation.Localisation.SystemLanguage.Spanish, PlayerPrefs.GetInt(SettingParam.LANGUAGE));
            Assert.Equal("Ajustes", HomeProfile.OpenSettings(driver).Title.text);
            HomeProfile.CloseAll();

            // The title after a full restart proves that the language is read back from storage
            // and not just held in memory.
            Restart();
            driver = AtMenuWithBattle();
            var settings = HomeProfile.OpenSettings(driver);
            Assert.Equal("Ajustes", settings.Title.text);
            driver.Click("Settings/Language");
            driver.Click("Language/Lang_English");
            driver.Click("Language/Ok");
            // The same three conditions as for the switch to Spanish, since going back to English
            // runs the start-up again.
            Assert.True(Host.RunUntil(() => MenuScreen() is { IsShown: true } && LoadingScene.Instance.currentLoading is null && !driver.Exists("Settings"), 3600));
            driver.Frames(5);
            Assert.Equal("Settings", HomeProfile.OpenSettings(driver).Title.text);
        }

        [Fact]
        public void AfterALanguageChangeTheHeroesTabComesBackWholeAndTheAdCardSpeaksTheNewLanguage()
        {
            var driver = AtMenuWithBattle();
            Assert.True(Host.RunUntil(() => driver.IsReachable("Tab_0") && driver.Exists("Play") && driver.IsReachable("Play"), 600), "the menu never came up whole");
            // The heroes tab is opened once before the language changes, so the check further down
            // covers its return after a rebuild and not just a first build.
            driver.Click("Tab_0");
            driver.Seconds(0.5f);
            driver.Click("Tab_2");
            HomeProfile.OpenSettings(driver);
            driver.Click("Settings/Language");
            driver.Click("Language/Lang_Spanish");
            driver.Click("Language/Ok");
            Assert.True(Host.RunUntil(() => MenuScreen() is { IsShown: true } && LoadingScene.Instance.currentLoading is null && !driver.Exists("Settings"), 3600), "the start-up did not come back");
            // The first wait ends when the menu is shown; this one makes sure its tabs and the
            // play button can really be clicked.
            Assert.True(Host.RunUntil(() => driver.IsReachable("Tab_0") && driver.Exists("Play") && driver.IsReachable("Play"), 600), "the menu never came up whole");
            driver.Click("Tab_0");
            driver.Seconds(0.5f);

            // the hero cards show pictures from the portrait cache, drawn once, not live cameras a rebuild could stack
            Assert.True(driver.Exists("HeroCard_REDEMPTION_0a"), "the heroes tab came back without its cards");

            // the ad card, built once for the run in the first language, speaks the new one
            var network = Client.Engagement.Ads.UserAdsManager.Network!;
            // The steps depend on each other: the network has to be initialised before a load, the
            // ad ready before it is shown, and the card on screen before its texts are read. Each
            // wait has its own message to tell which step stalled.
            Assert.True(Host.RunUntil(() => network.IsInitialised, 600), "the ad network never started");
            network.Load("language", Services.Ads.AdFormat.Rewarded);
            Assert.True(Host.RunUntil(() => network.IsReady("language"), 600), "no ad loaded");
            network.Show("language");
            Assert.True(Host.RunUntil(() => driver.Exists("AdStop"), 600), "no ad card");
            // Both checks are needed: a card that kept its English text beside the Spanish one
            // would pass the first alone.
            Assert.Contains("Detener vídeo", driver.VisibleTexts());
            Assert.DoesNotContain("Stop video", driver.VisibleTexts());
        }

        [Fact]
        public void TheAvatarButtonOpensTheAvatarAndFramePickerAndAUsedAvatarIsOnThePageOnceItCloses()
        {
            var driver = AtMenuWithBattle();
            var user = ApplicationUser.Instance;
            HomeProfile.OpenProfile(driver);

            driver.Click("Profile/Page0/Edits/Avatar");
            var picker = ChangeAvatarManager.Instance!;
            Assert.True(picker.IsOpen);
            Assert.True(driver.Exists("ChangeAvatar/Page/Kind_AVATAR_FRAME"), "the picker has no frames tab");
            // The check fails if either the ship tab or an emote slot exists, so the picker must
            // offer neither.
            Assert.False(driver.Exists("ChangeAvatar/Page/Kind_SHIP") || driver.Exists("ChangeAvatar/Page/Slot0"), "the avatar picker offers ships or emotes");
            driver.Click("ChangeAvatar/Page/Kind_AVATAR_FRAME");
            Assert.Equal(1, picker.currentIndex);
            // Goes back from the frames to the avatars, as the item clicked next is an avatar.
            driver.Click("ChangeAvatar/Page/Kind_AVATAR");
            driver.Click("Item_AVATAR_3");
            driver.Click("ChangeAvatar/Page/Preview/Apply");
            // The item controller marks the avatar as used while the picker is still open; the
            // profile page is checked only after it closes.
            Assert.Equal(3, picker.listItemControllers[picker.currentIndex].CurrUsedItem!.Model!.Value.id);
            driver.Click("ChangeAvatar/Close");
            driver.Frames(2);

            Assert.Equal(3, DataOfflineManager.Instance.AccountCurrent!.mainDataFake.avatar);
            Assert.Equal(Cosmetics.AvatarName(3), Engine.Object.FindObjectOfType<PUPlayerProfile>()!.AvatarShown);
            Assert.Equal(0, Host.Log.ErrorCount);
        }

        [Fact]
        public void TheShipButtonOpensTheShipPickerAloneAndThePageNamesTheShipInUseOnceItCloses()
        {
            var driver = AtMenuWithBattle();
            var user = ApplicationUser.Instance;
            // Enough gems to buy the ship, so the purchase does not depend on what a new player
            // starts with.
            user.MainPlayer.gem = 500;
            HomeProfile.OpenProfile(driver);

            driver.Click("Profile/Page0/Edits/Ship");
            Assert.True(PUChangeSpaceship.Instance!.IsOpen);
            Assert.False(driver.Exists("ChangeSpaceship/Page/Kind_AVATAR"), "the ship picker offers other kinds");
            driver.Click("Item_SHIP_201");
            driver.Click("ChangeSpaceship/Page/Preview/Buy");
            // Buying a ship puts it in use at once, with no Apply, unlike an emote.
            Assert.Equal(201, user.MainPlayer.ship);
            driver.Click("ChangeSpaceship/Close");
            driver.Frames(2);

            Assert.Equal(Client.Config.Content.ProfileAvatarDataDriven.GetShipName(201), driver.TextOf("Profile/Page0/ShipName"));
            Assert.Equal(0, Host.Log.ErrorCount);
        }

        [Fact]
        public void WithAFullDeckTheEmotePickersSlotsWobbleAndTheTappedOneTakesTheEmoteThatFliesIntoIt()
        {
            var driver = AtMenuWithBattle();
            var user = ApplicationUser.Instance;
            // The helper leaves the four places filled with emotes 1 to 4 and emote 5 owned but
            // not equipped.
            var picker = HomeProfile.OpenEmotesWithAFullDeckAndASpareEmote(driver);
            Assert.Equal((4, true), (picker.NumEquiped, picker.IsFullDeck));
            driver.Click("Item_EMOTE_5");
            // With no free place, Apply equips nothing yet; it puts every slot into the waiting
            // state until one is tapped.
            driver.Click("ChangeEmote/Page/Preview/Apply");
            Assert.All(picker.listItems, s => Assert.Equal(EquipEmoteItem.State.ReadyToReplace, s.state));
            driver.Frames(10);
            // Ten frames let the wobble begin, and one slot turned away from its resting rotation
            // is enough to show it.
            Assert.Contains(picker.listItems, s => s.transform.localRotation != Quaternion.identity);

            driver.Click("ChangeEmote/Page/Slot2");
            // Slots count from 0, so Slot2 is the third place: emote 3 gives way to 5. The
            // player's deck changes at the tap, before the flying picture arrives.
            Assert.Equal([1, 2, 5, 4], user.MainPlayer.emotes);
            Assert.Equal((2, 3), (picker.previewPanel.EmotePosToReplace, picker.previewPanel.EmoteIdToReplace));
            Assert.True(driver.Exists("ChangeEmote/Page/FlyEmote"), "the emote does not fly into its slot");
            // The slot on screen takes the new id later than the deck does, so the test has to
            // wait for it.
            Assert.True(Host.RunUntil(() => picker.listItems[2].id == 5, 120), "the slot never took the emote");
            // Once the emote lands, all the slots must stop waiting and stand straight again,
            // including those that were not tapped.
            Assert.All(picker.listItems, s => Assert.Equal((EquipEmoteItem.State.Idle, Quaternion.identity), (s.state, s.transform.localRotation)));
            Assert.Equal([1, 2, 5, 4], DataOfflineManager.Instance.AccountCurrent!.mainDataFake.emotes);
            Assert.Equal(0, Host.Log.ErrorCount);
        }

        [Fact]
        public void AvatarsAreUsedAtOnceAndSavedAndABoughtEmoteWaitsForApplyAndWithAFullDeckReplacesTheTappedSlot()
        {
            var driver = AtMenuWithBattle();
            var user = ApplicationUser.Instance;
            // The gem checks below count down from this figure: 500 − 200 for the ship = 300, then
            // − 60 for the first emote = 240.
            user.MainPlayer.gem = 500;
            HomeProfile.OpenProfile(driver);
            driver.Click("Profile/Tabs/Tab1");
            driver.Click("Item_AVATAR_3");
            driver.Click("Profile/Page1/Preview/Apply");
            Assert.Equal(3, user.MainPlayer.avatar);
            Assert.Equal(3, DataOfflineManager.Instance.AccountCurrent!.mainDataFake.avatar);
            // the chosen avatar is the picture on the profile page and on the home's profile card
            Assert.Equal(Cosmetics.AvatarName(3), Engine.Object.FindObjectOfType<PUPlayerProfile>()!.AvatarShown);
            Assert.Equal(Cosmetics.AvatarName(3), Client.Menu.Home.TabHome.Instance!.AvatarShown);

            driver.Click("Kind_SHIP");
            driver.Click("Item_SHIP_201");
            // the price reads as a figure beside the gem's picture, on the preview and on the locked cell
            Assert.Equal("200", Engine.Object.FindObjectOfType<CosmeticsPage>()!.PriceText);
            // The same cell is read before and after the purchase, so its lock and price must be
            // cleared in place without the list being reopened.
            var shipCell = driver.Find("Item_SHIP_201").GetComponent<AvatarItemView>()!;
            Assert.Equal((true, "200"), (shipCell.LockShown, shipCell.PriceShown));
            driver.Click("Profile/Page1/Preview/Buy");
            Assert.Equal((false, ""), (shipCell.LockShown, shipCell.PriceShown));
            Assert.Equal((300, 201), (user.Gems, user.MainPlayer.ship));

            driver.Click("Kind_EMOTE");
            // Three emotes leave one of the four places free, so the first bought emote can be
            // added without replacing another.
            user.MainPlayer.emotes = [1, 2, 3];
            driver.Click("Item_EMOTE_5");
            driver.Click("Profile/Page1/Preview/Buy");
            Assert.Equal(240, user.Gems);
            // Buying takes the gems but does not touch the deck; the emote joins it only when
            // Apply is clicked, in the last place.
            Assert.DoesNotContain(5, user.MainPlayer.emotes);
            Assert.True(driver.Exists("Profile/Page1/Preview/Apply"));
            driver.Click("Profile/Page1/Preview/Apply");
            Assert.Equal([1, 2, 3, 5], user.MainPlayer.emotes);

            // The deck is now full, so applying emote 6 starts a replacement. Tapping Slot1, the
            // second place, turns [1, 2, 3, 5] into [1, 6, 3, 5].
            driver.Click("Item_EMOTE_6");
            driver.Click("Profile/Page1/Preview/Buy");
            driver.Click("Profile/Page1/Preview/Apply");
            var page = Engine.Object.FindObjectOfType<CosmeticsPage>()!;
            Assert.True(page.IsReplacing);
            driver.Click("Profile/Page1/Slot1");
            Assert.Equal([1, 6, 3, 5], user.MainPlayer.emotes);
            Assert.Equal([1, 6, 3, 5], DataOfflineManager.Instance.AccountCurrent!.mainDataFake.emotes);
            Assert.Equal(0, Host.Log.ErrorCount);
        }

        [Fact]
        public void TheLeaderboardsNameTheirBoardsAndACountryBoardHoldsThePlayerAlone()
        {
            var driver = AtMenuWithBattle();
            HomeProfile.OpenProfile(driver);
            driver.Click("Profile/Page0/Edits/Leaderboard");
            driver.Click("Leaderboard/Value_Victories");
            driver.Click("Leaderboard/Filter_Country");
            var board = Engine.Object.FindObjectOfType<PLeaderboard>()!;

            // The kind is the value tab plus a hundred for each filter tab: 1 + 2 × 100 = 201.
            Assert.Equal(201, board.CurrentKind);
            // Only the start of the code is fixed, as the country and season that follow are not
            // set by this test.
            Assert.StartsWith("NEW_LB_WIN_COUNTRY.country.", board.CurrentCode, StringComparison.Ordinal);
            // The player is alone on the board, so he is first and the text for an empty board
            // stays blank.
            var row = Assert.Single(board.Rows);
            Assert.Equal((ApplicationUser.Instance.MainPlayer.playerName, "#1"), (row.NameText, row.RankText));
            Assert.Equal("", board.EmptyText);
            Assert.Equal(0, Host.Log.ErrorCount);
        }

        /// <summary>
        /// Expected rows are written as "name value" and joined with bars. The heroes row counts
        /// the different heroes seen: the fox played 2 and 4, the wolf only 3. Trophies, triple
        /// kills, mega kills and likes list the player alone. Where a bot equals the player, as in
        /// heroes and MVP, the bot stands above him here.
        /// </summary>
        [Theory]
        [InlineData("Value_Victories", "Zed 5|BraveFox 2|GrimWolf 0", "#1")]
        [InlineData("Value_Streak", "Zed 3|BraveFox 2|GrimWolf 0", "#1")]
        [InlineData("Value_Heroes", "BraveFox 2|GrimWolf 1|Zed 1", "#3")]
        [InlineData("Value_Trophies", "Zed 0", "#1")]
        [InlineData("Value_MVP", "BraveFox 1|Zed 1|GrimWolf 0", "#2")]
        [InlineData("Value_Triple", "Zed 2", "#1")]
        [InlineData("Value_Mega", "Zed 1", "#1")]
        [InlineData("Value_Likes", "Zed 0", "#1")]
        public void ABoardRanksThePlayerByHisRecordBesideTheBotsOfHisBattleLog(string tab, string rows, string minePlace)
        {
            var driver = AtMenuWithTwoLoggedBattles();
            HomeProfile.OpenProfile(driver);
            driver.Click("Profile/Page0/Edits/Leaderboard");
            driver.Click("Leaderboard/" + tab);
            var board = Engine.Object.FindObjectOfType<PLeaderboard>()!;

            Assert.Equal(rows, string.Join("|", board.Rows.Select(r => r.NameText + " " + r.ValueText)));
            // The names contain no space, so the part before it is the whole name. With at most
            // three rows, the podium must repeat the list in the same order.
            Assert.Equal(rows.Split('|').Select(r => r.Split(' ')[0]), board.Top3Names);
            // The player's own row gives his place even when he is not first.
            Assert.Equal((minePlace, "Zed"), (board.MineRow.RankText, board.MineRow.NameText));
            Assert.Equal(0, Host.Log.ErrorCount);
        }

        [Fact]
        public void EachPodiumPlaceShowsItsPlayersHeroTheListKeepsEachBotsRecordAndTheClanBoardIsEmpty()
        {
            var driver = AtMenuWithTwoLoggedBattles();
            var main = ApplicationUser.Instance.MainPlayer;
            HomeProfile.OpenProfile(driver);
            driver.Click("Profile/Page0/Edits/Leaderboard");
            driver.Click("Leaderboard/Value_Victories");
            var board = Engine.Object.FindObjectOfType<PLeaderboard>()!;

            // the player's hero and skin in use; a bot's last logged hero in its first skin
            Assert.Equal([((Simulation.Core.HeroType)main.heroUsing, main.skinUsing), ((Simulation.Core.HeroType)4, 0), ((Simulation.Core.HeroType)3, 0)], board.Top3Pictures);
            // each row shows its player's avatar; the player's own rows his league and division, a bot's none, as the log keeps no bot's league
            var league = System.Text.RegularExpressions.Regex.Replace(
                Client.Config.Modes.ArenaConfig.ParseToArenaMedal(main.trophieInCurrentArena, main.arena).GetDivisionName(), "<[^>]*>", "");
            // An empty league would make the player's row look just like a bot's, and the next
            // check would prove nothing.
            Assert.NotEqual("", league);
            Assert.Equal([league, "", ""], board.Rows.Select(r => r.RankNameText));
            Assert.Equal(league, board.MineRow.RankNameText);
            Assert.Equal(Cosmetics.AvatarPicture(main.avatar).name, board.Rows[0].AvatarShown);
            Assert.All(board.Rows, r => Assert.NotEqual("", r.AvatarShown));
            var records = board.currentScrollView!.dictionaryProfile;
            // Bots are keyed by their display name behind "bot:", not by the player id in the log,
            // so both of the fox's battles add up in one record.
            var fox = records["bot:BraveFox"].playerMacth;
            // The fox won beside the player in the first battle and against him in the second,
            // where the player's LOSE is a win for the other team. That makes 2 battles, 2 wins, a
            // streak of 2 and no defeat.
            Assert.Equal((2, 2, 2, 0, "100%"), (fox.battle, fox.win, fox.winStreak, fox.defeatCount, fox.GetWinRate()));
            var wolf = records["bot:GrimWolf"].playerMacth;
            // The wolf sat opposite the player in the battle he won, so its one battle is a
            // defeat.
            Assert.Equal((1, 0, 0, 1, "0%"), (wolf.battle, wolf.win, wolf.winStreak, wolf.defeatCount, wolf.GetWinRate()));

            // The clan board has nobody to rank, so rows, podium and own row are all empty and the
            // message appears. The name column is headed for clans and the division column has no
            // heading.
            driver.Click("Leaderboard/Value_Team");
            Assert.Equal(5, board.CurrentKind);
            Assert.Empty(board.Rows);
            Assert.Empty(board.Top3Names);
            Assert.True(board.MineRow.isEmpty);
            Assert.Equal("No rankings to show yet.", board.EmptyText);
            Assert.Equal(("", "Clan"), (board.DivisionTitle, board.NameTitle));
            Assert.Equal(0, Host.Log.ErrorCount);
        }

        // The player "Zed" with 5 wins, a best streak of 3, an MVP, 2 triple and 1 mega kills, and two logged battles: the
        // fox wins both (on the player's side of his win as MVP, then against him in his loss with another hero); the wolf loses once.
        private UiDriver AtMenuWithTwoLoggedBattles()
        {
            var driver = AtMenuWithBattle();
            var user = ApplicationUser.Instance;
            user.MainPlayer.playerName = "Zed";
            var me = user.MainPlayerId;
            var match = user.MainPlayer.playerMatch;
            (match.win, match.winStreak, match.mvp, match.tripleKill, match.megaKill) = (5, 3, 1, 2, 1);
            // An account without a log gets a new one, and it is assigned to the account so that
            // the entries added below are found there.
            var log = DataOfflineManager.Instance.AccountCurrent!.dtBattleLog ??= new Client.PlayerData.Records.DTPlayerBattleLogModel();
            // Builds one seat of a logged battle, with any titles given last; only the fox's first
            // seat has one. The player's seats are named "me", while the boards show "Zed", so his
            // row must come from his own record and not from the log.
            Client.PlayerData.Records.BattleLogPlayerModel Seat(string id, string name, bool bot, Simulation.Core.TeamId team, int hero, params int[] titles) =>
                new() { playerId = id, displayName = name, isBot = bot, teamId = team, heroId = hero, collections = titles };
            log.AddToListNew(new Client.PlayerData.Records.BattleLogModel
            {
                result = Client.Foundation.Util.BattleEndResult.WIN, inGameMode = Simulation.Core.InGameMode.TEAM_COLLECT_STAR, timeEndGame = 100,
                listPlayers = [Seat(me, "me", false, Simulation.Core.TeamId.BLUE, 1), Seat("b1", "BraveFox", true, Simulation.Core.TeamId.BLUE, 2, 0), Seat("b2", "GrimWolf", true, Simulation.Core.TeamId.RED, 3)],
            }, false);
            // The later end time makes this the fox's latest battle, which is why the podium shows
            // it with hero 4 and not 2.
            log.AddToListNew(new Client.PlayerData.Records.BattleLogModel
            {
                result = Client.Foundation.Util.BattleEndResult.LOSE, inGameMode = Simulation.Core.InGameMode.TEAM_COLLECT_STAR, timeEndGame = 200,
                listPlayers = [Seat(me, "me", false, Simulation.Core.TeamId.BLUE, 1), Seat("b1", "BraveFox", true, Simulation.Core.TeamId.RED, 4)],
            }, false);
            return driver;
        }

        [Fact]
        public void TheRatingQuestionCountsTheGameRatedOnlyWhenThePlayersSendEndsInACompletedReviewFlow()
        {
            var driver = AtMenuWithBattle();
            var user = ApplicationUser.Instance;
            // A count above zero, so that the reset to 0 after either answer can be seen.
            user.battlesCountToRating = 5;

            driver.Seconds(1f);
            var later = PURatingGGAPI.Show();
            driver.Frames(1);
            Assert.Equal("Enjoying Kestrivane?", later.Title.text);
            // Declining closes the question and restarts the battle count, but leaves the game
            // unrated and opens no store page.
            driver.Click("Rating/No");
            driver.Frames(1);
            Assert.False(later.IsOpen);
            Assert.False(UserStatusDataManager.Instance.DataModel!.hasRatedGame);
            Assert.Equal(0, user.battlesCountToRating);
            Assert.DoesNotContain(Application.OpenedUrls, u => u == PURating.StorePage);

            // Filled again because the refusal set it to 0; without this the last check would pass
            // whatever Send did.
            user.battlesCountToRating = 5;
            var ask = PURatingGGAPI.Show();
            driver.Frames(1);
            driver.Click("Rating/Send");
            driver.Frames(1);
            // The review flow must have been launched exactly once before the game counts as
            // rated.
            Assert.Equal(1, ask.Reviews!.LaunchCount);
            Assert.False(ask.IsOpen);
            Assert.True(UserStatusDataManager.Instance.DataModel!.hasRatedGame);
            Assert.Equal(0, user.battlesCountToRating);
        }

        [Fact]
        public void ARefusedReviewRequestLeavesTheRatingQuestionOpenAndTheGameUnrated()
        {
            AtMenuWithBattle();
            ApplicationUser.Instance.battlesCountToRating = 7;
            var ask = PURatingGGAPI.Show();

            // Calls the completion handler directly with no review data and an error, so the
            // failure path runs without depending on a real request.
            ask.OnRequestComplete(null, Services.Review.ReviewErrorCode.PlayStoreNotFound);

            // A failed request neither closes the question nor marks the game as rated; the player
            // can still answer.
            Assert.True(ask.IsOpen);
            Assert.False(UserStatusDataManager.Instance.DataModel!.hasRatedGame);
            ask.Close();
            // Closing the question is enough to restart the battle count, even when no review took
            // place.
            Assert.Equal(0, ApplicationUser.Instance.battlesCountToRating);
        }

        [Theory]
        [InlineData(3, false)]
        [InlineData(4, true)]
        public void TheStarFormThanksAndRatesAndOnlyFiveStarsOpenTheStorePage(int star, bool opensStore)
        {
            var driver = AtMenuWithBattle();
            driver.Seconds(1f);
            var form = PURating.Show();
            driver.Frames(1);

            driver.Click("Rating/Star_" + star);
            // Stars are numbered from 0, so clicking Star_3 chooses four and Star_4 chooses five.
            Assert.Equal(star + 1, form.StarsChosen);
            // Every star above the chosen one keeps its grey picture: after Star_3 that leaves
            // StarCount − 4 of them.
            Assert.Equal(PURating.StarCount - star - 1, Enumerable.Range(0, PURating.StarCount).Count(i => driver.Exists("Rating/Star_" + i + "/Grey")));
            driver.Click("Rating/Send");
            driver.Frames(1);

            Assert.False(form.IsOpen);
            // Sending counts the game as rated whatever the number of stars; only the store page
            // depends on it.
            Assert.True(UserStatusDataManager.Instance.DataModel!.hasRatedGame);
            Assert.Equal(opensStore, Application.OpenedUrls.Contains(PURating.StorePage));
        }

        /// <summary>
        /// With forced ads on, the question appears at 12 battles but no longer at 20. With them
        /// off, 20 battles do not hold it back.
        /// </summary>
        [Theory]
        [InlineData(1, 20, false)]
        [InlineData(1, 12, true)]
        [InlineData(0, 20, true)]
        public void TheHomeAsksForARatingAfterAWinOnlyWhileForcedAdsAllowIt(int forcedAds, int battles, bool asks)
        {
            AtMenuWithBattle();
            var user = ApplicationUser.Instance;
            // Confirms that the loaded configuration has forced ads on before the case sets its
            // own value.
            Assert.Equal(1, Client.Config.Hub.RemoteConfigManager.Instance.RewardVideoSetting.forceSetting.isUseForceAds);
            Client.Config.Hub.RemoteConfigManager.Instance.RewardVideoSetting.forceSetting.isUseForceAds = forcedAds;
            (user.battlesCountToRating, user.lastBattleResult, user.MainPlayer.playerMatch.battle) = (4, Client.Foundation.Util.BattleEndResult.WIN, battles);

            // The return value and the popup on screen must agree, so a call that reports a
            // question without opening one fails.
            Assert.Equal(asks, Client.Menu.Home.HomeRating.AskIfDue());
            Assert.Equal(asks, Engine.Object.FindObjectOfType<PURatingGGAPI>() is { IsOpen: true });
        }
    }
}
