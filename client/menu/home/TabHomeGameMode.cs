using Client.Config.Hub;
using Client.Config.Modes;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Home;

/// <summary>The home tab's game mode: what the battle button plays, the party it readies and the lobby's entry.</summary>
public sealed partial class TabHome
{
    /// <summary>The emblem of an in-match mode.</summary>
    public static string ModeIcon(InGameMode mode) => mode switch
    {
        InGameMode.KING => MenuIcons.ModeCrown,
        InGameMode.DEATH_MATCH => MenuIcons.ModeBlades,
        InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL => MenuIcons.ModeRing,
        InGameMode.TRY_HERO_SKILL_MODE => MenuIcons.ModeTarget,
        _ => MenuIcons.ModeStar,
    };

    /// <summary>What the battle button plays: the kind of play, the in-match mode and the event ("none", type none without one).</summary>
    public GameMode choosingGameMode { get; private set; } = GameMode.RANKED;
    public InGameMode choosingInGameMode { get; private set; } = InGameMode.TEAM_COLLECT_STAR;
    public string currentEventId { get; private set; } = "none";
    public SpecialEventType currentEventType { get; private set; } = SpecialEventType.none;

    /// <summary>The game-mode popup opened last.</summary>
    public MonoBehaviour? puGameMode { get; private set; }

    /// <summary>The choice has been taken from the device once; before that the saved choice is not followed.</summary>
    private bool _modeReady;

    private static int Battles => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;

    private static (GameMode, InGameMode, string, SpecialEventType)? SavedChoice() =>
        UserStatusDataManager.IsAlive && UserStatusDataManager.Instance.DataModel?.lastChoseGameMode is { } c ? (c.gameMode, c.inGameMode, c.eventId, c.eventType) : null;

    /// <summary>The mode the lobby starts on: the default for a player with no battle or no saved choice, else the saved choice.</summary>
    public void InitGamemode()
    {
        _modeReady = true;
        if (Battles <= 0 || SavedChoice() is not { } saved)
            CheckDefaultGameMode();
        else
            OnChangeGameMode(saved.Item2, saved.Item1, saved.Item3, saved.Item4, false);
    }

    /// <summary>Star collection, three or four a side by the remote flag, ranked and with no event.</summary>
    public void CheckDefaultGameMode()
    {
        var three = !RemoteConfigManager.IsAlive || RemoteConfigManager.Instance.IsDefaultTeamSuperStar3VS3;
        OnChangeGameMode(HomeGameMode.Default(three), GameMode.RANKED, "none", SpecialEventType.none, false);
    }

    /// <summary>The mode when the active list holds it, else the list's first; new players have their own list.</summary>
    public InGameMode CheckAvailableGameMode(InGameMode inGameMode) => HomeGameMode.CheckAvailableGameMode(inGameMode, ActiveModes());

    private static IReadOnlyList<InGameMode> ActiveModes()
    {
        if (!GameModeManager.IsAlive)
            return [];
        var rotation = GameModeManager.Instance;
        // Local play has no schedule: its lists are the default set until one is taken.
        if (rotation.listMode.Count == 0 && rotation.listModeNewUser.Count == 0)
            rotation.GetDefaultGameModes();
        return Battles <= rotation.countBattleNewPlayer ? rotation.listModeNewUser : rotation.listMode;
    }

    /// <summary>
    /// A mode chosen: kept as the choice (an event not joined falls back to a ranked mode), saved on the device, and
    /// put on the party the battle button readies: the tutorial's for a player's first battles, then the chosen kind's.
    /// </summary>
    /// <remarks><paramref name="leaveParty"/> changes nothing: a party of one has nothing to leave.</remarks>
    public void OnChangeGameMode(InGameMode inGameMode, GameMode gameMode, string eventId, SpecialEventType eventType, bool leaveParty)
    {
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        (choosingGameMode, choosingInGameMode, currentEventId, currentEventType) =
            HomeGameMode.Resolve((gameMode, inGameMode, eventId, eventType), ActiveModes(), id => user?.JoinedEventsDataDict.ContainsKey(id) ?? false);
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.SaveLastChoseGameMode(choosingGameMode, choosingInGameMode, currentEventId, currentEventType);
        SelectParty();
        Refresh();
    }

    /// <summary>The party and match-making of the choice become current; a search under way keeps its own.</summary>
    private void SelectParty()
    {
        if (!NetManager.IsAlive)
            return;
        var net = NetManager.Instance;
        var search = net.matchMakingManager;
        // A search from the lobby or from play again, even between its ready press and its room, keeps its party.
        if (search.IsSearching || search.isStarted || search.isWaitingFindMatch || SceneManager.GetSceneByName(Client.Foundation.Util.Constant.SCENE_NAME_FINMATCH).isLoaded)
            return;
        net.LobbyMode = choosingInGameMode;
        var current = net.Parties.partyController;
        // the tutorial's party, made at each of the first battles' presses, is over once they are played
        if (current.gameMode == GameMode.TUTORIAL && Battles > HomeGameMode.TutorialBattles)
            current.ResetData(false);
        if (ApplicationUser.IsAlive && ApplicationUser.Instance.MainPlayer.CurrentlyInParty && Battles > HomeGameMode.TutorialBattles)
        {
            // A party already formed keeps its members and waits unready.
            net.Parties.ChangeReady(false, null);
            Lobby()?.Init();
            return;
        }
        Select(net, HomeGameMode.PartyFor(Battles, choosingGameMode));
        var party = net.Parties.partyController;
        party.SetSpecialEventProperties(currentEventId, currentEventType);
        party.SetInGameModeForMatching(choosingInGameMode);
        // the lobby lays its slots out for the mode chosen
        Lobby()?.Init();
    }

    private static void Select(NetManager net, GameMode kind)
    {
        if (net.Parties.partyController.gameMode == kind && net.matchMakingManager.partyController == net.Parties.partyController)
            return;
        net.Parties.SetPartyController(kind);
        net.SetMatchMakingManager(kind);
    }

    /// <summary>A choice the lobby or an event's card saved since the tab showed last becomes the home's.</summary>
    private void FollowSavedChoice()
    {
        if (!_modeReady || SavedChoice() is not { } saved || saved == (choosingGameMode, choosingInGameMode, currentEventId, currentEventType))
            return;
        OnChangeGameMode(saved.Item2, saved.Item1, saved.Item3, saved.Item4, false);
    }

    private static PartyHudsManager? Lobby() => FindObjectOfType<PartyHudsManager>();

    /// <summary>The lobby's entry button, placed over the tab's lower right corner.</summary>
    private static GameObject? LobbyEntry()
    {
        if (Lobby()?.transform.Find("Play") is not RectTransform entry)
            return null;
        HomeLook.Anchored(entry, new Vector2(1f, 0f), new Vector2(-40f, NewHomeScreen.TabBarHeight + 22f));
        return entry.gameObject;
    }

    /// <summary>The mode choice; a chosen mode or event becomes what the battle button plays.</summary>
    public void OnClickGameMode()
    {
        puGameMode = HomeShop.Pieces.ShowModeChoice(OnChangeMode, OnClaimNewModeRewards);
    }

    /// <summary>
    /// The choice of the mode popup. A special event becomes the party's and its lobby opens, where the event's view
    /// stands in the party area; a ranked or practice mode becomes the lobby's.
    /// </summary>
    public void OnChangeMode(InGameMode mode, GameMode kind, string eventId, SpecialEventType eventType)
    {
        OnChangeGameMode(mode, kind, eventId, eventType, false);
        if (kind == GameMode.SPECIAL_EVENT && NetManager.IsAlive && RoomMatch.ChooseEvent(NetManager.Instance, eventId, eventType, mode))
        {
            HomeShop.Pieces.CloseModeChoice();
            PartyHudsManager.Show(NetManager.Instance, mode);
        }
        else if (Lobby() is { } lobby && lobby.Mode != mode)
            lobby.ChooseMode(mode);
    }

    /// <summary>The battle keys of a claimed new rotation join the pending keys and fly to their button; the battle button is free again.</summary>
    public void OnClaimNewModeRewards(int battleKeys)
    {
        if (battleKeys > 0 && ApplicationUser.IsAlive)
        {
            ApplicationUser.Instance.AddBattleKey(battleKeys);
            AddBattleKeyEffect(true);
        }
        SetActiveButtonNewMode(false);
    }

    /// <summary>The rotation ran out: a ranked choice is looked up again in the new list, and the new modes wait to be claimed.</summary>
    public void OnCurrentGameModesExpired()
    {
        if (choosingGameMode == GameMode.RANKED)
            OnChangeGameMode(choosingInGameMode, choosingGameMode, currentEventId, currentEventType, false);
        SetActiveButtonNewMode(true);
    }

    /// <summary>The new-modes mark, and whether the battle button shows and may be used, for the choice now.</summary>
    public void SetActiveButtonNewMode(bool isActive)
    {
        objNewMode.SetActive(isActive);
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        double? end = user?.DicActiveSpecialEvents.GetValueOrDefault(currentEventId) is { } ev ? ev.expireTime : null;
        var record = user?.JoinedEventsDataDict.GetValueOrDefault(currentEventId) as Client.Config.Content.DTHeroChallengeEventHistory;
        (BattleButtonShown, BattleButtonUsable) = HomeGameMode.BattleButton(isActive, choosingGameMode, end, user?.ServerTime ?? 0, record?.winCount ?? 0, record?.loseCount ?? 0);
        ApplyBattleButton(IsShown);
    }

    private void ApplyBattleButton(bool tabShown)
    {
        if (LobbyEntry() is not { } entry)
            return;
        entry.SetActive(tabShown && BattleButtonShown);
        if (entry.GetComponent<Button>() is { } button)
            button.interactable = BattleButtonUsable;
    }
}
