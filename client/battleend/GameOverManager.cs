using System.Globalization;
using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Presentation.Heroes;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>
/// The result screen: the result medal and title, the mode's score panel (its <see cref="GameOverLogic"/>), the trophy
/// change, and Next. It fades in from 0.2 after half a second; the medal of the result shows when the fade ends. A
/// card opens the player's details. Next leads to the awards (in the tutorial road) or the reward screen.
/// </summary>
public sealed class GameOverManager : MonoBehaviour
{
    public float delayShow = 0.5f, fadeDuration = 0.3f, beginAlpha = 0.2f;

#pragma warning disable IDE1006, CA1051 // the game's member names
    /// <summary>The result medals: 0 win, 1 draw, 2 loss.</summary>
    public GameObject[] medalBattleEnd = [];
    public Transform? transCardBlue, transCardRed;
    public Text? txtScoreTeamBlue, txtScoreTeamRed, txtTrophy;
    public GameObject? imgBgTropy;
    public GameOverLogic? gameOverLogic;
    public Animator? animator;
#pragma warning restore IDE1006, CA1051

    private readonly Timeline _timeline = new();
    private BattleEndSession? _session;
    private CanvasGroup? _group;
    private Transform? _root;
    private PlayerInfoBattle? _details;
    private BattleEndLeaderboard? _awardPopup;
    private BattleEndResult _resultBattle;
    private GameOverAudioManager? _audio;

    private Action _openRewards = () => { };

    /// <summary>What Next leads to once the awards are shown: the reward screen.</summary>
    public void NextLeadsTo(Action openRewards) => _openRewards = openRewards;

    public BattleEndSession? Session => _session;

    public TeamId TeamId { get; private set; }

    /// <summary>The room of the battle, or the device's id without one.</summary>
    public string MatchId { get; private set; } = "";

    /// <summary>The result panel's root.</summary>
    public GameObject? UI_battleTranfrom => _root?.gameObject;

    /// <summary>The reward screen's container, shown when the result hands over to it.</summary>
    public GameObject? RewardContain { get; set; }

    public bool IsMedalShown => GetResultMedal(_resultBattle) is { activeSelf: true };

    public CanvasGroup? Group => _group;

    public int NextClicks { get; private set; }

    public BattleEndResult GetBattleResult() => _resultBattle;

    /// <summary>Builds and shows the result of a session; records it (statistics, backup, quests) once.</summary>
    public void Show(BattleEndSession session, GameOverAudioManager? audio)
    {
        _session = session;
        var tutorial = Client.PlayerData.Accounts.AccountManager.IsAlive && !Client.PlayerData.Accounts.AccountManager.Instance.CheckPlayingFakeOrDataLocal();
        // a new logic for every mode of the table; another mode keeps the one it had
        if (GameOverLogic.For(BattleEndRules.Fold(session.Data.BaseScoreMode.mode), this) is { } logic)
            gameOverLogic = logic;
        if (tutorial)
            InitPlayAgainData(session);
        ResultShowSteps.BeforeRecord(session);
        _audio = audio;
        Initiate(session.Data.Result, session.Data.BaseScoreMode, session.Data.TeamId);
        ResultShowSteps.AfterRecord(session);
        if (session.Party is { } party)
        {
            party.IsPlayAgain = false;
            if (party.GetPlayersCount() >= 2)
                party.startSendingPingMess = true;
        }
    }

    /// <summary>Fills the screen: the fade and medal, the mode's panel and its totals, the daily quests.</summary>
    public void Initiate(BattleEndResult result, BaseScoreMode data, TeamId teamId)
    {
        Client.Foundation.Core.GameSignals.IsGameRunning = false;
        TeamId = teamId;
        _resultBattle = result;
        MatchId = Client.MatchMaking.NetManager.IsAlive && Client.MatchMaking.NetManager.Instance.Client.CurrentRoom is { } room ? room.Name : DeviceId();
        gameObject.SetActive(true);
        Build(_session!);
        CreateFlowEffect(result);
        _session!.Totals = gameOverLogic?.Show(data) ?? (0, 0);
        // statistics, the account's save and backup, the rating counters
        _session.RecordResult(_audio);
        DoDailyQuest();
    }

    private static string DeviceId() => Engine.SystemInfo.deviceUniqueIdentifier;

    /// <summary>The battle's daily-quest reports, once (recording the result reports them first).</summary>
    public void DoDailyQuest() => _session?.ReportQuests();

    /// <summary>The screen fades in from <see cref="beginAlpha"/>; when it is whole the result's medal shows.</summary>
    public void CreateFlowEffect(BattleEndResult result)
    {
        var group = _group!;
        group.alpha = beginAlpha;
        HideAllResultMedals();
        _timeline.Tween(delayShow, fadeDuration, t =>
        {
            group.alpha = beginAlpha + (1f - beginAlpha) * t;
            if (t < 1f)
                return;
            animator?.SetTrigger("Show");
            HideAllResultMedals();
            GetResultMedal(result)?.SetActive(true);
        });
    }

    /// <summary>The medal of a result: win, draw or loss; none for another value.</summary>
    public GameObject? GetResultMedal(BattleEndResult result) => result switch
    {
        BattleEndResult.WIN when medalBattleEnd.Length > 0 => medalBattleEnd[0],
        BattleEndResult.DRAW when medalBattleEnd.Length > 1 => medalBattleEnd[1],
        BattleEndResult.LOSE when medalBattleEnd.Length > 2 => medalBattleEnd[2],
        _ => null,
    };

    public void HideAllResultMedals()
    {
        foreach (var medal in medalBattleEnd)
            medal.SetActive(false);
    }

    public PlayAgainBook? Teammates => _session?.Teammates;

    /// <summary>The battle's teammates, and the party manager's play-again answers recorded from now on.</summary>
    public void InitPlayAgainData(BattleEndSession session)
    {
        var mainId = Client.PlayerData.State.ApplicationUser.IsAlive ? Client.PlayerData.State.ApplicationUser.Instance.MainPlayerId : "";
        session.Teammates.InitPlayAgainData(session.Data.BaseScoreMode, PlayAgainBook.FindInMatch, mainId);
        if (Client.MatchMaking.NetManager.IsAlive)
            Client.MatchMaking.NetManager.Instance.Parties.onAnotherClickPlayAgain = session.Teammates.OnAnotherClickAgain;
    }

    protected override void Update()
    {
        _timeline.Advance(Time.unscaledDeltaTime);
        if (_session is not null && Utils.IsPressedBackButton(null) && DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_832).SetEvent(Utils.QuitGame, null);
    }

    /// <summary>Next: the awards one after another, then the rewards; outside the tutorial straight to the rewards.</summary>
    public void OnClickNext()
    {
        NextClicks++;
        if (_session is null)
            return;
        var outsideTutorial = !Client.PlayerData.Accounts.AccountManager.IsAlive || Client.PlayerData.Accounts.AccountManager.Instance.CheckPlayingFakeOrDataLocal();
        var maxArena = Client.PlayerData.State.ApplicationUser.IsAlive ? Client.PlayerData.State.ApplicationUser.Instance.MainPlayer.maxArena : 1;
        if (!outsideTutorial && _session.Awards.Count > 0 && maxArena >= 3)
        {
            ShowReward(_session.Awards.Dequeue());
            return;
        }
        UI_battleTranfrom?.SetActive(false);
        RewardContain?.SetActive(true);
        ShowReward();
    }

    /// <summary>The reward screen, and the battle's scene and play-zone bundles let go.</summary>
    public void ShowReward()
    {
        gameObject.SetActive(false);
        _openRewards();
    }

    /// <summary>The award popup of one award; its Ok comes back to Next.</summary>
    public void ShowReward(ERewardCollection award)
    {
        HideAllResultMedals();
        _awardPopup ??= BattleEndLeaderboard.Create(transform.parent ?? transform, this);
        _awardPopup.ShowTittleLeaderboard(award);
    }

    /// <summary>After a forced advertisement: the reward screen.</summary>
    public void OnCloseForceInterstial()
    {
        RewardContain?.SetActive(true);
        ShowReward();
    }

    /// <summary>Kept for a pass over the result that this edition never makes.</summary>
    public void PassGameOverPopup()
    {
    }

    /// <summary>Goes on by itself three seconds from now.</summary>
    public System.Collections.IEnumerator DelayPassGameOver()
    {
        yield return new WaitForSeconds(3f);
        OnClickNext();
    }

    /// <summary>Whether a quest boost is held; the answer goes nowhere yet.</summary>
    public static void UseQuestBoost(bool check)
    {
        if (check && Client.PlayerData.State.ApplicationUser.IsAlive)
            _ = Client.PlayerData.State.ApplicationUser.Instance.MainPlayer.boostData.boostClanQuest > 0;
    }

    public BattleEndLeaderboard? AwardPopup => _awardPopup;

    public PlayerInfoBattle? Details => _details;

    public void OnClickViewPlayerInfo(PlayerScoreModel record)
    {
        _details ??= PlayerInfoBattle.Create(_root!, this);
        var medal = GetResultMedal(_resultBattle);
        if (medal is not null)
            medal.transform.localScale = Vector3.zero;
        _details.OnShow(() =>
        {
            if (medal is not null)
                medal.transform.localScale = Vector3.one;
        }, record);
    }

    private void Build(BattleEndSession session)
    {
        if (_root is not null)
            Destroy(_root.gameObject);
        var canvas = BattleEndLook.Canvas(transform, "ResultCanvas", 40);
        _root = canvas.transform;
        _group = canvas.gameObject.AddComponent<CanvasGroup>();
        BattleEndLook.Backdrop(_root, BattleEndLook.BaseTop, BattleEndLook.Base);
        var data = session.Data;
        medalBattleEnd = [Medal(BattleEndResult.WIN), Medal(BattleEndResult.DRAW), Medal(BattleEndResult.LOSE)];
        BattleEndLook.Label(_root, "ResultTitle", BattleEndLook.ResultText(data.Result), 60, new Vector2(600f, 80f), new Vector2(0f, 180f), BattleEndLook.ResultColor(data.Result), bold: true);
        var next = BattleEndLook.Button(_root, "Next", BattleEndLook.Text(ELDrel.BE_NEXT), new Vector2(240f, 72f), new Vector2(480f, -300f), BattleEndLook.Confirm);
        next.onClick.AddListener(OnClickNext);
        next.gameObject.AddComponent<Foundation.UI.Kit.EffectClickButtonInGame>();
    }

    private GameObject Medal(BattleEndResult result)
    {
        var colour = BattleEndLook.ResultColor(result);
        var medal = UiFactory.Rect(_root!, "ResultMedal" + result.ToString(), new Vector2(140f, 140f), new Vector2(0f, 282f)).gameObject;
        UiFactory.Panel(medal.transform, "Ring", new Vector2(112f, 112f), colour * 0.8f, 56f).raycastTarget = false;
        UiFactory.Panel(medal.transform, "Face", new Vector2(88f, 88f), BattleEndLook.Base, 44f).raycastTarget = false;
        BattleEndLook.Icon(medal.transform, result == BattleEndResult.LOSE ? "CARD" : "COIN", Vector2.zero, 54f);
        medal.SetActive(false);
        return medal;
    }

    /// <summary>The two sides' scores, the local side's on the left.</summary>
    public void ShowTeamScores(int own, int other)
    {
        var c = NumberCulture.Current;
        txtScoreTeamBlue = BattleEndLook.Label(_root!, "ScoreBlue", own.ToString(c), 44, new Vector2(160f, 60f), new Vector2(-105f, 128f), BattleEndLook.Blue, TextAnchor.MiddleRight, bold: true);
        BattleEndLook.Label(_root!, "ScoreDash", "-", 44, new Vector2(40f, 60f), new Vector2(0f, 128f), BattleEndLook.Ink, bold: true);
        txtScoreTeamRed = BattleEndLook.Label(_root!, "ScoreRed", other.ToString(c), 44, new Vector2(160f, 60f), new Vector2(105f, 128f), BattleEndLook.Red, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>The local player's place, where the team score would stand.</summary>
    public void ShowPlace(string text) =>
        txtScoreTeamBlue = BattleEndLook.Label(_root!, "Score", text, 40, new Vector2(700f, 60f), new Vector2(0f, 128f), BattleEndLook.Ink, bold: true);

    /// <summary>The trophy box: hidden in a special event, without its number in a custom room's party.</summary>
    public void ShowTrophies(string text)
    {
        var box = BattleEndLook.Panel(_root!, "TrophyBox", new Vector2(340f, 64f), new Vector2(-410f, -300f), BattleEndLook.Card, 20f);
        imgBgTropy = box.gameObject;
        BattleEndLook.Icon(box.transform, "TROPHY", new Vector2(-135f, 0f), 40f);
        txtTrophy = BattleEndLook.Label(box.transform, "Trophy", text, 34, new Vector2(110f, 50f), new Vector2(-50f, 0f), BattleEndLook.Gold, bold: true);
        BattleEndLook.Label(box.transform, "TrophyLabel", BattleEndLook.Text(ELDrel.BE_TROPHIES), 22, new Vector2(150f, 40f), new Vector2(85f, 0f), BattleEndLook.InkSoft, TextAnchor.MiddleLeft);
        if (_session is { PlayedLive: true } session)
        {
            var (shown, number) = ResultShowSteps.TrophyDisplay(session);
            box.gameObject.SetActive(shown);
            _root!.Find("TrophyBoxShadow")?.gameObject.SetActive(shown);
            txtTrophy.gameObject.SetActive(number);
        }
    }

    /// <summary>A column of cards at <paramref name="x"/>.</summary>
    public Transform Column(string name, float x) => UiFactory.Rect(_root!, name, new Vector2(560f, 420f), new Vector2(x, -80f));

    /// <summary>The <paramref name="index"/>th card of a column; with many players they are lower and closer.</summary>
    public void AddCard(Transform column, int index, PlayerScoreModel p, Color side, bool many, InGameMode mode, float? cardHeight = null, float? cardGap = null)
    {
        var height = cardHeight ?? (many ? 66f : 88f);
        var gap = cardGap ?? (many ? 5f : 14f);
        var y = 190f - height / 2f - index * (height + gap);
        GOItemPlayerResult.Create(column, this, p, new Vector2(0f, y), new Vector2(540f, height), side, mode);
    }
}
