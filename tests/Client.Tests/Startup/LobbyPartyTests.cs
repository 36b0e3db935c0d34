/*
 * Checks what the lobby shows against the player state in the ApplicationUser singleton. Nearly
 * every test begins with the inherited OpenLobby, which runs the real start to the menu, clicks
 * Play and hands back a UI driver and the open lobby. A test then acts by clicking named elements,
 * by calling the lobby directly or by raising party events, and reads both the lobby and the
 * player afterwards. Player values such as the battle count have to be set before the call that
 * reads them, because modes and parties are gated on them.
 */
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.PlayerData.Heroes;
using Client.PlayerData.State;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>The lobby's party slots in the real start: the hero model, the skill picker with its change look, the skin tiles and the layouts per mode, by clicks.</summary>
public sealed class LobbyPartyTests : LobbyTest
{
    [Fact]
    public void TheMainSlotShowsTheChosenHerosModelInItsSkinAtTheMainSizeAndFollowsANewHero()
    {
        var (driver, lobby) = OpenLobby();
        var main = ApplicationUser.Instance.MainPlayer;

        // The three values are compared as one tuple, so a right hero in a wrong skin or size
        // fails too.
        Assert.Equal(((HeroType)main.heroUsing, main.skinUsing, PartySlotRules.MainModelSize), lobby.MainModel.Shown);
        Assert.True(lobby.MainModel.Parts > 0, "the slot's model has no parts");
        // Cards are granted before the picker opens, so the pick does not depend on which heroes a
        // starting account owns.
        ApplicationUser.Instance.AddCardForHero(HeroType.SERPENT_0b, 1000, "test");
        driver.Click("Hero");
        driver.Click("Hero_" + HeroType.SERPENT_0b);
        Assert.Equal(HeroType.SERPENT_0b, lobby.MainModel.Shown!.Value.Hero);
        Assert.True(lobby.MainModel.Parts > 0);
    }

    [Fact]
    public void ASkillPickedForASlotIsKeptForTheHeroPlaysTheChangeLookAndPickingTheOtherSlotsSkillSwapsThem()
    {
        var (driver, lobby) = OpenLobby();
        var main = ApplicationUser.Instance.MainPlayer;
        var hero = (HeroType)main.heroUsing;
        var user = ApplicationUser.Instance;
        // The skill must sit in neither slot: picking one that the other slot holds swaps the
        // pair, which is the separate case checked at the end.
        var fresh = user.Context.Tables.OwnableSkills.First(s => (int)s != main.skillOne && (int)s != main.skillTwo);
        // The pattern also matches a null card model, so a skill the player has no card for is
        // granted as well as a locked one.
        if (user.GetSkillCardModel(fresh) is not { IsUnlock: true })
            user.AddCardForSkill(fresh, 1000, "test");
        Assert.True(user.GetSkillCardModel(fresh)!.IsUnlock);
        var owned = user.Context.Tables.OwnableSkills.Where(s => user.GetSkillCardModel(s) is { IsUnlock: true }).ToList();
        var second = main.skillTwo;

        driver.Click("Slot0/Skill_0");
        Assert.Equal(0, lobby.SkillSlotPicking);
        Assert.All(owned, s => Assert.True(driver.Exists("SkillPick_" + s)));
        driver.Click("SkillPick_" + fresh);

        // -1 means that no slot is being picked for; 0 and 1 are the slot indices, so zero cannot
        // serve as "none".
        Assert.Equal(-1, lobby.SkillSlotPicking);
        Assert.Equal(((int)fresh, second), (main.skillOne, main.skillTwo));
        // The pair is kept per hero and mode as well as on the player, and both copies have to
        // agree after a pick.
        Assert.Equal([(int)fresh, second], UserInGameHeroInfoManager.Instance.GetSkillsByHero(hero, lobby.Mode));
        var effect = driver.Find("Slot0/Skill_0").GetComponent<SkillChangeEffect>()!;
        Assert.True(effect.Playing);
        // The extra 0.05 s lands just past the swap, when the burst must be visible. Stepping a
        // further BurstTime then ends 0.05 s past the burst as well, so neither check sits on an
        // exact boundary.
        driver.Seconds(SkillChangeLook.SwapAt + 0.05f);
        Assert.True(effect.BurstShown);
        driver.Seconds(SkillChangeLook.BurstTime);
        Assert.False(effect.Playing);
        Assert.False(effect.BurstShown);

        // The pair is now (fresh, second). Picking fresh for slot 1 must give (second, fresh) and
        // not (fresh, fresh), so a hero does not carry the same skill twice.
        driver.Click("Slot0/Skill_1");
        driver.Click("SkillPick_" + fresh);
        Assert.Equal((second, (int)fresh), (main.skillOne, main.skillTwo));

        // The next fill of the slot reads the kept pair again.
        PartyHudsManager.UseHero(hero);
        Assert.Equal((second, (int)fresh), (main.skillOne, main.skillTwo));
    }

    [Fact]
    public void TheSkinTilesOfferTheHerosSkinsRefuseALockedOneAndAnUnlockedOneIsWornAndKept()
    {
        var (driver, lobby) = OpenLobby();
        var main = ApplicationUser.Instance.MainPlayer;
        var hero = (HeroType)main.heroUsing;
        // A skin id carries its hero in the hundreds: integer division turns 305 into hero 3. The
        // list is sorted and free of duplicates because the next check compares it with the tiles
        // in order.
        var skins = ApplicationUser.Instance.Context.Tables.Skins.SelectMany(s => s).Select(s => s.skinId).Where(s => s / 100 == (int)hero).Distinct().Order().ToList();

        Assert.Equal(skins, lobby.SkinTiles.Select(t => t.Skin));
        Assert.Contains(lobby.SkinTiles, t => t is { Skin: var s, Unlocked: true } && s == PartySlotRules.DefaultSkin(hero));
        // With no locked tile, FirstOrDefault yields a default tuple whose skin is 0. The "> 0"
        // pattern rejects that, and the refusal check is skipped.
        if (lobby.SkinTiles.FirstOrDefault(t => !t.Unlocked) is { Skin: > 0 } locked)
        {
            lobby.ChooseSkin(locked.Skin);
            Assert.NotEqual(locked.Skin, main.skinUsing);
        }
        var skinTable = Client.Config.Hub.GameDataConfig.Instance.skinConfig!;
        var other = skins.First(s => s != PartySlotRules.DefaultSkin(hero));
        // This writes to the shared config table, not to the lobby, so the tiles already on screen
        // do not change until they are filled again.
        skinTable.GetSkinConfig(other)!.isUnlocked = true;
        // Another hero and back fills the tiles again, from the table as it stands now.
        var another = ApplicationUser.Instance.DicHeroDataModel.Keys.First(h => h != hero);
        ApplicationUser.Instance.AddCardForHero(another, 1000, "test");
        lobby.ChooseHero(another);
        lobby.ChooseHero(hero);
        Assert.Contains((other, true), lobby.SkinTiles);
        // The worn skin is then checked in three places: on the player, in the choice kept for the
        // hero and on the slot's model.
        driver.Click("Skins/Skin_" + other);
        Assert.Equal(other, main.skinUsing);
        Assert.Equal(other, UserInGameHeroInfoManager.Instance.GetSelectingSkinByHero(hero));
        Assert.Equal(other, lobby.MainModel.Shown!.Value.Skin);
    }

    /// <summary>
    /// Each row gives the mode, the number of member slots beside the main one, and the size the
    /// main model should end up with.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 2, 1.2f)]
    [InlineData(InGameMode.KING, 0, 1.2f)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 1, 1.2f)]
    [InlineData(InGameMode.DEATH_MATCH, 3, 0.85f)]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, 0, 1.2f)]
    public void EachModeLaysOutItsPartySlotsWithTheMainSlotAtItsSizeAndAnInviteMarkOnEachMemberSlot(InGameMode mode, int members, float mainScale)
    {
        var (driver, lobby) = OpenLobby();
        // Set before ChooseMode, since a player with too few battles is refused some modes; KING
        // is refused that way in the entry test further down.
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = 20;

        Assert.True(lobby.ChooseMode(mode));

        Assert.Equal(members, lobby.MemberSlotsShown);
        // The slot scale is relative to the model's own size, so the expected size is divided by
        // MainModelSize. It is compared to three decimals to allow for float rounding.
        Assert.Equal(mainScale / PartySlotRules.MainModelSize, lobby.MainSlotScale, 3);
        // Slot 0 is the main slot, so members count from 1. In rows with no members the loop does
        // not run, and only the count and scale are checked.
        for (var i = 1; i <= members; i++)
            Assert.True(driver.IsReachable($"Slot{i}/Invite"));
    }

    [Fact]
    public void TheMainSlotsPlateNamesThePlayerInGreenAsHostAndTheBattleButtonReadsFindThenCancelWhileSearching()
    {
        var (driver, lobby) = OpenLobby();
        var plate = lobby.MainPlayerHud.myHudInfo;
        var find = Client.Foundation.Localisation.LocalizeQeMgr.GetWork(Client.Foundation.Localisation.ELQe.FB_FINDMATCH_FINDBTN_FIND);
        var cancel = Client.Foundation.Localisation.LocalizeQeMgr.GetWork(Client.Foundation.Localisation.ELQe.FB_FINDBTN_CANCEL);

        Assert.Equal((ApplicationUser.Instance.MainPlayer.playerName, PartyHudsManager.Chosen, true, false), (plate.PlayerName, plate.NameColor, plate.HostShown, plate.ReadyShown));
        Assert.Same(lobby.MainPlayerHud, lobby.dictPlayerHuds[ApplicationUser.Instance.MainPlayerId]);
        // Only active huds are checked, because huds the current mode does not use still stand in
        // the list.
        Assert.All(lobby.AllOtherHuds.Where(h => h.IsActive), h => Assert.True(h.IsEmpty && h.InviteShown));
        Assert.Equal(find, lobby.ButtonFind.Label);
        driver.Click("FindBattle");
        driver.Frames(2);
        Assert.Equal(cancel, lobby.ButtonFind.Label);
        Assert.True(Host.RunUntil(() => driver.IsReachable("CancelSearch"), 600), "the waiting screen's cancel never came up");
        driver.Click("CancelSearch");
        // The lobby is looked up afresh instead of through the variable from the start, so the
        // check holds whether the same object returns or a new one does.
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<PartyHudsManager>() is { IsOpen: true, IsSearching: false }, 600), "the lobby never came back");
        Assert.Equal(find, Engine.Object.FindObjectOfType<PartyHudsManager>()!.ButtonFind.Label);
    }

    [Fact]
    public void ThePartyEventsFillAMemberSlotTickItsReadyRefillItsChoiceAndEmptyItAgain()
    {
        var (_, lobby) = OpenLobby();
        var parties = NetManager.Instance.Parties;
        var friend = new Client.PlayerData.Profiles.OtherPlayer("friend-1") { playerName = "Friend", heroUsing = (int)HeroType.SERPENT_0b, status = Client.PlayerData.Status.PlayerStatus.IN_PARTY_READY };

        // The events are raised by hand in place of a real party member. The "!" means that a
        // lobby which has not subscribed makes the test throw.
        parties.onAnotherJoins!(friend);
        var slot = lobby.dictPlayerHuds["friend-1"];
        // The first to join takes the first member hud, and the dictionary then finds that same
        // hud by player id.
        Assert.Same(lobby.AllOtherHuds[0], slot);
        // The ready tick comes from the friend's IN_PARTY_READY status at joining; no ready event
        // has been raised yet.
        Assert.Equal(("Friend", false, true, false), (slot.myHudInfo.PlayerName, slot.IsEmpty, slot.myHudInfo.ReadyShown, slot.InviteShown));
        parties.onAnotherReady!("friend-1", false);
        Assert.False(slot.myHudInfo.ReadyShown);
        parties.onAnotherChangesInfo!("friend-1", HeroType.REDEMPTION_0a, SkillType.SHIELD, SkillType.GRAPE_SHOT, 0);
        Assert.Equal((int)HeroType.REDEMPTION_0a, slot.playerInfo!.heroUsing);
        parties.onAnotherLeaves!("friend-1");
        Assert.Equal((true, true), (slot.IsEmpty, slot.InviteShown));
        // The id must leave the dictionary too, or later events for that player would still reach
        // an emptied slot.
        Assert.False(lobby.dictPlayerHuds.ContainsKey("friend-1"));
    }

    [Fact]
    public void ATapOnTheMainSlotsHeroModelOpensTheHeroChangePopup()
    {
        var (driver, _) = OpenLobby();

        driver.Click("Slot0/Model");

        Assert.True(driver.IsShown("ChangeHero"), "the hero change popup did not open");
    }

    [Fact]
    public void ANewPlayersInviteMarkSaysHowManyBattlesOpenParties()
    {
        var (driver, lobby) = OpenLobby();

        // The battle count is left as the start gives it, so the press is answered with the lock
        // text for 5 battles.
        driver.Click("Slot1/Invite");

        Assert.Equal(LobbyModes.LockText(5), lobby.Toast);
    }

    [Fact]
    public void TheLobbysOneEntryOpensItOnAModeAndRefusesALockedOneWithItsToast()
    {
        // The start is run here without OpenLobby, because that would click Play and open the
        // lobby before Show could be tested.
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        var lobby = PartyHudsManager.Show(NetManager.Instance, InGameMode.TEAM_COLLECT_STAR_4_VS_4);

        Assert.NotNull(lobby);
        Assert.True(lobby.IsOpen);
        Assert.Equal(InGameMode.TEAM_COLLECT_STAR_4_VS_4, lobby.Mode);
        // The refused call must leave the open lobby on its old mode; only the toast changes.
        PartyHudsManager.Show(NetManager.Instance, InGameMode.KING);
        Assert.Equal(InGameMode.TEAM_COLLECT_STAR_4_VS_4, lobby.Mode);
        Assert.Equal(LobbyModes.LockText(4), lobby.Toast);
    }

    [Fact]
    public void PlayAgainAfterAnEventBattleSearchesARankedMatchAndTheEventPartyKeepsItsEvent()
    {
        var (_, lobby) = OpenLobby();
        var net = NetManager.Instance;
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = 8;
        Assert.True(RoomMatch.ChooseEvent(net, "event-7", Client.Foundation.Util.SpecialEventType.hero_challenge, InGameMode.TEAM_COLLECT_STAR));
        lobby.Close();

        Assert.True(PartyHudsManager.PlayAgain());

        Assert.Equal(Client.Foundation.Util.GameMode.RANKED, net.Parties.partyController.gameMode);
        // Party and matchmaking each hold a reference to the controller. If they differed, the
        // search would run for another party than the one shown.
        Assert.Same(net.Parties.partyController, net.matchMakingManager.partyController);
        Assert.True(Host.RunUntil(() => lobby.IsSearching, 600), "play again started no search");
        // Controllers are kept per game mode, so making the ranked one current must not wipe the
        // event id from the other.
        Assert.Equal("event-7", net.Parties.allControllersDict[Client.Foundation.Util.GameMode.SPECIAL_EVENT].eventId);
    }
}
