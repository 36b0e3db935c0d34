using Client.PlayerData.Profiles;
using Engine;
using Engine.UI;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// One party slot of the lobby: empty it shows its invite mark, filled its member's name plate and kick mark. The
/// lobby places it per mode, scales its pedestal and fills it; an inactive slot is hidden and ignores data.
/// </summary>
public partial class PartyPlayerHud : MonoBehaviour
{
    private GameObject objInvite = null!, objBtnKick = null!;
    private bool isActive = true;

    public int hudIndex;

    /// <summary>The slot's pedestal, scaled per layout.</summary>
    public RectTransform hudDesk { get; private set; } = null!;

    public HudInfoPlayer myHudInfo { get; private set; } = null!;

    public PartyHudsManager? controller { get; private set; }

    public PlayerInfo? playerInfo { get; private set; }

    public bool IsEmpty { get; private set; } = true;

    public string InvitingPlayerId { get; private set; } = "";

    public bool InviteShown => objInvite.activeSelf;

    /// <summary>A member slot on the lobby's panel, with its invite mark.</summary>
    public static PartyPlayerHud Create(RectTransform panel, int index, Func<string, bool> isHost)
    {
        var desk = UiFactory.Panel(panel, "Slot" + (index + 1), new Vector2(420f, 500f), new Color(PartyHudsManager.Card.r, PartyHudsManager.Card.g, PartyHudsManager.Card.b, 0.6f), 24f, new Vector2(0f, 60f));
        var hud = desk.gameObject.AddComponent<PartyPlayerHud>();
        hud.hudIndex = index;
        var invite = UiFactory.Button(desk.transform, "Invite", "+", new Vector2(140f, 140f), PartyHudsManager.Choice, Vector2.zero, PartyHudsManager.Accent);
        invite.GetComponentInChildren<Text>(true)!.fontSize = 80;
        invite.onClick.AddListener(() => hud.controller?.Invite(hud.hudIndex));
        hud.Build(desk.rectTransform, invite.gameObject, isHost);
        hud.BuildOnlineNotice(desk.rectTransform);
        return hud;
    }

    /// <summary>The parts every slot has: its pedestal, invite mark, kick mark and name plate.</summary>
    protected void Build(RectTransform desk, GameObject invite, Func<string, bool> isHost)
    {
        hudDesk = desk;
        objInvite = invite;
        myHudInfo = HudInfoPlayer.Create(desk, 218f, isHost);
        objBtnKick = UiFactory.Rect(desk, "KickMark", new Vector2(40f, 40f), new Vector2(180f, 230f)).gameObject;
        objBtnKick.SetActive(false);
    }

    /// <summary>The slot belongs to <paramref name="lobby"/> and starts empty.</summary>
    public virtual void Initiate(PartyHudsManager lobby)
    {
        controller = lobby;
        objInvite.SetActive(true);
        objBtnKick.SetActive(false);
        SetEmpty(true);
    }

    public virtual void SetEmpty(bool empty)
    {
        IsEmpty = empty;
        myHudInfo.SetActive(!empty);
    }

    public virtual void Ready(bool ready) => myHudInfo.Ready(ready);

    /// <summary>The member fills the slot; an inactive slot ignores it.</summary>
    public virtual void SetDataHud(PlayerInfo player)
    {
        if (!isActive)
            return;
        playerInfo = player;
        InitDataHud();
        SetEmpty(false);
        objInvite.SetActive(false);
        objBtnKick.SetActive(true);
    }

    public virtual void InitDataHud()
    {
        if (playerInfo is not null)
            myHudInfo.SetInfo(playerInfo);
    }

    /// <summary>Shows or hides a filled slot's plate; an empty slot stays as it is.</summary>
    public void SetActive(bool shown)
    {
        if (!IsEmpty)
            myHudInfo.SetActive(shown);
    }

    public void DisposeHud()
    {
        playerInfo = null;
        SetEmpty(true);
        objInvite.SetActive(true);
        objBtnKick.SetActive(false);
        startOnlineNotiGeneratorTimer = false;
    }

    /// <summary>Shown or hidden; the online notice's timer runs only while the slot shows.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            gameObject.SetActive(value);
            startOnlineNotiGeneratorTimer = value;
        }
    }

    /// <summary>The pedestal's scale; the layout is drawn at the main slot's size, so that size shows as 1.</summary>
    public void ScaleHudDesk(float scale) => hudDesk.localScale = Vector3.one * (scale / PartySlotRules.MainModelSize);

    public void UpdateWhenChangeHost()
    {
        if (playerInfo is null)
            return;
        if (myHudInfo is null)
        {
            Debug.Log("my hud info is null");
            return;
        }
        myHudInfo.SetInfo(playerInfo);
    }

    /// <summary>A tap on another member's model does nothing.</summary>
    public virtual void OnClickHeroModel()
    {
    }
}
