/*
 * Checks the skill tab from the cards down to the single widgets. Some tests go through the real
 * screen with clicks: they bring a skill to a chosen state by adding cards and coins to the shared
 * user, then read the panel or the level-up popup. Others build a stat line or price button on a
 * canvas of their own and call its methods directly. OpenSkillTab comes first in each test,
 * because it runs the start that the screen, the user and the configuration come from.
 */
using Client.Battle.Flow.Start;
using Client.Config.Catalogue;
using Client.Foundation.Util;
using Client.Menu.Collection;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI;
using Engine.UI.Testing;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Collection;

/// <summary>The skill tab's cards, its panel and price button, and the stat lines, in the real start.</summary>
public sealed class SkillCardViewsTests : CollectionTest
{
    /// <summary>
    /// Reaches the tab through the menu and lets a second pass before handing the driver back, so
    /// callers can read Screen and its cards straight away.
    /// </summary>
    private UiDriver OpenSkillTab()
    {
        var driver = OpenMenu();
        driver.Click("Tab_" + Client.Menu.Home.HomeTabs.SkillTab);
        driver.Seconds(1f);
        return driver;
    }

    /// <summary>
    /// The condition the theory brings a skill to before clicking its card. Locked needs no
    /// preparation, Upgradable is given cards and coins, and AtMax is levelled in a loop.
    /// </summary>
    public enum SkillState
    {
        Locked,
        Upgradable,
        AtMax,
    }

    [Theory]
    [InlineData(SkillState.Locked, false, "Locked", false)]
    [InlineData(SkillState.Upgradable, true, "", true)]
    [InlineData(SkillState.AtMax, false, "MAX", false)]
    public void TheSkillPanelOffersThePriceOnlyWhileTheSkillCanGoUpAndTheDetailsOtherwise(SkillState state, bool priceShown, string word, bool xpShown)
    {
        var driver = OpenSkillTab();
        // The card already picked is excluded because its button takes no click, so the panel
        // would never be redrawn for it.
        var model = User.DicSkillDataModel.Values.First(m => (state == SkillState.Locked ? !m.IsUnlock : m.IsUnlock) && m != Screen.CurrentSkillCard!.Data);
        var skill = (SkillType)model.Type;
        if (state == SkillState.Upgradable)
        {
            // Gives the full card need on top of any cards already held, and ten coins more than
            // the price, so neither can hold the upgrade back.
            User.AddCardForSkill(skill, model.CardNeed, "test");
            User.CreditCoins(model.CoinNeed + 10, "test", "test");
        }
        // Levels the skill directly on the user, without the popup. The loop ends only if each
        // call raises Level, so a refused upgrade would leave it running.
        while (state == SkillState.AtMax && model.Level < CardRules.MaxLevel(false, model.Rare))
            User.UpgradeSkillData((int)skill);

        driver.Click("SkillCard_" + skill);
        var panel = Screen.SkillPanel;

        Assert.Same(model, panel.skillCardModel);
        Assert.Equal(priceShown, driver.IsShown("SkillUpgrade"));
        Assert.Equal(!priceShown, driver.IsShown("SkillDetails"));
        Assert.Equal(xpShown, driver.IsShown("SkillPanel/Xp"));
        // Only the end of the caption is compared, so text in front of the price is allowed. In
        // the other states the whole caption must match.
        if (priceShown)
            Assert.EndsWith(Utils.FormatUnitInteger(model.CoinNeed), panel.upgradeButton.Caption, StringComparison.Ordinal);
        else
            Assert.Equal(word, panel.upgradeButton.Caption);
        Assert.Equal(priceShown, panel.upgradeButton.Button.interactable);
    }

    [Fact]
    public void APickedSkillCardAnswersNoSecondClickUntilAnotherCardIsPicked()
    {
        var driver = OpenSkillTab();
        var first = Screen.SkillCards[0];
        var second = Screen.SkillCards[1];
        Assert.Same(first, Screen.CurrentSkillCard);
        Assert.False(first.Button.interactable);

        driver.Click(second.Root);

        Assert.Same(second, Screen.CurrentSkillCard);
        Assert.Same(second.Data, Screen.SkillPanel.skillCardModel);
        Assert.True(first.Button.interactable);
        Assert.False(second.Button.interactable);
    }

    [Fact]
    public void InTheTryOutPracticeTheSkillChoiceDrawsALockedSkillAtLevel1WhileTheSkillTabKeepsItLocked()
    {
        OpenSkillTab();
        var locked = User.DicSkillDataModel.Values.First(m => !m.IsUnlock);
        // the party is in the try-out practice, as the lobby's try sets it
        User.Context.Party = () => new Client.PlayerData.PartyState(GameMode.CUSTOM_MODE, InGameMode.TRY_HERO_SKILL_MODE, -1);
        var tabCard = Screen.SkillCards.First(c => c.Data == locked);
        // Redraws the tab's card after the party has changed. Without it, the card could look
        // locked merely because it was drawn earlier.
        tabCard.InitDataChange();

        Screen.SkillChoice.Open([SkillType.SHIELD, SkillType.SUPER_ROCKET], 0, (_, _) => { });
        var choiceCard = Engine.Object.FindObjectsOfType<RectTransform>().First(r => r.name == "ChoiceCard_" + (SkillType)locked.Type);

        Assert.False(tabCard.IsUsable);
        Assert.Equal(0, tabCard.ShownLevel);
        // The level text may carry a second part after a slash, as in "1/10", and only the part
        // before it is compared.
        Assert.Equal("1", choiceCard.Find("Level")!.GetComponent<Text>()!.text.Split('/')[0]);
        Assert.False(choiceCard.Find("Lock")!.gameObject.activeSelf);
    }

    /// <summary>
    /// The values go in as fractions and come out as percentages: 0.1 to 0.125 shows 10.00% with a
    /// gain of +2.50%. Equal values leave the gain text empty and the line unboosted.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.125f, "10.00%", "+2.50%", true)]
    [InlineData(0.1f, 0.1f, "10.00%", "", false)]
    public void APercentStatLineShowsItsValueAndGainInTwoColoursAndCountsUpByTheGain(float now, float next, string value, string gain, bool boosted)
    {
        OpenSkillTab();
        var canvas = UiFactory.Canvas("Lines").transform;
        var line = SkillInfoView.Build(canvas, "Line", new Vector2(700f, 46f), Vector2.zero)
            .SetData(new SkillInfoShower(now, SkillInfoType.CRITICAL_CHANCE, true), new SkillInfoShower(next, SkillInfoType.CRITICAL_CHANCE, true));

        Assert.Equal(string.Format(Client.Menu.Home.Kit.StatText.ValueAndGain, value, gain), line.txtValue.text);
        Assert.Equal(boosted, line.IsHaveUpgrade);
        Assert.Equal(boosted, line.boostShineEffect.activeSelf);
        Assert.Equal(boosted ? line.boostColor : line.unboostColor, line.background.color);
        // The count-up works in percentage points, not fractions, so it runs from 10 to 12.5, or
        // from 10 to 10 without a gain. The test calls show with the end value itself instead of
        // waiting for the animation.
        var (_, _, from, to, show) = line.EffectUpgrade(0.4f, 0f, 0.1f);
        Assert.Equal((10f, boosted ? 12.5f : 10f), (from, to), new ToleranceComparer());
        show(to);
        Assert.Equal(Utils.FormatUnitPercent(to), line.txtValue.text);
        Assert.Equal(1, line.Pulses);
    }

    /// <summary>
    /// Compares the pairs within 0.0001, because turning float fractions into percentages need not
    /// give exactly 12.5.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// A constant hash keeps the contract with Equals: two pairs that count as equal within the
        /// tolerance must not have different hashes.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void ThePriceButtonHandsItsStateAndPriceToTheClickAndACardThatCannotGoUpKeepsItDeaf()
    {
        OpenSkillTab();
        var button = UpgradeButton.Build(UiFactory.Canvas("Price").transform, "Price", new Vector2(300f, 80f), Vector2.zero, Color.green);
        (UpgradeState, int)? clicked = null;

        button.SetCoinNeed(1500).SetState(UpgradeState.NEED_COIN, (s, p) => clicked = (s, p));
        // Calls the handler directly, which goes past the button's interactable flag.
        button.OnClickUpgrade();
        Assert.Equal((UpgradeState.NEED_COIN, 1500), clicked);
        Assert.Equal(Utils.FormatUnitInteger(1500), button.txtCoinNeedUpgrade.text);
        Assert.Equal(CollectionLook.Red, button.txtCoinNeedUpgrade.color);

        button.SetState(UpgradeState.DISABLE, (_, _) => clicked = null);
        Assert.False(button.Button.interactable);
        button.OnClickUpgrade();
        // The first callback still answers, now with DISABLE and the price kept from before. Had
        // the callback passed with DISABLE replaced it, clicked would be null here. What stops a
        // real click is the interactable flag checked above.
        Assert.Equal((UpgradeState.DISABLE, 1500), clicked);

        button.Max();
        Assert.False(button.objContent.activeSelf);
        Assert.Equal("MAX", button.Caption);
    }

    [Fact]
    public void ALevelUpThatLeavesTheNextLevelsCardsShowsTheFullBarGlowsTwoSecondsAndRedrawsThePanelBesideIt()
    {
        var driver = OpenSkillTab();
        var card = Screen.SkillCards.First(c => c.Data is { IsUnlock: true } m && m.Level == 1 && c != Screen.CurrentSkillCard);
        var model = card.Data!;
        var skill = (SkillType)model.Type;
        var tables = User.Context.Tables;
        var levelTwo = tables.GetUpgradeConfig(false, model.Rare, 2);
        var levelThree = tables.GetUpgradeConfig(false, model.Rare, 3);
        // past the first battles, whose cards are raised to a floor
        User.MainPlayer.playerMatch.battle = 10;
        // Brings the total to the needs of levels 2 and 3 together, whatever is already held. With
        // needs of 4 and 10 and 1 card held, 13 are added; the upgrade spends 4 and leaves exactly
        // 10.
        User.AddCardForSkill(skill, levelTwo.cardNeed + levelThree.cardNeed - model.Cards, "test");
        User.CreditCoin(levelTwo.coinNeed + 10, false, "test", null);

        driver.Click(card.Root);
        driver.Click("SkillUpgrade");
        var popup = Screen.SkillLevelUp;
        Assert.True(popup.IsOpen);
        Assert.True(popup.IsFullBarShown, "the cards for the next level show the full bar");
        driver.Click("SkillLevelUpButton");
        driver.Seconds(1f);

        Assert.Equal(2, model.Level);
        Assert.True(popup.IsUpgradeEffectShown);
        Assert.Contains("2", driver.TextOf("SkillPanel/Level"));
        // Together with the second before, 2.5 seconds have passed since the click, so the glow
        // seen at 1 second must have ended by now.
        driver.Seconds(1.5f);
        Assert.False(popup.IsUpgradeEffectShown);
        Assert.False(popup.IsCounting);
        Assert.True(popup.IsFullBarShown, "exactly the next level's cards are left");
        Assert.False(popup.IsTryWithAdShown);
    }
}
