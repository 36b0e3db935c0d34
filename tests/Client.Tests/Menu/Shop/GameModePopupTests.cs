/*
 * Checks the mode choice at two levels. GameModeGroups is called directly with small rotations to
 * see which modes are listed, locked or refused. The other tests run the game to the menu, open
 * PUGameMode by the home tab's button or by Show and Init, and read the state of the popup and its
 * cards. PUGameMode.Current is the handle on the open popup and turns null when a chosen mode
 * closes it.
 */
using Client.Foundation.Util;
using Client.Menu.Shop;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Rewards;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;

namespace Client.Tests.Menu.Shop;

/// <summary>The mode choice opened from the home tab: its groups under the default rotation, its lock rules and its tabs.</summary>
public sealed class GameModePopupTests : StartupTest
{
    /// <summary>
    /// Order matters here: the default rotation test compares the listed modes with this array as a
    /// sequence.
    /// </summary>
    private static readonly InGameMode[] Defaults =
    [
        InGameMode.TEAM_COLLECT_STAR, InGameMode.DEATH_MATCH, InGameMode.TEAM_COLLECT_STAR_4_VS_4,
        InGameMode.DUAL_SURVIVAL, InGameMode.SOLO_SURVIVAL, InGameMode.KING,
    ];

    [Fact]
    public void TheDefaultRotationListsSixCurrentModesAndPracticeAloneAsLocked()
    {
        // The third argument is true and both rotations are empty, so the current modes come from
        // the callback, in its own order.
        var groups = GameModeGroups.Build(true, 3, true, [], [], () => Defaults);

        Assert.Equal(Defaults, groups.Current.Select(e => e.Mode));
        Assert.All(groups.Current, e => Assert.True(e.Active && !e.Locked));
        Assert.Equal([InGameMode.TRY_HERO_SKILL_MODE], groups.Next.Select(e => e.Mode));
        Assert.True(groups.Next[0].Locked);
        // The practice mode appears twice: locked in the next group, and active as the custom
        // entry under CUSTOM_MODE.
        Assert.Equal((InGameMode.TRY_HERO_SKILL_MODE, GameMode.CUSTOM_MODE, true), (groups.Custom.Mode, groups.Custom.Kind, groups.Custom.Active));
        Assert.True(groups.UsesDefaults);
    }

    [Fact]
    public void ARotationOfItsOwnListsItsUpcomingModesAndLocksOthersOnlyForANewPlayer()
    {
        // KING stands in both arrays, which checks that a mode already current isn't listed again
        // as upcoming.
        InGameMode[] current = [InGameMode.KING, InGameMode.DEATH_MATCH];
        InGameMode[] next = [InGameMode.KING, InGameMode.SOLO_SURVIVAL, InGameMode.DUAL_SURVIVAL];

        var regular = GameModeGroups.Build(false, 30, false, current, next, () => Defaults);
        var fresh = GameModeGroups.Build(true, 10, false, current, next, () => Defaults);

        Assert.False(regular.UsesDefaults);
        // Once KING is dropped, SOLO_SURVIVAL is the first upcoming mode and alone carries
        // ComingUpNext. The exact list also shows that a regular player gets no locked extras.
        Assert.Equal([(InGameMode.SOLO_SURVIVAL, true), (InGameMode.DUAL_SURVIVAL, false)], regular.Next.Select(e => (e.Mode, e.ComingUpNext)));
        // TEAM_COLLECT_STAR is in neither rotation, so its locked entry is an addition made for
        // the new player.
        Assert.Contains(fresh.Next, e => e.Locked && e.Mode == InGameMode.TEAM_COLLECT_STAR);
    }

    /// <summary>
    /// The limit lies between 3 and 4 battles: DEATH_MATCH is refused at 3 and KING passes at 4.
    /// The last row has battles to spare, so its refusal comes from the lock alone and is reported
    /// as Locked, not FewBattles.
    /// </summary>
    [Theory]
    [InlineData(3, InGameMode.DEATH_MATCH, false, GameModeRefusal.FewBattles)]
    [InlineData(3, InGameMode.TEAM_COLLECT_STAR, false, GameModeRefusal.None)]
    [InlineData(3, InGameMode.TEAM_COLLECT_STAR_4_VS_4, false, GameModeRefusal.None)]
    [InlineData(3, InGameMode.TRY_HERO_SKILL_MODE, false, GameModeRefusal.FewBattles)]
    [InlineData(4, InGameMode.KING, false, GameModeRefusal.None)]
    [InlineData(4, InGameMode.TRY_HERO_SKILL_MODE, false, GameModeRefusal.None)]
    [InlineData(40, InGameMode.TRY_HERO_SKILL_MODE, true, GameModeRefusal.Locked)]
    public void BelowFourBattlesOnlyTheStarModesMayBeChosen(int battles, InGameMode mode, bool locked, GameModeRefusal refusal) =>
        Assert.Equal(refusal, GameModeGroups.Refusal(new GameModeEntry(mode, GameMode.RANKED, !locked, locked, false), battles));

    [Fact]
    public void FromTheHomeTabAChosenModeIsSavedAndThePopupOpensOnItsModeTabWithTheCountdownHidden()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsReachable("GameMode"), 600));
        // Six battles clear the limit of four, without which the click on KING below would be
        // refused.
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = 6;

        driver.Click("GameMode");
        driver.Frames(2);
        var popup = PUGameMode.Current!;
        Assert.Equal(PUGameMode.ModesTab, popup.CurrentTab);
        Assert.False(popup.CountdownShown);
        Assert.False(popup.ClaimShown);
        driver.Click("EventsTabButton");
        Assert.True(popup.TabShown(PUGameMode.EventsTab));
        Assert.False(popup.TabShown(PUGameMode.ModesTab));
        driver.Click("ModesTabButton");
        driver.Click("ModeEntry_king");
        driver.Frames(2);

        Assert.Null(PUGameMode.Current);
        // The choice has to reach two places: the lobby on the home tab, which uses it now, and
        // the saved status data, which keeps it.
        Assert.Equal(InGameMode.KING, Engine.Object.FindObjectOfType<Client.MatchMaking.Lobby.PartyHudsManager>()!.Mode);
        Assert.Equal(InGameMode.KING, UserStatusDataManager.Instance.DataModel!.lastChoseGameMode!.inGameMode);
        driver.Click("GameMode");
        driver.Frames(2);
        Assert.Equal(PUGameMode.ModesTab, PUGameMode.Current!.CurrentTab);
        Assert.False(ConfirmMgr.Instance.IsShown);
    }

    [Fact]
    public void OpeningTheChoicePopsEachModeEntryInOneAfterAnotherToFullSize()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsReachable("GameMode"), 600));

        driver.Click("GameMode");
        driver.Frames(1);

        var popup = PUGameMode.Current!;
        // The transforms match the entries in the same order, with one tween each, so index 0 and
        // the last index below stand for the first and last cards shown.
        Assert.Equal(popup.Entries.Select(e => e.transform), popup.itemMode);
        Assert.Equal(popup.itemMode.Count, popup.listTween.Count);
        Assert.True(popup.itemMode[0].localScale.x < 1f, "the first entry did not start small");
        // After one frame the last entry may still stand at the same starting scale as the first,
        // so equality passes within 1e-4. Only a last entry that is already larger fails.
        Assert.True(popup.itemMode[^1].localScale.x < popup.itemMode[0].localScale.x + 1e-4f, "the last entry started before the first");
        driver.Seconds(1.5f);
        Assert.All(popup.itemMode, t => Assert.Equal(1f, t.localScale.x, 3));
    }

    [Fact]
    public void ACardsRulesButtonOpensTheModesRulesOverTheChoiceAndTheDefaultModesHideScheduleAndKeys()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsReachable("GameMode"), 600));
        driver.Click("GameMode");
        driver.Frames(2);
        var popup = PUGameMode.Current!;
        // Single throws if KING is missing or listed twice, so this line also checks that it has
        // one card.
        var king = popup.Entries.Single(e => e.inGameMode == InGameMode.KING);
        Assert.False(king.objTime!.activeSelf);
        Assert.False(king.objBattleKeyProgress!.activeSelf);
        // The path names the card as well as the button, because ModeRules also exists under
        // ModeEntry_king.
        Assert.False(driver.Exists("ModeEntry_practice/ModeRules"), "practice has no rules to show");

        driver.Click("ModeEntry_king/ModeRules");
        driver.Frames(2);

        var rules = PUGameModeRules.Current!;
        Assert.Equal(InGameMode.KING, rules.Mode);
        Assert.Equal(Utils.GetLocalizedInGameModeName(InGameMode.KING), rules.txtModeName!.text);
        Assert.Equal(Utils.GetLocalizedInGameModeRule(InGameMode.KING), rules.txtModeRules!.text);
        Assert.NotNull(rules.imgMapMode);
        // The same popup instance must still be current: the rules lie over the choice and don't
        // replace or reopen it.
        Assert.Same(popup, PUGameMode.Current);
        driver.Click("CloseRules");
        // Read without stepping a frame, so the click itself must clear the rules' Current and
        // leave the choice open.
        Assert.Null(PUGameModeRules.Current);
        Assert.Same(popup, PUGameMode.Current);
    }

    [Fact]
    public void ACardsCountdownAtZeroTurnsItAndAKeyPeriodPassedAddsItsKeys()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // Five keys a period and a pool of 40 give the numbers asserted below: 10 held plus 5
        // makes 15, shown as "15/40".
        Client.Config.Modes.GameModeManager.Instance.bonusKeysPerPeriod = 5;
        Client.Config.Modes.GameModeManager.Instance.maxBattleKeyPool = 40;
        var popup = PUGameMode.Show();
        popup.Init();
        var card = popup.Entries.First(e => e.IsActive);
        card.currentBattleKeys = 10;

        // No frame runs between these two assignments and the asserts, so the setters must do the
        // work at once: zero Duration makes the card inactive, and zero time to the next bonus
        // adds the period's keys.
        card.Duration = 0;
        card.TimeToGetNextBonusKeys = 0;

        Assert.False(card.IsActive);
        Assert.Equal(15, card.currentBattleKeys);
        Assert.Equal("15/40", card.txtBattleKeyProgress!.text);
    }

    [Fact]
    public void AModeOutOfBonusKeysOffersItsVideoAndWatchingItRaisesTheModesKeys()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var player = ApplicationUser.Instance.MainPlayer;
        const InGameMode mode = InGameMode.TEAM_COLLECT_STAR;
        // Subtracts far more than the pool holds, and the next assert shows that the result stops
        // at zero and does not turn negative.
        player.SubMaxBattleKey(100000, mode);
        Assert.Equal(0, player.GetMaxBattleKeysByGameMode(mode));
        // The offer is prepared before the popup is shown, so that the card meets it when it is
        // filled: one video left today, a mode that has bonus-key videos, three keys for watching
        // and a video reported as ready.
        player.bonusKeysAdsLeftToday = 1;
        Client.Config.Hub.GameDataConfigMenu.Instance.gameModeConfigs!.GetGameModeConfig(mode)!.hasAdsBonusKeys = true;
        Client.Config.Modes.GameModeManager.Instance.watchAdBonusMaxKey = 3;
        var shown = 0;
        ShopAdSpots.RewardedVideoReady = () => true;
        // Calls watched at once, so the reward is credited inside OnClickWatchAd and the asserts
        // need no frames in between.
        ShopAdSpots.ShowKeysVideo = watched =>
        {
            shown++;
            watched();
        };
        var popup = PUGameMode.Show();
        popup.Init();
        var card = popup.Entries.First(e => e.inGameMode == mode && e.gameMode == GameMode.RANKED);

        Assert.True(card.hasBonusKeysAd);
        Assert.Equal("+3", card.txtWatchAdsBonusKeys!.text);
        // the card's key clock may have refilled the pool as the card was filled
        var before = player.GetMaxBattleKeysByGameMode(mode);
        card.OnClickWatchAd();

        Assert.Equal(1, shown);
        Assert.True(popup.IsCheckingAdAvailability);
        Assert.Equal(before + 3, player.GetMaxBattleKeysByGameMode(mode));
    }
}
