using System.Globalization;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>When each part of the reward screen starts, as the screen chains the effects' lengths.</summary>
public sealed record RewardTimelinePlan(float MedalLength, float[] ItemStarts, float[] BoostStarts, float NoRewardStart, float NoRewardLength, float ButtonsStart)
{
    /// <summary>The medal's pause before its group moves back, and how many parts fade in one after another.</summary>
    public const float DelayBeforeMove = 0.3f;

    public const int MedalParts = 3;

    public static float MedalTrophyDuration(BattleEndFlowEffectConfig cfg, int deltaTrophies, bool rise, bool fall) =>
        deltaTrophies == 0 ? DelayBeforeMove : cfg.increaseProgessBarDuration + (rise ? cfg.arenaUpMedalDuration : fall ? cfg.arenaDownMedalDuration : 0f);

    public static RewardTimelinePlan Of(BattleEndFlowEffectConfig cfg, IReadOnlyList<RewardLine> lines, bool hasReward, int deltaTrophies, bool rise, bool fall, float seasonBar = 0f)
    {
        var d = DelayBeforeMove + cfg.fadeDuartion + MedalTrophyDuration(cfg, deltaTrophies, rise, fall) + 2 * cfg.moveDuration + cfg.itemsAppearRate * MedalParts;
        var medal = d;
        var starts = new List<float>();
        foreach (var _ in lines)
        {
            starts.Add(d);
            d += cfg.itemsAppearRate;
        }
        d += cfg.fadeDuartion - cfg.itemsAppearRate;
        var boosts = new List<float>();
        foreach (var line in lines)
        {
            boosts.Add(d);
            if (line.Doubled)
                d += cfg.showBoostEffectDuration + cfg.shakeTextDuration;
        }
        var n = hasReward ? 0f : cfg.fadeDuartion;
        return new RewardTimelinePlan(medal, [.. starts], [.. boosts], d, n, d + n + seasonBar);
    }
}

/// <summary>
/// The reward screen: the trophy medal applies the arena change when its effect starts, each earned amount appears
/// and a doubled one counts up from half with its chime, the no-reward panel fades in when nothing was earned, and
/// the buttons come last. It credits the earnings once; Home (or Play again) moves them into the saved account.
/// </summary>
public sealed class RewardScreen : MonoBehaviour
{
    public BattleEndFlowEffectConfig effectCfg = new();

    private readonly Timeline _timeline = new();
    private readonly List<(RewardLine Line, Text Amount, CanvasGroup Group, RectTransform Rect)> _items = [];
    private BattleEndSession? _session;
    private GameOverAudioManager? _audio;
    private CanvasGroup? _buttons, _noReward;
    private Text? _trophyText, _progressText;
    private Image? _progressFill;
    private Button? _playAgain, _home;
    private Action _backToMenu = () => { };
    private Action _playAgainSearch = () => { };

    public RewardTimelinePlan? Plan { get; private set; }

    public bool IsClickedPlayAgain { get; private set; }

    public bool PlayAgainEnabled => _playAgain is { interactable: true };

    public bool ButtonsReceiveTaps => _buttons is { blocksRaycasts: true };

    public bool NoRewardShown => _noReward is not null && _noReward.gameObject.activeSelf;

    /// <summary>The amount texts of the items, in order.</summary>
    public IReadOnlyList<string> AmountTexts => [.. _items.Select(i => i.Amount.text)];

    public IReadOnlyList<RewardLine> Lines => [.. _items.Select(i => i.Line)];

    public int Chimes { get; private set; }

    public string TrophyText => _trophyText?.text ?? "";

    /// <summary>Where Home and Play again lead once the earnings are in the account.</summary>
    public void Leads(Action backToMenu, Action playAgainSearch)
    {
        _backToMenu = backToMenu;
        _playAgainSearch = playAgainSearch;
    }

    public void Show(BattleEndSession session, GameOverAudioManager? audio)
    {
        _session = session;
        _audio = audio;
        gameObject.SetActive(true);
        Build(session);
        InitPlayAgain(session);
        BattleEndAnalytics.LogBattleEndNew(session, session.Totals.Own, session.Totals.Enemy);
        PlayerEffect(session);
        var credited = session.RewardsCredited;
        session.CreditRewards();
        if (!credited && session.RewardsCredited)
            BattleEndAnalytics.ReportResources(session.Reward);
        // What the screen shows is saved now: a stop before Home or Play again must not lose it.
        session.ApplyPending();
    }

    /// <summary>The teammates' views by id, as the last <see cref="InitPlayAgain"/> set them.</summary>
    public IReadOnlyDictionary<string, (PlayAgainStatus Status, int RequestTime)> TeammateViews => _teammateViews;

    private readonly Dictionary<string, (PlayAgainStatus, int)> _teammateViews = [];

    private void InitPlayAgain(BattleEndSession session)
    {
        if (Client.PlayerData.Status.UserStatusDataManager.IsAlive)
            Client.PlayerData.Status.UserStatusDataManager.Instance.battleEndState = Client.PlayerData.Status.BattleEndState.reward_screen;
        var battles = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;
        var remoteOn = !RemoteConfigManager.IsAlive || RemoteConfigManager.Instance.isPlayAgain;
        if (battles < 2 || !remoteOn || session.PartyMode == GameMode.TUTORIAL)
        {
            SetActiveButtonPlayAgain(false);
            return;
        }
        var real = session.Party?.GetOtherPlayersIdsRealParty() ?? [];
        var book = session.Teammates;
        _teammateViews.Clear();
        var list = UiFactory.Rect(transform.Find("RewardCanvas") ?? transform, "Teammates", new Vector2(900f, 56f), new Vector2(0f, -200f));
        var i = 0;
        foreach (var (id, mate) in book.MyTeammatesDict)
        {
            var shown = book.StatusOf(id, real);
            _teammateViews.TryAdd(id, shown);
            TeammateView(list, i++, mate.playerName, shown.Status);
        }
        SetActiveButtonPlayAgain(book.AllowsPlayAgain(real));
        list.gameObject.SetActive(book.MyTeammatesDict.Count > 0);
    }

    private static void TeammateView(Transform list, int i, string name, PlayAgainStatus status)
    {
        var at = new Vector2(-300f + i * 210f, 0f);
        BattleEndLook.Panel(list, "Teammate" + i.ToString(CultureInfo.InvariantCulture), new Vector2(200f, 50f), at, BattleEndLook.Card, 14f);
        BattleEndLook.Label(list, "TeammateName" + i.ToString(CultureInfo.InvariantCulture), name, 20, new Vector2(140f, 40f), at + new Vector2(-22f, 0f), BattleEndLook.Ink);
        var mark = status switch { PlayAgainStatus.check => BattleEndLook.Confirm, PlayAgainStatus.uncheck => BattleEndLook.Cancel, _ => BattleEndLook.InkSoft };
        UiFactory.Panel(list, "TeammateStatus" + i.ToString(CultureInfo.InvariantCulture), new Vector2(30f, 30f), mark, 15f, at + new Vector2(75f, 0f)).raycastTarget = false;
        if (status == PlayAgainStatus.waiting)
            BattleEndLook.Label(list, "TeammateWaiting" + i.ToString(CultureInfo.InvariantCulture), "?", 20, new Vector2(30f, 30f), at + new Vector2(75f, 0f), BattleEndLook.Base, bold: true);
    }

    public void SetActiveButtonPlayAgain(bool on)
    {
        if (_playAgain is null)
            return;
        _playAgain.interactable = on;
        _playAgain.GetComponent<Image>()!.color = on ? BattleEndLook.Gem * 0.8f : new Color(0.35f, 0.38f, 0.45f);
    }

    private void PlayerEffect(BattleEndSession session)
    {
        var delta = session.PartyMode == GameMode.SPECIAL_EVENT ? session.Reward.trophy : session.Reward.trophieChange;
        var arenaBefore = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.arena : 1;
        // the ranked medal's effect starts at once and moves the arena then
        if (session.PartyMode != GameMode.SPECIAL_EVENT)
            session.ApplyArenaChange(delta);
        var arenaAfter = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.arena : 1;
        var lines = _items.Select(i => i.Line).ToList();
        Plan = RewardTimelinePlan.Of(effectCfg, lines, session.HasReward, delta, arenaAfter > arenaBefore, arenaAfter < arenaBefore);
        var cfg = effectCfg;
        var trophyCount = new CountUp(0, delta, cfg.shakeTextRate);
        _timeline.Tween(RewardTimelinePlan.DelayBeforeMove + cfg.fadeDuartion, cfg.increaseProgessBarDuration, t =>
        {
            trophyCount.Step(t, _timeline.Now);
            _trophyText!.text = (delta < 0 ? "-" : "+") + Math.Abs(trophyCount.Value).ToString(NumberCulture.Current);
            if (t >= 1f)
                ShowProgress();
        });
        for (var i = 0; i < _items.Count; i++)
        {
            var (line, amount, group, rect) = _items[i];
            _timeline.Tween(Plan.ItemStarts[i], cfg.fadeDuartion, t =>
            {
                group.alpha = t;
                var s = t < 0.5f ? cfg.rewardScale1 + (cfg.rewardScale2 - cfg.rewardScale1) * t * 2f : cfg.rewardScale2 + (1f - cfg.rewardScale2) * (t - 0.5f) * 2f;
                rect.localScale = new Vector3(s, s, 1f);
            });
            if (!line.Doubled)
                continue;
            var count = new CountUp(line.StartAmount, line.Amount, cfg.shakeTextRate);
            _timeline.Tween(Plan.BoostStarts[i] + cfg.showBoostEffectDuration, cfg.shakeTextDuration, t =>
            {
                if (count.Step(t, _timeline.Now))
                {
                    Chimes++;
                    _audio?.PlayRewardAddedCount();
                    amount.transform.localScale = new Vector3(cfg.shakeTextIntensity, cfg.shakeTextIntensity, 1f);
                }
                else
                {
                    amount.transform.localScale = Vector3.Lerp(amount.transform.localScale, Vector3.one, 0.5f);
                }
                amount.text = "x" + count.Value.ToString("N0", NumberCulture.Current);
                if (t >= 1f)
                    amount.transform.localScale = Vector3.one;
            });
        }
        _noReward!.alpha = 0f;
        _noReward.gameObject.SetActive(!session.HasReward);
        if (!session.HasReward)
            _timeline.Tween(Plan.NoRewardStart, cfg.fadeDuartion, t => _noReward.alpha = t);
        _buttons!.alpha = 0f;
        _buttons.blocksRaycasts = _buttons.interactable = false;
        _timeline.Tween(Plan.ButtonsStart, cfg.fadeDuartion, t =>
        {
            _buttons.alpha = t;
            if (t >= 1f)
                _buttons.blocksRaycasts = _buttons.interactable = true;
        });
    }

    protected override void OnDestroy()
    {
        if (Client.MatchMaking.NetManager.IsAlive)
            Client.MatchMaking.NetManager.Instance.Parties.onAnotherClickPlayAgain = null;
        // Nothing else in this edition leaves the reward-screen state: it ends with the screen.
        if (Client.PlayerData.Status.UserStatusDataManager.IsAlive && Client.PlayerData.Status.UserStatusDataManager.Instance.battleEndState == Client.PlayerData.Status.BattleEndState.reward_screen)
            Client.PlayerData.Status.UserStatusDataManager.Instance.battleEndState = Client.PlayerData.Status.BattleEndState.none;
    }

    protected override void Update()
    {
        _timeline.Advance(Time.unscaledDeltaTime);
        if (_session is not null && Utils.IsPressedBackButton(null) && DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_832).SetEvent(Utils.QuitGame, null);
    }

    /// <summary>Runs every step still due at once (the screen's end state).</summary>
    public void FinishEffects()
    {
        for (var i = 0; i < 200 && !_timeline.IsIdle; i++)
            _timeline.Advance(0.1f);
    }

    // a leaving waits for its interstitial: a second press (or the auto advance) must not start another
    private bool _leavingAfterAd;

    public void OnClickHome()
    {
        if (IsClickedPlayAgain || _session is null || _leavingAfterAd)
            return;
        _leavingAfterAd = true;
        _session.ApplyPending();
        if (_session.Party is { } party && Client.PlayerData.Accounts.AccountManager.IsAlive && !Client.PlayerData.Accounts.AccountManager.Instance.CheckPlayingFakeOrDataLocal())
            party.IsPlayAgain = false;
        BattleEndAds.Leave(_backToMenu);
    }

    public void OnClickPlayAgain()
    {
        if (IsClickedPlayAgain || _session is null || !PlayAgainEnabled)
            return;
        IsClickedPlayAgain = true;
        if (_session.Party is { } party)
            party.IsPlayAgain = true;
        if (_home is not null)
            _home.interactable = false;
        SetActiveButtonPlayAgain(false);
        _session.ApplyPending();
        BattleEndAds.Leave(_playAgainSearch);
        var again = _session.Party;
        Client.Foundation.Core.ClientRoot.Find().Reports.LogFindMatch(again?.gameMode ?? GameMode.RANKED, again?.inGameMode ?? Simulation.Core.InGameMode.TEAM_COLLECT_STAR, again?.GetPlayersCount() ?? 1, false, 0);
    }

    private void Build(BattleEndSession session)
    {
        var canvas = BattleEndLook.Canvas(transform, "RewardCanvas", 41);
        var root = canvas.transform;
        BattleEndLook.Backdrop(root, BattleEndLook.BaseTop, BattleEndLook.Base);
        BattleEndLook.Label(root, "Title", BattleEndLook.Text(ELDrel.BE_REWARDS), 52, new Vector2(700f, 70f), new Vector2(0f, 290f), BattleEndLook.Gold, bold: true);
        BattleEndLook.Label(root, "Result", BattleEndLook.ResultText(session.Data.Result), 30, new Vector2(500f, 44f), new Vector2(0f, 238f), BattleEndLook.ResultColor(session.Data.Result));
        BuildMedal(root);
        var lines = session.RewardLines();
        var width = 190f;
        var x0 = -(lines.Count - 1) * (width + 20f) / 2f;
        for (var i = 0; i < lines.Count; i++)
            _items.Add(Item(root, lines[i], new Vector2(x0 + i * (width + 20f), -70f), width));
        var noReward = UiFactory.Rect(root, "NoReward", new Vector2(700f, 120f), new Vector2(0f, -70f));
        _noReward = noReward.gameObject.AddComponent<CanvasGroup>();
        BattleEndLook.Panel(noReward, "NoRewardPanel", new Vector2(620f, 100f), Vector2.zero, BattleEndLook.Card, 20f);
        BattleEndLook.Label(noReward, "NoRewardText", BattleEndLook.Text(ELDrel.BE_NO_REWARD), 32, new Vector2(600f, 90f), Vector2.zero, BattleEndLook.InkSoft);
        var buttons = UiFactory.Rect(root, "Buttons", new Vector2(900f, 100f), new Vector2(0f, -280f));
        _buttons = buttons.gameObject.AddComponent<CanvasGroup>();
        _home = BattleEndLook.Button(buttons, "Home", BattleEndLook.Text(ELDrel.BE_HOME), new Vector2(260f, 76f), new Vector2(-170f, 0f), BattleEndLook.Confirm);
        _home.onClick.AddListener(OnClickHome);
        _playAgain = BattleEndLook.Button(buttons, "PlayAgain", BattleEndLook.Text(ELDrel.BE_PLAY_AGAIN), new Vector2(300f, 76f), new Vector2(170f, 0f), BattleEndLook.Gem * 0.8f);
        _playAgain.onClick.AddListener(OnClickPlayAgain);
    }

    private void BuildMedal(Transform root)
    {
        var medal = BattleEndLook.Panel(root, "Medal", new Vector2(520f, 150f), new Vector2(0f, 130f), BattleEndLook.Card, 24f);
        var t = medal.transform;
        UiFactory.Panel(t, "MedalRing", new Vector2(110f, 110f), BattleEndLook.Gold * 0.85f, 55f, new Vector2(-190f, 0f)).raycastTarget = false;
        UiFactory.Panel(t, "MedalFace", new Vector2(86f, 86f), BattleEndLook.Base, 43f, new Vector2(-190f, 0f)).raycastTarget = false;
        var player = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer : null;
        BattleEndLook.Label(t, "ArenaNumber", (player?.arena ?? 1).ToString(NumberCulture.Current), 40, new Vector2(80f, 60f), new Vector2(-190f, 0f), BattleEndLook.Gold, bold: true);
        BattleEndLook.Label(t, "Arena", BattleEndLook.Format(ELDrel.BE_ARENA, player?.arena ?? 1), 26, new Vector2(200f, 40f), new Vector2(-20f, 38f), BattleEndLook.Ink, TextAnchor.MiddleLeft);
        var delta = _session!.PartyMode == GameMode.SPECIAL_EVENT ? _session.Reward.trophy : _session.Reward.trophieChange;
        _trophyText = BattleEndLook.Label(t, "TrophyChange", "+0", 40, new Vector2(140f, 56f), new Vector2(170f, 38f), delta < 0 ? BattleEndLook.Lose : new Color(0.4f, 0.95f, 0.45f), bold: true);
        UiFactory.Panel(t, "ProgressBack", new Vector2(330f, 26f), new Color(0.05f, 0.07f, 0.12f), 13f, new Vector2(60f, -28f)).raycastTarget = false;
        _progressFill = UiFactory.Panel(t, "ProgressFill", new Vector2(330f, 26f), new Color(0f, 169f / 255f, 1f), 13f, new Vector2(60f, -28f));
        _progressFill.raycastTarget = false;
        _progressFill.type = Image.Type.Filled;
        _progressFill.fillMethod = Image.FillMethod.Horizontal;
        _progressText = BattleEndLook.Label(t, "Progress", "", 20, new Vector2(330f, 26f), new Vector2(60f, -28f), Color.white);
        ShowProgress();
    }

    /// <summary>The trophies of the player's arena over what the arena holds ("curr/max", or curr alone without a maximum).</summary>
    private void ShowProgress()
    {
        var player = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer : null;
        var (curr, max) = player is null ? (0, 0) : (player.trophieInCurrentArena, Math.Max(0, player.arenaConfig?.GetMaxTrophieOnArena() ?? 0));
        _progressFill!.fillAmount = max >= 1 ? Math.Min(1f, curr / (float)max) : 0f;
        _progressText!.text = max >= 1 ? curr.ToString("N0", NumberCulture.Current) + "/" + max.ToString("N0", NumberCulture.Current) : curr.ToString(NumberCulture.Current);
    }

    private static (RewardLine, Text, CanvasGroup, RectTransform) Item(Transform root, RewardLine line, Vector2 at, float width)
    {
        var rect = UiFactory.Rect(root, "Reward_" + line.Kind, new Vector2(width, 230f), at);
        var group = rect.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        BattleEndLook.Panel(rect, "Frame", new Vector2(width, 230f), Vector2.zero, BattleEndLook.Card, 20f);
        UiFactory.Panel(rect, "Glow", new Vector2(width - 30f, 110f), new Color(0.24f, 0.3f, 0.46f), 55f, new Vector2(0f, 35f)).raycastTarget = false;
        BattleEndLook.Icon(rect, line.Kind, new Vector2(0f, 35f), 84f);
        var amount = BattleEndLook.Label(rect, "Amount", "x" + line.StartAmount.ToString("N0", NumberCulture.Current), 34, new Vector2(width - 20f, 46f), new Vector2(0f, -45f), Color.white, bold: true);
        var name = line.Caption is { } caption ? BattleEndLook.Text(caption) : BattleEndLook.Text(line.Kind switch
        {
            "BattleKey" => ELDrel.BE_BATTLE_KEYS,
            "EXP" => ELDrel.BE_EXP,
            _ => ELDrel.BE_GLORY,
        });
        BattleEndLook.Label(rect, "Caption", name, 20, new Vector2(width - 16f, 40f), new Vector2(0f, -88f), BattleEndLook.InkSoft);
        if (line.Doubled)
        {
            var badge = BattleEndLook.Panel(rect, "Double", new Vector2(64f, 40f), new Vector2(width / 2f - 26f, 100f), BattleEndLook.Cancel, 12f, shadow: false);
            BattleEndLook.Label(badge.transform, "X2", "x2", 24, new Vector2(60f, 36f), Vector2.zero, Color.white, bold: true);
        }
        return (line, amount, group, rect);
    }
}
