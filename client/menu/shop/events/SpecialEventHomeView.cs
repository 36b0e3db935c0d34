/*
 * Builds and drives the card that shows the party's chosen event, with a shared base view and one
 * kind each for hero challenges and esport. Spawn creates the view, hands it the find-battle
 * button and then the data; SetEventData or SetEventEndData stores it and calls InitDataChange,
 * which refreshes the texts and picks the panel. From then on Update ticks the countdown once a
 * second and switches to the end panel at 0. The panel methods also set the find-battle button,
 * which the view does not create, so the button has to be given before the data. The record shown
 * is shared with the claim popup, which marks rewards in it and calls back for a refresh.
 */
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.Menu.Home;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>
/// The chosen event in the party area: its title and time left, the battle panel while it can be played, the end
/// panel once it cannot, the claim while rewards wait, and the event's board. It decides whether the party's
/// find-battle button takes touches.
/// </summary>
public abstract class SpecialEventHomeView<T> : MonoBehaviour where T : DTSpecialEventHistory
{
    public const float Width = 460f, Height = 640f;

    protected RectTransform allContain = null!, battleContain = null!, endContain = null!;
    protected Text txtEventTitle = null!, txtEventTimeLeft = null!;
    protected GameObject objClaimRewardBtn = null!;
    private int _timeEventLeft;
    /// <summary>
    /// Frame time gathered since the last countdown tick; Update sets it back to 0 at each tick.
    /// </summary>
    private float _second;

    public DTSpecialEventModel? eventData { get; protected set; }
    public T? playerEventData { get; protected set; }
    public SpecialEventConfig? eventConfig { get; protected set; }
    /// <summary>
    /// Set from the clock when data arrives, or by the countdown reaching 0. Once true,
    /// UpdateTimeEventLeft does nothing until SetEventData finds a running event.
    /// </summary>
    public bool eventEnded { get; protected set; }
    public Button? buttonFindBattle { get; private set; }
    public bool BattleShown => battleContain.gameObject.activeSelf;
    public bool EndShown => endContain.gameObject.activeSelf;
    public bool ClaimShown => objClaimRewardBtn.activeSelf;
    public string TimeText => txtEventTimeLeft.text;

    /// <summary>Builds the frame every event view shares; the kinds add their own rows to the panels.</summary>
    protected void BuildFrame()
    {
        allContain = (RectTransform)transform;
        txtEventTitle = HomeLook.Label(allContain, "EventTitle", "", 32, new Vector2(Width - 30f, 50f), new Vector2(0f, Height / 2f - 40f), HomeLook.Ink, bold: true);
        txtEventTimeLeft = HomeLook.Label(allContain, "EventTimeLeft", "", 26, new Vector2(Width - 30f, 40f), new Vector2(0f, Height / 2f - 86f), HomeLook.Gold);
        battleContain = UiFactory.Rect(allContain, "BattleContain", new Vector2(Width, 300f), new Vector2(0f, -30f));
        endContain = UiFactory.Rect(allContain, "EndContain", new Vector2(Width, 300f), new Vector2(0f, -30f));
        var claim = UiFactory.Button(allContain, "EventHomeClaim", EventTexts.Qe(ELQe.HOME_MAIN_SE_CLAIMBTN), new Vector2(200f, 64f), HomeLook.Gold, new Vector2(-112f, -Height / 2f + 50f), HomeLook.Ink);
        claim.onClick.AddListener(OnClickClaim);
        objClaimRewardBtn = claim.gameObject;
        UiFactory.Button(allContain, "EventHomeLeaderboard", EventTexts.Drel(ELDrel.SE_LB_BTN), new Vector2(200f, 64f), HomeLook.CardLight, new Vector2(112f, -Height / 2f + 50f), HomeLook.Ink)
            .onClick.AddListener(OnClickShowEventLeaderboard);
        // The claim stays hidden until a panel method decides on it from the record or the event's
        // end.
        objClaimRewardBtn.SetActive(false);
        if (SpecialEventOfflineManager.IsAlive)
            SpecialEventOfflineManager.Instance.onClaimAllRewardsSuccess += HideClaim;
    }

    /// <summary>
    /// Runs when the manager reports that the last reward was claimed. That can come from a popup
    /// outside this view, so the view and its button are both tested before use.
    /// </summary>
    private void HideClaim()
    {
        if (this && objClaimRewardBtn)
            objClaimRewardBtn.SetActive(false);
    }

    /// <summary>
    /// The manager's event holds a reference to this view through the handler, so the handler is
    /// taken off here; otherwise the manager would go on calling a destroyed view.
    /// </summary>
    protected override void OnDestroy()
    {
        if (SpecialEventOfflineManager.IsAlive)
            SpecialEventOfflineManager.Instance.onClaimAllRewardsSuccess -= HideClaim;
    }

    public int TimeEventLeft
    {
        // Setting the time also rewrites the label, so any "ended" text must be written after the
        // last assignment. A negative value is kept as it is but shown as 0.
        get => _timeEventLeft;
        set
        {
            _timeEventLeft = value;
            txtEventTimeLeft.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_END) + " : " + Utils.ToStringTime(Math.Max(0, value), false);
        }
    }

    public void SetButtonFindBattle(Button button) => buttonFindBattle = button;

    public virtual void SetEventData(DTSpecialEventModel ev, T? record, SpecialEventConfig? config)
    {
        (eventData, playerEventData, eventConfig) = (ev, record, config);
        // The end second itself counts as ended: with an expireTime of 100, a clock of 99 still
        // runs and 100 does not.
        eventEnded = SpecialEventOfflineManager.Now() >= ev.expireTime;
        InitDataChange();
    }

    /// <summary>
    /// For an event that is no longer active: there is no event model to take, so eventData is left
    /// alone here and the end is stated instead of read from the clock.
    /// </summary>
    public virtual void SetEventEndData(T? record, SpecialEventConfig? config)
    {
        (playerEventData, eventConfig) = (record, config);
        eventEnded = true;
        InitDataChange();
    }

    /// <summary>
    /// The base only refreshes the texts; each kind's override calls it first and then chooses the
    /// panel to show.
    /// </summary>
    public virtual void InitDataChange() => ShowPlayerEventInfo();

    public abstract void ShowPlayerEventInfo();

    public virtual void ShowBattleContain()
    {
        if (buttonFindBattle is { } find)
            find.interactable = true;
        battleContain.gameObject.SetActive(true);
        endContain.gameObject.SetActive(false);
    }

    /// <summary>
    /// The base does the same for both values of the flag; a kind may use it to choose its wording.
    /// </summary>
    public virtual void ShowEndContain(bool timeExpired)
    {
        if (buttonFindBattle is { } find)
            find.interactable = false;
        endContain.gameObject.SetActive(true);
        battleContain.gameObject.SetActive(false);
    }

    protected abstract void OnClickClaim();

    /// <summary>The event's board, counting down to its end.</summary>
    public void OnClickShowEventLeaderboard()
    {
        if (eventData is { } ev)
            SpecialEventLeaderboard.Open(transform.root).ShowLeaderboard(ev.id, (int)ev.expireTime);
    }

    /// <summary>Once a second while the event runs: at 0 the event has ended and the end panel shows.</summary>
    public void UpdateTimeEventLeft()
    {
        if (eventEnded)
            return;
        // From 2 the time drops to 1 and the method returns; from 1 it drops to 0 and the event
        // ends in the same tick. A time already at 0 or below ends it without counting further
        // down.
        if (TimeEventLeft > 0)
            TimeEventLeft--;
        if (TimeEventLeft > 0)
            return;
        eventEnded = true;
        // Written after the last change of TimeEventLeft, whose setter has just put a zero time
        // into this label.
        txtEventTimeLeft.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN);
        ShowEndContain(true);
    }

    protected override void Update()
    {
        _second += Time.deltaTime;
        if (_second < 1f)
            return;
        _second = 0f;
        UpdateTimeEventLeft();
    }

    protected void StartCountdown()
    {
        // Takes the seconds left from the clock once; after this the ticks count down by
        // themselves. Without an event the time stays as it was.
        if (eventData is { } ev)
            TimeEventLeft = (int)(ev.expireTime - SpecialEventOfflineManager.Now());
    }

    protected static SpecialEventConfigs? Configs => GameDataConfig.IsAlive ? GameDataConfig.Instance.specialEventConfigs : null;
}

/// <summary>
/// The chosen hero challenge in the party area: wins and losses, the win progress, the next checkpoint reward, and
/// as the round stands the battle panel, the continue offer after three losses, or the completed or ended panel.
/// </summary>
public sealed class HeroChallengeHomeView : SpecialEventHomeView<DTHeroChallengeEventHistory>
{
    private RectTransform _continueContain = null!;
    private Text _txtWinProgress = null!, _counter = null!, _txtContinueCost = null!, _txtEventEnded = null!;
    private SpecialEventMiniRewardsProgressBar _rewardsProgressBar = null!;

    public bool ContinueShown => _continueContain.gameObject.activeSelf;
    public string WinProgressText => _txtWinProgress.text;
    public string EndedText => _txtEventEnded.text;
    public string ContinueCostText => _txtContinueCost.text;

    public static HeroChallengeHomeView Create(RectTransform area, Vector2 at)
    {
        var card = HomeLook.CardPanel(area, "HeroChallengeHomeView", new Vector2(Width, Height), at, HomeLook.CardColor, 24f);
        var view = card.gameObject.AddComponent<HeroChallengeHomeView>();
        // The frame comes first, because the rows below are placed inside the battle and end
        // panels it creates.
        view.BuildFrame();
        var t = card.transform;
        view._txtWinProgress = HomeLook.Label(t, "WinProgress", "", 26, new Vector2(Width - 30f, 40f), new Vector2(0f, Height / 2f - 132f), HomeLook.Ink);
        view._counter = HomeLook.Label(t, "WinLoseCounter", "", 28, new Vector2(Width - 30f, 40f), new Vector2(0f, Height / 2f - 176f), HomeLook.Ink, bold: true);
        view._rewardsProgressBar = SpecialEventMiniRewardsProgressBar.Create(t, new Vector2(0f, 20f));
        view._rewardsProgressBar.transform.localScale = Vector3.one * 0.5f;
        HomeLook.Label(view.battleContain, "BattleHint", EventTexts.Drel(ELDrel.SE_JOINED), 26, new Vector2(Width - 40f, 80f), new Vector2(0f, -90f), HomeLook.Confirm).horizontalOverflow = HorizontalWrapMode.Wrap;
        view._txtEventEnded = HomeLook.Label(view.endContain, "EventEnded", "", 28, new Vector2(Width - 40f, 80f), new Vector2(0f, -90f), HomeLook.InkSoft, bold: true);
        view._txtEventEnded.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The continue panel lies on the card itself, beside the battle and end panels, so the
        // methods that show one of the three have to hide the other two.
        view._continueContain = UiFactory.Rect(t, "ContinueContain", new Vector2(Width, 200f), new Vector2(0f, -130f));
        view._txtContinueCost = HomeLook.Label(view._continueContain, "ContinueCost", "", 26, new Vector2(Width - 40f, 40f), new Vector2(0f, 60f), HomeLook.Gem);
        UiFactory.Button(view._continueContain, "EventHomeContinue", EventTexts.Drel(ELDrel.SE_CONTINUE_HOME_BTN), new Vector2(200f, 64f), HomeLook.Gem, new Vector2(-112f, 0f), HomeLook.Ink).onClick.AddListener(view.OnClickContinue);
        UiFactory.Button(view._continueContain, "EventHomeGiveUp", EventTexts.Drel(ELDrel.SE_GIVE_UP_BTN), new Vector2(200f, 64f), HomeLook.Warn, new Vector2(112f, 0f), HomeLook.Ink).onClick.AddListener(view.OnClickContinueRefuse);
        view._continueContain.gameObject.SetActive(false);
        return view;
    }

    public override void SetEventEndData(DTHeroChallengeEventHistory? record, SpecialEventConfig? config)
    {
        // Stands in for the event that is gone, built from what the record still knows, so that
        // the title and the claim popup have a model to read. It must be set before the base call,
        // which already draws the title from it. A null record gives an empty id and the default
        // restriction.
        eventData = new DTSpecialEventModel { id = record?.eventId ?? "", heroAndSkillRestriction = record?.heroChallengeTypeId ?? default };
        base.SetEventEndData(record, config);
    }

    public override void InitDataChange()
    {
        base.InitDataChange();
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.MainPlayer.currentPlayingEventType = SpecialEventType.hero_challenge;
        // An ended event leaves before StartCountdown, which would overwrite the ended text with a
        // time.
        if (eventEnded)
        {
            txtEventTimeLeft.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN);
            ShowEndContain(true);
            return;
        }
        // The countdown starts before the panel is chosen, because the continue case below reads
        // TimeEventLeft.
        StartCountdown();
        var record = playerEventData;
        var wins = record?.winCount ?? 0;
        var losses = record?.loseCount ?? 0;
        // Below both limits the round goes on, and a missing record counts as 0 wins and 0 losses.
        // With the wins full it is completed. With the losses full it can be continued only with
        // at least one win and more than MIN_SECONDS_LEFT_TO_BATTLE left: 4 wins with enough time
        // bring the offer, 0 wins bring the end panel.
        if (losses < SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT && wins < SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT)
            ShowBattleContain();
        else if (losses < SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT)
            ShowEndContain(false);
        else if (TimeEventLeft > SpecialEventManager.MIN_SECONDS_LEFT_TO_BATTLE && wins >= 1)
            ShowContinuteContain();
        else
            ShowEndContain(false);
    }

    public override void ShowPlayerEventInfo()
    {
        var record = playerEventData;
        var wins = record?.winCount ?? 0;
        if (record is not null)
            _rewardsProgressBar.SetData(record.eventId, eventConfig?.eventRewards ?? [], record.rewardClaimingProgress, wins);
        // Without a record, as after giving up, the reward bar is hidden and not filled, while the
        // texts fall back to 0 wins.
        _rewardsProgressBar.gameObject.SetActive(record is not null);
        _counter.text = HeroChallengeEventItemView.CounterOf(record);
        _txtWinProgress.text = EventTexts.Qe(ELQe.SE_CHALLENGE_DETAIL_VICTORY_PROGRESS) + ": " + EventTexts.Number(wins) + "/" + SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT;
        if (eventData is { } ev)
            txtEventTitle.text = Utils.GetLocalizedHeroChallengeName(ev.heroAndSkillRestriction);
    }

    public override void ShowBattleContain()
    {
        // A null record makes the comparison false, so the claim shows only for a record that
        // still has rewards.
        objClaimRewardBtn.SetActive(playerEventData?.HasRewards() == true);
        // The slot's record is the one this view shows.
        if (playerEventData is { } record && SpecialEventOfflineManager.IsAlive)
        {
            var manager = SpecialEventOfflineManager.Instance;
            var slots = manager.Data.Slots();
            for (var i = 0; i < slots.Length; i++)
            {
                // Slots and records run in parallel, so the index of the event is also the index
                // of its record. An empty slot has a null id and is passed over.
                if (slots[i]?.id != record.eventId)
                    continue;
                manager.Data.Records()[i] = record;
                manager.Save();
            }
        }
        _continueContain.gameObject.SetActive(false);
        base.ShowBattleContain();
    }

    public override void ShowEndContain(bool timeExpired)
    {
        objClaimRewardBtn.SetActive(playerEventData?.HasRewards() == true);
        // Expired time reads as ended only; false, for a round that is completed, lost or given
        // up, puts the completed text in front.
        _txtEventEnded.text = timeExpired ? EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN) : EventTexts.Qe(ELQe.EVENT_COMPLETED) + "-" + EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN);
        _continueContain.gameObject.SetActive(false);
        base.ShowEndContain(true);
    }

    /// <summary>
    /// Needs a record, since the cost is worked out from it. InitDataChange comes here only with at
    /// least one win, which a missing record cannot have.
    /// </summary>
    public void ShowContinuteContain()
    {
        objClaimRewardBtn.SetActive(playerEventData?.HasRewards() == true);
        _txtContinueCost.text = EventTexts.Format(EventTexts.Drel(ELDrel.SE_CONTINUE_BTN), "Continue for {0} gems", EventTexts.Number(HeroChallengeEventItemView.ContinueCost(playerEventData!)));
        if (buttonFindBattle is { } find)
            find.gameObject.SetActive(false);
        battleContain.gameObject.SetActive(false);
        endContain.gameObject.SetActive(false);
        _continueContain.gameObject.SetActive(true);
    }

    public void OnClickContinue()
    {
        // If Continue answers false, nothing changes and the offer stays open.
        if (eventData is not { } ev || playerEventData is not { } record || !HeroChallengeEventItemView.Continue(ev, record))
            return;
        // Shown again before InitDataChange, which may hide it once more if the record still calls
        // for the continue offer.
        if (buttonFindBattle is { } find)
            find.gameObject.SetActive(true);
        InitDataChange();
    }

    public void OnClickContinueRefuse()
    {
        // A round given up is dropped from the view too, so ShowEndContain finds no rewards and
        // hides the claim. If GiveUp answers false the record stays, and the end panel shows all
        // the same.
        if (playerEventData is { } record && HeroChallengeEventItemView.GiveUp(record))
            playerEventData = null;
        // The button becomes visible again, but ShowEndContain then switches its touches off.
        if (buttonFindBattle is { } find)
            find.gameObject.SetActive(true);
        ShowEndContain(false);
    }

    /// <summary>The challenge's progress and its checkpoint claims.</summary>
    protected override void OnClickClaim()
    {
        // The popup hangs under the root, not under this view, and can outlast it, hence the test
        // in the callback. Both work on the same record, so a claim made there is already in it
        // when InitDataChange chooses the panel anew.
        if (eventData is { } ev && playerEventData is { } record)
            PUHeroChallengeEventDetail.Open(transform.root).SetData(ev, record, eventConfig, () => { if (this) InitDataChange(); });
    }

}

/// <summary>The chosen esport event in the party area: battles played of those allowed, trophies, the result and the board.</summary>
public sealed class EsportEventHomeView : SpecialEventHomeView<DTESportEventHistory>
{
    private Text _txtTrophy = null!, _txtBattlesLeft = null!;

    public static EsportEventHomeView Create(RectTransform area, Vector2 at)
    {
        var card = HomeLook.CardPanel(area, "EsportEventHomeView", new Vector2(Width, Height), at, HomeLook.CardColor, 24f);
        var view = card.gameObject.AddComponent<EsportEventHomeView>();
        view.BuildFrame();
        view._txtTrophy = HomeLook.Label(card.transform, "Trophy", "", 28, new Vector2(Width - 30f, 40f), new Vector2(0f, Height / 2f - 140f), HomeLook.Ink, bold: true);
        view._txtBattlesLeft = HomeLook.Label(card.transform, "BattlesLeft", "", 26, new Vector2(Width - 30f, 40f), new Vector2(0f, Height / 2f - 184f), HomeLook.Ink);
        return view;
    }

    public override void InitDataChange()
    {
        base.InitDataChange();
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.MainPlayer.currentPlayingEventType = SpecialEventType.esport;
        txtEventTitle.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_ENAME);
        // As in the hero challenge, the ended case returns before the countdown can write over the
        // text. A running event shows the battle panel whatever the number of battles played.
        if (eventEnded)
        {
            txtEventTimeLeft.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN);
            ShowEndContain(true);
            return;
        }
        StartCountdown();
        ShowBattleContain();
    }

    public override void ShowPlayerEventInfo()
    {
        var record = playerEventData;
        var modes = eventConfig?.modes ?? [];
        // The record's mode is an index into the config's modes. With two modes, 1 takes the
        // second one's maxBattle, while -1, 2 or a missing record gives 0.
        var max = record is { mode: >= 0 } && record.mode < modes.Length ? modes[record.mode].maxBattle : 0;
        _txtBattlesLeft.text = EventTexts.Format(EventTexts.Drel(ELDrel.SE_ESPORT_BATTLES), "Battles: {0}/{1}", EventTexts.Number(record?.battleCount ?? 0), EventTexts.Number(max));
        _txtTrophy.text = EventTexts.Format(EventTexts.Drel(ELDrel.SE_ESPORT_TROPHIES), "Trophies: {0}", EventTexts.Number(record?.trophy ?? 0));
    }

    public override void ShowBattleContain()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlaySpecialEventOpening();
        base.ShowBattleContain();
        // Esport offers its claim only at the end, so it is hidden while battles can be played.
        objClaimRewardBtn.SetActive(false);
    }

    public override void ShowEndContain(bool timeExpired)
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlaySpecialEventEnding();
        base.ShowEndContain(true);
        // Shown without asking the record for rewards, unlike the hero challenge; HideClaim takes
        // it away once the manager reports all rewards claimed.
        objClaimRewardBtn.SetActive(true);
    }

    /// <summary>The final rewards.</summary>
    protected override void OnClickClaim()
    {
        if (playerEventData is { } record)
            PUEsportResult.Open(transform.root).SetData(record);
    }
}

/// <summary>Puts the chosen event's view into the party area, as the party plays it.</summary>
public static class SpecialEventHomeViews
{
    /// <summary>
    /// The view for the party's event in <paramref name="area"/>, given the find-battle button; none for a party
    /// without an event the player joined.
    /// </summary>
    public static GameObject? Spawn(RectTransform area, Button findBattle, PartyController party, Vector2 at)
    {
        if (!ApplicationUser.IsAlive || party.eventId.Length == 0)
            return null;
        var user = ApplicationUser.Instance;
        var configs = GameDataConfig.IsAlive ? GameDataConfig.Instance.specialEventConfigs : null;
        // The two lookups answer different questions: the record says the player joined, the
        // active entry says the event still runs. A record without an active entry is therefore
        // shown as ended.
        var record = user.JoinedEventsDataDict.GetValueOrDefault(party.eventId);
        var active = user.DicActiveSpecialEvents.GetValueOrDefault(party.eventId);
        if (party.specialEventType == SpecialEventType.esport)
        {
            var esport = EsportEventHomeView.Create(area, at);
            esport.SetButtonFindBattle(findBattle);
            var config = configs?.GetEventConfig(SpecialEventType.esport);
            if (record is DTESportEventHistory history)
            {
                // Only a first setting: the data call below shows a panel, which sets the button
                // again. An event still listed as active but past its expireTime thus ends with
                // the button off.
                findBattle.interactable = active is not null;
                if (active is not null)
                    esport.SetEventData(active, history, config);
                else
                    esport.SetEventEndData(history, config);
            }
            return esport.gameObject;
        }
        var view = HeroChallengeHomeView.Create(area, at);
        view.SetButtonFindBattle(findBattle);
        // Without a record of the hero challenge kind, the view is returned with no data set and
        // its texts still empty.
        if (record is not DTHeroChallengeEventHistory challenge)
            return view.gameObject;
        var challengeConfig = configs?.GetEventConfig(SpecialEventType.hero_challenge);
        if (active is not null)
            view.SetEventData(active, challenge, challengeConfig);
        else
            view.SetEventEndData(challenge, challengeConfig);
        return view.gameObject;
    }
}
