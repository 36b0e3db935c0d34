using Client.Config.Hub;
using Client.PlayerData.Accounts;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Lockstep;

namespace Client.MatchMaking;

/// <summary>What the match-making reads of the running game: the player, the tables and the account's state.</summary>
public class MatchWorld
{
    public virtual MainPlayer MainPlayer => ApplicationUser.Instance.MainPlayer;

    public virtual string MainPlayerId => ApplicationUser.Instance.MainPlayerId;

    public virtual ConfigTables? Tables => GameDataConfig.IsAlive ? GameDataConfig.Instance.Tables : null;

    public virtual AssetDB? Database => GameDataConfig.IsAlive ? GameDataConfig.Instance.Database : null;

    /// <summary>The scripted tutorial battle is being played.</summary>
    public virtual bool IsPlayingTutorial => AccountManager.IsAlive && AccountManager.Instance.CheckPlayingTutorial();

    public virtual bool IsPlayingDataLocal => !AccountManager.IsAlive || AccountManager.Instance.IsPlayingDataLocal;

    public virtual bool PlaysWithRealAccount => AccountManager.IsAlive && AccountManager.Instance.CheckPlayWithRealAccount();

    public virtual bool IsWaitingReconnect => UserStatusDataManager.IsAlive && UserStatusDataManager.Instance.IsWaitingReconnect;

    public virtual int LastTotalScore => UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance.DataModel?.LastTotalScoreFinish ?? -1 : -1;

    public virtual string DeviceId => ApplicationUser.Instance.Context.DeviceId;

    /// <summary>The server time when known, else the device clock, in seconds.</summary>
    public virtual double ServerTime => ApplicationUser.Instance.ServerTime;

    public virtual double DeviceTime => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;

    public virtual void SaveRoomStatus(string roomName, int timeStart, bool justJoined)
    {
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.SaveRoomStatus(roomName, timeStart, justJoined, -1);
    }

    /// <summary>The player data frees this front's bots after a battle, renames its networking player, reads its region and ends its rejoin.</summary>
    public virtual void WirePlayerData(Action<IEnumerable<OtherPlayer>> finishBattle, Action<string> setNickName, Func<string?> region, Action endRejoin)
    {
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.EndRejoin = endRejoin;
        if (!ApplicationUser.IsAlive)
            return;
        var context = ApplicationUser.Instance.Context;
        context.FinishBattleOfBots = finishBattle;
        context.SetNetNickName = setNickName;
        context.NetRegion = region;
    }

    /// <summary>A rejoin of a resumed battle failed for good: the device status starts over.</summary>
    public virtual void ReconnectError()
    {
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.ReconnectError();
    }

    /// <summary>The player data reads the party's modes (the levels a room value carries) from the current party.</summary>
    public virtual void FollowParty(Func<PartyController> current)
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.Context.Party = () =>
            {
                var party = current();
                return new PlayerData.PartyState(party.gameMode, party.inGameMode, (int)party.specialEventType);
            };
    }

    /// <summary>The player data reads the running match's room from the current match-making manager.</summary>
    public virtual void FollowRoom(Func<NewMatchMakingManager> current)
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.Context.Room = () => current().RoomState();
    }

    /// <summary>The hero's chosen skin; the player's skin in use while no hero choices are loaded.</summary>
    public virtual int SelectingSkin(Simulation.Core.HeroType hero) =>
        PlayerData.Heroes.UserInGameHeroInfoManager.IsAlive && PlayerData.Heroes.UserInGameHeroInfoManager.Instance.DataModel is not null
            ? PlayerData.Heroes.UserInGameHeroInfoManager.Instance.GetSelectingSkinByHero(hero)
            : MainPlayer.skinUsing;

    /// <summary>The choice kept in the stored account, so a later start plays it.</summary>
    public virtual void StoreChoice(int hero, int skill1, int skill2, int skin)
    {
        if (DataOfflineManager.IsAlive && DataOfflineManager.Instance.AccountCurrent is not null)
            DataOfflineManager.Instance.ChangeInfoPlayer(hero, skill1, skill2, skin);
    }

    /// <summary>The party a room was joined with, kept so an interrupted battle can go back to it.</summary>
    public virtual void SavePartyStatus(PartyController party)
    {
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.SavePartyStatus(party.gameMode, party.inGameMode, party.PartyId, party.eventId, party.specialEventType);
    }

    /// <summary>The saved party of a battle the device status still holds a room of (one that was interrupted); none otherwise.</summary>
    public virtual PartyStatus? InterruptedBattleParty() =>
        UserStatusDataManager.IsAlive && UserStatusDataManager.Instance.DataModel is { roomStatus.roomName.Length: > 0, partyStatus: { } party } ? party : null;

    /// <summary>A new search: the device status forgets where the last battle's end had got to.</summary>
    public virtual void ResetBattleEndState()
    {
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.battleEndState = BattleEndState.none;
    }

    /// <summary>The resumed match's start flag came: the rejoin succeeded.</summary>
    public virtual void MarkReconnectSuccess()
    {
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.IsReconnectSuccess = true;
    }

    /// <summary>The find-match report of one step of a search.</summary>
    public virtual void LogFindMatch(PartyController party, int subStep) =>
        Foundation.Core.ClientRoot.Find().Reports.LogFindMatch(party.gameMode, party.inGameMode, party.GetPlayersCount(), party.IsPlayAgain, subStep);

    /// <summary>The account plays the tutorial's made-up data.</summary>
    public virtual bool IsPlayWithFakeData => AccountManager.IsAlive && AccountManager.Instance.isPlayWithFakeData;

    /// <summary>The menu tutorial's bundles and object are let go: its first battle has begun.</summary>
    public virtual void UnloadMenuTutorial()
    {
        if (Bundles.AssetBundleManager.IsAlive)
            Bundles.AssetBundleManager.Instance.tutorialLoader?.UnloadMenuTutorial();
    }

    public BotFillPlayer BotPlayer() => BotFillPlayer.Of(MainPlayer, IsPlayingTutorial, LastTotalScore);
}
