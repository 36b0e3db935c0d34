/*
 * Puts the player, party or event into a given state and checks what the lobby's slots, skin tiles
 * and hero picker then offer or refuse. Refusals are read from the toast together with the
 * unchanged choice. Some presses go through the UI driver, others call the view's handler
 * directly, so that the refusal has to come from the handler itself. After an event or game mode
 * is set, the lobby has to be refilled, by UpdateMainHud or by reopening the picker, before its
 * views are read. The last theory needs no lobby and calls the rule behind the challenge's pick
 * directly.
 */
using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Simulation.Core;

namespace Client.Tests.Startup;

/// <summary>The lobby's party slots in the real start: the online notice of empty slots, the skill slots and their refusals, an event's locked skill.</summary>
public sealed class LobbySlotTests : LobbyTest
{
    /// <summary>
    /// The friend is online in both rows; only the player's own status differs, so it alone decides
    /// the offer.
    /// </summary>
    [Theory]
    [InlineData(PlayerStatus.IN_PARTY, true)]
    [InlineData(PlayerStatus.ONLINE, false)]
    public void AnOnlineFriendIsOfferedOnTheFirstEmptyMemberSlotOnlyWhileThePlayerIsInAParty(PlayerStatus status, bool offered)
    {
        var (driver, lobby) = OpenLobby();
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = 20;
        // DEATH_MATCH lays out three member slots, which leaves empty ones after the first to
        // prove that the friend is not offered twice.
        Assert.True(lobby.ChooseMode(InGameMode.DEATH_MATCH));
        ApplicationUser.Instance.MainPlayer.status = status;
        OtherPlayerManager.Instance.AddFriend(new OtherPlayer("friend-9") { playerName = "Mira", statusPlaying = (int)PlayerStatus.ONLINE });

        // The notice is timed, so the clock runs one full interval plus 0.2 s of margin before
        // anything is read.
        driver.Seconds(PartyPlayerHud.OnlineNoticeSeconds + 0.2f);

        var first = lobby.AllOtherHuds[0];
        Assert.Equal(offered, first.OnlineNoticeShown);
        Assert.All(lobby.AllOtherHuds.Skip(1), h => Assert.False(h.OnlineNoticeShown));
        if (offered)
            Assert.Equal(("Mira", "friend-9"), (first.OnlineNoticeName, first.NoticedPlayerId));
    }

    [Fact]
    public void AnOfferedFriendGoingOfflineTakesTheNoticeAway()
    {
        var (driver, lobby) = OpenLobby();
        ApplicationUser.Instance.MainPlayer.status = PlayerStatus.IN_PARTY;
        OtherPlayerManager.Instance.AddFriend(new OtherPlayer("friend-9") { playerName = "Mira", statusPlaying = (int)PlayerStatus.ONLINE });
        driver.Seconds(PartyPlayerHud.OnlineNoticeSeconds + 0.2f);
        var first = lobby.AllOtherHuds[0];
        // Confirms that the notice was up, since otherwise the final check would pass without
        // anything having been taken away.
        Assert.True(first.OnlineNoticeShown);

        // No frame is stepped after this call, so the notice has to go within the status update
        // and not at the next timed check.
        OtherPlayerManager.Instance.UpdateOtherPlayerStatus("friend-9", PlayerStatus.OFFLINE);

        Assert.Equal((false, ""), (first.OnlineNoticeShown, first.NoticedPlayerId));
    }

    [Fact]
    public void ASkillPickedOnASlotBecomesTheHerosBattlePairAndTheSlotShowsItsIcon()
    {
        var (driver, lobby) = OpenLobby();
        var user = ApplicationUser.Instance;
        var main = user.MainPlayer;
        var hero = (HeroType)main.heroUsing;
        // Besides being in neither slot, the skill must have an icon in the atlas, or the icon
        // check below would fail for want of art and not because of the slot.
        var fresh = user.Context.Tables.OwnableSkills.First(s => (int)s != main.skillOne && (int)s != main.skillTwo && Client.Foundation.Atlas.Icons.Get(Client.Foundation.Atlas.Icons.Skill(s.ToString())) is not null);
        if (user.GetSkillCardModel(fresh) is not { IsUnlock: true })
            user.AddCardForSkill(fresh, 1000, "test");

        driver.Click("Slot0/Skill_1");
        driver.Click("SkillPick_" + fresh);

        var slot = lobby.MainPlayerHud.heroSkillManager.Views[1];
        Assert.Equal(fresh, slot.Config!.skillType);
        Assert.True(slot.IconEnabled, "the slot shows no icon of its skill");
        // The pick has to reach the slot's view, the hero's stored battle pair and the in-game
        // info alike. Slot 1 was picked, so the first skill of the pair stays as it was.
        Assert.Equal([main.skillOne, (int)fresh], user.DicHeroDataModel[hero].SkillBattle!);
        Assert.Equal(fresh, main.ingameInfo.skill2);
    }

    [Fact]
    public void ASkillSlotPressedWhileThePartyIsReadyIsRefusedWithItsToast()
    {
        var (driver, lobby) = OpenLobby();
        // Starting a search is what makes the party ready here; two frames let it take effect.
        driver.Click("FindBattle");
        driver.Frames(2);
        Assert.True(lobby.IsSearching);

        lobby.MainPlayerHud.heroSkillManager.Views[0].OnClickSkill();

        Assert.Equal(-1, lobby.SkillSlotPicking);
        Assert.Equal(LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY), lobby.Toast);
        // Ends the search this test began, so that it is not left running.
        lobby.CancelSearch();
    }

    [Fact]
    public void TheWornSkinsTileIsMarkedAndATilePressedWhileThePartyIsReadyIsRefused()
    {
        var (_, lobby) = OpenLobby();
        var main = ApplicationUser.Instance.MainPlayer;
        // Single throws unless exactly one tile is selected, so this line also proves that no
        // second tile is marked.
        var worn = lobby.SkinItems.Single(t => t.IsSelected);
        Assert.Equal(main.skinUsing, worn.SkinID);
        // The ready state is written straight to the player, which tests the tile's refusal
        // without a search running.
        main.statusPlaying = (int)PlayerStatus.IN_PARTY_READY;

        lobby.SkinItems.First(t => t.SkinID != worn.SkinID).OnClick();

        Assert.Equal(LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY), lobby.Toast);
        Assert.Equal(worn.SkinID, main.skinUsing);
    }

    [Fact]
    public void ALockedSkinsTileStaysGreyedAndItsPressSaysHowToGetTheSkinWithoutWearingIt()
    {
        var (_, lobby) = OpenLobby();
        var main = ApplicationUser.Instance.MainPlayer;
        var worn = main.skinUsing;
        var locked = lobby.SkinItems.First(t => !t.IsUnlock);
        // A locked tile looks disabled but must still accept presses, because the press is what
        // brings up the hint.
        Assert.True(locked.TakesPress);

        locked.OnClick();

        Assert.Equal(LocalizeDrelMgr.GetWork(ELDrel.BE_SKIN_HOW_TO_GET), lobby.Toast);
        Assert.Equal(worn, main.skinUsing);
    }

    [Fact]
    public void AHeroChallengeLocksTheFirstSkillSlotOnItsChallengeSkillAndARankedPartyFreesItAgain()
    {
        var (driver, lobby) = OpenLobby();
        var user = ApplicationUser.Instance;
        var challenge = Client.Config.Hub.GameDataConfig.Instance.specialEventConfigs!.GetHeroChallengeConfig(EventHeroAndSkillRestrictionType.MASKSMAN_1)!;
        var option = challenge.options[0];
        user.AddCardForHero(option.heroType, 1000, "test");
        // The joined-event record ties the id to its restriction type. It is added before
        // ChooseEvent, which is given the same id.
        user.AddJoinedEvent("cup-1", new DTHeroChallengeEventHistory("cup-1", "", EventHeroAndSkillRestrictionType.MASKSMAN_1));
        // The player takes the first option's hero, so the skill expected in the locked slot is
        // that option's skill.
        user.MainPlayer.heroUsing = (int)option.heroType;
        user.MainPlayer.playerMatch.battle = 20;
        Assert.True(RoomMatch.ChooseEvent(NetManager.Instance, "cup-1", SpecialEventType.hero_challenge, InGameMode.TEAM_COLLECT_STAR));

        lobby.UpdateMainHud();

        var slots = lobby.MainPlayerHud.heroSkillManager.Views;
        Assert.False(slots[0].IsUnlock);
        Assert.Equal(option.skillType, slots[0].Config!.skillType);
        // The click is let through, but -1 shows that no skill picker opened for the locked slot.
        driver.Click("Slot0/Skill_0");
        Assert.Equal(-1, lobby.SkillSlotPicking);

        NetManager.Instance.Parties.SetPartyController(GameMode.RANKED);
        lobby.UpdateMainHud();
        // The views are not fetched again, so this reads the list taken before the switch to the
        // ranked party.
        Assert.True(slots[0].IsUnlock);
    }

    [Fact]
    public void InAHeroChallengeTheHeroPickerOffersOnlyTheChallengesHeroesWhoseSkillThePlayerHas()
    {
        var (driver, lobby) = OpenLobby();
        var user = ApplicationUser.Instance;
        var challenge = Client.Config.Hub.GameDataConfig.Instance.specialEventConfigs!.GetHeroChallengeConfig(EventHeroAndSkillRestrictionType.MASKSMAN_1)!;
        // All the challenge's heroes are granted, so that ownership of the hero cannot be why a
        // card is closed; only the option's skill can.
        foreach (var o in challenge.options)
            user.AddCardForHero(o.heroType, 1000, "test");
        // an owned hero the challenge does not name
        var outside = Enum.GetValues<HeroType>().First(h => challenge.options.All(o => o.heroType != h));
        user.AddCardForHero(outside, 1000, "test");
        // No skills are granted here, so the expected set follows from what the account already
        // has. The check below keeps it from being empty, which would let a picker that offers
        // nothing pass.
        var offered = challenge.options.Where(o => user.GetSkillCardModel(o.skillType) is { IsUnlock: true }).Select(o => o.heroType).ToHashSet();
        Assert.NotEmpty(offered);
        user.AddJoinedEvent("cup-2", new DTHeroChallengeEventHistory("cup-2", "", EventHeroAndSkillRestrictionType.MASKSMAN_1));
        user.MainPlayer.playerMatch.battle = 20;
        Assert.True(RoomMatch.ChooseEvent(NetManager.Instance, "cup-2", SpecialEventType.hero_challenge, InGameMode.TEAM_COLLECT_STAR));

        driver.Click("Hero");
        var cards = lobby.HeroPicker.Cards;
        // A card counts as offered only if it is active and its button can be pressed; for a hero
        // outside the set, at least one of the two must be off.
        Assert.All(cards, c => Assert.Equal(offered.Contains(c.Hero), c.isActive && c.Button.interactable));
        Assert.False(cards.Single(c => c.Hero == outside).isActive, $"{outside} is owned but no option of the challenge");

        // a ranked party offers every owned hero again
        NetManager.Instance.Parties.SetPartyController(GameMode.RANKED);
        // Closing and reopening the picker fills the cards again under the new game mode.
        driver.Click("Back");
        driver.Click("Hero");
        Assert.All(cards, c => Assert.Equal(user.CheckHeroCanUsing(c.Hero), c.isActive));
    }

    /// <summary>
    /// The columns are the current hero, its first skill, the usable heroes, then the expected hero
    /// and skill. Skills 1 and 2 belong to the two options built in the theory below, while 9
    /// belongs to neither and so stands for a skill the challenge does not ask for.
    /// </summary>
    public static TheoryData<HeroType, int, HeroType[], HeroType, int> ChallengePicks => new()
    {
        // the hero's option brings another skill: the hero stays, the skill goes first
        { HeroType.REDEMPTION_0a, 9, [HeroType.REDEMPTION_0a, HeroType.SERPENT_0b], HeroType.REDEMPTION_0a, 1 },
        // its challenge skill already first: the first usable option's hero takes over
        { HeroType.REDEMPTION_0a, 1, [HeroType.SERPENT_0b], HeroType.SERPENT_0b, 2 },
        // a hero the challenge does not name: the first usable option
        { HeroType.VAN_GUARD_0c, 9, [HeroType.SERPENT_0b], HeroType.SERPENT_0b, 2 },
        // nothing usable: the first option all the same
        { HeroType.VAN_GUARD_0c, 9, [], HeroType.REDEMPTION_0a, 1 },
    };

    [Theory]
    [MemberData(nameof(ChallengePicks))]
    public void AHeroChallengePicksTheHeroAndFirstSkillItsOptionsAllow(HeroType hero, int firstSkill, HeroType[] usable, HeroType expectedHero, int expectedSkill)
    {
        // The order matters: when nothing is usable the first entry is the fallback, which is why
        // the last row expects REDEMPTION_0a with skill 1.
        HeroChallengeOptionConfig[] options =
        [
            new() { heroType = HeroType.REDEMPTION_0a, skillType = (SkillType)1 },
            new() { heroType = HeroType.SERPENT_0b, skillType = (SkillType)2 },
        ];

        // Usability is passed in as a predicate, so the rule can be tested without cards or an
        // account.
        Assert.Equal((expectedHero, expectedSkill), PartySlotRules.ChallengePick(hero, firstSkill, options, usable.Contains));
    }
}
