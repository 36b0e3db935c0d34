using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Simulation.Core;

using Client.Foundation.Core;

namespace Client.MatchMaking;

/// <summary>The party of one game mode: its id, its members and what it is about to play.</summary>
public class PartyController
{
    public string PartyId = "";
    public GameMode gameMode;
    public InGameMode inGameMode;
    public SpecialEventType specialEventType = SpecialEventType.none;
    public string eventId = "";
    public bool startSendingPingMess;
    public RewardBattleEnd rewardBattleEnd;
    public string hostId = "";

    /// <summary>A room screen is still seating the party's members.</summary>
    public bool IsLoading;
    public List<string> listPlayersReady = [];
    public int BattleEndRequestTime;
    public int MaxPlayers;
    public bool wasKicked;

    /// <summary>Set while the party goes straight from a battle's end into the next search.</summary>
    public bool IsPlayAgain;

    public PartyController(GameMode gameMode, InGameMode inGameMode)
    {
        this.gameMode = gameMode;
        this.inGameMode = inGameMode;
    }

    /// <summary>The other members by user id; parties of this edition hold only the local player.</summary>
    public virtual Dictionary<string, OtherPlayer> GetOtherPlayers() => [];

    public string[] GetOtherPlayersIds() => [.. GetOtherPlayers().Keys];

    /// <summary>The ids of the party's real members besides the local player.</summary>
    public string[] GetOtherPlayersIdsRealParty() => [.. GetOtherPlayers().Where(p => !p.Value.isBot).Select(p => p.Key)];

    public int GetPlayersCount() => 1 + GetOtherPlayers().Count;

    /// <summary>Whether the player hosts the party; outside a party everyone counts as its own host.</summary>
    public bool CheckIsHost(string playerId) => string.IsNullOrEmpty(PartyId) || hostId == playerId;

    public virtual int GetTeamPlayerCount(TeamId team) => GetPlayersCount();

    /// <summary>A special-event battle ended: the event's id and the battle's result go to the event's record.</summary>
    public static Action<string, BattleEndResult>? EventBattleEnded { get => EventBattleEndedSlot.Value; set => EventBattleEndedSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<string, BattleEndResult>?> EventBattleEndedSlot = new(() => Unwired.Action<string, BattleEndResult>("PartyController.EventBattleEnded"));

    /// <summary>Records what a finished battle earned (an event party also counts it on its event).</summary>
    public virtual void NewBattleEnd(int result, int rank, int boostBattleKey, Config.Modes.GameModeRewardConfigs authored, Config.Modes.GameModeRewardConfigs? saved, bool hasSuperStar, bool tutorialPlaying)
    {
        BattleEndRequestTime = 0;
        if (tutorialPlaying)
            return;
        rewardBattleEnd = RewardBattleEnd.Of(inGameMode, result, rank, boostBattleKey, authored, saved, hasSuperStar);
    }

    public RewardBattleEnd GetRewardBattleEnd() => rewardBattleEnd;

    /// <summary>The special event the party plays, or "none" with type none.</summary>
    public void SetSpecialEventProperties(string id, SpecialEventType type) => (eventId, specialEventType) = (id, type);

    /// <summary>The in-match mode and the party size it allows; an unknown mode keeps the size.</summary>
    public virtual void SetInGameModeForMatching(InGameMode mode)
    {
        inGameMode = mode;
        MaxPlayers = mode switch
        {
            InGameMode.TEAM_COLLECT_STAR => 3,
            InGameMode.SOLO_SURVIVAL or InGameMode.KING => 1,
            InGameMode.DUAL_SURVIVAL => 2,
            InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.DEATH_MATCH => 4,
            _ => MaxPlayers,
        };
    }

    /// <summary>Leaving: refused while ready (the toast is the caller's); during the scripted tutorial nothing happens and the callback is not run.</summary>
    /// <returns>False when the leave was refused.</returns>
    public bool LeaveParty(bool isReady, bool tutorialPlaying, Action? callback)
    {
        if (isReady)
            return false;
        startSendingPingMess = false;
        if (wasKicked || !tutorialPlaying)
        {
            ResetParty();
            callback?.Invoke();
        }
        return true;
    }

    /// <summary>
    /// A party with a five-digit id hosted by the main player, its manager made current; the account's tutorial data
    /// plays it as the tutorial. Nothing while the scripted tutorial plays.
    /// </summary>
    public virtual bool CreateParty(NewPartyManager parties, bool fakeTutorialData)
    {
        if (parties.World.IsPlayingTutorial)
            return false;
        PartyId = parties.NewPartyId();
        hostId = parties.World.MainPlayerId;
        if (fakeTutorialData)
            gameMode = GameMode.TUTORIAL;
        else
            parties.SetMatchMakingManager(gameMode);
        return true;
    }

    /// <summary>
    /// The main player's hero, skills and skin for the next battle. A try-out (<paramref name="isDemo"/>) keeps the
    /// choice it replaced to be restored and leaves the stored account alone, so a try never becomes the loadout.
    /// </summary>
    public void ChangeInfo(MatchWorld world, HeroType heroType, int s1, int s2, int skinId, bool isDemo)
    {
        if (!isDemo && !world.IsPlayingTutorial)
            world.StoreChoice((int)heroType, s1, s2, skinId);
        world.MainPlayer.ChangeInfoGame(heroType, s1, s2, skinId, isDemo);
    }

    /// <summary>Leaves the party: no id, host or ready marks.</summary>
    public virtual void ResetParty()
    {
        PartyId = "";
        hostId = "";
        listPlayersReady.Clear();
        startSendingPingMess = false;
        wasKicked = false;
    }
}
