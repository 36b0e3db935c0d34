/*
 * Shows one esport event to the player from the event list to the final payout. A card is made
 * with Create and filled with SetData, which picks its join, battle or end content from the clock
 * and the player's record; a null record means not joined. Joining goes through a confirm popup
 * that calls back into the card, which then reads the new record from ApplicationUser and hands
 * the event to onChooseEventCallback. The claim button only opens PUEsportResult, and that popup's
 * own claim button calls SpecialEventManager.ClaimEsportEventRewards, where the credit is made.
 * Card, popup and claim meet in the DTESportEventHistory record and its event id.
 */
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Startup;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop.Events;

/// <summary>The events' shared operations that belong to no one screen.</summary>
public static class SpecialEventManager
{
    /// <summary>
    /// Both limits repeat the offline manager's constants, so a change there reaches users of
    /// either name.
    /// </summary>
    public const int MIN_SECONDS_LEFT_TO_BATTLE = SpecialEventOfflineManager.MIN_SECONDS_LEFT_TO_BATTLE;
    public const int MIN_SECONDS_LEFT_TO_JOIN = SpecialEventOfflineManager.MIN_SECONDS_LEFT_TO_JOIN;

    /// <summary>An event deal was bought and its cards credited: the challenge it was for. The event cards listen while they show.</summary>
    public static event Action<string>? onBuyEventDealSuccess { add => OnBuyEventDealSuccessSlot.Value += value; remove => OnBuyEventDealSuccessSlot.Value -= value; }
    /// <summary>
    /// Holds the subscribers for the event above, whose accessors add to and remove from this
    /// value. It is null while nobody listens, which is why the raise uses a null-conditional call.
    /// </summary>
    private static readonly HostLocal<Action<string>?> OnBuyEventDealSuccessSlot = new();

    public static void RaiseBuyEventDealSuccess(string restriction) => OnBuyEventDealSuccessSlot.Value?.Invoke(restriction);

    /// <summary>
    /// Claims an esport event's final rewards: coins, gems and battle keys are credited, the record is marked claimed
    /// and leaves the joined events. The screen is held only while that runs and is always given back.
    /// </summary>
    public static void ClaimEsportEventRewards(string eventId, IReadOnlyList<RewardItemModel>? rewards)
    {
        // Taken once, so the instance that gets locked is the one unlocked in the finally block.
        // Without a loading scene the claim still runs, just with no lock.
        var loading = LoadingScene.IsAlive ? LoadingScene.Instance : null;
        loading?.LockScreen(true);
        try
        {
            // Lets a claim pay once: an unknown id, a record of another event kind and a record
            // already claimed all fail this one pattern. The return still passes through the
            // finally block, so the screen is unlocked.
            if (!ApplicationUser.IsAlive || ApplicationUser.Instance.JoinedEventsDataDict.GetValueOrDefault(eventId) is not DTESportEventHistory { rewardsClaimed: false } record)
                return;
            foreach (var reward in rewards ?? [])
            {
                // Maps the three reward kinds paid here; any other kind becomes null and is
                // skipped below, as is an amount under 1. A null reward list runs the loop zero
                // times, and the record is still marked claimed.
                var type = reward.rewardType switch
                {
                    EventRewardType.COIN => TypeItemInGame.COIN,
                    EventRewardType.GEM => TypeItemInGame.GEM,
                    EventRewardType.BATTLE_KEY => TypeItemInGame.Battle_Key,
                    _ => (TypeItemInGame?)null,
                };
                // The item id is the enum's name with a suffix, so COIN is credited under
                // "COIN_0".
                if (type is { } t && reward.amount >= 1)
                    ItemCrediting.SetAndSaveData(new ItemCollectedModel(t + "_0", t, 0, "", reward.amount, Rare.NONE, false), "claim esport event reward", false);
            }
            // The flag is set on the record object itself, which a card or popup may still hold
            // after the event has left the joined events.
            record.rewardsClaimed = true;
            ApplicationUser.Instance.RemoveJoinedEvent(eventId);
            // Runs once after the loop, under the same reason text as the single credits.
            ItemCrediting.ApplyPending("claim esport event reward");
        }
        finally
        {
            loading?.UnlockScreen();
        }
    }
}

/// <summary>
/// One esport event in the event list: its title and countdown, the player's trophies and battles once joined, and
/// its join, battle, result and rules buttons.
/// </summary>
public sealed class EsportEventItemView : SpecialEventItemBase
{
    /// <summary>
    /// The parts in Create sit at fixed offsets, so a new card size does not move them.
    /// </summary>
    public const float Width = 700f, Height = 260f;

    private Text _title = null!, _time = null!, _trophy = null!, _battles = null!, _end = null!;
    /// <summary>
    /// Join, battle and claim occupy the same spot on the card, so they must be switched through
    /// Only, which leaves one of them active.
    /// </summary>
    private GameObject _currentResult = null!, _join = null!, _battle = null!, _claim = null!;
    private Image _topPrize = null!;

    public DTESportEventHistory? playerEventData { get; private set; }
    /// <summary>
    /// Called after a successful join and on each battle click. This card has no other way into
    /// battle, so with no callback set the battle button does nothing.
    /// </summary>
    public Action<InGameMode, GameMode, string, SpecialEventType>? onChooseEventCallback { get; set; }
    public bool Waiting { get; private set; }
    public string TimeText => _time.text;

    /// <summary>
    /// Builds the card with empty texts; SetData or ShowPreviousEndedEventRewards must follow to
    /// give it an event and a state.
    /// </summary>
    public static EsportEventItemView Create(RectTransform parent, int index, Vector2 at)
    {
        var card = HomeLook.CardPanel(parent, "EsportCard_" + index, new Vector2(Width, Height), at, HomeLook.CardColor, 22f);
        var view = card.gameObject.AddComponent<EsportEventItemView>();
        var t = card.transform;
        view._topPrize = MenuIcons.Icon(t, "TopPrize", MenuIcons.TabIcon(HomeTabs.EventTab), 90f, new Vector2(-280f, 60f));
        view._title = HomeLook.Label(t, "Title", "", 34, new Vector2(520f, 48f), new Vector2(60f, 90f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        view._time = HomeLook.Label(t, "Time", "", 26, new Vector2(520f, 40f), new Vector2(60f, 45f), HomeLook.Gold, TextAnchor.MiddleLeft);
        // Groups the trophy and battle labels, so one SetActive shows or hides both.
        view._currentResult = UiFactory.Rect(t, "CurrentResult", new Vector2(520f, 40f), new Vector2(60f, 0f)).gameObject;
        view._trophy = HomeLook.Label(view._currentResult.transform, "Trophy", "", 26, new Vector2(250f, 40f), new Vector2(-130f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft);
        view._battles = HomeLook.Label(view._currentResult.transform, "BattlesLeft", "", 26, new Vector2(250f, 40f), new Vector2(130f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft);
        view._join = Button(t, "EsportJoin_" + index, EventTexts.Qe(ELQe.HOME_MAIN_SE_JOINBTN), new Vector2(-180f, -70f), HomeLook.Gold, view.OnClickJoin);
        view._battle = Button(t, "EsportBattle_" + index, EventTexts.Drel(ELDrel.SE_BATTLE_BTN), new Vector2(-180f, -70f), HomeLook.Confirm, view.OnClickBattle);
        view._claim = Button(t, "EsportClaim_" + index, "", new Vector2(-180f, -70f), HomeLook.Gold, view.OnClickClaim);
        // The claim button is made without a caption because ShowEndContent writes it here, as
        // either claim or ended.
        view._end = view._claim.GetComponentInChildren<Text>(includeInactive: true)!;
        Button(t, "EsportRules_" + index, EventTexts.Qe(ELQe.HOME_MAIN_SE_RULE), new Vector2(180f, -70f), HomeLook.CardLight, view.OnClickEventRule);
        return view;
    }

    private static GameObject Button(Transform t, string name, string caption, Vector2 at, Color color, Action click)
    {
        var b = UiFactory.Button(t, name, caption, new Vector2(300f, 76f), color, at, HomeLook.Ink);
        b.onClick.AddListener(click);
        return b.gameObject;
    }

    /// <summary>
    /// Looked up at each use, so the card keeps no stale copy; null while no configuration is
    /// loaded, which callers must allow for.
    /// </summary>
    private static SpecialEventConfig? Config =>
        GameDataConfig.IsAlive ? GameDataConfig.Instance.specialEventConfigs?.GetEventConfig(SpecialEventType.esport) : null;

    public void SetData(DTSpecialEventModel ev, DTESportEventHistory? record)
    {
        (eventData, playerEventData) = (ev, record);
        InitDataChange();
    }

    /// <summary>
    /// Needs eventData, so SetData stores it first. The start is inclusive and the expiry
    /// exclusive: with start 1000 and expiry 5000, a clock of 400 waits with 600 left, 1000 is open
    /// with 4000 left, and 5000 is ended with 0 left.
    /// </summary>
    public override void InitDataChange()
    {
        var ev = eventData!;
        _title.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_ENAME);
        var now = SpecialEventOfflineManager.Now();
        Waiting = now < ev.startTime;
        // Counts to the start while waiting and to the expiry afterwards. Max stops it going
        // negative after the end, and the cast drops fractions, so less than one second left
        // already reads as ended in ShowTime.
        TimeLeft = (int)Math.Max(0, (Waiting ? ev.startTime : ev.expireTime) - now);
        IsLocked = Waiting;
        // Must come after Waiting and TimeLeft are set, since the text is made from those two.
        ShowTime();
        if (Waiting)
            ShowJoinContent(false);
        else if (now < ev.expireTime)
        {
            if (playerEventData is null)
                ShowJoinContent(true);
            else
                ShowBattleContent();
        }
        else
            OnEventEnd();
    }

    protected override void ShowTime() => _time.text = Waiting ? EventTexts.Qe(ELQe.HOME_MAIN_SE_START) + ": " + Utils.ToStringTime(TimeLeft, false)
        : TimeLeft >= 1 ? EventTexts.Qe(ELQe.HOME_MAIN_SE_END) + ": " + Utils.ToStringTime(TimeLeft, false) : EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN);


    private void Only(GameObject shown)
    {
        _join.SetActive(shown == _join);
        _battle.SetActive(shown == _battle);
        _claim.SetActive(shown == _claim);
    }

    /// <summary>
    /// A closed join serves two cases: an event that has not started, and one that ended without
    /// the player joining. The prize sprite is changed here and not set back by the other contents.
    /// </summary>
    public void ShowJoinContent(bool open)
    {
        _currentResult.SetActive(false);
        _topPrize.sprite = MenuIcons.Get(MenuIcons.TabIcon(HomeTabs.ShopTab));
        Only(_join);
        _join.GetComponent<Button>()!.interactable = open;
        _join.GetComponent<Image>()!.color = open ? HomeLook.Gold : HomeLook.Grey;
    }

    public void ShowBattleContent()
    {
        SetCurrentResult();
        _currentResult.SetActive(true);
        Only(_battle);
    }

    /// <summary>
    /// One button plays two parts: gold and clickable to claim, or grey and dead as an "ended"
    /// label. The result row is hidden when there is no record to fill it.
    /// </summary>
    public void ShowEndContent(bool hasRewards)
    {
        if (playerEventData is not null)
            SetCurrentResult();
        _currentResult.SetActive(playerEventData is not null);
        Only(_claim);
        _claim.GetComponent<Button>()!.interactable = hasRewards;
        _claim.GetComponent<Image>()!.color = hasRewards ? HomeLook.Gold : HomeLook.Grey;
        _end.text = EventTexts.Qe(hasRewards ? ELQe.HOME_MAIN_SE_CLAIMBTN : ELQe.HOME_MAIN_SE_ENDBTN);
    }

    /// <summary>
    /// A player who never joined gets the greyed join button; otherwise the record itself decides
    /// through MeetRewardedCondition whether the claim is live.
    /// </summary>
    public void OnEventEnd()
    {
        _time.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN);
        if (playerEventData is null)
            ShowJoinContent(false);
        else
            ShowEndContent(playerEventData.MeetRewardedCondition());
    }

    /// <summary>An ended event whose record still holds rewards: its result and the claim.</summary>
    public void ShowPreviousEndedEventRewards(DTESportEventHistory record)
    {
        playerEventData = record;
        // Built from the record with just an id, type and restriction. The rules button needs a
        // non-null eventData, while the claim works from the record alone.
        eventData = new DTSpecialEventModel { id = record.eventId, eventType = nameof(SpecialEventType.esport), heroAndSkillRestriction = EventHeroAndSkillRestrictionType.NONE };
        // The texts are written directly instead of through InitDataChange, which would work out
        // the state from start and expiry times that are not filled in here.
        _title.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_ENAME);
        _time.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN);
        // Passing true skips the MeetRewardedCondition check, so the caller must already know that
        // rewards remain.
        ShowEndContent(true);
    }

    /// <summary>The record's trophies, and its battles played of those its mode allows.</summary>
    public void SetCurrentResult()
    {
        if (playerEventData is not { } record)
            return;
        var modes = Config?.modes ?? [];
        // The record's mode is an index into the configured modes; an index out of range or a
        // missing configuration gives 0. With 3 battles played, a mode allowing 10 shows 3/10, and
        // an unknown mode shows 3/0.
        var max = record.mode >= 0 && record.mode < modes.Length ? modes[record.mode].maxBattle : 0;
        // The English pattern is used when the localised text is empty or cannot be formatted.
        _trophy.text = EventTexts.Format(EventTexts.Drel(ELDrel.SE_ESPORT_TROPHIES), "Trophies: {0}", EventTexts.Number(record.trophy));
        _battles.text = EventTexts.Format(EventTexts.Drel(ELDrel.SE_ESPORT_BATTLES), "Battles: {0}/{1}", EventTexts.Number(record.battleCount), EventTexts.Number(max));
    }

    public void OnClickJoin()
    {
        if (eventData is not { } ev || !ApplicationUser.IsAlive)
            return;
        // Only informs the player and does not stop the join popup from opening. It reads
        // ApplicationUser.Instance unguarded, so the IsAlive check above has to come first.
        HeroChallengeEventItemView.ToastWhenLevelTooLow();
        PUJoinEsportEventConfirm.Open(transform.root).SetData(Config, ev.id, ev.generatorId, SpecialEventType.esport, OnJoinEventSuccess);
    }

    public void OnJoinEventSuccess()
    {
        if (eventData is not { } ev || !ApplicationUser.IsAlive)
            return;
        // The card held no record before the join, so it is fetched by event id; a record of
        // another kind becomes null through the cast.
        playerEventData = ApplicationUser.Instance.JoinedEventsDataDict.GetValueOrDefault(ev.id) as DTESportEventHistory;
        ShowBattleContent();
        onChooseEventCallback?.Invoke(ev.inGameMode, GameMode.SPECIAL_EVENT, ev.id, SpecialEventType.esport);
        if (PlayerData.Shop.DataLocalManager.IsAlive)
            PlayerData.Shop.DataLocalManager.Instance.Save();
    }

    public void OnClickBattle()
    {
        if (eventData is { } ev)
            onChooseEventCallback?.Invoke(ev.inGameMode, GameMode.SPECIAL_EVENT, ev.id, SpecialEventType.esport);
    }

    /// <summary>
    /// Pays nothing itself; it opens the result popup, whose own button makes the claim.
    /// </summary>
    public void OnClickClaim()
    {
        if (playerEventData is { } record)
            PUEsportResult.Open(transform.root).SetData(record);
    }

    public void OnClickEventRule()
    {
        if (eventData is not null)
            PUSpecialEventInfo.Open(transform.root).SetData(SpecialEventType.esport, EventHeroAndSkillRestrictionType.NONE);
    }
}

/// <summary>An esport event's final result: the player, his trophies and ranking, the rewards, their claim and the board.</summary>
public sealed class PUEsportResult : EventPopup
{
    private Text _name = null!, _trophy = null!, _ranking = null!;
    private RectTransform _rewards = null!;

    public DTESportEventHistory? playerEventData { get; private set; }
    public int RewardItems => _rewards.childCount;

    /// <summary>
    /// The title is the name of one fixed game mode, not taken from the record. SetData must follow
    /// to fill the labels and give the buttons a record.
    /// </summary>
    public static PUEsportResult Open(Transform parent)
    {
        var popup = Make<PUEsportResult>(parent, new Vector2(1000f, 640f));
        popup.Title.text = Utils.GetLocalizedInGameModeName(InGameMode.TEAM_COLLECT_STAR);
        var p = popup.Panel;
        popup._name = HomeLook.Label(p, "PlayerName", "", 34, new Vector2(800f, 50f), new Vector2(0f, 170f), HomeLook.Ink, bold: true);
        popup._trophy = HomeLook.Label(p, "FinalTrophy", "", 30, new Vector2(800f, 44f), new Vector2(0f, 110f), HomeLook.Gold);
        popup._ranking = HomeLook.Label(p, "FinalRanking", "", 30, new Vector2(800f, 44f), new Vector2(0f, 60f), HomeLook.Gold);
        popup._rewards = UiFactory.Rect(p, "FinalRewards", new Vector2(800f, 150f), new Vector2(0f, -70f));
        BattleEndLook.Button(p, "EsportClaimFinal", EventTexts.Qe(ELQe.HOME_MAIN_SE_CLAIMBTN), new Vector2(300f, 80f), new Vector2(-170f, -240f), BattleEndLook.Confirm).onClick.AddListener(popup.OnClickClaimFinalRewards);
        BattleEndLook.Button(p, "EsportLeaderboard", EventTexts.Drel(ELDrel.SE_LB_BTN), new Vector2(300f, 80f), new Vector2(170f, -240f), BattleEndLook.Cancel).onClick.AddListener(popup.OnClickLeaderboard);
        return popup;
    }

    public PUEsportResult SetData(DTESportEventHistory record)
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlaySpecialEventEnding();
        // Stored before the rewards check, so both buttons have a record to work with even when
        // the list is null or empty and the labels stay blank.
        playerEventData = record;
        if (record.rewards is not { Count: > 0 } rewards)
            return this;
        _name.text = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerName : "";
        _trophy.text = EventTexts.Format(EventTexts.Drel(ELDrel.SE_ESPORT_TROPHIES), "Trophies: {0}", EventTexts.Number(record.trophy));
        _ranking.text = EventTexts.Qe(ELQe.HOME_MAIN_SE_END_POSITION) + " #" + EventTexts.Number(record.finalRanking);
        // the rewards of the player's final place, untitled: the ranking line above says which place
        (RewardTier ??= SpecialEventRewardMainItem.Create(_rewards, Vector2.zero)).SetData(rewards, record.finalRanking, titled: false);
        return this;
    }

    /// <summary>The rewards won, one sub item each.</summary>
    public SpecialEventRewardMainItem? RewardTier { get; private set; }

    /// <summary>
    /// The popup closes whether or not anything was paid; a repeated claim is stopped by the check
    /// inside ClaimEsportEventRewards.
    /// </summary>
    public void OnClickClaimFinalRewards()
    {
        if (playerEventData is { } record)
            SpecialEventManager.ClaimEsportEventRewards(record.eventId, record.rewards);
        Close();
    }

    /// <summary>
    /// The leaderboard opens beside this popup, under its parent, or under the popup itself when it
    /// has none. The result stays open.
    /// </summary>
    public void OnClickLeaderboard()
    {
        if (playerEventData is { } record)
            SpecialEventLeaderboard.Open(transform.parent ?? transform).ShowLeaderboard(record.eventId, 0);
    }
}
