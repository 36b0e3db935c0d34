using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>
/// The join popup of an event: what a join costs (no tickets for an event's free first join) and what a join attempt
/// came to; a success debits the tickets, or gems covering the missing ones, and refusals say why and debit nothing.
/// </summary>
public class PUJoinEventConfirm : EventPopup
{
    protected Text _question = null!;
    private readonly List<JoinEventModeButton> _buttons = [];

    public string eventId { get; private set; } = "";
    public string? eventGeneratorId { get; private set; }
    public SpecialEventType eventType { get; private set; }
    public int requiredTickets { get; private set; }
    public Action? onJoinEventSuccess { get; private set; }
    public string Question => _question.text;
    public IReadOnlyList<JoinEventModeButton> Buttons => _buttons;

    /// <summary>Opens a join popup of kind <typeparamref name="T"/>, titled and with its question line.</summary>
    protected static T OpenAs<T>(Transform parent) where T : PUJoinEventConfirm, new()
    {
        var popup = Make<T>(parent, new Vector2(1000f, 560f));
        popup.Title.text = Qe(ELQe.SE_CHALLENGE_TITLE);
        popup._question = HomeLook.Label(popup.Panel, "Question", "", 32, new Vector2(880f, 150f), new Vector2(0f, 100f), HomeLook.Ink);
        return popup;
    }

    /// <summary>Keeps the event and what joining it costs.</summary>
    protected void SetJoin(SpecialEventConfig? eventConfig, string id, string? generatorId, SpecialEventType type, Action? onJoinSuccess)
    {
        (eventId, eventGeneratorId, eventType, onJoinEventSuccess) = (id, generatorId, type, onJoinSuccess);
        var slot = SpecialEventOfflineManager.IsAlive ? Array.Find(SpecialEventOfflineManager.Instance.Data.Slots(), e => e?.id == id) : null;
        requiredTickets = slot is { hasFree: true } ? 0 : eventConfig?.requiredTickets ?? slot?.requiredTickets ?? 0;
    }

    protected void AddButton(SpecialEventMode mode, int battles, float y)
    {
        var button = JoinEventModeButton.Create(Panel, "JoinEvent" + (_buttons.Count == 0 ? "" : "_" + _buttons.Count), new Vector2(0f, y));
        button.SetData(eventId, eventGeneratorId, eventType, mode, requiredTickets, battles);
        button.SetJoinEventCallback(OnJoinEvent);
        _buttons.Add(button);
    }

    /// <summary>What a join attempt came to: success debits, a ticket shortfall offers gems, the rest say why.</summary>
    public void OnJoinEvent(int errorCode, SpecialEventMode mode, bool useGem)
    {
        var user = ApplicationUser.Instance;
        var held = user.MainPlayer.ticket;
        switch (errorCode)
        {
            case SpecialEventOfflineManager.JoinOk:
                Close();
                if (useGem)
                {
                    EventUtils.EventDebitGem(Utils.TicketToGem(requiredTickets - held), "Join_special_event", "Join_special_event");
                    EventUtils.EventDebitTicket(held, "Join_special_event", "Join_special_event");
                }
                else if (requiredTickets > 0)
                {
                    EventUtils.EventDebitTicket(requiredTickets, "Join_special_event", "Join_special_event");
                }
                onJoinEventSuccess?.Invoke();
                SaveAccount();
                break;
            case SpecialEventOfflineManager.JoinTooFewTickets:
                Close();
                var price = Utils.TicketToGem(requiredTickets - held);
                if (DialogSystem.IsAlive)
                {
                    if (user.MainPlayer.gem < price)
                        DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_602);
                    else
                        DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_603).SetCurrency(() => SpecialEventOfflineManager.Instance.JoinSpecialEvent(
                            requiredTickets, eventId, eventGeneratorId, eventType, mode, useGem: true, code => OnJoinEvent(code, mode, true)), "#" + price.ToString(System.Globalization.CultureInfo.InvariantCulture));
                }
                SaveAccount();
                break;
            case -2:
                Close();
                break;
            case SpecialEventOfflineManager.JoinTooFewBattles:
                Close();
                Toast(EventTexts.Format(Qe(ELQe.LOCK_FEATURE), "Unlock this feature at battle {0}", SpecialEventOfflineManager.MIN_BATTLE_LEFT_JOIN));
                break;
            case SpecialEventOfflineManager.JoinLevelTooLow:
                Close();
                Toast(EventTexts.Format(LocalizeVubMgr.GetWork(ELVub.TOAST_UNLOCK_FEATURE), "Unlock this feature at level {0}", SpecialEventOfflineManager.Instance.joinSpecialEventRequireLevel));
                break;
            case -99:
                Close();
                Toast(Qe(ELQe.SE_JOIN_NOT_STARTED_ERROR));
                break;
            case -100:
                Close();
                Toast(Qe(ELQe.SE_JOIN_ENDED_ERROR));
                break;
        }
    }

    private static void SaveAccount()
    {
        if (DataOfflineManager.IsAlive && DataOfflineManager.Instance.AccountCurrent is not null)
            DataOfflineManager.Instance.UpdateFromMain();
    }

    private static void Toast(string text)
    {
        if (ConfirmMgr.IsAlive)
            ConfirmMgr.Instance.PushNoti(text, false);
    }
}

/// <summary>The join popup of an esport event: one join button per mode of the event.</summary>
public class PUJoinEsportEventConfirm : PUJoinEventConfirm
{
    public const float FirstButtonY = -40f, ButtonGap = 120f;

    public static PUJoinEsportEventConfirm Open(Transform parent) => OpenAs<PUJoinEsportEventConfirm>(parent);

    /// <summary>The event's modes, a join button each; answers where the next button would stand.</summary>
    protected float AddModes(SpecialEventConfig? eventConfig)
    {
        var y = FirstButtonY;
        if (eventConfig is not { modes.Length: > 0 } config)
            return y;
        _question.text = Qe(ELQe.SE_JOIN_CONFIRM_INFO);
        foreach (var mode in config.modes)
        {
            AddButton(mode.eventMode, mode.maxBattle, y);
            y -= ButtonGap;
        }
        return y;
    }

    public PUJoinEsportEventConfirm SetData(SpecialEventConfig? eventConfig, string id, string? generatorId, SpecialEventType type, Action? onJoinSuccess)
    {
        SetJoin(eventConfig, id, generatorId, type, onJoinSuccess);
        AddModes(eventConfig);
        return this;
    }
}

/// <summary>
/// The join popup of a hero challenge: asks with the wins to reach and the losses allowed, and joins its one round.
/// </summary>
public sealed class PUJoinHeroChallengeConfirm : PUJoinEsportEventConfirm
{
    public static new PUJoinHeroChallengeConfirm Open(Transform parent) => OpenAs<PUJoinHeroChallengeConfirm>(parent);

    public new PUJoinHeroChallengeConfirm SetData(SpecialEventConfig? eventConfig, string id, string? generatorId, SpecialEventType type, Action? onJoinSuccess)
    {
        SetJoin(eventConfig, id, generatorId, type, onJoinSuccess);
        // a challenge is joined by its one round; only an esport table's modes get buttons of their own
        var y = AddModes(eventConfig?.eventType == SpecialEventType.esport ? eventConfig : null);
        _question.text = EventTexts.Format(Qe(ELQe.SE_CHALLENGE_JOIN_CONFIRM), "Win up to {0} battles before you lose {1}. Join?",
            SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT, SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT);
        AddButton(SpecialEventMode.NONE, SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT, y);
        return this;
    }
}
