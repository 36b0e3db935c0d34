using Client.Foundation.Localisation;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>
/// The award banner: the award's medal and title slide in from the centre, the Ok fades in and only then takes taps;
/// Ok comes back to the result screen's Next, which shows the next award or the rewards.
/// </summary>
public sealed class BattleEndLeaderboard : MonoBehaviour
{
    public float medalEffectDuration = 0.6f, moveDuration = 0.35f, delayShowButton = 0.2f, buttonFadeDuration = 0.25f;

    private readonly Timeline _timeline = new();
    private GameOverManager? _controller;
    private Text? _title, txtCongrat, txtFieldChangeTitle;
    private Text? leaderboardItemMine;
    private RectTransform? _left, _right;
    private CanvasGroup? _leftGroup, _buttons;
    private GameObject? _medal;

    public ERewardCollection testKindLB { get; private set; }

    /// <summary>The award's name in the congratulation, its title, and the leaderboard it is counted on.</summary>
    public string rewardTittle { get; private set; } = "";

    public string strTitle { get; private set; } = "";

    public LBValueType lbTittle { get; private set; }

    public LBValueType lBValueType { get; private set; }

    public LBValueType currLBType { get; private set; }

    /// <summary>The leaderboard's filter: 0 is the whole world.</summary>
    public int lBFilterType { get; private set; }

    public bool isTest;

    public string Congrat => txtCongrat?.text ?? "";

    public string FilterTitle => txtFieldChangeTitle?.text ?? "";

    public string Title => _title?.text ?? "";

    public bool OkReceivesTaps => _buttons is { blocksRaycasts: true };

    public int MedalsMade { get; private set; }

    public static BattleEndLeaderboard Create(Transform parent, GameOverManager controller)
    {
        var canvas = BattleEndLook.Canvas(parent, "AwardCanvas", 45);
        var view = canvas.gameObject.AddComponent<BattleEndLeaderboard>();
        view._controller = controller;
        var dim = UiFactory.Stretch(canvas.transform, "Dim").gameObject.AddComponent<Image>();
        dim.color = new Color(0.02f, 0.03f, 0.06f, 0.75f);
        view._left = UiFactory.Rect(canvas.transform, "LeftPanel", new Vector2(520f, 200f), new Vector2(-230f, 40f));
        view._leftGroup = view._left.gameObject.AddComponent<CanvasGroup>();
        BattleEndLook.Panel(view._left, "Banner", new Vector2(520f, 160f), Vector2.zero, BattleEndLook.Card, 24f);
        view._title = BattleEndLook.Label(view._left, "Title", "", 40, new Vector2(480f, 80f), new Vector2(0f, 30f), BattleEndLook.Gold, bold: true);
        view.txtFieldChangeTitle = BattleEndLook.Label(view._left, "Filter", "", 26, new Vector2(480f, 40f), new Vector2(0f, -20f), Color.white);
        view.txtCongrat = BattleEndLook.Label(view._left, "Congrat", "", 24, new Vector2(480f, 40f), new Vector2(0f, -56f), Color.white);
        // the own entry of the award's leaderboard, filled by a leaderboard service when there is one
        view.leaderboardItemMine = BattleEndLook.Label(view._left, "MineValue", "", 24, new Vector2(10f, 10f), new Vector2(0f, -200f), Color.white);
        view.leaderboardItemMine.gameObject.SetActive(false);
        view._right = UiFactory.Rect(canvas.transform, "RightPanel", new Vector2(240f, 240f), new Vector2(260f, 40f));
        var buttons = UiFactory.Rect(canvas.transform, "Buttons", new Vector2(300f, 90f), new Vector2(0f, -200f));
        view._buttons = buttons.gameObject.AddComponent<CanvasGroup>();
        BattleEndLook.Button(buttons, "Ok", BattleEndLook.Text(Foundation.Localisation.ELDrel.BE_OK), new Vector2(220f, 70f), Vector2.zero, BattleEndLook.Confirm).onClick.AddListener(view.OnClickOk);
        return view;
    }

    /// <summary>The award's name on the banner.</summary>
    public static string AwardName(ERewardCollection award) => award switch
    {
        ERewardCollection.MVP => "MVP",
        ERewardCollection.TRIPLE => BattleEndLook.Text(Foundation.Localisation.ELDrel.BE_TRIPLE_KILL),
        _ => BattleEndLook.Text(Foundation.Localisation.ELDrel.BE_MEGA_KILL),
    };

    public void ShowTittleLeaderboard(ERewardCollection reward)
    {
        gameObject.SetActive(true);
        testKindLB = reward;
        var d = ShowMedalTween(reward);
        MoveLeftPanelTween(d);
        var r = MoveRightPanelTween(d);
        CreateBtnTween(d + r);
        if (isTest)
            return;
        _title!.text = strTitle;
        lBFilterType = 0;
        GetMineLeaderBoard(currLBType, false, SetCongratText);
    }

    /// <summary>How many own-entry requests the popup made; each is answered by nothing.</summary>
    public int LeaderboardRequests { get; private set; }

    /// <summary>The player's own entry on a leaderboard, then <paramref name="done"/>: there is no leaderboard in this
    /// edition, so the request is written to the log, never answered, and the congratulation stays empty.</summary>
    public void GetMineLeaderBoard(LBValueType type, bool refresh, Action done)
    {
        LeaderboardRequests++;
        Debug.Log($"own entry on the {type} leaderboard asked for: no leaderboard in this edition");
    }

    /// <summary>The award's whole leaderboard: none in this edition, so nothing is loaded.</summary>
    public void LoadLeaderboard(bool refresh) => Debug.Log($"the {currLBType} leaderboard asked for: no leaderboard in this edition");

    /// <summary>The own entry's value as a leaderboard service fills it; the congratulation reads it.</summary>
    public void SetMineValue(string value) => leaderboardItemMine!.text = value;

    /// <summary>The congratulation with the award's name and the player's count on its leaderboard (0 when the entry reads no number).</summary>
    public void SetCongratText()
    {
        var count = int.TryParse(leaderboardItemMine?.text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
        txtCongrat!.text = string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizeQeMgr.GetWork(ELQe.LB_ECOLLECTION_CONGRAT), rewardTittle.Trim(), count);
    }

    /// <summary>The popup set up as for an MVP on the world's leaderboard, for looking at it without a battle.</summary>
    public void TestShowLeaderboard()
    {
        lbTittle = lBValueType = currLBType = LBValueType.MVP;
        lBFilterType = 0;
        if (rewardTittle.Length > 0)
            rewardTittle = " MVP";
    }

    public float ShowMedalTween(ERewardCollection reward)
    {
        if (_medal is not null)
            Destroy(_medal);
        var audio = FindObjectOfType<GameOverAudioManager>();
        _ = reward switch
        {
            ERewardCollection.MVP => audio?.PlayMVPSound() ?? 0f,
            ERewardCollection.TRIPLE => audio?.PlayTripleKillSound() ?? 0f,
            _ => audio?.PlayMegaKillSound() ?? 0f,
        };
        strTitle = BattleEndLook.Format(Foundation.Localisation.ELDrel.BE_AWARD_TITLE, AwardName(reward));
        _title!.text = strTitle;
        rewardTittle = reward == ERewardCollection.MVP ? " MVP" : AwardName(reward);
        lbTittle = lBValueType = currLBType = reward switch { ERewardCollection.MVP => LBValueType.MVP, ERewardCollection.TRIPLE => LBValueType.TRIPLE, _ => LBValueType.MEGA };
        txtFieldChangeTitle!.text = Foundation.Localisation.LocalizeUtils.GetLeaderboardFilter(lBValueType);
        var colour = reward switch { ERewardCollection.MVP => BattleEndLook.Gold, ERewardCollection.TRIPLE => BattleEndLook.Gem, _ => new Color(1f, 0.45f, 0.3f) };
        _medal = UiFactory.Rect(_right!, "Medal_" + reward, new Vector2(200f, 200f)).gameObject;
        UiFactory.Panel(_medal.transform, "Ring", new Vector2(190f, 190f), colour, 95f).raycastTarget = false;
        UiFactory.Panel(_medal.transform, "Face", new Vector2(150f, 150f), BattleEndLook.Base, 75f).raycastTarget = false;
        BattleEndLook.Label(_medal.transform, "Mark", reward == ERewardCollection.MVP ? "MVP" : reward == ERewardCollection.TRIPLE ? "x3" : "x4", 44, new Vector2(150f, 80f), Vector2.zero, colour, bold: true);
        MedalsMade++;
        var medal = _medal.transform;
        medal.localScale = Vector3.zero;
        _timeline.Tween(0f, medalEffectDuration, t => medal.localScale = Vector3.one * (t < 0.7f ? t / 0.7f * 1.15f : 1.15f - 0.15f * (t - 0.7f) / 0.3f));
        return medalEffectDuration;
    }

    public float MoveLeftPanelTween(float delay)
    {
        var rest = new Vector2(-230f, 40f);
        _left!.anchoredPosition = new Vector2(rest.x - 260f, rest.y);
        _leftGroup!.alpha = 0f;
        _timeline.Tween(delay, moveDuration, t =>
        {
            _left.anchoredPosition = Vector2.Lerp(new Vector2(rest.x - 260f, rest.y), rest, t);
            _leftGroup.alpha = t;
        });
        return moveDuration;
    }

    public float MoveRightPanelTween(float delay)
    {
        var rest = new Vector2(260f, 40f);
        _right!.anchoredPosition = new Vector2(0f, rest.y);
        _timeline.Tween(delay, moveDuration, t => _right.anchoredPosition = Vector2.Lerp(new Vector2(0f, rest.y), rest, t));
        return moveDuration;
    }

    public void CreateBtnTween(float delay)
    {
        _buttons!.alpha = 0f;
        _buttons.blocksRaycasts = _buttons.interactable = false;
        _timeline.Tween(delay + delayShowButton, buttonFadeDuration, t =>
        {
            _buttons.alpha = t;
            if (t >= 1f)
                _buttons.blocksRaycasts = _buttons.interactable = true;
        });
    }

    protected override void Update() => _timeline.Advance(Time.unscaledDeltaTime);

    public void OnClickOk()
    {
        if (!OkReceivesTaps)
            return;
        gameObject.SetActive(false);
        _controller?.OnClickNext();
    }
}
