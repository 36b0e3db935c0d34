/*
 * Runs the real lobby and reads back what it shows: the mode and event banners, the share and
 * leave buttons, and the greyed look of a ready party. Each test gets its driver and lobby from
 * OpenLobby, sets the player or event state it needs, then acts through clicks or lobby calls. The
 * state lives in singletons such as ApplicationUser and NetManager, so it must be set before the
 * step that reads it.
 */
using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.PlayerData.State;
using Simulation.Core;

namespace Client.Tests.Startup;

/// <summary>The lobby's banners and party buttons in the real start, and its look while the party is ready.</summary>
public sealed class LobbyBannerTests : LobbyTest
{
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, true)]
    [InlineData(InGameMode.DEATH_MATCH, true)]
    [InlineData(InGameMode.KING, false)]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, false)]
    public void APartyOfOneMayShareItsRoomInTeamModesOnlyAndHasNoPartyToLeave(InGameMode mode, bool share)
    {
        var (driver, lobby) = OpenLobby();
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = 20;

        driver.Click("Mode");
        driver.Click("Mode_" + LobbyModes.ShortName(mode));

        Assert.Equal((share, false), (lobby.ShareEnabled, lobby.LeaveEnabled));
        Assert.Equal(LobbyModes.Name(mode) + "  " + LobbyModes.Sub(mode), lobby.ModeBanner);
        Assert.Equal(LocalizeQeMgr.GetWork(ELQe.FB_SHARE_BTN), driver.Find("ShareRoom").GetComponentInChildren<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void TheLobbysChoicesGreyWhileThePartyIsReadyAndComeBackWhenTheWaitingScreenCancels()
    {
        var (driver, lobby) = OpenLobby();
        Assert.False(lobby.IsGreyed);

        driver.Click("FindBattle");
        // The greyed look is checked two frames after the press, not at once.
        driver.Frames(2);
        Assert.True(lobby.IsGreyed);
        Assert.True(lobby.ButtonFind.gameObject.activeSelf && lobby.ButtonFind.btnFindBattle.interactable, "the battle button did not come back after the press");

        Assert.True(Host.RunUntil(() => driver.IsReachable("CancelSearch"), 600), "the waiting screen's cancel never came up");
        driver.Click("CancelSearch");
        // The lobby is looked up afresh on each frame, because a found match unloads the menu and
        // the reference from OpenLobby may then be stale.
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<PartyHudsManager>() is { IsOpen: true, IsSearching: false, IsGreyed: false }, 600),
            "the lobby did not come back ungreyed after the cancel");
    }

    [Fact]
    public void AHeroChallengePartyShowsTheChallengesNameAndModeInPlaceOfTheModeBanner()
    {
        var (_, lobby) = OpenLobby();
        var user = ApplicationUser.Instance;
        user.MainPlayer.playerMatch.battle = 20;
        user.AddJoinedEvent("cup-2", new DTHeroChallengeEventHistory("cup-2", "", EventHeroAndSkillRestrictionType.MASKSMAN_2));
        Assert.True(RoomMatch.ChooseEvent(NetManager.Instance, "cup-2", SpecialEventType.hero_challenge, InGameMode.KING));

        // The lobby was opened before the event was chosen, so it is initialised again to show the
        // event.
        lobby.Init();

        Assert.Equal((Utils.GetLocalizedHeroChallengeName(EventHeroAndSkillRestrictionType.MASKSMAN_2), LobbyModes.Name(InGameMode.KING) + " " + LobbyModes.Sub(InGameMode.KING)), lobby.EventBanner);
        Assert.False(Engine.Object.FindObjectOfType<PartyHudsManager>()!.transform.Find("Lobby/ModeInfo")!.gameObject.activeSelf);
    }
}
