using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.MatchMaking.Lobby;

/// <summary>A party slot's name plate: the name (green for the player), the host's crown, the ready tick and the kick mark.</summary>
public sealed class HudInfoPlayer : MonoBehaviour
{
    private Text txtPlayerName = null!;
    private GameObject readyObj = null!, objHost = null!, objBtnKickPlayer = null!;
    private CanvasGroup canvasGroup = null!;
    private Func<string, bool> _isHost = _ => true;

    public string PlayerName => txtPlayerName.text;

    public Color NameColor => txtPlayerName.color;

    public bool IsShown => canvasGroup.alpha > 0f;

    public bool HostShown => objHost.activeSelf;

    public bool ReadyShown => readyObj.activeSelf;

    public bool KickShown => objBtnKickPlayer.activeSelf;

    /// <summary>The plate across the top of a slot; <paramref name="isHost"/> says whether an id hosts the party.</summary>
    public static HudInfoPlayer Create(Transform slot, float top, Func<string, bool> isHost)
    {
        var plate = UiFactory.Rect(slot, "HudInfo", new Vector2(400f, 44f), new Vector2(0f, top));
        var view = plate.gameObject.AddComponent<HudInfoPlayer>();
        view._isHost = isHost;
        view.canvasGroup = plate.gameObject.AddComponent<CanvasGroup>();
        view.txtPlayerName = UiFactory.Label(plate, "Name", "", 30, new Vector2(300f, 40f), Vector2.zero, TextAnchor.MiddleCenter);
        view.objHost = UiFactory.Panel(plate, "Host", new Vector2(34f, 24f), PartyHudsManager.Accent, 6f, new Vector2(-175f, 0f)).gameObject;
        view.readyObj = UiFactory.Panel(plate, "ReadyTick", new Vector2(28f, 28f), PartyHudsManager.Chosen, 14f, new Vector2(175f, 0f)).gameObject;
        view.objBtnKickPlayer = UiFactory.Button(plate, "Kick", "x", new Vector2(36f, 36f), PartyHudsManager.Locked, new Vector2(175f, 0f)).gameObject;
        view.objHost.SetActive(false);
        view.readyObj.SetActive(false);
        view.objBtnKickPlayer.SetActive(false);
        return view;
    }

    /// <summary>The player's name, green for the local player; the crown on the host; the tick hidden.</summary>
    public void SetInfo(PlayerInfo player)
    {
        var mine = ApplicationUser.IsAlive && player.id == ApplicationUser.Instance.MainPlayerId;
        txtPlayerName.color = mine ? PartyHudsManager.Chosen : Color.white;
        if (!mine)
            objBtnKickPlayer.SetActive(_isHost(ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayerId : ""));
        txtPlayerName.text = player.playerName;
        objHost.SetActive(_isHost(player.id));
        readyObj.SetActive(false);
    }

    public void SetActive(bool on) => canvasGroup.alpha = on ? 1f : 0f;

    public void Ready(bool on) => readyObj.SetActive(on);
}
