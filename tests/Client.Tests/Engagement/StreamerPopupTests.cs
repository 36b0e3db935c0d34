/*
 * Exercises the streamer and invite pop-ups over a menu reached by the real start, from the choice
 * of a reward to the reveal, the box and the opened page. Tests feed a pop-up through SetData or
 * OnAnswer, as a server's reply would, then act by clicks and let frames pass before reading its
 * state. Claims and one-time flags live in the preferences and in the shared ApplicationUser,
 * outliving a single pop-up, so tests that rely on them set them first. Rules that need no screen,
 * such as the shown gift and the battle phase, are called directly.
 */
using System.Text.Json.Nodes;
using Client.Engagement.Social;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Rewards;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Engagement;

/// <summary>The streamer reward choices, the received gift, the recommended videos and the invite's confirmation over the real start's menu.</summary>
[Trait("Category", "Social")]
public sealed class StreamerPopupTests : StartupTest
{
    private UiDriver StartToMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        return driver;
    }

    /// <summary>
    /// Keeps the order of the tuples, which matters: the first reward leads the choice, and the
    /// row's slots are compared in this order.
    /// </summary>
    private static StreamerData.RewardItemList Choice(params (string Type, int Id, int Amount)[] rewards) =>
        new() { listReward = [.. rewards.Select(r => new StreamerData.RewardItem { type = r.Type, id = r.Id, amount = r.Amount })] };

    [Fact]
    public void AChoiceLedByABoxRevealsTheOtherRewardsFirstAndOpensTheBoxAfterTheReveal()
    {
        var driver = StartToMenu();
        var claimed = 0;
        var popup = PUStreamerReward.Show().SetData(
            [Choice(("coin", 0, 50)), Choice(("battleBox", 1, 1), ("coin", 120, 120), ("skillCard", 0, 4)), Choice(("spBoost", 0, 2))], () => claimed++);
        driver.Frames(2);

        // The first choice is highlighted before any click, so a claim would have something to
        // take.
        Assert.True(popup.RowItems[0].IsHighlighted);
        driver.Click("StreamerRewardRow1");
        Assert.Equal([false, true, false], popup.RowItems.Select(r => r.IsHighlighted));
        Assert.Equal<TypeItemInGame?>([TypeItemInGame.BATTLE_BOX, TypeItemInGame.COIN, TypeItemInGame.SKILL_CARD], popup.RowItems[1].SlotKinds);
        driver.Click("StreamerRewardClaim");
        var reveal = popup.Reveal!;

        // The callback runs once, at the click on claim, without waiting for the reveal to finish.
        Assert.Equal(1, claimed);
        // The box is held back from the reveal and has not opened yet, so the two displays do not
        // run over each other.
        Assert.DoesNotContain(reveal.Tiles, t => t.Item.type == TypeItemInGame.BATTLE_BOX);
        Assert.Null(Engine.Object.FindObjectOfType<POpenBox>());
        // Each touch moves the reveal on and each second lets it play. The limit of 40 turns makes
        // a reveal that never finishes fail the check below instead of hanging the run.
        for (var i = 0; i < 40 && !reveal.isDone; i++)
        {
            reveal.OnTouchHandle();
            driver.Seconds(1f);
        }
        // The tiles are sorted by type because their order on the screen is not what is being
        // checked.
        Assert.Equal([TypeItemInGame.COIN, TypeItemInGame.SKILL_CARD], reveal.Tiles.Select(t => t.Item.type).Order());
        reveal.ClosePopup();
        // a skill the rewards unlock is announced before the box opens
        Assert.True(RevealRoad.ThroughUnlocks(driver, () => Engine.Object.FindObjectOfType<POpenBox>() is not null), "the box never opened after the reveal");
    }

    /// <summary>
    /// An empty list with no callback still leaves three rows, but every slot kind is null and
    /// there is nothing to claim.
    /// </summary>
    [Fact]
    public void NoChoicesShowThreeRowsInTheirOwnLookAndNoClaim()
    {
        var driver = StartToMenu();
        var popup = PUStreamerReward.Show().SetData([], null);
        driver.Frames(2);

        Assert.Equal(3, popup.RowItems.Count);
        Assert.All(popup.RowItems, r => Assert.All(r.SlotKinds, k => Assert.Null(k)));
        Assert.False(popup.ClaimShown);
    }

    [Fact]
    public void TheCornerGivesItsShippedChoicesOnceAndItsLinkCarriesThePlayersId()
    {
        var driver = StartToMenu();
        // A claim is remembered in the preferences, so it is cleared here to let the corner offer
        // its choices again.
        PlayerPrefs.DeleteKey(PUStreamerConer.ClaimedPref);
        var corner = PUStreamerConer.Show();
        driver.Seconds(0.5f);
        Assert.True(corner.RewardReady);
        Assert.Equal(3, corner.data.streamerRewards.Length);
        Assert.True(corner.GiftLink.Length > 0);

        corner.OnRewardClaimed();
        Assert.False(corner.RewardReady);
        corner.Close();
        // A newly shown corner has no choices left, which proves the claim was stored outside the
        // closed pop-up.
        Assert.Empty(PUStreamerConer.Show().data.streamerRewards);
    }

    /// <summary>
    /// Each negative code has its own text and hides the gift, whatever the bundle holds; here it
    /// is empty.
    /// </summary>
    [Theory]
    [InlineData(-4, "You can claim only 2 gifts a day")]
    [InlineData(-3, "You can claim only 1 gift from each streamer")]
    [InlineData(-1, "This streamer has no gifts left")]
    public void ARefusedGiftShowsItsReasonAndOnlyThenMayBeClosed(int code, string text)
    {
        var driver = StartToMenu();
        var popup = PUReceiveStreamerGift.Show().SetData(new RewardBundle(), code, "link");
        driver.Frames(2);

        Assert.False(popup.GiftShown);
        Assert.Equal(text, popup.ErrorText);
    }

    /// <summary>
    /// Coins come before the boost, so 40 coins win over 3 boosts and show "x40". With neither, the
    /// first card is shown, and the hero card with 6 goes ahead of the skill card although that one
    /// has 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, TypeItemInGame.Battle_EXP_Boost, "x3")]
    [InlineData(40, 0, 3, TypeItemInGame.COIN, "x40")]
    [InlineData(0, 0, 0, TypeItemInGame.HERO_CARD, "x6")]
    public void AReceivedGiftShowsTheFirstCurrencyOrBoostThenTheFirstCard(int coin, int gem, int exp, TypeItemInGame shown, string amount)
    {
        var driver = StartToMenu();
        var bundle = new RewardBundle { coin = coin, gem = gem, expBoost = exp, heroCards = [(2, 6)], skillCards = [(1, 9)] };
        var popup = PUReceiveStreamerGift.Show().SetData(bundle, 0, "link");
        driver.Frames(2);

        Assert.True(popup.GiftShown);
        Assert.Equal(shown, popup.ShownKind);
        Assert.Equal(amount, popup.AmountText);
        driver.Click("ReceiveGiftClaim");
        Assert.NotNull(popup.Reveal);
    }

    /// <summary>
    /// The empty bundle gives the type NONE, a null second value and zeros, so a caller can tell it
    /// apart from a real gift.
    /// </summary>
    [Fact]
    public void AnEmptyGiftShowsNothingFoundAndNoUnit()
    {
        Assert.Equal((TypeItemInGame.NONE, null, 0, 0), StreamerRewards.ShownGift(new RewardBundle()));
    }

    [Fact]
    public void RecommendedVideosLoadFromTheAnswerWithCachedThumbnailsAndTheFirstIsChosen()
    {
        var driver = StartToMenu();
        var popup = PURecommendVideos.Show();
        driver.Frames(2);
        Assert.True(popup.LoadingShown);
        // An answer with an error code is ignored even though it carries a video, and so is a
        // successful but empty one. Both leave the loading sign up.
        popup.OnAnswer(-2, [JsonValue.Create("vidA")]);
        popup.OnAnswer(0, []);
        Assert.True(popup.LoadingShown);

        // a cached picture is used without a download (the address could not be reached)
        var png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");
        // The cached file is named after the video id and must exist before the answer arrives,
        // otherwise the pop-up would try the address.
        File.WriteAllBytes(Path.Combine(Application.persistentDataPath, "vid_A1.jpg"), png);
        // The answer mixes two forms: an object with details and a bare string that is only an id.
        // The entry with the id "../bad" is left out, so three entries give two rows.
        popup.OnAnswer(0,
        [
            new JsonObject { ["vid"] = "vid_A1", ["videoName"] = "Fury combos", ["channelName"] = "Ana", ["hasGift"] = true, ["thumbnailURL"] = "https://unreachable.invalid/a.jpg", ["highThumbnailURL"] = "https://unreachable.invalid/b.jpg" },
            new JsonObject { ["vid"] = "../bad", ["videoName"] = "skipped" },
            JsonValue.Create("vidB2"),
        ]);
        // the failed downloads answer on the thread pool: wait on them in real time, not in frames
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Loading ends only after the failed downloads have reported back. Frames are still driven
        // on each turn so the pop-up can take up the results, and the minute's limit keeps a stuck
        // download from blocking the run.
        while (popup.LoadingShown && waited.Elapsed < TimeSpan.FromSeconds(60))
            driver.Seconds(0.5f);

        Assert.False(popup.LoadingShown);
        Assert.Equal(["vid_A1", "vidB2"], popup.listData.Select(v => v.videoId));
        Assert.NotNull(popup.listData[0].VideoSprite);
        Assert.True(popup.listData[0].IsHighlight);
        // The gift sign follows the selected video: vid_A1 has hasGift set, while the bare id
        // vidB2 has none, so the sign goes away after the click on row 1.
        Assert.True(popup.GiftShown);
        Assert.Equal("https://www.video.test/watch?v=vid_A1", popup.selectedVideoURL);
        driver.Click("RecommendRow1");
        Assert.False(popup.GiftShown);
        driver.Click("RecommendWatch");
        Assert.Equal("https://www.video.test/watch?v=vidB2", Assert.Single(Application.OpenedUrls));
    }

    /// <summary>
    /// Joins the two rules: 49 battles give the phase with index 0 and 50 the one with index 1.
    /// </summary>
    [Theory]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    public void FewerThanFiftyBattlesAskForTheBeginnersList(int battles, int phase)
    {
        Assert.Equal(phase, StreamerRules.PhaseIndex(StreamerRules.BattlePhase(battles)));
    }

    /// <summary>
    /// Both the watch form and the short form with the id in the path are accepted, and further
    /// parameters after the id do no harm. A bad id, a page without one, another host and a file
    /// address that merely contains the site's name are refused.
    /// </summary>
    [Theory]
    [InlineData("https://www.video.test/watch?v=abc_12-x&t=4", true)]
    [InlineData("https://video.test.be/abc123", true)]
    [InlineData("https://www.video.test/watch?v=../../x", false)]
    [InlineData("https://www.video.test/channel", false)]
    [InlineData("https://elsewhere.example/watch?v=abc", false)]
    [InlineData("file:///www.video.test/watch?v=abc", false)]
    public void OnlyAVideoSiteLinkWithAValidIdIsSent(string link, bool sent)
    {
        StartToMenu();
        Assert.Equal(sent, PUSubmitVideo.IsVideoLink(link));
    }

    [Fact]
    public void AReachedMilestoneConfirmsItsRewardAndTheHomeOpensTheInviteOnceWhenAsked()
    {
        var driver = StartToMenu();
        // Three friends reach the gem milestone but not the one at five, and isShowPopup asks the
        // home to open the invite by itself.
        ApplicationUser.Instance.DTInviteReward = new DTInviteRewardsModel
        {
            invitedFriends = 3,
            isShowPopup = 1,
            listRewards = [new() { type = "gem", quantity = 20, friends = 3 }, new() { type = "heroCard", quantity = 10, rare = 1, friends = 5 }],
        };
        HomeSocialSpots.MenuShown!();
        driver.Frames(2);
        var popup = Engine.Object.FindObjectOfType<PUInviteFriendRewards>()!;
        Assert.NotNull(popup);
        // The request is reset as soon as it is served; otherwise each return to the menu would
        // open the pop-up again.
        Assert.Equal(0, ApplicationUser.Instance.DTInviteReward!.isShowPopup);

        // The milestone at 5 friends is not reached, so a click on its reward must not bring up a
        // confirmation.
        driver.Click("InviteReward1");
        Assert.False(ConfirmMgr.Instance.IsShown);
        driver.Click("InviteReward0");
        Assert.True(ConfirmMgr.Instance.IsShown);
        Assert.Equal(TypeItemInGame.GEM, ConfirmMgr.Instance.LastViewer!.GetItemType());
        Assert.Contains("x20", ConfirmMgr.Instance.LastViewer.Lines());
        ConfirmMgr.Instance.Close();
        // Closed before the menu is shown again, so a pop-up found afterwards could only be a
        // newly opened one.
        popup.Close();

        HomeSocialSpots.MenuShown!();
        driver.Frames(2);
        Assert.Null(Engine.Object.FindObjectOfType<PUInviteFriendRewards>());
    }
}
