using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>Why joining a party was refused.</summary>
public enum JoinPartyErrors
{
    EXCEED_MAX_TROPHIE_RANGE = -13,
    NOT_SAME_TEAMTYPE = -12,
    EVENT_ROUND_ENDED = -11,
    HAS_STARTED_BATTLE = -10,
    NOT_IN_SPECIAL_EVENT = -9,
    EVENT_MAX_BATTLE_COUNT = -8,
    TEAM_ID_REQUIRED = -5,
    INVALID_TEAM_ID = -4,
    ALREADY_JOINED = -3,
    MAX_MEMBERS = -2,
    OTHERS = -1,
    SUCCESS = 0,
}

/// <summary>A special event's standing as the party check reads it.</summary>
public sealed record EventStanding(SpecialEventType Type, int Wins, int Losses, int BattlesLeft);

/// <summary>One party controller per game mode, the current one, and the party events.</summary>
public sealed partial class NewPartyManager
{
    private readonly MatchWorld _world;
    private readonly Random _random;


    public NewPartyManager(MatchWorld world, Random random)
    {
        _world = world;
        _random = random;
        foreach (var mode in new[] { GameMode.RANKED, GameMode.SPECIAL_EVENT, GameMode.CUSTOM_MODE, GameMode.TUTORIAL })
            allControllersDict[mode] = mode switch
            {
                GameMode.CUSTOM_MODE => new CustomModePartyController(),
                GameMode.TUTORIAL => new TutorialPartyController(),
                GameMode.SPECIAL_EVENT => new SpecialEventPartyController(this),
                _ => new RankedBattlePartyController(),
            };
        foreach (var controller in allControllersDict.Values)
            controller.Parties = this;
        partyController = allControllersDict[GameMode.RANKED];
    }


    public Dictionary<GameMode, PartyController> allControllersDict { get; } = [];

    /// <summary>The event of the last special-event battle that ended.</summary>
    public string lastMatchEventId { get; set; } = "";

    /// <summary>True once the home screen has started on this manager.</summary>
    public bool IsInitialized { get; private set; }

    public void Init() => IsInitialized = true;

    public PartyController partyController { get; private set; }

    /// <summary>The match-making manager the ready toggle starts; set by the connection front.</summary>
    public Func<NewMatchMakingManager?> CurrentManager { get; set; } = () => null;

    /// <summary>Makes the game mode's match-making manager current; the connection front's.</summary>
    public Action<GameMode> SetMatchMakingManager { get; set; } = _ => throw new InvalidOperationException("NewPartyManager.SetMatchMakingManager is unassigned: NetManager.Build sets it");

    /// <summary>The party of an interrupted battle is current again, in its mode and, for an event, its event.</summary>
    public void RestoreInterruptedParty()
    {
        if (_world.InterruptedBattleParty() is not { } saved || !SetPartyController(saved.playingMode))
            return;
        partyController.SetInGameModeForMatching(saved.inGameMode);
        if (saved.playingMode == GameMode.SPECIAL_EVENT)
            partyController.SetSpecialEventProperties(saved.eventId, saved.eventType);
    }

    /// <summary>Makes the mode's controller current; practice and none select nothing.</summary>
    public bool SetPartyController(GameMode mode)
    {
        if (!allControllersDict.TryGetValue(mode, out var controller))
            return false;
        partyController = controller;
        return true;
    }

    /// <summary>
    /// The screens' member, host, team, bot, arena and ready handlers are cleared (a found match, the custom screen
    /// hiding); the find-match start stays with the connection front, which starts every search.
    /// </summary>
    public void UnRegisterUICallback()
    {
        onAnotherChangesInfo = null;
        onAnotherJoins = null;
        onAnotherLeaves = null;
        onAnotherReady = null;
        onChangeHost = null;
        onChangeReady = null;
        onAnotherChangesTeam = null;
        onPartyFilledWithBots = null;
        onRemoveOneBot = null;
        onChangeArena = null;
        onPartyFull = null;
    }

    /// <summary>The ready toggle: raises the ready change, and for a ready party of one the find-match start, then the callback.</summary>
    public void ChangeReady(bool isReady, Action? callback)
    {
        var party = partyController;
        onChangeReady?.Invoke(isReady);
        if (!string.IsNullOrEmpty(party.PartyId))
        {
            var others = party.GetOtherPlayers().Count;
            var host = party.HostId == _world.MainPlayerId;
            if (!isReady || others > 0)
            {
                if (!host || !isReady || party.listPlayersReady.Count < others)
                    callback?.Invoke();
                return;
            }
        }
        else if (!isReady)
        {
            callback?.Invoke();
            return;
        }
        // every custom search and practice gets a room of its own
        if (CurrentManager() is CustomModeMMM custom)
            custom.RandomCustomMatchId();
        // a play-again search was reported by the reward screen's press
        if (!party.IsPlayAgain)
            Client.Foundation.Core.ClientRoot.Find().Reports.LogFindMatch(party.gameMode, party.inGameMode, party.GetPlayersCount(), false, 0);
        onFindMatchStart?.Invoke();
        callback?.Invoke();
    }

    /// <summary>A practice with <paramref name="hero"/> in <paramref name="skinId"/> and the player's two skills; the loadout comes back after it.</summary>
    public void TryHero(HeroType hero, int skinId) =>
        StartTry(() => partyController.ChangeInfo(_world, hero, _world.MainPlayer.skillOne, _world.MainPlayer.skillTwo, skinId, true));

    /// <summary>
    /// A practice with the hero in use and <paramref name="skill"/> in its first slot, the second kept; a skill already
    /// in the second slot is in the loadout, which stays as it is.
    /// </summary>
    public void TrySkill(SkillType skill) => StartTry(() =>
    {
        var main = _world.MainPlayer;
        var hero = (HeroType)main.heroUsing;
        if ((int)skill != main.skillTwo)
            partyController.ChangeInfo(_world, hero, (int)skill, main.skillTwo, _world.SelectingSkin(hero), true);
    });

    /// <summary>A party joined is left first; then the custom party plays a try-out practice with the loadout <paramref name="choose"/> sets, and the search starts.</summary>
    private void StartTry(Action choose)
    {
        void Start()
        {
            SetPartyController(GameMode.CUSTOM_MODE);
            partyController.SetSpecialEventProperties("none", SpecialEventType.none);
            partyController.SetInGameModeForMatching(InGameMode.TRY_HERO_SKILL_MODE);
            SetMatchMakingManager(GameMode.CUSTOM_MODE);
            choose();
            if (CurrentManager() is CustomModeMMM custom)
                custom.RandomCustomMatchId();
            onFindMatchStart?.Invoke();
        }
        if (!string.IsNullOrEmpty(partyController.PartyId))
            partyController.LeaveParty(isReady: false, _world.IsPlayingTutorial, Start);
        else
            Start();
    }

    /// <summary>What the parties read of the running game.</summary>
    public MatchWorld World => _world;

    /// <summary>A new party's id: a number from 1000 to 99999.</summary>
    public string NewPartyId() => _random.Next(1000, 100000).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The current party is created, as its kind creates it.</summary>
    public bool CreateParty(bool fakeTutorialData) => partyController.CreateParty(this, fakeTutorialData);

    /// <summary>Whether the player may join a party of the event: not joined −9, a hero challenge past its wins or losses −11, an e-sport event out of battles −8.</summary>
    public static JoinPartyErrors IsAbleToJoinEventParty(string eventId, IReadOnlyDictionary<string, EventStanding>? joined)
    {
        if (joined is null || !joined.TryGetValue(eventId, out var standing))
            return JoinPartyErrors.NOT_IN_SPECIAL_EVENT;
        return standing.Type switch
        {
            SpecialEventType.hero_challenge when standing.Wins > 11 || standing.Losses >= 3 => JoinPartyErrors.EVENT_ROUND_ENDED,
            SpecialEventType.esport when standing.BattlesLeft < 1 => JoinPartyErrors.EVENT_MAX_BATTLE_COUNT,
            _ => JoinPartyErrors.SUCCESS,
        };
    }
}
