/*
 * Clicks through the hero and skill tabs of the started client and compares what the popups show
 * with the player state, the stored account, the save file and the config tables. A test opens the
 * menu, gives cards or coins or edits a record directly in code, and then clicks controls by
 * object name. Waits of a few frames or half a second let the screen settle before the checks that
 * depend on it. The level-up test also restarts the client and reads everything again, which
 * separates a saved level from one that merely sat in memory.
 */
using Client.Battle.Flow.Start;
using Client.Foundation.Util;
using Client.Menu.Collection;
using Client.PlayerData.State;
using Client.Tests.BattleEnd;
using Client.Tests.Startup;
using Engine;
using Engine.UI;
using Engine.UI.Testing;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Collection;

/// <summary>A card raised through its popup in the real start: the price taken once, and the level kept in the save file for the next start.</summary>
public sealed class CardLevelUpSavedTests : CollectionTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelUpThroughThePopupTakesItsPriceOnceAndTheNextStartKeepsTheLevelAndTheCoins(bool isHero)
    {
        var driver = OpenMenu();
        // past the first battles, whose cards are raised to a floor
        User.MainPlayer.playerMatch.battle = 10;
        // The skill must be unlocked and still at level 1, because the price comes from the level
        // 2 row and the end values are written for level 2. First throws if there is no such
        // skill.
        CardModel card = isHero ? User.DicHeroDataModel[HeroType.REDEMPTION_0a] : User.DicSkillDataModel.Values.First(m => m.IsUnlock && m.Level == 1);
        // The level 2 row is the price of going from 1 to 2. Cards are topped up by the
        // difference, so a card holding 4 of a needed 15 gets 11 and ends at exactly 0.
        var step = User.Context.Tables.GetUpgradeConfig(isHero, card.Rare, 2);
        if (isHero)
            User.AddCardForHero((HeroType)card.Type, step.cardNeed - card.Cards, "test");
        else
            User.AddCardForSkill((SkillType)card.Type, step.cardNeed - card.Cards, "test");
        // The extra 25 coins keep the balance above zero after the payment. The balance is read
        // after the credit because the account may already hold coins.
        User.CreditCoin(step.coinNeed + 25, false, "test", null);
        var coins = User.Coins;

        driver.Click("Tab_" + (isHero ? Client.Menu.Home.HomeTabs.HeroTab : Client.Menu.Home.HomeTabs.SkillTab));
        driver.Seconds(0.5f);
        driver.Click(isHero ? "HeroCard_" + (HeroType)card.Type : "SkillCard_" + (SkillType)card.Type);
        driver.Click(isHero ? "HeroUpgrade" : "SkillUpgrade");
        if (isHero)
            Assert.Contains(Screen.HeroLevelUp.StatRows, r => r.IsHaveUpgrade && r.imgBackground.color == HeroStatsItemView.boostColor);
        driver.Click(isHero ? "HeroLevelUpButton" : "SkillLevelUpButton");
        // Two frames let the effects start; a longer wait could run past the pulse and miss it.
        driver.Frames(2);
        if (isHero)
        {
            // the raised rows pulse and the hero glows
            Assert.Contains(Screen.HeroLevelUp.StatRows, r => r.IsPulsing);
            Assert.True(Screen.HeroLevelUp.IsUpgradeEffectShown);
        }
        driver.Seconds(1f);
        // Both popups are polled because the run opens one of them and the other simply reports no
        // counting.
        Assert.True(Host.RunUntil(() => !Screen.HeroLevelUp.IsCounting && !Screen.SkillLevelUp.IsCounting, 600), "the count-up never ended");
        driver.Seconds(PHeroLevelUp.fxUpgradeHeroDuration);
        Assert.False(Screen.HeroLevelUp.IsUpgradeEffectShown);
        // no cards left for the next level: no row shows a gain any more
        if (isHero)
            Assert.DoesNotContain(Screen.HeroLevelUp.StatRows, r => r.IsHaveUpgrade);

        Assert.Equal((2, 0), (card.Level, card.Cards));
        Assert.Equal(coins - step.coinNeed, User.Coins);
        // The account is read back from the data folder, so a level changed in memory but not
        // written fails here.
        var saved = SaveFiles.CurrentAccount(DataFolder);
        Assert.Equal((2, coins - step.coinNeed), (Level(saved, isHero, card.Type), saved.mainDataFake.coin));

        Restart();
        OpenMenu();
        // The model is looked up again after the restart, since the old one would say level 2
        // whatever was saved.
        CardModel again = isHero ? User.DicHeroDataModel[(HeroType)card.Type] : User.DicSkillDataModel[(SkillType)card.Type];
        Assert.Equal((2, 0, coins - step.coinNeed), (again.Level, again.Cards, User.Coins));
        Assert.Equal(User.Context.Tables.GetUpgradeConfig(isHero, card.Rare, 3).cardNeed, again.CardNeed);
        var record = isHero ? ((HeroDataModel)again).DtPlayerHero.level : ((SkillDataModel)again).DtPlayerSkill.level;
        Assert.Equal(2, record);
    }

    /// <summary>
    /// A null record ends in an exception, so a card missing from the account cannot pass as level
    /// 0.
    /// </summary>
    private static int Level(Client.PlayerData.Accounts.DataOffline account, bool isHero, int type) =>
        isHero ? account.GetHeroModel(type)!.level : account.GetSkillModel(type)!.level;

    [Fact]
    public void CardsThatUnlockAHeroStartItsSeasonAtLevelOneOfAHundredPointsInTheSaveFileAndOnItsCard()
    {
        var driver = OpenMenu();
        var model = User.DicHeroDataModel.Values.First(m => !m.IsUnlock);
        // Exactly the unlock need is added, so no cards are left over whatever number the tables
        // ask for.
        User.AddCardForHero(model.HeroType, model.CardNeedUpgrade, "test");

        Assert.Equal((1, 0), (model.Level, model.Cards));
        Assert.Equal((1, 100), (model.DtPlayerHero.seasionLevel, model.DtPlayerHero.seasonPointRequire));
        var saved = SaveFiles.CurrentAccount(DataFolder).GetHeroModel((int)model.HeroType)!;
        Assert.Equal((1, 1, 100), (saved.level, saved.seasionLevel, saved.seasonPointRequire));
        // the card's statistics are those of its new level
        Assert.Equal(HeroStatsModel.Of(model.HeroType, 1).Health, model.heroStatsModel.Health);
        driver.Frames(2);
    }

    [Fact]
    public void AHerosDetailsShowItsSeasonLevelAndPointsOverTheRequirementAndALockedHeroTheLockInstead()
    {
        var driver = OpenMenu();
        var owned = HeroType.REDEMPTION_0a;
        // The season values go into the stored record before the popup opens, so the popup has to
        // pick them up from there. With 54 of 120 points the bar stands at 0.45.
        var record = Client.PlayerData.Accounts.DataOfflineManager.Instance.AccountCurrent!.GetHeroModel((int)owned)!;
        (record.seasionLevel, record.seasonPoint, record.seasonPointRequire) = (3, 54, 120);
        var locked = User.DicHeroDataModel.Values.First(m => !m.IsUnlock).HeroType;

        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        driver.Click("HeroCard_" + owned);
        // Which of the two buttons shows depends on the state of the card; either one opens the
        // same popup.
        driver.Click(driver.IsShown("HeroDetails") ? "HeroDetails" : "HeroUpgrade");

        var popup = Screen.HeroLevelUp;
        Assert.True(popup.IsAvailableSSPoint);
        Assert.EndsWith(" 3", popup.SeasonLevelText);
        Assert.Equal("54/120", popup.SeasonBar.Caption);
        Assert.Equal(54f / 120f, popup.SeasonBar.Fill, 0.01f);
        Assert.False(driver.IsShown("SeasonNa"));
        driver.Click("HeroLevelUpClose");

        driver.Click("HeroCard_" + locked);
        driver.Click("HeroDetails");
        Assert.Equal(0, User.DicHeroDataModel[locked].CardNeed);
        // This is the popup object that just showed level 3 and 54/120, so these checks also prove
        // that the former hero's values are cleared.
        Assert.False(popup.IsAvailableSSPoint);
        Assert.Equal("", popup.SeasonLevelText);
        Assert.Equal(0f, popup.SeasonBar.Fill);
        Assert.True(driver.IsShown("SeasonNa"));
        // its cards are no level-up: the bar offers none
        Assert.True(driver.IsShown("HeroLevelUp/Panel/CardBar"));
        Assert.False(driver.IsShown("HeroLevelUp/Panel/Arrow"), "a locked hero's bar promises a level-up");
    }

    [Fact]
    public void HeroCardsAndThePanelShowTheirClassPictureAndTheSkillPopupItsClassAndRarityPicturesFromTheTables()
    {
        var driver = OpenMenu();
        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.HeroTab);
        driver.Seconds(0.5f);
        var hero = User.DicHeroDataModel[HeroType.REDEMPTION_0a];
        // Assert.Same compares references: model, card and panel must share one sprite object, not
        // just equal-looking ones.
        Assert.Same(RoleIcons.Of(hero.FilterType), hero.SpriteHeroFilter);
        Assert.Same(hero.SpriteHeroFilter, driver.Find("HeroCard_" + hero.HeroType + "/Role").GetComponent<Image>()!.sprite);
        Assert.Same(hero.SpriteHeroFilter, Screen.HeroPanel.imgIconFilter.sprite);
        // each class its own picture
        Assert.Equal(3, new[] { EHeroFilter.MASKSMAN, EHeroFilter.ASSASSIN, EHeroFilter.TANK }.Select(RoleIcons.Of).Distinct().Count());

        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.SkillTab);
        driver.Seconds(0.5f);
        var skill = User.DicSkillDataModel.Values.First(m => m.IsUnlock && m != Screen.CurrentSkillCard!.Data);
        driver.Click("SkillCard_" + skill.SkillType);
        driver.Click(driver.IsShown("SkillUpgrade") ? "SkillUpgrade" : "SkillDetails");
        Assert.True(Screen.SkillLevelUp.IsOpen);
        Assert.NotNull(skill.SprRare);
        Assert.NotNull(skill.SprFiltter);
        Assert.Same(skill.SprFiltter, Screen.SkillLevelUp.imgFilter.sprite);
        Assert.Same(skill.SprRare, Screen.SkillLevelUp.imgRare.sprite);
        Assert.Equal(skill.Lines.Select(l => l.values), User.Context.Tables.SkillLines(skill.SkillType, skill.Level).Select(l => l.values));
    }

    [Fact]
    public void ASkillSlotChangedForAHeroNotInUseIsSavedForThatHeroAndLeavesThePlayersOwnPair()
    {
        var driver = OpenMenu();
        var main = User.MainPlayer;
        var own = (main.heroUsing, main.skillOne, main.skillTwo);
        var other = User.DicHeroDataModel.Values.First(m => !m.IsUnlock);
        // The unlocked hero is not the one in use, so a change of its slots can be told apart from
        // a change of the player's own pair.
        User.AddCardForHero(other.HeroType, other.CardNeedUpgrade, "test");
        // a skill card beyond the kept pair, for the slot to take
        User.AddCardForSkill(SkillType.SUPER_ROCKET, 1, "test");
        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.HeroTab);
        driver.Seconds(0.5f);
        // the new hero's unlock popup comes first
        for (var i = 0; i < 3 && Screen.Unlock.IsOpen; i++)
        {
            Screen.Unlock.Close();
            driver.Seconds(0.5f);
        }
        driver.Click("HeroCard_" + other.HeroType);
        var pair = Screen.SkillPair(other.HeroType);
        var skill = User.DicSkillDataModel.Values.First(m => m.IsUnlock && !pair.Contains(m.SkillType)).SkillType;

        driver.Click("HeroSkill_0");
        Assert.True(Screen.SkillChoice.IsOpen);
        // A card outside the view cannot be clicked, so the grid is scrolled towards it: 1 when
        // the card lies above the grid's position, -1 otherwise, for at most 20 tries.
        for (var i = 0; i < 20 && !driver.IsReachable("ChoiceCard_" + skill); i++)
            driver.Scroll("ChoiceGrid", driver.Find("ChoiceCard_" + skill).transform.position.y > driver.Find("ChoiceGrid").transform.position.y ? 1f : -1f);
        driver.Click("ChoiceCard_" + skill);
        driver.Click("SkillChoiceSelect");
        driver.Seconds(1f);

        // Slot 0 changes and slot 1 keeps its skill. The new skill is then looked for in the panel
        // and in the manager as well, so the three readings have to agree.
        Assert.Equal([skill, pair[1]], Screen.SkillPair(other.HeroType));
        Assert.Equal(skill, Screen.HeroPanel.HeroSkills.ArrSkillConfigs[0]!.skillType);
        Assert.Equal((int)skill, Client.PlayerData.Heroes.UserInGameHeroInfoManager.Instance.GetSkillsByHero(other.HeroType, InGameMode.NONE)[0]);
        Assert.Equal(own, (main.heroUsing, main.skillOne, main.skillTwo));
    }

    [Fact]
    public void TheHeroTabPageMarksAHerosDetailsOpenedAndForgetsItWhenTheTabHides()
    {
        var driver = OpenMenu();
        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.HeroTab);
        driver.Seconds(0.5f);
        var page = Engine.Object.FindObjectOfType<TabHeroManager>()!;
        Assert.False(page.isOpenInfo);
        driver.Click("HeroDetails");
        Assert.True(page.isOpenInfo);
        // The flag is read after the popup is closed and the tab is left, so the test does not say
        // which of the two clears it.
        driver.Click("HeroLevelUpClose");
        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.HomeTab);
        driver.Seconds(0.5f);
        Assert.False(page.isOpenInfo);
    }

    [Fact]
    public void AHeroCardPressedWhileReadyInAPartyIsRefusedWithTheReadyToastAndThePanelKeepsItsHero()
    {
        var driver = OpenMenu();
        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.HeroTab);
        driver.Seconds(0.5f);
        var shown = Screen.CurrentHeroCard!.Model!.Type;
        var other = User.DicHeroDataModel.Values.First(m => m.Type != shown);
        // The status is set once the tab is open, so the refusal comes from the card press and not
        // from opening the tab.
        User.MainPlayer.status = Client.PlayerData.Status.PlayerStatus.IN_PARTY_READY;

        driver.Click("HeroCard_" + other.HeroType);

        Assert.Equal(shown, Screen.CurrentHeroCard!.Model!.Type);
        Assert.Equal(Client.Foundation.Localisation.LocalizeQeMgr.GetWork(Client.Foundation.Localisation.ELQe.PARTY_ACTIONS_ERROR_READY), Screen.ToastText);
        // The same press goes through with the status back at ONLINE, which ties the refusal to
        // the ready status and not to the card.
        User.MainPlayer.status = Client.PlayerData.Status.PlayerStatus.ONLINE;
        driver.Click("HeroCard_" + other.HeroType);
        Assert.Equal(other.Type, Screen.CurrentHeroCard!.Model!.Type);
    }

    [Fact]
    public void ALockedHeroesSkinStripIsGreyedSaysLockedOnThePreviewedSkinAndOffersNoBuy()
    {
        var driver = OpenMenu();
        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.HeroTab);
        driver.Seconds(0.5f);
        var locked = User.DicHeroDataModel.Values.First(m => !m.IsUnlock);
        driver.Click("HeroCard_" + locked.HeroType);
        var strip = Screen.HeroPanel.SkinView;
        Assert.Same(locked, strip.HeroData);
        // The strip stops at MAX_SKIN_ITEM entries; a hero with fewer skins gets one entry for
        // each.
        Assert.Equal(Math.Min(SkinViewMgr.MAX_SKIN_ITEM, PHeroLevelUp.Skins(locked.HeroType).Count()), strip.skinItems.Count);

        driver.Click("Skin_0");

        var first = strip.skinItems[0];
        Assert.Equal(first.SkinId, strip.CurrentPreviewSkin);
        Assert.False(first.IsHeroUnlocked);
        Assert.Equal(Client.Foundation.Localisation.LocalizeVubMgr.GetWork(Client.Foundation.Localisation.ELVub.UH_LOCKED), first.txtCaption.text);
        // Assert.All passes on an empty list, but the read of skinItems[0] above has already
        // proved that there is an item to check.
        Assert.All(strip.skinItems, item => Assert.False(item.btnBuy.gameObject.activeSelf));
        Assert.All(strip.skinItems, item => Assert.Equal(1f, item.imgIcon.GetComponent<Engine.UI.UIEffect>()!.effectFactor));
    }
}
