using System.Globalization;
using Client.Config.Modes;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.Status;

namespace Client.MatchMaking.Lobby;

/// <summary>The texts a player row and the invitation popup show of a player's rank.</summary>
public static class PlayerRowTexts
{
    /// <summary>Below the champion arena the rank name and the division in Roman numerals (and no champion stars); from it, the rank name alone.</summary>
    public static (string Text, bool ChampionStarsHidden) Rank(int arena, string rankName, int division) =>
        arena < (int)ArenaType.CHAMPION
            ? (string.Format(CultureInfo.CurrentCulture, "{0} {1}", rankName, ConverExtend.ArabicToRoman(division)), true)
            : (rankName, false);

    /// <summary>Odd rows take the normal background, even ones the grey; index -1 keeps the row's own.</summary>
    public static bool? GreyBackground(int index) => index == -1 ? null : index % 2 == 0;

    /// <summary>The status line of an invite row.</summary>
    public static string Status(PlayerStatus status, bool isSameParty) => status switch
    {
        PlayerStatus.OFFLINE => LocalizeQeMgr.GetWork(ELQe.FB_INVITE_STATUS_OFFLINE),
        PlayerStatus.ONLINE => LocalizeQeMgr.GetWork(ELQe.FB_INVITE_STATUS_ONLINE),
        PlayerStatus.IN_PARTY => LocalizeQeMgr.GetWork(isSameParty ? ELQe.FB_INVITE_STATUS_INPARTYSAME : ELQe.FB_INVITE_STATUS_INPARTY),
        PlayerStatus.IN_PARTY_READY => LocalizeQeMgr.GetWork(isSameParty ? ELQe.FB_INVITE_STATUS_INPARTYSAME_READY : ELQe.FB_INVITE_STATUS_INPARTY_READY),
        PlayerStatus.FINDING_BATTLE => LocalizeQeMgr.GetWork(ELQe.FB_INVITE_STATUS_FINDING),
        PlayerStatus.IN_BATTLE => LocalizeQeMgr.GetWork(ELQe.FB_INVITE_STATUS_INBATTLE),
        _ => "",
    };
}

/// <summary>
/// One row of the invite list: invitable (blue button, invite label), pending (red button, cancel label) or cooling
/// down (no touches, the wait label with its seconds). Status changes and the party's invitation limit move it between them.
/// </summary>
public sealed class InviteRow(PartyController party, Func<int> serverSeconds)
{
    public const int TEMP_DISABLE_DURATION = 5;

    private int _waitingTimeLeft;
    private float _deltaTime;
    private int _timePause;

    public string PlayerId { get; private set; } = "";

    public PlayerStatus PlayerStatus { get; private set; }

    public bool IsWaiting { get; private set; }

    public bool IsTempDisabled { get; private set; }

    public bool RunTimer { get; private set; }

    public bool TakesTouches { get; private set; }

    public string Label { get; private set; } = "";

    /// <summary>The pending look: the red button; otherwise the blue one.</summary>
    public bool RedButton { get; private set; }

    public string StatusText { get; private set; } = "";

    public void SetData(string playerId, PlayerStatus status, bool isSameParty)
    {
        PlayerId = playerId;
        PlayerStatus = status;
        _waitingTimeLeft = 0;
        IsWaiting = party.listInvitingPlayersIds.Contains(playerId);
        IsTempDisabled = party.tempDisabledToBeInvitedPlayersDict.ContainsKey(playerId);
        SetItemStatus(status, isSameParty);
    }

    public void SetItemStatus(PlayerStatus status, bool isSameParty)
    {
        SetButtonInviteStatus(status);
        StatusText = PlayerRowTexts.Status(status, isSameParty);
    }

    public void SetButtonInviteStatus(PlayerStatus status)
    {
        switch (status)
        {
            case PlayerStatus.ONLINE:
                if (party.IsReachedMaxInvitations())
                    TakesTouches = IsWaiting;
                else if (!party.tempDisabledToBeInvitedPlayersDict.TryGetValue(PlayerId, out var started))
                    TakesTouches = true;
                else
                {
                    var elapsed = serverSeconds() - started;
                    if (elapsed < TEMP_DISABLE_DURATION)
                    {
                        TakesTouches = false;
                        _waitingTimeLeft = TEMP_DISABLE_DURATION - elapsed;
                        RunTimer = true;
                    }
                    else
                    {
                        TakesTouches = true;
                        _waitingTimeLeft = 0;
                    }
                }
                break;
            case PlayerStatus.IN_PARTY or PlayerStatus.IN_PARTY_READY:
                IsWaiting = false;
                ToggleWaitingStatus();
                TakesTouches = false;
                break;
            case PlayerStatus.OFFLINE or PlayerStatus.FINDING_BATTLE or PlayerStatus.IN_BATTLE:
                IsWaiting = false;
                party.listInvitingPlayersIds.Remove(PlayerId);
                TakesTouches = false;
                break;
        }
        ToggleWaitingStatus();
    }

    public void ToggleWaitingStatus()
    {
        RedButton = IsWaiting;
        Label = LocalizeQeMgr.GetWork(IsWaiting ? ELQe.FB_FINDBTN_CANCEL : ELQe.FB_INVITE_INVITEBTN);
    }

    /// <summary>The cool-down's seconds left: above 0 the wait label counts them; at 0 the row is invitable again.</summary>
    public int WaitingTimeLeft
    {
        get => _waitingTimeLeft;
        set
        {
            _waitingTimeLeft = value;
            if (value > 0)
            {
                Label = LocalizeQeMgr.GetWork(ELQe.FB_INVITE_WAIT) + " " + value.ToString(CultureInfo.InvariantCulture);
                return;
            }
            party.tempDisabledToBeInvitedPlayersDict.Remove(PlayerId);
            Label = LocalizeQeMgr.GetWork(ELQe.FB_INVITE_INVITEBTN);
            TakesTouches = true;
            RunTimer = false;
        }
    }

    /// <summary>One frame of the count: a whole second lowers the cool-down by one.</summary>
    public void Tick(float deltaTime)
    {
        if (!RunTimer)
            return;
        _deltaTime += deltaTime;
        if (_deltaTime < 1f)
            return;
        _deltaTime = 0f;
        if (_waitingTimeLeft > 0)
            WaitingTimeLeft = _waitingTimeLeft - 1;
    }

    /// <summary>Time spent paused counts against the cool-down.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
            _timePause = serverSeconds();
        else
            WaitingTimeLeft = _waitingTimeLeft - (serverSeconds() - _timePause);
    }

    public void UpdateItemStatus(string playerId, PlayerStatus status, PlayerStatus stored, bool isSameParty)
    {
        if (playerId != PlayerId)
            return;
        if (status == PlayerStatus.NONE)
        {
            IsWaiting = false;
            status = stored;
        }
        PlayerStatus = status;
        SetItemStatus(status, isSameParty);
    }

    public void OnReachedMaxInvitations(bool reached)
    {
        if (reached && !IsWaiting)
            TakesTouches = false;
        else if (!reached && _waitingTimeLeft < 1)
            SetButtonInviteStatus(PlayerStatus);
    }

    /// <summary>The invite button: a pending invitation is withdrawn into the cool-down; otherwise a player in no party makes one.</summary>
    public void OnClickInvite(bool inParty, Func<bool> createParty)
    {
        TakesTouches = false;
        if (IsWaiting)
        {
            RedButton = false;
            WaitingTimeLeft = TEMP_DISABLE_DURATION;
            RunTimer = true;
            IsWaiting = false;
            return;
        }
        if (!inParty && !createParty())
            TakesTouches = true;
    }
}

/// <summary>The arena choice of a custom room: one row per league entry, numbered from 1; a pick tells the party and closes the popup.</summary>
public sealed class ChangeArenaPopup(ArenaConfig league)
{
    public sealed record Row(int MapId, string Level, string Name);

    public List<Row> Rows { get; } = [];

    public bool Shown { get; private set; }

    public void OnShowPopup()
    {
        Shown = true;
        Rows.Clear();
        for (var id = 1; id <= league.leagueItemConfig.Length; id++)
            Rows.Add(RowOf(league, id));
    }

    public void OnHidePopup()
    {
        Shown = false;
        Rows.Clear();
    }

    public static Row RowOf(ArenaConfig league, int mapId) =>
        new(mapId, LocalizeQeMgr.GetWork(ELQe.FB_CUSTOM_ARENA) + " " + mapId.ToString(CultureInfo.InvariantCulture),
            mapId >= 1 && mapId <= league.leagueItemConfig.Length ? LocalizeConfigMgr.GetWork(league.leagueItemConfig[mapId - 1].localizedArenaNameId) : "");

    /// <summary>The party hears of the arena (the custom party keeps its own), and the popup closes.</summary>
    public void OnClick(Row row, CustomModePartyController party)
    {
        party.ChangeArena(row.MapId);
        OnHidePopup();
    }
}
