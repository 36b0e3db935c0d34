/*
 * Shows one mode of joining an event as a button and sends the join request when it is clicked.
 * Create builds the labels and ticket icon on the button's own object; SetData then stores the
 * event's ids, type, mode and ticket price, refreshes the display and attaches OnClickJoin. A
 * click looks the event up among the user's active ones, checks its remaining time and passes the
 * stored values to SpecialEventOfflineManager. The resulting code goes to the callback given
 * through SetJoinEventCallback.
 */
using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>One way of joining an event: its battles, its ticket price or the free mark; it joins only with more than five minutes of the event left.</summary>
public sealed class JoinEventModeButton : MonoBehaviour
{
    public const string TXT_NORMAL_MODE_DESCRIPTION = "";

    private Text _battles = null!, _description = null!, _tickets = null!;
    private GameObject _free = null!, _icon = null!;
    private Button _join = null!;

    public int ticketRequired { get; private set; }
    public string eventId { get; private set; } = "";
    public string? eventGeneratorId { get; private set; }
    public SpecialEventType eventType { get; private set; }
    public SpecialEventMode eventMode { get; private set; }
    /// <summary>
    /// Receives the join's result code, the mode and a flag that OnClickJoin passes as false.
    /// </summary>
    public Action<int, SpecialEventMode, bool>? joinEventCallback { get; private set; }
    public string BattlesText => _battles.text;
    public string TicketsText => _tickets.text;
    public bool FreeShown => _free.activeSelf;

    public static JoinEventModeButton Create(RectTransform parent, string name, Vector2 at)
    {
        var join = BattleEndLook.Button(parent, name, "", new Vector2(560f, 100f), at, HomeLook.Gold);
        var view = join.gameObject.AddComponent<JoinEventModeButton>();
        view._join = join;
        view._battles = HomeLook.Label(join.transform, "Battles", "", 30, new Vector2(300f, 60f), new Vector2(-110f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        view._description = HomeLook.Label(join.transform, "Description", "", 22, new Vector2(520f, 30f), new Vector2(0f, 70f), HomeLook.InkSoft);
        view._tickets = HomeLook.Label(join.transform, "Tickets", "", 30, new Vector2(200f, 60f), new Vector2(120f, 0f), HomeLook.Ink, TextAnchor.MiddleRight, bold: true);
        view._free = HomeLook.Label(join.transform, "Free", EventTexts.Drel(ELDrel.SE_FREE), 30, new Vector2(200f, 60f), new Vector2(170f, 0f), HomeLook.Confirm, TextAnchor.MiddleRight, bold: true).gameObject;
        var icon = UiFactory.Rect(join.transform, "TicketIcon", new Vector2(44f, 44f), new Vector2(245f, 0f));
        BattleEndLook.Icon(icon, "TICKET", Vector2.zero, 44f);
        view._icon = icon.gameObject;
        return view;
    }

    public void SetData(string id, string? generatorId, SpecialEventType type, SpecialEventMode mode, int tickets, int numberOfBattle)
    {
        (eventId, eventGeneratorId, eventType, eventMode, ticketRequired) = (id, generatorId, type, mode, tickets);
        var battles = EventTexts.Format(EventTexts.Qe(ELQe.SE_JOIN_CONFIRM_BATTLES_NUMBER).ToLower(NumberCulture.Current), "{0} battles", numberOfBattle);
        // The battle count is blank for mode NONE, except in a hero_challenge, which shows it in
        // every mode.
        _battles.text = mode == SpecialEventMode.NONE && type != SpecialEventType.hero_challenge ? "" : battles;
        _description.text = mode == SpecialEventMode.DOUBLE ? EventTexts.Qe(ELQe.SE_JOIN_CONFIRM_DOUBLE_INFO) : TXT_NORMAL_MODE_DESCRIPTION;
        _description.gameObject.SetActive(mode != SpecialEventMode.NONE);
        // Price and free mark exclude each other: 0 tickets shows the free mark, while 1 or more
        // shows the number and the icon.
        _free.SetActive(tickets < 1);
        _tickets.gameObject.SetActive(tickets >= 1);
        _icon.SetActive(tickets >= 1);
        _tickets.text = EventTexts.Number(tickets);
        // Clearing first keeps one listener however often SetData runs; otherwise a single click
        // would send several joins.
        _join.onClick.RemoveAllListeners();
        _join.onClick.AddListener(OnClickJoin);
    }

    /// <summary>
    /// Replaces any earlier callback. It is read when the join's code arrives, so it may be set
    /// before or after SetData.
    /// </summary>
    public void SetJoinEventCallback(Action<int, SpecialEventMode, bool> callback) => joinEventCallback = callback;

    /// <summary>Joins with more than five minutes of the event left; otherwise the too-late dialog, and nothing joined.</summary>
    public void OnClickJoin()
    {
        var user = ApplicationUser.Instance;
        // An event absent from the active ones is refused just like one about to end. The
        // comparison is strict, so exactly the minimum number of seconds left is also too late.
        if (user.DicActiveSpecialEvents.TryGetValue(eventId, out var ev)
            && ev.expireTime - SpecialEventOfflineManager.Now() > SpecialEventOfflineManager.MIN_SECONDS_LEFT_TO_JOIN)
        {
            // With no callback set, the join is still requested and its code is dropped.
            SpecialEventOfflineManager.Instance.JoinSpecialEvent(ticketRequired, eventId, eventGeneratorId, eventType, eventMode, useGem: false, code => joinEventCallback?.Invoke(code, eventMode, false));
            return;
        }
        // Without a live dialog system, a refused click ends silently.
        if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_601, "5");
    }
}
