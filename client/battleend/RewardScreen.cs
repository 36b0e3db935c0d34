/*
 * Runs the reward screen from opening to leaving. Show stores the session and calls Init, which
 * builds the views, settles the play-again state, fills the medal and items, schedules the effects
 * and then credits the earnings. The effects share one timeline that Update advances, so crediting
 * does not wait for the animation. Home and Play again both go through BattleEndAds.Leave and end
 * in the actions handed to Leads. The session is the shared state: the methods called from Init
 * expect it to be set.
 */
using Client.Battle.Presentation.Heroes;
using Client.MatchMaking;
using Client.PlayerData.Accounts;
using Simulation.Core;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>When each part of the reward screen starts, as the screen chained the effects' lengths.</summary>
public sealed record RewardTimelinePlan(float MedalLength, float[] ItemStarts, float[] BoostStarts, float NoRewardStart, float NoRewardLength, float SeasonBarLength, float ButtonsStart);

/// <summary>
/// The reward screen: the trophy medal (<see cref="BEMedalRanked"/>, or <see cref="BEMedalEvent"/> in a special
/// event) applies the arena change when its effect starts, each earned amount appears (<see cref="BERewardItem"/>)
/// and a doubled one counts up from half with its chime, the no-reward panel fades in when nothing was earned, the
/// season bar counts, and the buttons come last. It credits the earnings once and saves them at once.
/// </summary>
public sealed class RewardScreen : ScreenBase
{
    public RewardScreen() => screenType = Client.Foundation.UI.Screens.UIScreenType.RANKED_BATTLE;

    /// <summary>
    /// The timings PlayerEffect reads while it schedules the effects, so a different set has to be
    /// in place before Show.
    /// </summary>
    public BattleEndFlowEffectConfig effectCfg = new();

#pragma warning disable IDE1006, CA1051 // the game's member names
    public Transform? medalParent, imgMedalBgUpPos, centerPos;
    public Image? imgBackBanner, imgMedalBg;
    public BEMedal? objMedal;
    /// <summary>
    /// Hidden items waiting for reuse. They are children of the current canvas, so Build empties
    /// the pool when it replaces that canvas.
    /// </summary>
    public readonly List<BERewardItem> poolItemsReward = [];
    /// <summary>
    /// The items on show, index for index with Lines; PlayerEffect starts them in this order.
    /// </summary>
    public readonly List<BERewardItem> listItemsReward = [];
    public BESeasonBar? seasonBarEffect;
    public BEButtonsGroup? buttonsGroupEffect;
    public CanvasGroup? noReward;
    public Button? btnPlayAgain, btnHome;
    private Text? _playAgainLocked;
    public PlayAgainPlayerItemView[] teammateItemViews = [];
    public GameObject? objTeammatesList;
    /// <summary>
    /// Show clears all three. isClickedPlayAgain makes both buttons' handlers return early, and
    /// willPlayAgain turns true once RealPlayAgain runs.
    /// </summary>
    public bool isWaitingForPlayingAgain, willPlayAgain, isClickedPlayAgain;
#pragma warning restore IDE1006, CA1051

    /// <summary>Teammate views the screen keeps: more than a team of four can hold besides the player.</summary>
    public const int TeammateViewCount = 5;

    /// <summary>
    /// One clock for the life of the screen. Build hands it to the season bar, TakeItem to the
    /// items and PlayerEffect to the buttons, so their delays count on the same time.
    /// </summary>
    private readonly Timeline _timeline = new();
    /// <summary>
    /// Null until Show. Update and the button handlers test for that; the building and crediting
    /// methods do not.
    /// </summary>
    private BattleEndSession? _session;
    private GameOverAudioManager? _audio;
    private Transform? _root;
    /// <summary>
    /// Both actions start as empty ones, so leaving before Leads was called does nothing instead of
    /// failing.
    /// </summary>
    private Action _backToMenu = () => { };
    private Action _playAgainSearch = () => { };

    /// <summary>The screen's clock, on which every effect of its views runs.</summary>
    public Timeline Sequence => _timeline;

    public BattleEndSession? Session => _session;

    public GameOverAudioManager? Audio => _audio;

    /// <summary>
    /// The start times worked out by the last PlayerEffect; null before the first one.
    /// </summary>
    public RewardTimelinePlan? Plan { get; private set; }

    public bool IsClickedPlayAgain => isClickedPlayAgain;

    /// <summary>
    /// Reads the button itself, so SetActiveButtonPlayAgain is the one switch for both its look and
    /// whether OnClickPlayAgain goes on.
    /// </summary>
    public bool PlayAgainEnabled => btnPlayAgain is { interactable: true };

    public bool ButtonsReceiveTaps => buttonsGroupEffect?.ReceivesTaps ?? false;

    public bool NoRewardShown => noReward is not null && noReward.gameObject.activeSelf;

    /// <summary>The amount texts of the items, in order.</summary>
    public IReadOnlyList<string> AmountTexts => [.. listItemsReward.Select(i => i.txtAmount!.text)];

    public IReadOnlyList<RewardLine> Lines { get; private set; } = [];

    /// <summary>
    /// Adds up the shakes of the items now on show; an item without a shake counts as 0, and pooled
    /// items are left out.
    /// </summary>
    public int Chimes => listItemsReward.Sum(i => i.Shake?.Shakes ?? 0);

    public string TrophyText => objMedal?.TrophyText ?? "";

    /// <summary>Where Home and Play again lead once the earnings are in the account.</summary>
    public void Leads(Action backToMenu, Action playAgainSearch)
    {
        _backToMenu = backToMenu;
        _playAgainSearch = playAgainSearch;
    }

    /// <summary>
    /// Opens the screen for one ended battle. Session and audio are stored first because Init and
    /// the items it builds read them; the flags are cleared so that a press from an earlier showing
    /// does not block the buttons.
    /// </summary>
    public void Show(BattleEndSession session, GameOverAudioManager? audio)
    {
        _session = session;
        _audio = audio;
        ShowScreen();
        isWaitingForPlayingAgain = willPlayAgain = isClickedPlayAgain = false;
        Init();
    }

    /// <summary>
    /// The order matters: Build creates the views the later steps use unchecked, SetupUI makes the
    /// medal and items that PlayerEffect schedules, and RewardPlayer comes last.
    /// </summary>
    public void Init()
    {
        var session = _session!;
        Build();
        InitPlayAgain();
        // Notes the party in the user's current match data; without a party the earlier id stays.
        if (ApplicationUser.IsAlive && session.Party is { } party)
            ApplicationUser.Instance.MainPlayer.currentMatchData.partyId = party.PartyId;
        var main = session.Data.BaseScoreMode.GetMainData();
        // Null when there is no user, no main record or no entry for the hero; SetupUI then shows
        // the hero as not unlocked.
        var hero = ApplicationUser.IsAlive && main is not null ? ApplicationUser.Instance.DicHeroDataModel.GetValueOrDefault(main.heroType) : null;
        var record = session.Reward;
        SetupUI(record.newHeroSeasonRequire, hero, session.Data.Result, record, session.PartyMode);
        // A failure while logging must not keep the player from seeing and getting the reward, so
        // it is only written to the log and the steps below still run.
        try
        {
            BattleEndAnalytics.LogBattleEndNew(session, session.Totals.Own, session.Totals.Enemy);
        }
        catch (Exception e)
        {
            Debug.Log("Exception: " + e.Message);
        }
        PlayerEffect(record);
        RewardPlayer(main, session.InGameMode, session.Data.Result, record, hero);
    }

    /// <summary>The season bar, the hidden buttons, the medal of the party's mode and one item per earned amount.</summary>
    public void SetupUI(int skinId, CardModel? hero, BattleEndResult result, RewardBattleEnd record, GameMode mode)
    {
        // Without a main record the hero type falls back to the enum's value 0, so the season bar
        // can still be set up.
        var main = _session?.Data.BaseScoreMode.GetMainData();
        var heroType = main?.heroType ?? (HeroType)0;
        var heroRecord = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.GetHeroModel((int)heroType) : null;
        seasonBarEffect!.Setup(heroType, hero?.IsUnlock ?? false, heroRecord, result, record.seasonPoint, record.isDoubleSeasonPoint);
        buttonsGroupEffect!.Setup();
        // The medal's kind depends on the mode, so it is built anew each time and not reused; the
        // old one goes first, as both would share the same parent.
        objMedal?.DestroyMedal();
        objMedal = mode == GameMode.SPECIAL_EVENT ? EventMedal(medalParent!) : RankedMedal(medalParent!);
        // The two medals read different fields of the record: trophy for a special event,
        // trophieChange for the other modes.
        objMedal.Setup(this, mode == GameMode.SPECIAL_EVENT ? record.trophy : record.trophieChange);
        // The shown items go back to the pool before the new lines are laid out, so TakeItem can
        // hand the same ones out again.
        foreach (var item in listItemsReward)
        {
            item.gameObject.SetActive(false);
            poolItemsReward.Add(item);
        }
        listItemsReward.Clear();
        Lines = _session!.RewardLines();
        var width = 190f;
        // Centres the row with a step of 210, which is the width 190 plus a gap of 20. Three lines
        // give x0 = -210 and places -210, 0 and 210; one line gives 0. With no lines the value
        // goes unused.
        var x0 = -(Lines.Count - 1) * (width + 20f) / 2f;
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            var item = TakeItem(width);
            ((RectTransform)item.transform).anchoredPosition = new Vector2(x0 + i * (width + 20f), -70f);
            item.Setup(line.Amount, line.Doubled, line.Kind, ItemCaption(line));
            listItemsReward.Add(item);
        }
    }

    /// <summary>
    /// Takes the last pooled item, or builds one under the current root when the pool is empty. The
    /// width applies to a new item only, which holds because SetupUI passes the same 190 for each.
    /// The caller places and fills the item, as a pooled one still carries its old contents.
    /// </summary>
    private BERewardItem TakeItem(float width)
    {
        if (poolItemsReward.Count == 0)
            return BERewardItem.Build(_root!, width, _timeline, _audio);
        var item = poolItemsReward[^1];
        poolItemsReward.RemoveAt(poolItemsReward.Count - 1);
        item.gameObject.SetActive(true);
        return item;
    }

    /// <summary>
    /// A caption carried by the line wins over its kind. A kind other than BattleKey and EXP is
    /// captioned as glory, so a new kind needs its own case here.
    /// </summary>
    private static string ItemCaption(RewardLine line) => line.Caption is { } caption ? BattleEndLook.Text(caption) : BattleEndLook.Text(line.Kind switch
    {
        "BattleKey" => ELDrel.BE_BATTLE_KEYS,
        "EXP" => ELDrel.BE_EXP,
        _ => ELDrel.BE_GLORY,
    });

    /// <summary>The effects chained: the medal, the items one after another, their boosts, the no-reward panel, the season bar, the buttons.</summary>
    public void PlayerEffect(RewardBattleEnd record)
    {
        var cfg = effectCfg;
        // d is the running start time: each effect is scheduled at d and returns how much to add
        // for the next. The medal starts at 0, so its return value is the first item's start.
        var d = objMedal!.PlayEffect(0f);
        var medal = d;
        var starts = new List<float>();
        foreach (var item in listItemsReward)
        {
            starts.Add(d);
            d += item.PlayEffectShow(cfg, d);
        }
        // Moves the boosts by the fade's length less one appear interval: a fade of 0.5 with an
        // interval of 0.2 would put them 0.3 later. It applies without items too, so the no-reward
        // panel's start includes it.
        d += cfg.fadeDuartion - cfg.itemsAppearRate;
        var boosts = new List<float>();
        // A second pass, so that boosts are scheduled after the show pass has gone through the
        // whole row, and not item by item.
        foreach (var item in listItemsReward)
        {
            boosts.Add(d);
            d += item.PlayEffectBoost(cfg, d);
        }
        // The panel's fade pushes back what follows. With d = 3, a fade of 0.5 and a season bar of
        // 1, the bar starts at 3.5 and the buttons at 4.5; with a reward n is 0 and they start at
        // 3 and 4.
        var n = CreateNoRewardTween(record, d);
        var s = seasonBarEffect!.PlayEffect(cfg, record.newHeroSeasonRequire, d + n);
        buttonsGroupEffect!.PlayEffect(d + n + s, cfg, _timeline);
        // Keeps the schedule readable after the fact. NoRewardStart is filled in even when a
        // reward was earned; NoRewardLength is then 0.
        Plan = new RewardTimelinePlan(medal, [.. starts], [.. boosts], d, n, s, d + n + s);
    }

    /// <summary>Without any reward the panel fades in after <paramref name="delay"/>; returns its fade, 0 with a reward.</summary>
    public float CreateNoRewardTween(RewardBattleEnd record, float delay)
    {
        // The panel is made transparent before it is switched on, so it does not flash at full
        // strength during the delay.
        var panel = noReward!;
        panel.alpha = 0f;
        var has = BattleEndSession.HasRewardIn(record);
        panel.gameObject.SetActive(!has);
        if (has)
            return 0f;
        // The tween's progress is used directly as the panel's opacity.
        _timeline.Tween(delay, effectCfg.fadeDuartion, t => panel.alpha = t);
        return effectCfg.fadeDuartion;
    }

    /// <summary>The crediting, once, and what it credits saved at once: a stop before Home or Play again must not lose it.</summary>
    public void RewardPlayer(PlayerScoreModel? mainData, InGameMode mode, BattleEndResult result, RewardBattleEnd record, CardModel? hero)
    {
        var session = _session!;
        // Read before crediting, so that the resources are reported only by the call that turns
        // the flag from false to true and a repeated Init does not report them twice.
        var credited = session.RewardsCredited;
        session.CreditRewards();
        if (!credited && session.RewardsCredited)
            BattleEndAnalytics.ReportResources(record);
        // Called whether or not this call did the crediting. BackToMenu and RealPlayAgain call it
        // again before they leave.
        session.ApplyPending();
    }

    /// <summary>The teammates' views by id, as the last <see cref="InitPlayAgain"/> set them.</summary>
    public IReadOnlyDictionary<string, (PlayAgainStatus Status, int RequestTime)> TeammateViews => _teammateViews;

    /// <summary>
    /// What each teammate's card was given, by player id; InitPlayAgain clears and refills it when
    /// play again is open.
    /// </summary>
    private readonly Dictionary<string, (PlayAgainStatus, int)> _teammateViews = [];

    /// <summary>
    /// Decides whether Play again is open and fills the teammates' cards from the session's book.
    /// It relies on Build having made hidden cards and a hidden list, since the early return leaves
    /// them untouched.
    /// </summary>
    public void InitPlayAgain()
    {
        var session = _session!;
        // Marks the user as being on the reward screen; OnDestroy takes the mark back.
        if (Client.PlayerData.Status.UserStatusDataManager.IsAlive)
            Client.PlayerData.Status.UserStatusDataManager.Instance.battleEndState = Client.PlayerData.Status.BattleEndState.reward_screen;
        // Without a user the count is 0, which keeps Play again closed.
        var battles = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;
        // Without a remote configuration the feature counts as switched on.
        var remoteOn = !RemoteConfigManager.IsAlive || RemoteConfigManager.Instance.isPlayAgain;
        // Closed for a player with fewer than two battles, by the remote switch, or in the
        // tutorial mode. When the remote switch is the cause, no explanation is put under the
        // button.
        if (battles < 2 || !remoteOn || session.PartyMode == GameMode.TUTORIAL)
        {
            SetActiveButtonPlayAgain(false);
            // a new player's first battles are the tutorial party's, which does not play again
            if (remoteOn)
                ShowPlayAgainLocked(Math.Max(2, RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.CountBattleDataLocal : 5));
            return;
        }
        // Without a party the list is empty, so no teammate's refusal can close Play again.
        var real = session.Party?.GetOtherPlayersIdsRealParty() ?? [];
        var book = session.Teammates;
        _teammateViews.Clear();
        var i = 0;
        foreach (var (id, mate) in book.MyTeammatesDict)
        {
            // The book may hold more teammates than there are cards; those beyond the last card
            // are not shown, but their answers still count below.
            if (i >= teammateItemViews.Length)
                break;
            var shown = book.StatusOf(id, real);
            _teammateViews.TryAdd(id, shown);
            var view = teammateItemViews[i++];
            view.IsActive = true;
            view.SetData(mate, shown.Status, shown.RequestTime);
        }
        // Judged on the real party members alone: a bot or a stranger who said no does not turn
        // the button off.
        SetActiveButtonPlayAgain(book.AllowsPlayAgain(real));
        objTeammatesList!.SetActive(book.MyTeammatesDict.Count > 0);
    }

    /// <summary>
    /// Switches the button and dims its face and caption to match. The explanation under it is
    /// separate and is not changed here.
    /// </summary>
    public void SetActiveButtonPlayAgain(bool on)
    {
        if (btnPlayAgain is null)
            return;
        btnPlayAgain.interactable = on;
        btnPlayAgain.GetComponent<Image>()!.color = on ? BattleEndLook.Gem * 0.8f : new Color(0.2f, 0.22f, 0.27f);
        // an off button reads as off: its caption dimmed as well as its face
        if (btnPlayAgain.GetComponentInChildren<Text>(includeInactive: true) is { } caption)
            caption.color = on ? Color.white : new Color(0.5f, 0.53f, 0.6f);
    }

    /// <summary>Why Play again is off in a new player's first battles, under the button; empty while it is on.</summary>
    public string PlayAgainLockedText => _playAgainLocked is { } t && t.gameObject.activeSelf ? t.text : "";

    /// <summary>
    /// Build creates the label hidden and empty; the text is set before it is shown.
    /// PlayAgainLockedText reports it only while it is active.
    /// </summary>
    private void ShowPlayAgainLocked(int battlesNeeded)
    {
        if (_playAgainLocked is null)
            return;
        _playAgainLocked.text = BattleEndLook.Format(ELDrel.BE_PLAY_AGAIN_LOCKED, battlesNeeded);
        _playAgainLocked.gameObject.SetActive(true);
    }

    /// <summary>
    /// Changes whether the button takes presses and leaves its colours alone, unlike the Play again
    /// switch.
    /// </summary>
    public void SetActiveButtonHome(bool on)
    {
        if (btnHome is not null)
            btnHome.interactable = on;
    }

    protected override void OnDestroy()
    {
        // The party manager can outlive the screen, so its play-again callback is dropped here and
        // a late answer does not run it.
        if (Client.MatchMaking.NetManager.IsAlive)
            Client.MatchMaking.NetManager.Instance.Parties.onAnotherClickPlayAgain = null;
        // Nothing else in this edition leaves the reward-screen state: it ends with the screen.
        if (Client.PlayerData.Status.UserStatusDataManager.IsAlive && Client.PlayerData.Status.UserStatusDataManager.Instance.battleEndState == Client.PlayerData.Status.BattleEndState.reward_screen)
            Client.PlayerData.Status.UserStatusDataManager.Instance.battleEndState = Client.PlayerData.Status.BattleEndState.none;
    }

    protected override void Update()
    {
        // Unscaled time lets the effects run on when the game's time scale is 0.
        _timeline.Advance(Time.unscaledDeltaTime);
        // The back button asks whether to quit the game instead of going to the menu; it is
        // ignored until Show has given a session.
        if (_session is not null && Utils.IsPressedBackButton(null) && DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_832).SetEvent(Utils.QuitGame, null);
    }

    /// <summary>Runs every step still due at once (the screen's end state).</summary>
    public void FinishEffects()
    {
        // Advances in steps of 0.1 up to 200 times, so at most 20 seconds of effects are run
        // through; the bound keeps a timeline that never becomes idle from looping forever.
        for (var i = 0; i < 200 && !_timeline.IsIdle; i++)
            _timeline.Advance(0.1f);
    }

    // a leaving waits for its interstitial: a second press (or the auto advance) must not start another
    private bool _leavingAfterAd;

    /// <summary>
    /// Ignored once Play again was pressed or a leaving is under way, so only one of the two ways
    /// out is taken.
    /// </summary>
    public void OnClickHome()
    {
        if (isClickedPlayAgain || _session is null || _leavingAfterAd)
            return;
        // Set before the call, because Leave is handed the way to the menu as an action and a
        // second press could come before that action runs.
        _leavingAfterAd = true;
        BattleEndAds.Leave(BackToMenu);
    }

    /// <summary>Back to the menu with the earnings in the account; in the tutorial road the party stops playing again.</summary>
    public void BackToMenu()
    {
        // Applied before the menu takes over, so that it finds the earnings in the account.
        _session!.ApplyPending();
        // The party's mark is cleared only when the account check says that play is neither fake
        // nor on local data; otherwise it keeps its value.
        if (_session.Party is { } party && Client.PlayerData.Accounts.AccountManager.IsAlive && !Client.PlayerData.Accounts.AccountManager.Instance.CheckPlayingFakeOrDataLocal())
            party.IsPlayAgain = false;
        _backToMenu();
    }

    /// <summary>
    /// The button's state is tested here as well as by the button itself, so a direct call while
    /// Play again is closed does nothing.
    /// </summary>
    public void OnClickPlayAgain()
    {
        if (isClickedPlayAgain || _session is null || !PlayAgainEnabled)
            return;
        // Home is switched off and the flag set before Leave, so neither button can start a second
        // leaving while the first one waits.
        SetActiveButtonHome(false);
        isClickedPlayAgain = true;
        BattleEndAds.Leave(RealPlayAgain);
    }

    /// <summary>
    /// The next battle: Play again locks itself, the party is marked to play again, the earnings go into the account,
    /// and the search starts from the menu's lobby, which reports it.
    /// </summary>
    public void RealPlayAgain()
    {
        // Set again although OnClickPlayAgain has done so, because this method is public and may
        // be reached without the press.
        isClickedPlayAgain = true;
        SetActiveButtonPlayAgain(false);
        willPlayAgain = true;
        if (_session!.Party is { } party)
            party.IsPlayAgain = true;
        // The earnings go in before the search starts, so that the next battle does not begin with
        // them outstanding.
        _session.ApplyPending();
        var again = _session.Party;
        // Without a party the search is reported as ranked, in the star-collecting mode, with one
        // player.
        Client.Foundation.Core.ClientRoot.Find().Reports.LogFindMatch(again?.gameMode ?? GameMode.RANKED, again?.inGameMode ?? InGameMode.TEAM_COLLECT_STAR, again?.GetPlayersCount() ?? 1, false, 0);
        // Last, because the action leads away from this screen; the party mark and the earnings
        // have to be settled by then.
        _playAgainSearch();
    }

    /// <summary>
    /// Creates the whole view tree anew and sets the fields the other methods use. Init calls it
    /// first on each showing.
    /// </summary>
    private void Build()
    {
        // A repeated showing replaces the earlier canvas. The items in both lists hung under it,
        // so the lists are emptied too; otherwise TakeItem would hand out destroyed items.
        if (_root is not null)
            Destroy(_root.gameObject);
        poolItemsReward.Clear();
        listItemsReward.Clear();
        var canvas = BattleEndLook.Canvas(transform, "RewardCanvas", 41);
        var root = canvas.transform;
        _root = root;
        BattleEndLook.Backdrop(root, BattleEndLook.BaseTop, BattleEndLook.Base);
        BattleEndLook.Label(root, "Title", BattleEndLook.Text(ELDrel.BE_REWARDS), 52, new Vector2(700f, 70f), new Vector2(0f, 290f), BattleEndLook.Gold, bold: true);
        BattleEndLook.Label(root, "Result", BattleEndLook.ResultText(_session!.Data.Result), 30, new Vector2(500f, 44f), new Vector2(0f, 238f), BattleEndLook.ResultColor(_session.Data.Result));
        BuildMedalPlace(root);
        var panel = UiFactory.Rect(root, "NoReward", new Vector2(700f, 120f), new Vector2(0f, -70f));
        // The group's alpha lets CreateNoRewardTween fade the panel and its text as one.
        noReward = panel.gameObject.AddComponent<CanvasGroup>();
        BattleEndLook.Panel(panel, "NoRewardPanel", new Vector2(620f, 100f), Vector2.zero, BattleEndLook.Card, 20f);
        BattleEndLook.Label(panel, "NoRewardText", BattleEndLook.Text(ELDrel.BE_NO_REWARD), 32, new Vector2(600f, 90f), Vector2.zero, BattleEndLook.InkSoft);
        seasonBarEffect = BESeasonBar.Build(root, new Vector2(0f, -218f), _timeline);
        var teammates = UiFactory.Rect(root, "Teammates", new Vector2(900f, 56f), new Vector2(0f, -200f));
        objTeammatesList = teammates.gameObject;
        // The cards are built hidden and in a fixed number; InitPlayAgain switches on as many as
        // there are teammates.
        teammateItemViews = [.. Enumerable.Range(0, TeammateViewCount).Select(i => PlayAgainPlayerItemView.Build(teammates, i))];
        objTeammatesList.SetActive(false);
        var buttons = UiFactory.Rect(root, "Buttons", new Vector2(900f, 100f), new Vector2(0f, -298f));
        buttonsGroupEffect = buttons.gameObject.AddComponent<BEButtonsGroup>();
        // One canvas group over both buttons, handed to the buttons' effect so that it can treat
        // them together.
        buttonsGroupEffect.btnCanvas = buttons.gameObject.AddComponent<CanvasGroup>();
        btnHome = BattleEndLook.Button(buttons, "Home", BattleEndLook.Text(ELDrel.BE_HOME), new Vector2(260f, 76f), new Vector2(-170f, 0f), BattleEndLook.Confirm);
        btnHome.onClick.AddListener(OnClickHome);
        // The same dimmed gem colour that SetActiveButtonPlayAgain sets for an open button; change
        // both together.
        btnPlayAgain = BattleEndLook.Button(buttons, "PlayAgain", BattleEndLook.Text(ELDrel.BE_PLAY_AGAIN), new Vector2(300f, 76f), new Vector2(170f, 0f), BattleEndLook.Gem * 0.8f);
        btnPlayAgain.onClick.AddListener(OnClickPlayAgain);
        _playAgainLocked = BattleEndLook.Label(buttons, "PlayAgainLocked", "", 19, new Vector2(440f, 28f), new Vector2(170f, 56f), BattleEndLook.InkSoft);
        _playAgainLocked.gameObject.SetActive(false);
    }

    /// <summary>The medal's place: its group, the back banner, the background with its raised start, the centre.</summary>
    private void BuildMedalPlace(Transform root)
    {
        var group = UiFactory.Rect(root, "MedalGroup", new Vector2(560f, 170f), new Vector2(0f, 130f));
        imgBackBanner = UiFactory.Panel(group, "BackBanner", new Vector2(900f, 110f), new Color(0.12f, 0.16f, 0.26f, 0.9f), 0f);
        imgBackBanner.raycastTarget = false;
        imgMedalBg = BattleEndLook.Panel(group, "Medal", new Vector2(520f, 150f), Vector2.zero, BattleEndLook.Card, 24f, shadow: false);
        // Stands 60 above the group's centre, which is 190 in the root's coordinates.
        imgMedalBgUpPos = UiFactory.Rect(group, "MedalBgUpPos", Vector2.one, new Vector2(0f, 60f));
        // Hangs under the root and not the group, yet marks the same spot: both are at height 130.
        centerPos = UiFactory.Rect(root, "CenterPos", Vector2.one, new Vector2(0f, 130f));
        medalParent = UiFactory.Rect(group, "MedalParent", new Vector2(520f, 150f), Vector2.zero);
    }

    /// <summary>
    /// Builds the ranked medal's views and hands them to the component. The numbers and texts stay
    /// empty here: SetupUI calls Setup on the returned medal afterwards.
    /// </summary>
    private static BEMedalRanked RankedMedal(Transform parent)
    {
        var root = UiFactory.Rect(parent, "RankedMedal", new Vector2(520f, 150f), Vector2.zero);
        var medal = root.gameObject.AddComponent<BEMedalRanked>();
        var league = Part(root, "LeaguePart", new Vector2(220f, 150f), new Vector2(-150f, 0f));
        medal.leagueGui = BattleEndLeague.Build(league.transform, Vector2.zero);
        medal.leagueAnim = medal.leagueGui.gameObject.AddComponent<Animator>();
        medal.rankUpEffect = UiFactory.Panel(league.transform, "RankUpEffect", new Vector2(150f, 150f), BattleEndLook.Gold * 0.35f, 75f).gameObject;
        medal.rankUpEffect.GetComponent<Image>()!.raycastTarget = false;
        // Hidden from the start, so that a battle without a rise in rank shows no glow.
        medal.rankUpEffect.SetActive(false);
        var change = Part(root, "TrophyPart", new Vector2(200f, 60f), new Vector2(120f, 38f));
        BattleEndLook.Icon(change.transform, "TROPHY", new Vector2(-60f, 0f), 40f);
        medal.txtTrophieReward = BattleEndLook.Label(change.transform, "TrophyChange", "", 40, new Vector2(140f, 56f), new Vector2(30f, 0f), BattleEndLook.Ink, bold: true);
        var bar = Part(root, "ProgressPart", new Vector2(330f, 30f), new Vector2(60f, -28f));
        UiFactory.Panel(bar.transform, "ProgressBack", new Vector2(330f, 26f), new Color(0.05f, 0.07f, 0.12f), 13f).raycastTarget = false;
        medal.imgProgressTrophy = UiFactory.Panel(bar.transform, "ProgressFill", new Vector2(330f, 26f), new Color(0f, 169f / 255f, 1f), 13f);
        medal.imgProgressTrophy.raycastTarget = false;
        // Filled horizontally, the bar shows progress by its fill amount and keeps its full width
        // of 330; another image type would ignore that amount.
        medal.imgProgressTrophy.type = Image.Type.Filled;
        medal.imgProgressTrophy.fillMethod = Image.FillMethod.Horizontal;
        medal.txtProgressTrophy = BattleEndLook.Label(bar.transform, "Progress", "", 20, new Vector2(330f, 26f), Vector2.zero, Color.white);
        // The medal's parts in the order league, trophy change, progress; each is a group of its
        // own, so it can be faded apart from the others.
        medal.canvasGroups = [league, change, bar];
        return medal;
    }

    /// <summary>
    /// The event's medal has an emblem and a trophy number but no league or progress bar, so it
    /// hands over two groups where the ranked one has three.
    /// </summary>
    private static BEMedalEvent EventMedal(Transform parent)
    {
        var root = UiFactory.Rect(parent, "EventMedal", new Vector2(520f, 150f), Vector2.zero);
        var medal = root.gameObject.AddComponent<BEMedalEvent>();
        var emblem = Part(root, "EmblemPart", new Vector2(120f, 120f), new Vector2(-150f, 0f));
        UiFactory.Panel(emblem.transform, "EventRing", new Vector2(110f, 110f), BattleEndLook.Gem * 0.85f, 55f).raycastTarget = false;
        BattleEndLook.Icon(emblem.transform, "TROPHY", Vector2.zero, 60f);
        var trophy = Part(root, "TrophyPart", new Vector2(200f, 60f), new Vector2(90f, 0f));
        // Kept apart from the text, so that the trophy part can be switched as a whole.
        medal.objTrophy = trophy.gameObject;
        medal.txtTrophy = BattleEndLook.Label(trophy.transform, "TrophyChange", "", 40, new Vector2(180f, 56f), Vector2.zero, BattleEndLook.Gold, bold: true);
        medal.canvasGroups = [emblem, trophy];
        return medal;
    }

    /// <summary>
    /// A part is an empty rectangle with a canvas group, so that whatever is put under it shares
    /// one opacity.
    /// </summary>
    private static CanvasGroup Part(Transform parent, string name, Vector2 size, Vector2 at) =>
        UiFactory.Rect(parent, name, size, at).gameObject.AddComponent<CanvasGroup>();
}
