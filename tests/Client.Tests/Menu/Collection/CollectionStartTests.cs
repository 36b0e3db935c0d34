/*
 * Plays the hero and skill tabs by clicks in the started client and follows the choices made there
 * into the next battle or practice. A test opens the menu, gives cards or marks directly in code
 * where it needs them, clicks controls by name, and polls with Host.RunUntil where a battle, popup
 * or video takes time to appear. PlayTryAndLeave runs a practice through to its exit and hands
 * back the local seat. Loadouts takes the snapshot that is compared before and after such a
 * practice, from memory, the stored account and the save file.
 */
using Client.Battle.Flow.Start;
using Client.Config.Hub;
using Client.Foundation.UI.Dialogs;
using Client.Menu.Collection;
using Client.MatchMaking;
using Client.PlayerData.Accounts;
using Client.PlayerData.Heroes;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Collection;

/// <summary>The hero and skill tabs in the real start, driven by clicks, and what they hand to the next battle.</summary>
public sealed class CollectionStartTests : CollectionTest
{
    [Fact]
    public void TheHeroTabShowsEveryHeroInWholeRowsUnlockedFirstAndOpensOnTheHeroInUse()
    {
        var driver = OpenMenu();
        driver.Click("Tab_0");
        driver.Seconds(0.5f);

        var heroes = User.DicHeroDataModel.Count;
        // Ten heroes would give 12 cells, so the last row may be padded with cells that have no
        // model; those must exist but not be clickable.
        Assert.Equal(CollectionGrid.Cells(heroes), Screen.HeroCards.Count);
        Assert.Equal(heroes, Screen.HeroCards.Count(c => c.Model is not null));
        Assert.All(Screen.HeroCards.Where(c => c.IsEmpty), c => Assert.False(c.Button.interactable));
        var filled = Screen.HeroCards.Where(c => c.Model is not null).ToList();
        // The first locked card splits the grid. Its index must be above 0, which fails both when
        // a locked card leads and when FindIndex returns -1 because no card is locked.
        var firstLocked = filled.FindIndex(c => !c.Model!.IsUnlock);
        Assert.True(firstLocked > 0, "the player's own hero does not lead the grid");
        Assert.All(filled.Skip(firstLocked), c => Assert.False(c.Model!.IsUnlock));
        Assert.Equal(User.MainPlayer.heroUsing, Screen.CurrentHeroCard!.Model!.Type);
        Assert.True(driver.IsShown("HeroCard_" + HeroType.REDEMPTION_0a));
        // three to a row: the first row's cards side by side, the fourth below the first
        var at = Screen.HeroCards.Take(4).Select(c => driver.CenterOf(c.Root)).ToList();
        // Positions grow to the right and upwards: the first three cards share a height within 1,
        // and the fourth has the first one's x but lies more than 10 lower.
        Assert.True(at[0].x < at[1].x && at[1].x < at[2].x && MathF.Abs(at[0].y - at[2].y) < 1f, string.Join(" ", at));
        Assert.True(MathF.Abs(at[3].x - at[0].x) < 1f && at[3].y < at[0].y - 10f, string.Join(" ", at));
    }

    [Fact]
    public void AHeroLevelledWithCardsAndCoinsThroughThePopupWithNewSkillsAndSkinIsWhatTheNextBattlePlays()
    {
        var driver = OpenMenu();
        var hero = HeroType.REDEMPTION_0a;
        // past the first battles, whose heroes are raised to a floor
        User.MainPlayer.playerMatch.battle = 10;
        // 15 cards and 100 coins cover the level 2 price of 15 cards and 40 coins, which is why 0
        // cards and 60 coins are expected later.
        User.AddCardForHero(hero, 15, "test");
        User.CreditCoin(100, false, "test", null);
        // a skill card beyond the new player's kept pair of shield and grape shot, for the slot to take
        User.AddCardForSkill(SkillType.SUPER_ROCKET, 1, "test");
        // The account object is kept and read again after the level-up, so those checks see the
        // stored record and not just the player state.
        var stored = DataOfflineManager.Instance.AccountCurrent!;
        Assert.Equal(15, stored.GetHeroModel((int)hero)!.cards);

        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        // the new skill's unlock popup comes first
        for (var i = 0; i < 3 && Screen.Unlock.IsOpen; i++)
        {
            Screen.Unlock.Close();
            driver.Seconds(0.5f);
        }
        driver.Click("HeroCard_" + hero);
        Assert.True(driver.IsShown("HeroUpgrade"), "a hero with the cards for its next level offers the price");
        // Shown and reachable differ: a shown button can lie under another object that would take
        // the click. The message names that object and its parent.
        Assert.True(driver.IsReachable("HeroUpgrade"), "covered by " + driver.ObjectAt(driver.CenterOf("HeroUpgrade"))?.name + " parent " + driver.ObjectAt(driver.CenterOf("HeroUpgrade"))?.transform.parent?.name);
        driver.Click("HeroUpgrade");
        Assert.True(Screen.HeroLevelUp.IsOpen);
        // ToList copies the texts before the click changes them. Row 1 is the health, and its plus
        // sign marks the gain, which has to be gone once the level is taken and the row reads as a
        // bare number.
        var before = Screen.HeroLevelUp.RowTexts.ToList();
        Assert.Contains("+", before[1]);
        driver.Click("HeroLevelUpButton");
        var card = User.DicHeroDataModel[hero];
        Assert.Equal((2, 0), (card.Level, card.Cards));
        Assert.Equal((2, 0), (stored.GetHeroModel((int)hero)!.level, stored.GetHeroModel((int)hero)!.cards));
        // one debit of the level's 40 coins, in memory and in the stored account
        Assert.Equal(60, User.Coins);
        Assert.Equal(60, stored.mainDataFake.coin);
        // The row text is compared after the count-up, because until then the popup may show a
        // passing value.
        Assert.True(Host.RunUntil(() => !Screen.HeroLevelUp.IsCounting, 600), "the count-up never ended");
        Assert.Equal(HeroStatsModel.Of(hero, 2).health.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), Screen.HeroLevelUp.RowTexts[1]);
        driver.Click("HeroLevelUpClose");

        // the second slot takes an owned skill
        driver.Click("HeroSkill_1");
        Assert.True(Screen.SkillChoice.IsOpen);
        // The choice is for slot 1, so the skill in slot 0 can be tapped but must not be
        // selectable.
        driver.Click("ChoiceCard_" + Screen.SkillPair(hero)[0]);
        Assert.False(Screen.SkillChoice.CanSelect, "the skill in the other slot was offered");
        // the grid has scrolled to the slot's card; a person scrolls back to a card out of view
        driver.Seconds(0.5f);
        // Scrolls up when the card lies above the grid's position and down otherwise, and gives up
        // after 20 tries, so an unreachable card fails at the click.
        for (var i = 0; i < 20 && !driver.IsReachable("ChoiceCard_" + SkillType.SUPER_ROCKET); i++)
            driver.Scroll("ChoiceGrid", driver.Find("ChoiceCard_" + SkillType.SUPER_ROCKET).transform.position.y > driver.Find("ChoiceGrid").transform.position.y ? 1f : -1f);
        driver.Click("ChoiceCard_" + SkillType.SUPER_ROCKET);
        Assert.True(Screen.SkillChoice.CanSelect);
        driver.Click("SkillChoiceSelect");
        Assert.False(Screen.SkillChoice.IsOpen, string.Join("\n", Host.Log.Entries.Where(e => e.Type != LogType.Log).Select(e => e.Message).TakeLast(5)));
        Assert.Equal([SkillType.SHIELD, SkillType.SUPER_ROCKET], Screen.SkillPair(hero));

        // an owned skin, picked from the strip and taken with the select button
        var skin = (int)hero * 100 + 1;
        // The skin's number is the hero's number times 100 plus its place in the strip, so place 1
        // is clicked as Skin_1 and reaches the battle as skinIndex 1.
        GameDataConfig.Instance.skinConfig!.UnlockedNewSkin(skin, "test");
        Assert.Equal([0, 1, 2], Screen.SkinIds);
        Assert.True(driver.IsReachable("Skin_1"), "the skin strip is covered by " + driver.ObjectAt(driver.CenterOf("Skin_1"))?.transform.parent?.name + " at " + driver.CenterOf("Skin_1"));
        driver.Click("Skin_1");
        Assert.Equal(skin, Screen.ViewingSkin);
        Assert.True(Screen.CanSelectHero);
        driver.Click("HeroSelect");
        Assert.False(Screen.IsOpen);
        Assert.Equal(skin, UserInGameHeroInfoManager.Instance.GetSelectingSkinByHero(hero));

        driver.Click("Play");
        driver.Click("FindBattle");
        Assert.True(Host.RunUntil(() => NewGameController.OnScreen?.Runner is not null, 60 * 40), "the battle never started");
        // Seat 0 is the local player's. Single throws if that seat is missing or doubled, so the
        // values below cannot come from another player.
        var seat = NewGameController.OnScreen!.Match.Config.players!.Single(p => p.index == 0);
        Assert.Equal((hero, (byte)2, SkillType.SHIELD, SkillType.SUPER_ROCKET, (byte)1), (seat.heroType, seat.heroLevel, seat.skillType1, seat.skillType2, seat.skinIndex));
        // the simulation's hero has the level's health, the one the panel showed
        var heroes = new List<Client.Battle.Presentation.Views.HeroState>();
        Assert.True(Host.RunUntil(() =>
        {
            // The list is reused by each poll and emptied first; heroes left from an earlier frame
            // could double the entry that Single expects once.
            heroes.Clear();
            if (NewGameController.OnScreen?.CurrentFrame is { } frame)
                Client.Battle.Presentation.Views.HeroState.All(frame, heroes);
            return heroes.Any(h => h.Index == 0);
        }, 60 * 20), "the seat's hero never spawned");
        var health = heroes.Single(h => h.Index == 0).MaxHealth.AsFloat;
        // The margin of 1 on either side allows for rounding in the simulation's number type. The
        // check after it demands more than level 1's health plus the same margin, so a hero sent
        // at the old level cannot pass.
        Assert.InRange(health, HeroStatsModel.Of(hero, 2).health - 1f, HeroStatsModel.Of(hero, 2).health + 1f);
        Assert.True(health > HeroStatsModel.Of(hero, 1).health + 1f);
    }

    /// <summary>The practice the try started: its local seat, then its exit button back to the menu.</summary>
    private Simulation.Core.RuntimePlayer PlayTryAndLeave(UiDriver driver)
    {
        Assert.True(Host.RunUntil(() => NewGameController.OnScreen?.Runner is not null, 60 * 40), "the try never started");
        var match = NewGameController.OnScreen!.Match;
        Assert.Equal(InGameMode.TRY_HERO_SKILL_MODE, match.PartyMode);
        // The seat is read while the practice runs, because leaving it takes the runner off the
        // screen.
        var seat = match.Config.players!.Single(p => p.index == 0);
        Assert.True(Host.RunUntil(() => driver.IsReachable("PracticeNONE"), 60 * 20), "the practice shows no exit");
        driver.Click("PracticeNONE");
        // Back in the menu means three things at once: no runner, a reachable Play button and no
        // loading still at work. Returning earlier would let the caller click into the change of
        // scenes.
        Assert.True(Host.RunUntil(() => NewGameController.OnScreen?.Runner is null && driver.IsReachable("Play")
            && Client.Startup.LoadingScene.Instance.currentLoading is null, 60 * 60 * 4), "the practice never came back to the menu");
        return seat;
    }

    /// <summary>The loadout as the player would meet it again: in memory, in the stored account and in its save file.</summary>
    private (int, int, int, int)[] Loadouts()
    {
        // The order is memory, stored account, save file, and the tests compare two such arrays
        // element by element. The account is read from the data folder at each call, so a tried
        // hero or skill that was saved shows up even if memory was put back.
        var main = User.MainPlayer;
        var stored = DataOfflineManager.Instance.AccountCurrent!.mainDataFake;
        var saved = Client.Tests.BattleEnd.SaveFiles.CurrentAccount(DataFolder).mainDataFake;
        return [(main.heroUsing, main.skillOne, main.skillTwo, main.skinUsing), (stored.heroUsing, stored.skillOne, stored.skillTwo, stored.skinUsing),
            (saved.heroUsing, saved.skillOne, saved.skillTwo, saved.skinUsing)];
    }

    [Fact]
    public void ANewPlayersTryFromASkillsPopupPlaysTheSkillFirstBesideTheSecondAndLeavesTheLoadoutAsItWas()
    {
        var driver = OpenMenu();
        Assert.Equal(0, User.MainPlayer.playerMatch.battle);
        // the lobby's loadout, kept in the account as the lobby keeps it
        driver.Click("Play");
        driver.Click("Back");
        // The snapshot comes after the visit to the lobby, because that visit can itself write the
        // loadout to the account.
        var before = Loadouts();
        var hero = (HeroType)User.MainPlayer.heroUsing;
        var second = (SkillType)User.MainPlayer.skillTwo;

        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.SkillTab);
        driver.Seconds(0.5f);
        // OfType drops the empty cells, whose model is null. Skills in either slot are left out,
        // so the seat's first skill can only have come from the try.
        var skill = Screen.SkillCards.Select(c => c.Model).OfType<CardModel>().Select(m => (SkillType)m.Type)
            .First(s => (int)s != User.MainPlayer.skillOne && s != second);
        // a skill already tried after a video offers the plain try
        Client.Engagement.Ads.UserAdsManager.Instance.AddSkillToWatched((int)skill);
        driver.Click("SkillCard_" + skill);
        driver.Click(driver.IsShown("SkillDetails") ? "SkillDetails" : "SkillUpgrade");
        driver.Click("SkillTry");
        var seat = PlayTryAndLeave(driver);

        Assert.Equal((hero, skill, second), (seat.heroType, seat.skillType1, seat.skillType2));
        Assert.Equal(before, Loadouts());
    }

    [Fact]
    public void ATryOfALockedHeroPlaysThatHeroAndTheHomeLobbyAndSavedAccountKeepTheHeroInUseAfterIt()
    {
        var driver = OpenMenu();
        driver.Click("Play");
        driver.Click("Back");
        var before = Loadouts();
        var first = (HeroType)User.MainPlayer.heroUsing;
        var locked = (HeroType)User.DicHeroDataModel.Values.First(m => !m.IsUnlock).Type;

        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        // a hero already tried after a video offers the plain try
        Client.Engagement.Ads.UserAdsManager.Instance.AddHeroToWatched((int)locked);
        driver.Click("HeroCard_" + locked);
        driver.Click("HeroDetails");
        driver.Click("HeroTry");
        var seat = PlayTryAndLeave(driver);

        Assert.Equal(locked, seat.heroType);
        Assert.Equal(before, Loadouts());
        var home = Engine.Object.FindObjectOfType<Client.Menu.Home.TabHome>()!;
        driver.Seconds(0.5f);
        Assert.Equal(CollectionLook.HeroName(first), home.HeroName);
        // Opening the lobby once more is part of the check: it must find the hero in use and not
        // the one just tried.
        driver.Click("Play");
        Assert.Equal((int)first, User.MainPlayer.heroUsing);
        Assert.Equal(before, Loadouts());
    }

    [Fact]
    public void ALockedHeroIsTriedAfterARewardedVideoOnceAndAfterThatOffersThePlainTry()
    {
        var driver = OpenMenu();
        var locked = (HeroType)User.DicHeroDataModel.Values.First(m => !m.IsUnlock).Type;
        var ads = Client.Engagement.Ads.UserAdsManager.Instance;

        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        driver.Click("HeroCard_" + locked);
        driver.Click("HeroDetails");
        Assert.False(driver.IsShown("HeroTry"), "the plain try shows beside the video's");
        // The button is pressed after a rewarded video has loaded, since before that there may be
        // nothing to play.
        Assert.True(Host.RunUntil(ads.IsRewardedVideoReady, 60 * 20), "no rewarded video ever loaded");
        driver.Click("HeroTryAd");
        // The click alone does not mark the hero as watched. The mark is found after the practice,
        // and from then on HeroTry stands in the place of HeroTryAd.
        Assert.DoesNotContain((int)locked, ads.Model.listTryHeroesWatched);
        var seat = PlayTryAndLeave(driver);

        Assert.Equal(locked, seat.heroType);
        Assert.Contains((int)locked, ads.Model.listTryHeroesWatched);
        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        driver.Click("HeroCard_" + locked);
        driver.Click("HeroDetails");
        Assert.True(driver.IsShown("HeroTry"));
        Assert.False(driver.IsShown("HeroTryAd"));
    }

    [Fact]
    public void ALockedSkillIsTriedAfterARewardedVideoOnceAndAfterThatOffersThePlainTry()
    {
        var driver = OpenMenu();
        var ads = Client.Engagement.Ads.UserAdsManager.Instance;

        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.SkillTab);
        driver.Seconds(0.5f);
        var locked = Screen.SkillCards.Select(c => c.Model).OfType<CardModel>().First(m => !m.IsUnlock);
        var skill = (SkillType)locked.Type;
        driver.Click("SkillCard_" + skill);
        driver.Click(driver.IsShown("SkillDetails") ? "SkillDetails" : "SkillUpgrade");
        Assert.True(driver.IsShown("SkillTryWithAd"), "a locked skill offers no try after a video");
        Assert.False(driver.IsShown("SkillTry"), "the plain try shows beside the video's");
        Assert.True(Host.RunUntil(ads.IsRewardedVideoReady, 60 * 20), "no rewarded video ever loaded");
        driver.Click("SkillTryWithAd");
        // As with the hero, the mark is missing right after the click and present after the
        // practice. The tried skill takes the seat's first slot.
        Assert.DoesNotContain((int)skill, ads.Model.listTrySkillsWatched);
        var seat = PlayTryAndLeave(driver);

        Assert.Equal(skill, seat.skillType1);
        Assert.Contains((int)skill, ads.Model.listTrySkillsWatched);
        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.SkillTab);
        driver.Seconds(0.5f);
        driver.Click("SkillCard_" + skill);
        driver.Click(driver.IsShown("SkillDetails") ? "SkillDetails" : "SkillUpgrade");
        Assert.True(driver.IsShown("SkillTry"));
        Assert.False(driver.IsShown("SkillTryWithAd"));
    }

    [Fact]
    public void AHeroTakenWithTheSelectButtonStaysInUseAfterTheTabIsOpenedBrowsedAndLeftByTheTabBar()
    {
        var driver = OpenMenu();
        var first = (HeroType)User.MainPlayer.heroUsing;
        var other = User.DicHeroDataModel.Values.First(m => !m.IsUnlock);
        var hero = (HeroType)other.Type;
        User.AddCardForHero(hero, other.CardNeed, "box");

        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        // Unlock popups would cover the cards. Each round waits for one within a limit of 30 and
        // closes it, and the loop ends when none comes in that time.
        while (Host.RunUntil(() => Screen.Unlock.IsOpen, 30))
            driver.Click("UnlockClose");
        driver.Click("HeroCard_" + hero);
        driver.Click("HeroSelect");
        Assert.Equal((int)hero, User.MainPlayer.heroUsing);
        var home = Engine.Object.FindObjectOfType<Client.Menu.Home.TabHome>()!;
        driver.Seconds(0.5f);
        Assert.Equal(CollectionLook.HeroName(hero), home.HeroName);

        // a glance at the tab: it shows the hero in use, another hero is looked at, and the tab bar leads home
        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        Assert.Equal((int)hero, Screen.CurrentHeroCard!.Model!.Type);
        // Looking at another hero moves the shown card but must not change heroUsing, which
        // HeroSelect set; leaving by the tab bar does not take the hero looked at.
        driver.Click("HeroCard_" + first);
        Assert.Equal((int)first, Screen.CurrentHeroCard!.Model!.Type);
        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.HomeTab);
        driver.Seconds(0.5f);
        Assert.False(Screen.IsOpen);
        Assert.Equal((int)hero, User.MainPlayer.heroUsing);
        Assert.Equal(CollectionLook.HeroName(hero), home.HeroName);
    }

    [Fact]
    public void AStoredAccountThatRefusesTheLevelUpShowsItsDialogAndLeavesTheCardAsItWas()
    {
        var driver = OpenMenu();
        var hero = HeroType.REDEMPTION_0a;
        // The player state gets 15 cards and 100 coins and so offers the level-up, while the
        // stored record is cut to 3 cards below and refuses it.
        User.AddCardForHero(hero, 15, "test");
        User.CreditCoin(100, false, "test", null);
        // the stored record lost its cards behind the player state's back
        DataOfflineManager.Instance.AccountCurrent!.GetHeroModel((int)hero)!.cards = 3;

        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        driver.Click("HeroCard_" + hero);
        driver.Click("HeroUpgrade");
        driver.Click("HeroLevelUpButton");

        // Level, cards and coins are as they were, so a refused request takes nothing from the
        // player state.
        Assert.Equal((1, 15, 100), (User.DicHeroDataModel[hero].Level, User.DicHeroDataModel[hero].Cards, User.Coins));
        Assert.True(DialogSystem.Instance.IsShown);
        Assert.Equal("Not enough cards", DialogSystem.Instance.txtTitle);
    }

    [Fact]
    public void CardsThatUnlockAHeroAndASkillShowTheHeroPopupThenTheSkillPopupOneAtATime()
    {
        var driver = OpenMenu();
        var hero = User.DicHeroDataModel.Values.First(m => !m.IsUnlock);
        var skill = User.DicSkillDataModel.Values.First(m => !m.IsUnlock);
        // The skill is unlocked before the hero, yet the hero's popup has to come first, so the
        // order goes by kind and not by arrival.
        User.AddCardForSkill((SkillType)skill.Type, skill.CardNeed, "box");
        User.AddCardForHero((HeroType)hero.Type, hero.CardNeed, "box");
        Assert.Equal((1, 0), (hero.Level, hero.Cards));

        driver.Click("Tab_1");
        driver.Seconds(0.5f);
        Assert.True(Host.RunUntil(() => Screen.Unlock.IsOpen, 60));
        Assert.Contains(CollectionLook.HeroName((HeroType)hero.Type), Screen.Unlock.Title);
        Assert.Equal((true, false), (Screen.Unlock.Hero.IsOpen, Screen.Unlock.Skill.IsOpen));
        driver.Click("UnlockClose");
        Assert.True(Host.RunUntil(() => Screen.Unlock.IsOpen, 60));
        Assert.Contains(CollectionLook.SkillName((SkillType)skill.Type), Screen.Unlock.Title);
        Assert.Equal((false, true), (Screen.Unlock.Hero.IsOpen, Screen.Unlock.Skill.IsOpen));
        driver.Click("UnlockClose");
        // Five frames give a third popup the time to show itself, should one still be queued.
        driver.Frames(5);
        Assert.False(Screen.Unlock.IsOpen);
        Assert.Empty(User.queueHeroUnlock);
        Assert.Empty(User.queueSkillUnlock);
    }

    [Fact]
    public void TheBackKeyClosesAnUnlockPopupOverTheShopFirstAndLeavesTheShopShown()
    {
        var driver = OpenMenu();
        var shop = Client.Tests.Menu.Shop.ShopOpening.Open(driver);
        Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");
        var hero = User.DicHeroDataModel.Values.First(m => !m.IsUnlock);
        User.AddCardForHero((HeroType)hero.Type, hero.CardNeed, "box");
        var done = 0;

        // The counter records the callback that runs once the popups are done; closing by the back
        // key must reach it exactly once.
        User.CheckAndShowAllUnlock(() => done++);
        driver.Frames(2);
        Assert.True(Screen.Unlock.Hero.IsOpen);
        Assert.True(driver.IsReachable("UnlockClose"));
        // One press may close just the top layer. The popup takes it, and neither the shop nor the
        // menu's quit question may react to the same press.
        driver.Press(Client.Foundation.Util.Utils.BackKey);
        driver.Frames(3);

        Assert.False(Screen.Unlock.IsOpen);
        Assert.Equal(1, done);
        Assert.True(shop.isShowing, "the back key left the shop");
        Assert.False(DialogSystem.Instance.IsShown, "the back key reached the menu's quit question");
    }
}
