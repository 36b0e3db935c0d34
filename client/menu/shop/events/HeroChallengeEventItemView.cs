using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.Menu.Home;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop.Events;

/// <summary>Where an event's card stands.</summary>
public enum EventCardState
{
    Waiting,
    Open,
    Joined,
    Continue,
    Ended,
}

/// <summary>
/// One hero challenge on the events tab: its name, mode and countdown, the hero and skill pairs it allows, the
/// player's wins and losses, and the buttons of its state: join, battle, rewards, continue or give up, deals, rules.
/// </summary>
public sealed class HeroChallengeEventItemView : SpecialEventItemBase
{
    private Text _title = null!, _mode = null!, _time = null!, _status = null!;
    private RectTransform _options = null!;
    private Image _emblem = null!;
    private Button _join = null!, _battle = null!, _claim = null!, _continue = null!, _giveUp = null!, _deals = null!, _rules = null!;
    private GameObject _freeMark = null!, _joinPrice = null!;
    private Text _joinCaption = null!, _joinTickets = null!;
    private SpecialEventMiniRewardsProgressBar _rewards = null!;
    private int _slot;

    public DTHeroChallengeEventHistory? playerEventData { get; private set; }
    public EventCardState State { get; private set; }
    public string TimeText => _time.text;
    public string CounterText => CounterOf(playerEventData);

    public SpecialEventWinLoseCounter winLoseCounter => _winLose;

    public IReadOnlyList<HeroChallengeOptionItemView> Options => _optionViews;

    private SpecialEventWinLoseCounter _winLose = null!;
    private readonly List<HeroChallengeOptionItemView> _optionViews = [];
    public bool JoinShown => _join.gameObject.activeSelf;
    public bool BattleShown => _battle.gameObject.activeSelf;
    public bool FreeShown => _freeMark.activeSelf;
    public SpecialEventMiniRewardsProgressBar Rewards => _rewards;

    /// <summary>Set by the mode choice's event list: a battle or a join hands the event to the home tab's choice.</summary>
    public Action<InGameMode, GameMode, string, SpecialEventType>? onChooseEventCallback { get; set; }

    /// <summary>The card wants the player's attention: the event is open and offers joining.</summary>
    public bool hasEffect => State == EventCardState.Open && _join.interactable;

    private string _prefix = "Event";

    public static HeroChallengeEventItemView Create(RectTransform parent, int slot, Vector2 at, string prefix = "Event")
    {
        var card = HomeLook.CardPanel(parent, prefix + "Card_" + slot, new Vector2(SpecialEventScreen.CardWidth, SpecialEventScreen.CardHeight), at, HomeLook.CardColor, 26f);
        var view = card.gameObject.AddComponent<HeroChallengeEventItemView>();
        view._slot = slot;
        view._prefix = prefix;
        view._shadow = parent.Find(card.name + "Shadow")?.gameObject;
        view.Build(card.transform);
        return view;
    }

    private GameObject? _shadow;

    // The card's shadow is its sibling: it goes with the card, so rebuilt lists do not stack shadows.
    protected override void OnDestroy()
    {
        SpecialEventManager.onBuyEventDealSuccess -= UpdateViewAfterPurchaseDeal;
        if (SpecialEventOfflineManager.IsAlive)
            SpecialEventOfflineManager.Instance.onClaimAllRewardsSuccess -= UpdateViewAfterClaimedRewards;
        if (_shadow)
            Destroy(_shadow!);
    }

    /// <summary>The deal button green and taking touches when active, grey and deaf otherwise.</summary>
    public void SetActiveDealButton(bool isActive)
    {
        _deals.interactable = isActive;
        _deals.GetComponent<Image>()!.color = isActive ? HomeLook.Confirm : HomeLook.Grey;
    }

    /// <summary>
    /// Every checkpoint of a round claimed: a round the player state has let go of is forgotten here too, so the card
    /// offers joining again (greyed when no time is left); a round still running keeps its record.
    /// </summary>
    public void UpdateViewAfterClaimedRewards()
    {
        if (!this || eventData is null || !ApplicationUser.IsAlive)
            return;
        if (playerEventData is not null && !ApplicationUser.Instance.JoinedEventsDataDict.ContainsKey(eventData.id))
            playerEventData = null;
        InitDataChange();
    }

    /// <summary>A deal bought: the option rows show again which heroes and skills the player owns now.</summary>
    public void UpdateViewAfterPurchaseDeal(string dealKey)
    {
        if (this && eventData is not null)
            SetGeneralInfo();
    }


    private void Build(Transform t)
    {
        _emblem = UiFactory.Panel(t, "Emblem", new Vector2(120f, 120f), HomeLook.Gold, 60f, new Vector2(-340f, 290f));
        MenuIcons.Icon(_emblem.transform, "EmblemIcon", MenuIcons.TabIcon(HomeTabs.EventTab), 80f, Vector2.zero).color = HomeLook.Ink;
        _title = HomeLook.Label(t, "Title", "", 40, new Vector2(640f, 56f), new Vector2(80f, 320f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        _mode = HomeLook.Label(t, "Mode", "", 28, new Vector2(640f, 40f), new Vector2(80f, 270f), HomeLook.InkSoft, TextAnchor.MiddleLeft);
        _time = HomeLook.Label(t, "Time", "", 28, new Vector2(640f, 40f), new Vector2(80f, 228f), HomeLook.Gold, TextAnchor.MiddleLeft);
        _options = UiFactory.Rect(t, "Options", new Vector2(800f, 240f), new Vector2(0f, 70f));
        _rewards = SpecialEventMiniRewardsProgressBar.Create(t, new Vector2(0f, 80f));
        _winLose = SpecialEventWinLoseCounter.Create(t, new Vector2(0f, -90f));
        _status = HomeLook.Label(t, "Status", "", 30, new Vector2(800f, 46f), new Vector2(0f, -150f), HomeLook.InkSoft);
        _join = Button(t, _prefix + "Join_" + _slot, EventTexts.Qe(ELQe.HOME_MAIN_SE_JOINBTN), new Vector2(380f, 90f), new Vector2(-200f, -250f), HomeLook.Gold, OnClickJoin);
        _freeMark = HomeLook.Label(_join.transform, "FreeMark", EventTexts.Drel(ELDrel.SE_FREE), 24, new Vector2(160f, 34f), new Vector2(120f, 50f), HomeLook.Confirm, bold: true).gameObject;
        _joinCaption = _join.GetComponentInChildren<Text>(includeInactive: true)!;
        // the price is the ticket's picture and the count beside the caption
        _joinPrice = UiFactory.Rect(_join.transform, "JoinPrice", new Vector2(170f, 80f), new Vector2(95f, 0f)).gameObject;
        MenuIcons.Icon(_joinPrice.transform, "TicketIcon", MenuIcons.Ticket, 64f, new Vector2(-45f, 0f)).raycastTarget = false;
        _joinTickets = HomeLook.Label(_joinPrice.transform, "Tickets", "", 34, new Vector2(90f, 60f), new Vector2(40f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        _joinTickets.raycastTarget = false;
        _battle = Button(t, _prefix + "Battle_" + _slot, EventTexts.Drel(ELDrel.SE_BATTLE_BTN), new Vector2(380f, 90f), new Vector2(-200f, -250f), HomeLook.Confirm, OnClickBattle);
        _continue = Button(t, _prefix + "Continue_" + _slot, "", new Vector2(380f, 90f), new Vector2(-200f, -250f), HomeLook.Gem, OnClickContinue);
        _claim = Button(t, _prefix + "Rewards_" + _slot, EventTexts.Drel(ELDrel.SE_PROGRESS_BTN), new Vector2(380f, 90f), new Vector2(200f, -250f), HomeLook.CardLight, OnClickClaim);
        _giveUp = Button(t, _prefix + "GiveUp_" + _slot, EventTexts.Drel(ELDrel.SE_GIVE_UP_BTN), new Vector2(250f, 60f), new Vector2(-280f, -335f), HomeLook.Warn, OnClickContinueRefuse);
        _deals = Button(t, _prefix + "Deals_" + _slot, EventTexts.Qe(ELQe.SE_CHALLENGE_VIEW_DEAL_BTN), new Vector2(250f, 60f), new Vector2(10f, -335f), HomeLook.Confirm, OnClickEventDeal);
        _rules = Button(t, _prefix + "Rules_" + _slot, EventTexts.Qe(ELQe.HOME_MAIN_SE_RULE), new Vector2(250f, 60f), new Vector2(290f, -335f), HomeLook.CardLight, OnClickEventRule);
    }

    private static Button Button(Transform t, string name, string caption, Vector2 size, Vector2 at, Color color, Action click)
    {
        var b = UiFactory.Button(t, name, caption, size, color, at, HomeLook.Ink);
        var text = b.GetComponentInChildren<Text>(includeInactive: true)!;
        text.fontSize = 28;
        text.fontStyle = FontStyle.Bold;
        b.onClick.AddListener(click);
        return b;
    }

    /// <summary>The caption colour on a gold button.</summary>
    public static readonly Color OnGold = HomeLook.Bar;

    /// <summary>The join button's caption colour and its button's, as shown.</summary>
    public (Color Caption, Color Button) JoinColors => (_joinCaption.color, _join.GetComponent<Image>()!.color);

    private static double Now => SpecialEventOfflineManager.Now();

    private static SpecialEventConfigs? Configs => GameDataConfig.IsAlive ? GameDataConfig.Instance.specialEventConfigs : null;

    public HeroChallengeConfig? Challenge => eventData is null ? null : Configs?.GetHeroChallengeConfig(eventData.heroAndSkillRestriction);

    public void SetData(DTSpecialEventModel ev, DTHeroChallengeEventHistory? record)
    {
        if (eventData is null)
        {
            SpecialEventManager.onBuyEventDealSuccess += UpdateViewAfterPurchaseDeal;
            if (SpecialEventOfflineManager.IsAlive)
                SpecialEventOfflineManager.Instance.onClaimAllRewardsSuccess += UpdateViewAfterClaimedRewards;
        }
        eventData = ev;
        playerEventData = record;
        SetGeneralInfo();
        InitDataChange();
    }

    private void SetGeneralInfo()
    {
        var ev = eventData!;
        _title.text = Utils.GetLocalizedHeroChallengeName(ev.heroAndSkillRestriction);
        _mode.text = EventTexts.Format(EventTexts.Drel(ELDrel.SE_MODE), "Mode: {0}", Utils.GetLocalizedInGameModeName(ev.inGameMode));
        if (Challenge is { } challenge && Color.TryParseHtmlString(challenge.challengeBackgroundColor, out var colour))
            _emblem.color = colour;
        foreach (Transform child in _options)
            Destroy(child.gameObject);
        _optionViews.Clear();
        var options = Challenge?.options ?? [];
        for (var i = 0; i < options.Length; i++)
        {
            var row = HeroChallengeOptionItemView.Create(_options, i + 1, new Vector2(0f, 80f - 76f * i));
            row.SetData(options[i], i + 1);
            _optionViews.Add(row);
        }
    }

    /// <summary>The state by the clock and the record, and the panel of that state.</summary>
    public override void InitDataChange()
    {
        var ev = eventData!;
        var now = Now;
        var record = playerEventData;
        var cost = SpecialEventOfflineManager.IsAlive ? JoinPrice(ev) : ev.requiredTickets;
        _joinCaption.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_JOINBTN);
        _joinCaption.rectTransform.anchoredPosition = new Vector2(cost < 1 ? 0f : -80f, 0f);
        _joinPrice.SetActive(cost >= 1);
        _joinTickets.text = EventTexts.Number(cost);
        _freeMark.SetActive(cost < 1);
        if (now < ev.startTime)
        {
            State = EventCardState.Waiting;
            TimeToEvent = (int)(ev.startTime - now);
        }
        else if (now < ev.expireTime)
        {
            IsLocked = false;
            TimeLeft = (int)(ev.expireTime - now);
            State = record is null ? EventCardState.Open
                : record.loseCount >= SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT && record.winCount >= 1 && TimeLeft > SpecialEventOfflineManager.MIN_SECONDS_LEFT_TO_BATTLE ? EventCardState.Continue
                : record.winCount >= SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT || record.loseCount >= SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT ? EventCardState.Ended
                : EventCardState.Joined;
        }
        else
        {
            IsLocked = false;
            TimeLeft = 0;
            State = record is null ? EventCardState.Open : EventCardState.Ended;
        }
        ShowTime();
        _winLose.gameObject.SetActive(record is not null);
        if (record is not null)
            _winLose.SetData(record.winCount, record.loseCount);
        _options.gameObject.SetActive(record is null);
        _rewards.gameObject.SetActive(record is not null);
        if (record is not null)
            _rewards.SetData(ev.id, Configs?.GetEventConfig(SpecialEventType.hero_challenge)?.eventRewards ?? [], record.rewardClaimingProgress, record.winCount);
        var open = now >= ev.startTime && now < ev.expireTime;
        _join.gameObject.SetActive(State is EventCardState.Waiting or EventCardState.Open);
        _join.interactable = open;
        _join.GetComponent<Image>()!.color = open ? HomeLook.Gold : HomeLook.Grey;
        // light ink does not read on gold: a gold button's caption is dark
        _joinCaption.color = open ? OnGold : HomeLook.Ink;
        _battle.gameObject.SetActive(State == EventCardState.Joined);
        _continue.gameObject.SetActive(State == EventCardState.Continue);
        _giveUp.gameObject.SetActive(State == EventCardState.Continue);
        if (record is not null)
            _continue.GetComponentInChildren<Text>(includeInactive: true)!.text = EventTexts.Format(EventTexts.Drel(ELDrel.SE_CONTINUE_BTN), "Continue for {0} gems", EventTexts.Number(ContinueCost(record)));
        _claim.gameObject.SetActive(record is not null);
        _claim.GetComponent<Image>()!.color = record?.HasRewards() == true ? HomeLook.Gold : HomeLook.CardLight;
        _claim.GetComponentInChildren<Text>(includeInactive: true)!.color = record?.HasRewards() == true ? OnGold : HomeLook.Ink;
        _claim.GetComponentInChildren<Text>(includeInactive: true)!.text = record?.HasRewards() == true ? EventTexts.Qe(ELQe.HOME_MAIN_SE_CLAIMBTN) : EventTexts.Drel(ELDrel.SE_PROGRESS_BTN);
        // the deals are on sale only while the event is open: a waiting event's deal button stays grey
        SetActiveDealButton(State == EventCardState.Waiting ? open : now < ev.expireTime);
        _status.text = State switch
        {
            EventCardState.Waiting => EventTexts.Drel(ELDrel.SE_WAITING),
            EventCardState.Continue => EventTexts.Drel(ELDrel.SE_ROUND_LOST),
            EventCardState.Ended when record is { winCount: >= SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT } && now < ev.expireTime => EventTexts.Qe(ELQe.EVENT_COMPLETED) + "-" + EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN),
            EventCardState.Ended => EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN),
            EventCardState.Joined => EventTexts.Drel(ELDrel.SE_JOINED),
            _ => "",
        };
    }

    /// <summary>The tickets a join costs: none while the event's free join stands.</summary>
    public static int JoinPrice(DTSpecialEventModel ev)
    {
        var slots = SpecialEventOfflineManager.Instance.Data.Slots();
        var slot = Array.Find(slots, e => e?.id == ev.id);
        return slot is { hasFree: true } ? 0 : Configs?.GetEventConfig(SpecialEventType.hero_challenge)?.requiredTickets ?? ev.requiredTickets;
    }

    /// <summary>The wins as a number and one mark per loss the round allows, crossed for each loss taken.</summary>
    public static string CounterOf(DTHeroChallengeEventHistory? record) =>
        record is null ? "" : EventTexts.Format(EventTexts.Drel(ELDrel.SE_WINS), "Wins: {0}", EventTexts.Number(record.winCount)) + "   " + EventTexts.Drel(ELDrel.SE_LOSSES) + " "
            + string.Concat(Enumerable.Range(0, SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT).Select(i => i < record.loseCount ? "X" : "o"));

    public static int ContinueCost(DTHeroChallengeEventHistory record) => SpecialEventConfigs.GEM_COST_PER_WIN_TO_CONTINUE_CHALLENGE * record.winCount;

    protected override void ShowTime()
    {
        _time.text = State switch
        {
            EventCardState.Waiting => EventTexts.Qe(ELQe.HOME_MAIN_SE_START) + ": " + Utils.ToStringTime(TimeLeft, false),
            _ when TimeLeft >= 1 => EventTexts.Qe(ELQe.HOME_MAIN_SE_END) + ": " + Utils.ToStringTime(TimeLeft, false),
            _ => EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN),
        };
    }


    /// <summary>-1 when the player has no card of the hero, 0 when the hero or the skill is locked, 1 when both are his.</summary>
    public static int HasOwnedChallengeOption(HeroChallengeOptionConfig option)
    {
        if (!ApplicationUser.IsAlive || ApplicationUser.Instance.GetHeroDataModel(option.heroType) is not { } hero)
            return -1;
        var skill = ApplicationUser.Instance.GetSkillCardModel(option.skillType);
        return hero.IsUnlock && skill is { IsUnlock: true } ? 1 : 0;
    }

    public void OnClickJoin()
    {
        if (eventData is not { } ev)
            return;
        if (Challenge is not { } challenge)
        {
            Dialog(EDialogType.DIALOG_819);
            return;
        }
        var owned = 0;
        foreach (var option in challenge.options)
        {
            var state = HasOwnedChallengeOption(option);
            if (state < 0)
            {
                Dialog(EDialogType.DIALOG_819);
                return;
            }
            owned += state;
        }
        if (owned == 0)
        {
            if (DialogSystem.IsAlive)
                DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_606).SetEvent(OnClickEventDeal, null);
            return;
        }
        ToastWhenLevelTooLow();
        PUJoinHeroChallengeConfirm.Open(transform.root).SetData(Configs?.GetEventConfig(SpecialEventType.hero_challenge), ev.id, ev.generatorId, SpecialEventType.hero_challenge, OnJoinEventSuccess);
    }

    /// <summary>A player below the events' level is told the level they open at; the join popup then refuses him.</summary>
    public static void ToastWhenLevelTooLow()
    {
        var level = ApplicationUser.Instance.MainPlayer.level;
        var required = SpecialEventOfflineManager.IsAlive ? SpecialEventOfflineManager.Instance.joinSpecialEventRequireLevel : 5;
        if (level < required)
            Toast(EventTexts.Format(LocalizeVubMgr.GetWork(ELVub.TOAST_UNLOCK_FEATURE), "Unlock this feature at level {0}", required));
    }

    /// <summary>The join went through: the card turns to its battle panel and the party takes the event.</summary>
    public void OnJoinEventSuccess()
    {
        if (eventData is null)
            return;
        playerEventData = ApplicationUser.Instance.JoinedEventsDataDict.GetValueOrDefault(eventData.id) as DTHeroChallengeEventHistory;
        InitDataChange();
        if (onChooseEventCallback is { } choose)
            choose(eventData.inGameMode, GameMode.SPECIAL_EVENT, eventData.id, SpecialEventType.hero_challenge);
        else if (NetManager.IsAlive)
            RoomMatch.ChooseEvent(NetManager.Instance, eventData.id, SpecialEventType.hero_challenge, eventData.inGameMode);
        if (PlayerData.Shop.DataLocalManager.IsAlive)
            PlayerData.Shop.DataLocalManager.Instance.Save();
    }

    /// <summary>Into the lobby on the event's mode, with the party playing the event.</summary>
    public void OnClickBattle()
    {
        if (eventData is { } chosen && onChooseEventCallback is { } choose)
        {
            choose(chosen.inGameMode, GameMode.SPECIAL_EVENT, chosen.id, SpecialEventType.hero_challenge);
            return;
        }
        if (eventData is not { } ev || !NetManager.IsAlive)
            return;
        RoomMatch.ChooseEvent(NetManager.Instance, ev.id, SpecialEventType.hero_challenge, ev.inGameMode);
        PartyHudsManager.Show(NetManager.Instance, ev.inGameMode);
    }

    public void OnClickClaim()
    {
        if (eventData is { } ev && playerEventData is { } record)
            PUHeroChallengeEventDetail.Open(transform.root).SetData(ev, record, Configs?.GetEventConfig(SpecialEventType.hero_challenge), InitDataChange);
    }

    public void OnClickEventRule()
    {
        if (eventData is { } ev)
            PUSpecialEventInfo.Open(transform.root).SetData(SpecialEventType.hero_challenge, ev.heroAndSkillRestriction);
    }

    public void OnClickEventDeal()
    {
        if (eventData is { } ev)
            PUEventDeals.Open(transform.root).SetData(ev.heroAndSkillRestriction);
    }

    /// <summary>Pays 10 gems a win to clear the losses and go on; too late or too few gems changes nothing.</summary>
    public void OnClickContinue()
    {
        if (eventData is { } ev && playerEventData is { } record && Continue(ev, record))
            OnContinueEvent(true, record.HasRewards());
    }

    /// <summary>After a continue offer: back to battle with the losses cleared, else to the rewards or the join.</summary>
    public void OnContinueEvent(bool isContinue, bool hasRewards)
    {
        if (isContinue)
            _winLose.ResetToContinue();
        InitDataChange();
    }

    /// <summary>
    /// Pays to go on with a round lost three times: false, with the dialog saying why, when too little time is left
    /// or the gems are short; nothing changes then.
    /// </summary>
    public static bool Continue(DTSpecialEventModel ev, DTHeroChallengeEventHistory record)
    {
        if (ev.expireTime - Now <= SpecialEventOfflineManager.MIN_SECONDS_LEFT_TO_BATTLE)
        {
            Dialog(EDialogType.DIALOG_607, "5");
            return false;
        }
        var cost = ContinueCost(record);
        if (ApplicationUser.Instance.MainPlayer.gem < cost)
        {
            Dialog(EDialogType.DIALOG_602);
            return false;
        }
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        if (!EventUtils.EventDebitGem(cost, "Continue_hero_challenge", "Continue_hero_challenge"))
            return false;
        record.loseCount = 0;
        SpecialEventOfflineManager.Instance.Save();
        return true;
    }

    /// <summary>Gives a round up; with nothing left to claim the slot is free again (true).</summary>
    public static bool GiveUp(DTHeroChallengeEventHistory record)
    {
        if (record.HasRewards() || !SpecialEventOfflineManager.IsAlive)
            return false;
        SpecialEventOfflineManager.Instance.FreeSlot(record.eventId);
        return true;
    }

    /// <summary>Gives the round up: with nothing left to claim the slot is free again.</summary>
    public void OnClickContinueRefuse()
    {
        if (playerEventData is not { } record)
            return;
        if (GiveUp(record))
            playerEventData = null;
        InitDataChange();
        if (playerEventData is not null)
        {
            State = EventCardState.Ended;
            _continue.gameObject.SetActive(false);
            _giveUp.gameObject.SetActive(false);
            _status.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN);
        }
    }

    private static void Dialog(EDialogType type, params string[] args)
    {
        if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(type, args);
    }

    private static void Toast(string text)
    {
        if (ConfirmMgr.IsAlive)
            ConfirmMgr.Instance.PushNoti(text, false);
    }
}
