/*
 * Runs the timed search that offers one online player on an empty party slot. Update feeds frame
 * time to StepOnlineNotice, which first withdraws a notice that no longer fits, then counts up and
 * takes the first id from OtherPlayerManager; OfferOnline shows or rejects that candidate. Status
 * changes arrive through a callback held from Start to OnDestroy. The timer flag is shared with
 * the rest of the class, which sets it in IsActive and DisposeHud.
 */
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;
using Engine.UI;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// An empty member slot's online notice: while the player is in a party, every 3 s the lowest empty slot offers the
/// first online player who is not yet a member; a filled slot, or a player out of the party, shows none.
/// </summary>
public partial class PartyPlayerHud
{
    public const float OnlineNoticeSeconds = 3f;

    private GameObject? objPlayerOnlineNoti;
    private Text? txtOnlinePlayerName;
    private float onlineNotiTimer;
    /// <summary>
    /// True while searching, false while a notice shows. It starts true, so a new slot counts
    /// without IsActive being set first.
    /// </summary>
    private bool startOnlineNotiGeneratorTimer = true;
    private string currentNotiOnlinePlayerId = "";

    /// <summary>The online player the notice offers, empty while it shows none.</summary>
    public string NoticedPlayerId => currentNotiOnlinePlayerId;

    public bool OnlineNoticeShown => objPlayerOnlineNoti is { activeSelf: true };

    public string OnlineNoticeName => txtOnlinePlayerName?.text ?? "";

    private static OtherPlayerManager? Others => OtherPlayerManager.IsAlive ? OtherPlayerManager.Instance : null;

    /// <summary>
    /// Until this has run the notice object is null and StepOnlineNotice returns at once.
    /// </summary>
    protected void BuildOnlineNotice(RectTransform desk)
    {
        var notice = UiFactory.Panel(desk, "OnlineNotice", new Vector2(380f, 56f), PartyHudsManager.Base, 14f, new Vector2(0f, -150f));
        objPlayerOnlineNoti = notice.gameObject;
        txtOnlinePlayerName = UiFactory.Label(notice.transform, "Name", "", 26, new Vector2(360f, 50f), Vector2.zero, TextAnchor.MiddleCenter);
        txtOnlinePlayerName.color = PartyHudsManager.Chosen;
        objPlayerOnlineNoti.SetActive(false);
    }

    protected override void Start()
    {
        if (Others is { } others)
            others.onOtherChangeStatusCallback += OnOtherPlayerChangeStatus;
    }

    /// <summary>
    /// Removes the handler added in Start; otherwise the manager's callback would keep calling a
    /// destroyed slot.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Others is { } others)
            others.onOtherChangeStatusCallback -= OnOtherPlayerChangeStatus;
    }

    protected override void Update() => StepOnlineNotice(Time.deltaTime);

    /// <summary>The noticed player went anywhere but online: the notice goes and the search starts again.</summary>
    public void OnOtherPlayerChangeStatus(string playerId, PlayerStatus status)
    {
        if (playerId != currentNotiOnlinePlayerId || status == PlayerStatus.ONLINE)
            return;
        ClearOnlineNotice();
        startOnlineNotiGeneratorTimer = true;
    }

    public void StepOnlineNotice(float deltaSeconds)
    {
        if (objPlayerOnlineNoti is null || !ApplicationUser.IsAlive)
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        if (main.status is not (PlayerStatus.IN_PARTY or PlayerStatus.IN_PARTY_READY) || !IsEmpty)
        {
            ClearOnlineNotice();
            return;
        }
        // The noticed player may have joined the party since the offer, so this is checked again
        // on each step.
        if (currentNotiOnlinePlayerId.Length > 0 && (IsPartyMember(currentNotiOnlinePlayerId) || currentNotiOnlinePlayerId == main.id))
        {
            ClearOnlineNotice();
            startOnlineNotiGeneratorTimer = true;
            return;
        }
        // one notice at a time, on the lowest empty slot
        if (controller is not null && controller.AllOtherHuds.Any(h => h.hudIndex < hudIndex && h.IsEmpty && h.IsActive))
        {
            ClearOnlineNotice();
            startOnlineNotiGeneratorTimer = false;
            return;
        }
        // Time adds up only while the flag is set, because the left test short-circuits. With
        // steps of 0.5 s the sixth call reaches 3 and goes on.
        if (!startOnlineNotiGeneratorTimer || (onlineNotiTimer += deltaSeconds) < OnlineNoticeSeconds)
            return;
        // Reset before the list is checked, so an empty list means another full wait.
        onlineNotiTimer = 0f;
        if (Others is not { AllPlayersOnlineIds.Count: > 0 } others)
            return;
        currentNotiOnlinePlayerId = others.AllPlayersOnlineIds[0];
        others.GetOtherPlayer(currentNotiOnlinePlayerId, player => OfferOnline(others, main.id, player));
    }

    private void OfferOnline(OtherPlayerManager others, string mainId, OtherPlayer player)
    {
        if (player.id != mainId && player.statusPlaying == (int)PlayerStatus.ONLINE && !IsPartyMember(player.id))
        {
            txtOnlinePlayerName!.text = player.playerName;
            objPlayerOnlineNoti!.SetActive(true);
            startOnlineNotiGeneratorTimer = false;
            return;
        }
        // The flag stays set here, so the search goes on: dropping the first id lets a different
        // candidate be tried 3 s later.
        currentNotiOnlinePlayerId = "";
        others.RemoveFirstOnlinePlayerId();
    }

    private static bool IsPartyMember(string playerId) =>
        NetManager.IsAlive && NetManager.Instance.Parties.partyController.GetOtherPlayers().ContainsKey(playerId);

    /// <summary>
    /// Leaves the timer flag alone; each caller decides whether the search restarts, stops or stays
    /// as it was.
    /// </summary>
    private void ClearOnlineNotice()
    {
        objPlayerOnlineNoti?.SetActive(false);
        onlineNotiTimer = 0f;
        currentNotiOnlinePlayerId = "";
    }
}
