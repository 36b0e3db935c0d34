/*
 * Drives the result and reward screens through a simulated host, from a finished battle's data to
 * the buttons a player can press. A test builds a BattleEndSession, hands it to
 * BattleEndFlow.Create, runs the host past ResultWait so the result appears, and then goes on to
 * the reward screen, a popup or a player card. Time moves only when the host is run, so the checks
 * between runs pin down what is visible at that moment. Player state lives in the shared
 * ApplicationUser, which the constructor fills before each test.
 */
using Client.Foundation.UI.Presentation;
using Client.Foundation.Localisation;
using Client.BattleEnd;
using Client.Foundation.Audio;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.PlayerData;
using Engine.UI.Testing;
using Simulation.Core;

namespace Client.Tests.BattleEnd;

/// <summary>A fed <see cref="GameOverData"/> through the result and reward screens, as a player clicks them.</summary>
public class BattleEndScreensTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;
    /// <summary>
    /// Raised by the RequestCloudBackup hook set in the constructor, so a test can tell that
    /// recording a result asks for exactly one backup.
    /// </summary>
    private int _backups;

    public BattleEndScreensTests()
    {
        Context.RequestCloudBackup = () => _backups++;
        // Hero 0 and skills 1 and 2 are the ones BattleEndSessionTests.Star gives its players, so
        // the cards that gain or lose trophies exist in the account.
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 0, level = 1, state = 1 }]);
        User.AddSkillsData([new DTPlayerSkillModel { typeID = 1, level = 1, state = 1 }, new DTPlayerSkillModel { typeID = 2, level = 1, state = 1 }]);
        User.MainPlayer.arena = 1;
        User.MainPlayer.LoadCurrentArena();
        User.MainPlayer.boostData.boostBattleKey = 1;
        // The battle being ended becomes the fifth, which is the number the Play Again lock text
        // names, so Play Again is open unless a test lowers this.
        User.MainPlayer.playerMatch.battle = 4;
    }

    [Fact]
    public void AWinBySixWithABoostShowsTheResultThenCountsTheKeysFromTwentyToFortyWithChimes()
    {
        // 9 against 3 is a margin of 6, just enough for the glory call, and a streak of 4 earns
        // MEGA.
        var data = BattleEndSessionTests.Star(9, 3, BattleEndResult.WIN, streak: 4);
        var record = RewardBattleEnd.Of(InGameMode.TEAM_COLLECT_STAR, 1, 0, 1, new Client.Config.Modes.GameModeRewardConfigs(), null, false);
        var session = new BattleEndSession(data, GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, record);
        var trophies = User.MainPlayer.trophieInCurrentArena;
        var keys = User.MainPlayer.battleKey;
        var flow = BattleEndFlow.Create(session, 0f);
        var ui = new UiDriver(Host);

        // A tenth of a second past the wait shows the result but not yet its medal, which needs
        // the further second run below.
        Host.RunFor(BattleEndFlow.ResultWait + 0.1);
        Assert.True(flow.ResultShown);
        Assert.False(flow.Result.IsMedalShown);
        Host.RunFor(1.0);

        Assert.True(flow.Result.IsMedalShown);
        Assert.Equal(AnnouncerType.GLORY_VICTORY, session.Announcer);
        Assert.Equal([ERewardCollection.MEGA], session.Awards);
        Assert.Equal((5, 1, 1), (User.MainPlayer.playerMatch.battle, User.MainPlayer.playerMatch.win, User.MainPlayer.playerMatch.megaKill));
        Assert.Equal(1, _backups);
        Assert.Equal("Victory", ui.Find<Engine.UI.Text>("ResultTitle").text);
        Assert.Equal("+30", ui.Find<Engine.UI.Text>("Trophy").text);

        ui.Click("Next");
        // The account is credited at the click, while the text only starts its climb at the
        // unboosted 20. Closing the screen during the count-up therefore cannot change the 40 keys
        // already added.
        Assert.Equal("x20", flow.Reward.AmountTexts[0]);
        Assert.Equal((keys + 40, 0), (User.MainPlayer.battleKey, User.battleKeyTemp));
        Assert.Equal(trophies + 30, User.MainPlayer.trophieInCurrentArena);
        Assert.Equal(0, User.MainPlayer.boostData.boostBattleKey);
        Assert.False(flow.Reward.ButtonsReceiveTaps);
        // The buttons stay dead until the count-up is over, so the final texts can be read only
        // after this wait.
        Assert.True(Host.RunUntil(() => flow.Reward.ButtonsReceiveTaps, 60 * 20));

        Assert.Equal(["x40", "x10"], flow.Reward.AmountTexts);
        Assert.True(flow.Reward.Chimes >= 3, "the count-up never chimed");
        Assert.Equal("+30", flow.Reward.TrophyText);
        Assert.True(flow.Reward.PlayAgainEnabled);
        // The trophies are moved once, although both the result and the reward screen have been
        // passed.
        Assert.Equal(1, session.ArenaChanges);
    }

    [Fact]
    public void TheBattleCameraClosesInToFourOverThreeQuartersOfASecondBeforeTheResult()
    {
        var camera = new Engine.GameObject("BattleCamera").AddComponent<Engine.Camera>();
        // The flow is given no camera, so the tag is what lets it find this one.
        camera.gameObject.tag = "MainCamera";
        camera.orthographicSize = 3.5f;
        var flow = BattleEndFlow.Create(new BattleEndSession(BattleEndSessionTests.Star(3, 3, BattleEndResult.DRAW), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd()), 0f);

        Host.RunFor(0.4);
        // A steady move from 3.5 to 4 in 0.75 seconds would stand near 3.77 after 0.4 seconds; the
        // range only proves that the camera is on its way.
        Assert.InRange(camera.orthographicSize, 3.6f, 3.9f);
        Host.RunFor(0.5);

        Assert.Equal(BattleEndFlow.CameraSize, camera.orthographicSize);
        // At 0.9 seconds the camera has arrived but the result is still hidden, so the camera move
        // must end before ResultWait does.
        Assert.False(flow.ResultShown);
    }

    [Fact]
    public void PlayAgainStaysOffOnThePlayersFirstBattleAndAnEmptyRecordShowsTheNoRewardPanel()
    {
        // Recording the result raises this to 1, still below the fifth battle, so Play Again stays
        // off.
        User.MainPlayer.playerMatch.battle = 0;
        var session = new BattleEndSession(BattleEndSessionTests.Star(3, 3, BattleEndResult.DRAW), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd());
        var flow = BattleEndFlow.Create(session, 0f);
        Host.RunFor(BattleEndFlow.ResultWait + 1.0);

        flow.Result.OnClickNext();
        // Jumps to the end of the timed effects, which leaves the buttons live without running the
        // host through them.
        flow.Reward.FinishEffects();

        Assert.False(flow.Reward.PlayAgainEnabled);
        Assert.True(flow.Reward.NoRewardShown);
        Assert.Empty(flow.Reward.AmountTexts);
        Assert.True(flow.Reward.ButtonsReceiveTaps);
    }

    [Theory]
    [InlineData(1, GameMode.TUTORIAL, true)]
    [InlineData(3, GameMode.TUTORIAL, true)]
    [InlineData(9, GameMode.RANKED, false)]
    public void PlayAgainOffInTheFirstBattlesSaysWhenItOpens(int battles, GameMode party, bool off)
    {
        // The count goes up by one when the result is recorded, so 1 and 3 stay under the five
        // named in the lock text, while 9 is well past it.
        User.MainPlayer.playerMatch.battle = battles;
        var session = new BattleEndSession(BattleEndSessionTests.Star(9, 3, BattleEndResult.WIN), party, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd());
        var flow = BattleEndFlow.Create(session, 0f);
        Host.RunFor(BattleEndFlow.ResultWait + 1.0);

        flow.Result.OnClickNext();
        flow.Reward.FinishEffects();

        Assert.Equal(!off, flow.Reward.PlayAgainEnabled);
        // The lock text is filled only while Play Again is off; when it is open the text must be
        // empty, not left over.
        Assert.Equal(off ? Client.Rewards.BattleEndLook.Format(ELDrel.BE_PLAY_AGAIN_LOCKED, 5) : "", flow.Reward.PlayAgainLockedText);
    }

    /// <summary>A party of the local player and one real member, "kai-7".</summary>
    private sealed class TwoParty : PartyController
    {
        public TwoParty()
            : base(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR)
        {
            otherPlayersInParty["kai-7"] = new("kai-7") { playerName = "Kai" };
            // Kai is entered in the play-again list as well as in the party, so his answer is that
            // of a real member and a no from him can close Play Again.
            otherPlayersInPlayAgainParty["kai-7"] = otherPlayersInParty["kai-7"];
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheRewardScreenListsTheTeammatesAndARealMembersNoClosesPlayAgain(bool kaiSaysYes, bool playAgainOpen)
    {
        var party = new TwoParty { IsPlayAgain = true };
        var session = new BattleEndSession(BattleEndSessionTests.Star(9, 3, BattleEndResult.WIN), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd()) { Party = party };
        // P0 maps to the local id and is skipped, P1 becomes kai-7, and P2 has an empty id and so
        // becomes a bot. The opponents P3 to P5 are not listed.
        session.Teammates.InitPlayAgainData(session.Data.BaseScoreMode, name => name switch { "P0" => new("me"), "P1" => new("kai-7") { playerName = "Kai" }, _ => new("") }, "me");
        var flow = BattleEndFlow.Create(session, 0f);
        Host.RunFor(BattleEndFlow.ResultWait + 1.0);
        // Showing the result clears an earlier play-again choice and starts the ping messages; the
        // flag was set to true above so that the reset can be seen.
        Assert.False(party.IsPlayAgain);
        Assert.True(party.startSendingPingMess);

        session.Teammates.OnAnotherClickAgain("kai-7", kaiSaysYes, 7);
        flow.Result.OnClickNext();
        flow.Reward.FinishEffects();

        Assert.Equal(kaiSaysYes ? PlayAgainStatus.check : PlayAgainStatus.uncheck, flow.Reward.TeammateViews["kai-7"].Status);
        // The bot reads as uncheck in both rows, yet Play Again is open in the first, so a bot's
        // uncheck does not count as a refusal.
        Assert.Equal(PlayAgainStatus.uncheck, flow.Reward.TeammateViews.Single(v => v.Key.StartsWith("BOT_", StringComparison.Ordinal)).Value.Status);
        Assert.Equal(playAgainOpen, flow.Reward.PlayAgainEnabled);
        Assert.True(new UiDriver(Host).Exists("Teammates/Teammate0"));
    }

    /// <summary>
    /// An event battle has no trophy box at all. A custom battle in a room with an id keeps the box
    /// but drops the number, and one without an id shows both. The number flag has no effect where
    /// the box is absent.
    /// </summary>
    [Theory]
    [InlineData(GameMode.RANKED, "", true, true)]
    [InlineData(GameMode.SPECIAL_EVENT, "", false, true)]
    [InlineData(GameMode.CUSTOM_MODE, "room-7", true, false)]
    [InlineData(GameMode.CUSTOM_MODE, "", true, true)]
    public void TheTrophyBoxFollowsThePartysModeAndAnEarlyBattleKeepsItsTotalScore(GameMode mode, string partyId, bool box, bool number)
    {
        Started<Client.PlayerData.Status.UserStatusDataManager>();
        User.MainPlayer.playerMatch.battle = 2;
        var party = new PartyController(mode, InGameMode.TEAM_COLLECT_STAR) { PartyId = partyId };
        var flow = BattleEndFlow.Create(new BattleEndSession(BattleEndSessionTests.Star(9, 3, BattleEndResult.WIN), mode, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd()) { Party = party }, 0f);
        Host.RunFor(BattleEndFlow.ResultWait + 0.1);
        var ui = new UiDriver(Host);

        Assert.Equal(box, ui.Exists("TrophyBox"));
        Assert.Equal(box && number, ui.Exists("TrophyBox/Trophy"));
        // The 1 is P0's total score: Star gives player i a score of i + 1, and P0 is the local
        // player.
        Assert.Equal(1, Client.PlayerData.Status.UserStatusDataManager.Instance.DataModel!.LastTotalScoreFinish);
        Assert.True(flow.ResultShown);
    }

    [Fact]
    public void AnAwardPopupTakesItsOkOnlyAfterItsButtonsFadedInAndAReplacedMedalIsRemade()
    {
        var session = new BattleEndSession(BattleEndSessionTests.Star(9, 3, BattleEndResult.WIN), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd());
        var flow = BattleEndFlow.Create(session, 0f);
        Host.RunFor(BattleEndFlow.ResultWait + 1.0);

        flow.Result.ShowReward(ERewardCollection.MVP);
        var popup = flow.Result.AwardPopup!;
        // This click comes before the buttons have faded in and must be ignored; the same click
        // after two seconds counts as one Next.
        popup.OnClickOk();
        Assert.Equal(0, flow.Result.NextClicks);
        Host.RunFor(2.0);
        Assert.Equal("You earned: MVP", popup.Title);
        Assert.Equal(1, popup.LeaderboardRequests);
        popup.OnClickOk();

        Assert.Equal(1, flow.Result.NextClicks);
        flow.Result.ShowReward(ERewardCollection.TRIPLE);
        // The popup reference is still the first one, so the popup is reused and only its medal is
        // made again.
        Assert.Equal(2, popup.MedalsMade);
        Assert.Equal("You earned: Triple kill", popup.Title);
    }

    [Theory]
    [InlineData(ERewardCollection.MVP, LBValueType.MVP, "MVP", "Your MVP total: 12")]
    [InlineData(ERewardCollection.TRIPLE, LBValueType.TRIPLE, "Triple kill", "Your Triple kill total: 12")]
    [InlineData(ERewardCollection.MEGA, LBValueType.MEGA, "Mega kill", "Your Mega kill total: 12")]
    public void AnAwardPopupNamesItsLeaderboardAndCongratulatesWithTheOwnEntrysCount(ERewardCollection award, LBValueType board, string filter, string congrat)
    {
        var session = new BattleEndSession(BattleEndSessionTests.Star(9, 3, BattleEndResult.WIN), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd());
        var flow = BattleEndFlow.Create(session, 0f);
        Host.RunFor(BattleEndFlow.ResultWait + 1.0);

        flow.Result.ShowReward(award);
        var popup = flow.Result.AwardPopup!;
        Assert.Equal((board, 0, filter), (popup.currLBType, popup.lBFilterType, popup.FilterTitle));
        // no leaderboard answers in this edition: the congratulation waits for an own entry
        Assert.Equal("", popup.Congrat);
        // The count has to be set before the text is built from it.
        popup.SetMineValue("12");
        popup.SetCongratText();

        Assert.Equal(congrat, popup.Congrat);
    }

    [Fact]
    public void AnOwnEntryThatReadsNoNumberCongratulatesWithNought()
    {
        var flow = BattleEndFlow.Create(new BattleEndSession(BattleEndSessionTests.Star(9, 3, BattleEndResult.WIN), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd()), 0f);
        Host.RunFor(BattleEndFlow.ResultWait + 1.0);
        flow.Result.ShowReward(ERewardCollection.MVP);
        var popup = flow.Result.AwardPopup!;

        popup.SetMineValue("n/a");
        popup.SetCongratText();

        // Text that is no number is read as 0 instead of throwing, so the congratulation still
        // appears.
        Assert.Equal("Your MVP total: 0", popup.Congrat);
    }

    [Fact]
    public void ACardOpensThePlayersDetailsAndClosingThemRestoresTheMedal()
    {
        var data = BattleEndSessionTests.Star(9, 3, BattleEndResult.WIN);
        data.BaseScoreMode.listScore[2].hasSuperStar = true;
        var flow = BattleEndFlow.Create(new BattleEndSession(data, GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd()), 0f);
        Host.RunFor(BattleEndFlow.ResultWait + 1.0);
        var ui = new UiDriver(Host);

        ui.Click("Card_P2");

        Assert.Equal("P2", flow.Result.Details!.Data!.playerName);
        Assert.Equal("★ Yes", flow.Result.Details.SuperStarText);
        var model = flow.Result.Details.Model!;
        Assert.Equal(data.BaseScoreMode.listScore[2].heroType, model.Hero);
        Assert.NotEmpty(model.Model!.Renderers);
        // Every renderer must sit on the card model's own layer; one left on another layer fails
        // the check.
        Assert.True(model.Model.Renderers.All(r => r.gameObject.layer == Client.Rewards.HeroCardModel.Layer));
        Assert.True(ui.Exists("PlayerInfoBattle/Panel/HeroModelCard/HeroModel"));
        ui.Click("PlayerInfoBattle/Panel/Close");
        Assert.False(flow.Result.Details.gameObject.activeSelf);
        // Destruction takes effect only as the host runs on, so the model is checked after a short
        // run.
        Host.RunFor(0.1);
        // Tests the engine's own truth value, which turns false for a destroyed object even though
        // this C# reference is not null.
        Assert.False(model);
        Assert.Null(Engine.Object.FindObjectOfType<Client.Rewards.HeroCardModel>());
        Assert.True(flow.Result.IsMedalShown);
    }
}
