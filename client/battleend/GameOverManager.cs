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
/// The result screen: the result medal and title, the score, one card per player in two columns (own team left),
/// the trophy change, and Next. It fades in from 0.2 after half a second; the medal shows when the fade ends.
/// A card opens the player's details. Next leads to the awards (in the tutorial road) or the reward screen.
/// </summary>
public sealed class GameOverManager : MonoBehaviour
{
    public float delayShow = 0.5f, fadeDuration = 0.3f, beginAlpha = 0.2f;

    private readonly Timeline _timeline = new();
    private BattleEndSession? _session;
    private CanvasGroup? _group;
    private GameObject? _medal;
    private Transform? _root;
    private PlayerInfoBattle? _details;
    private BattleEndLeaderboard? _awardPopup;

    private Action _openRewards = () => { };

    /// <summary>What Next leads to once the awards are shown: the reward screen.</summary>
    public void NextLeadsTo(Action openRewards) => _openRewards = openRewards;

    public BattleEndSession? Session => _session;

    public bool IsMedalShown => _medal is not null && _medal.activeSelf;

    public CanvasGroup? Group => _group;

    public int NextClicks { get; private set; }

    /// <summary>Builds and shows the result of a session; records it (statistics, backup, quests) once.</summary>
    public void Show(BattleEndSession session, GameOverAudioManager? audio)
    {
        _session = session;
        var tutorial = Client.PlayerData.Accounts.AccountManager.IsAlive && !Client.PlayerData.Accounts.AccountManager.Instance.CheckPlayingFakeOrDataLocal();
        if (tutorial)
            InitPlayAgainData(session);
        ResultShowSteps.BeforeRecord(session);
        session.RecordResult(audio);
        ResultShowSteps.AfterRecord(session);
        if (session.Party is { } party)
        {
            party.IsPlayAgain = false;
            if (party.GetPlayersCount() >= 2)
                party.startSendingPingMess = true;
        }
        Build(session);
        _group!.alpha = beginAlpha;
        _medal!.SetActive(false);
        _timeline.Tween(delayShow, fadeDuration, t =>
        {
            _group.alpha = beginAlpha + (1f - beginAlpha) * t;
            if (t >= 1f)
                _medal.SetActive(true);
        });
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
        gameObject.SetActive(false);
        _openRewards();
    }

    /// <summary>The award popup of one award; its Ok comes back to Next.</summary>
    public void ShowReward(ERewardCollection award)
    {
        _medal?.SetActive(false);
        _awardPopup ??= BattleEndLeaderboard.Create(transform.parent ?? transform, this);
        _awardPopup.ShowTittleLeaderboard(award);
    }

    public BattleEndLeaderboard? AwardPopup => _awardPopup;

    public PlayerInfoBattle? Details => _details;

    public void OnClickViewPlayerInfo(PlayerScoreModel record)
    {
        _details ??= PlayerInfoBattle.Create(_root!, this);
        if (_medal is not null)
            _medal.transform.localScale = Vector3.zero;
        _details.OnShow(() =>
        {
            if (_medal is not null)
                _medal.transform.localScale = Vector3.one;
        }, record);
    }

    private void Build(BattleEndSession session)
    {
        var canvas = BattleEndLook.Canvas(transform, "ResultCanvas", 40);
        _root = canvas.transform;
        _group = canvas.gameObject.AddComponent<CanvasGroup>();
        BattleEndLook.Backdrop(_root, BattleEndLook.BaseTop, BattleEndLook.Base);
        var data = session.Data;
        var store = data.BaseScoreMode;
        var colour = BattleEndLook.ResultColor(data.Result);
        _medal = UiFactory.Rect(_root, "ResultMedal", new Vector2(140f, 140f), new Vector2(0f, 282f)).gameObject;
        var ring = UiFactory.Panel(_medal.transform, "Ring", new Vector2(112f, 112f), colour * 0.8f, 56f);
        ring.raycastTarget = false;
        UiFactory.Panel(_medal.transform, "Face", new Vector2(88f, 88f), BattleEndLook.Base, 44f).raycastTarget = false;
        BattleEndLook.Icon(_medal.transform, data.Result == BattleEndResult.LOSE ? "CARD" : "COIN", Vector2.zero, 54f);
        BattleEndLook.Label(_root, "ResultTitle", BattleEndLook.ResultText(data.Result), 60, new Vector2(600f, 80f), new Vector2(0f, 180f), colour, bold: true);
        // a mode without a score panel (practice) shows its result without one
        if (session.Panel == ResultPanel.Team)
            BuildTeams(store, data.TeamId);
        else if (session.Panel == ResultPanel.Rank)
            BuildRank(store);
        var next = BattleEndLook.Button(_root, "Next", BattleEndLook.Text(ELDrel.BE_NEXT), new Vector2(240f, 72f), new Vector2(480f, -300f), BattleEndLook.Confirm);
        next.onClick.AddListener(OnClickNext);
    }

    private void BuildTeams(BaseScoreMode store, TeamId team)
    {
        var (own, other) = team == TeamId.BLUE ? (TeamId.BLUE, TeamId.RED) : (TeamId.RED, TeamId.BLUE);
        var score = store.ScoreOf(own).ToString(NumberCulture.Current) + "  -  " + store.ScoreOf(other).ToString(NumberCulture.Current);
        BattleEndLook.Label(_root!, "Score", score, 44, new Vector2(400f, 60f), new Vector2(0f, 128f), BattleEndLook.Ink, bold: true);
        var mine = store.listScore.Where(p => p.isTeamWithMain).ToList();
        var theirs = store.listScore.Where(p => !p.isTeamWithMain).ToList();
        var many = store.listScore.Count > 6;
        Column(mine, -320f, BattleEndLook.Blue, "CardsBlue", many, store.mode);
        Column(theirs, 320f, BattleEndLook.Red, "CardsRed", many, store.mode);
        // the figure the reward screen counts and credits, with the arena's bonus
        Trophies(BattleEndRules.TrophyText(_session!.ArenaBonusTrophies + _session.Reward.trophieChange));
    }

    private void BuildRank(BaseScoreMode store)
    {
        var main = store.GetMainData();
        var rank = main?.Rank ?? 0;
        BattleEndLook.Label(_root!, "Score", BattleEndLook.Format(ELDrel.BE_YOU_ARE, " #" + rank.ToString(NumberCulture.Current)), 40, new Vector2(700f, 60f), new Vector2(0f, 128f), BattleEndLook.Ink, bold: true);
        // everyone for themselves: one list in rank order down two columns, on no team's colour, the rows as low as
        // the space above the trophy box and Next needs
        var sorted = store.listScore.OrderBy(p => p.Rank <= 0 ? int.MaxValue : p.Rank).ToList();
        var rows = Math.Max(1, (sorted.Count + 1) / 2);
        var gap = rows > 4 ? 6f : 10f;
        var height = Math.Min(RankRowsSpace / rows, 86f) - gap;
        for (var c = 0; c < 2; c++)
            Column([.. sorted.Skip(c * rows).Take(rows)], c == 0 ? -320f : 320f, BattleEndLook.InkSoft, "CardsRank" + c.ToString(CultureInfo.InvariantCulture), false, store.mode, height, gap);
        Trophies(_session!.Reward.trophieChange.ToString(NumberCulture.Current));
    }

    private void Trophies(string text)
    {
        var box = BattleEndLook.Panel(_root!, "TrophyBox", new Vector2(340f, 64f), new Vector2(-410f, -300f), BattleEndLook.Card, 20f);
        BattleEndLook.Icon(box.transform, "COIN", new Vector2(-135f, 0f), 40f);
        BattleEndLook.Label(box.transform, "Trophy", text, 34, new Vector2(110f, 50f), new Vector2(-50f, 0f), BattleEndLook.Gold, bold: true);
        BattleEndLook.Label(box.transform, "TrophyLabel", BattleEndLook.Text(ELDrel.BE_TROPHIES), 22, new Vector2(150f, 40f), new Vector2(85f, 0f), BattleEndLook.InkSoft, TextAnchor.MiddleLeft);
        if (_session is { PlayedLive: true } session)
        {
            var (shown, number) = ResultShowSteps.TrophyDisplay(session);
            box.gameObject.SetActive(shown);
            _root!.Find("TrophyBoxShadow")?.gameObject.SetActive(shown);
            box.transform.Find("Trophy")?.gameObject.SetActive(number);
        }
    }

    // the height from the columns' top to just above the trophy box and Next
    private const float RankRowsSpace = 364f;

    private void Column(List<PlayerScoreModel> players, float x, Color side, string name, bool many, InGameMode mode, float? cardHeight = null, float? cardGap = null)
    {
        var column = UiFactory.Rect(_root!, name, new Vector2(560f, 420f), new Vector2(x, -80f));
        var height = cardHeight ?? (many ? 66f : 88f);
        var gap = cardGap ?? (many ? 5f : 14f);
        for (var i = 0; i < players.Count; i++)
        {
            var y = 190f - height / 2f - i * (height + gap);
            GOItemPlayerResult.Create(column, this, players[i], new Vector2(0f, y), new Vector2(540f, height), side, mode);
        }
    }
}

/// <summary>One player's card on the result screen: name, hero, kills, deaths, assists, stars, MVP or collection.</summary>
public sealed class GOItemPlayerResult : MonoBehaviour
{
    public PlayerScoreModel? data;
    private GameOverManager? _controller;

    /// <summary>The collection text a card shows: none with MVP; else the first collection's name, a team's MVP only where there are teams.</summary>
    public static string? CollectionText(PlayerScoreModel p, InGameMode mode)
    {
        if (p.collections.Contains(ECollection.MVP))
            return null;
        var shown = p.collections.Where(c => c != ECollection.TEAMMVP || !Utils.IsSoloGameMode(mode)).Order().ToList();
        if (shown.Count == 0)
            return null;
        return shown[0] switch
        {
            ECollection.SERIALKILLER => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_SEKI),
            ECollection.TEAMMVP => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_TEAMMVP),
            ECollection.ROCKSTAR => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_ROCKSTAR),
            _ => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_NANNY),
        };
    }

    /// <summary>The star figure: points in death match, stars otherwise.</summary>
    public static int StarFigure(PlayerScoreModel p, InGameMode mode) => mode == InGameMode.DEATH_MATCH ? p.scoreInDeadMatch : p.TotalStar;

    public static GOItemPlayerResult Create(Transform parent, GameOverManager controller, PlayerScoreModel p, Vector2 at, Vector2 size, Color side, InGameMode mode)
    {
        var card = UiFactory.Panel(parent, "Card_" + p.playerName, size, p.isMain ? BattleEndLook.CardMine : BattleEndLook.Card, 14f, at);
        var view = card.gameObject.AddComponent<GOItemPlayerResult>();
        view._controller = controller;
        view.data = p;
        card.gameObject.AddComponent<Button>().onClick.AddListener(view.OnPointerCard);
        var t = card.transform;
        var half = size.x / 2f;
        UiFactory.Panel(t, "Side", new Vector2(10f, size.y - 12f), side, 5f, new Vector2(-half + 12f, 0f)).raycastTarget = false;
        Client.Pictures.PictureLook.HeroCard(t, "Portrait", p.heroType, p.skinId, Rare.COMMON, new Vector2(size.y * 0.66f, size.y * 0.77f), new Vector2(-half + 50f, 0f));
        var top = size.y * 0.2f;
        BattleEndLook.Label(t, "Name", p.playerName, 24, new Vector2(220f, 32f), new Vector2(-75f, top), BattleEndLook.Ink, TextAnchor.MiddleLeft, bold: true);
        BattleEndLook.Label(t, "Hero", LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(p.heroType)), 20, new Vector2(220f, 28f), new Vector2(-75f, -top), BattleEndLook.InkSoft, TextAnchor.MiddleLeft);
        var c = NumberCulture.Current;
        var figures = p.killCount.ToString(c) + " / " + p.deadCount.ToString(c) + " / " + p.assistCount.ToString(c);
        BattleEndLook.Label(t, "KDA", figures, 24, new Vector2(140f, 32f), new Vector2(100f, top), BattleEndLook.Ink);
        BattleEndLook.Label(t, "KDALabel", BattleEndLook.Text(ELDrel.BE_KILLS) + " / " + BattleEndLook.Text(ELDrel.BE_DEATHS) + " / " + BattleEndLook.Text(ELDrel.BE_ASSISTS), 13, new Vector2(150f, 26f), new Vector2(100f, -top), BattleEndLook.InkSoft);
        UiFactory.Panel(t, "StarMark", new Vector2(20f, 20f), BattleEndLook.Gold, 4f, new Vector2(200f, top)).rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        BattleEndLook.Label(t, "Stars", StarFigure(p, mode).ToString(c), 24, new Vector2(50f, 32f), new Vector2(235f, top), BattleEndLook.Gold, bold: true);
        if (p.collections.Contains(ECollection.MVP))
            BattleEndLook.Label(t, "MVP", "MVP", 18, new Vector2(90f, 26f), new Vector2(222f, -top), BattleEndLook.Gold, bold: true);
        else if (CollectionText(p, mode) is { } collection)
            BattleEndLook.Label(t, "Collection", collection, 13, new Vector2(92f, 26f), new Vector2(222f, -top), BattleEndLook.Gem);
        // the super star's holder: a gold star on the hero's icon, inside the card
        if (p.hasSuperStar)
            BattleEndLook.Label(t, "SuperStar", "★", (int)(size.y * 0.4f), new Vector2(size.y * 0.5f, size.y * 0.5f), new Vector2(-half + 45f + size.y * 0.24f, size.y * 0.2f), BattleEndLook.Gold, bold: true);
        return view;
    }

    public void OnPointerCard()
    {
        if (data is not null)
            _controller?.OnClickViewPlayerInfo(data);
    }
}

/// <summary>A player's details over the result: level, figures, super star, damage dealt; Close restores the medal.</summary>
public sealed class PlayerInfoBattle : MonoBehaviour
{
    private Text? _name, _level, _figures, _superStar, _damage;
    private Action? _closeEvent;

    public PlayerScoreModel? Data { get; private set; }

    public string SuperStarText => _superStar?.text ?? "";

    public static PlayerInfoBattle Create(Transform parent, GameOverManager controller)
    {
        var root = UiFactory.Stretch(parent, "PlayerInfoBattle");
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = new Color(0.02f, 0.03f, 0.06f, 0.7f);
        var view = root.gameObject.AddComponent<PlayerInfoBattle>();
        var panel = BattleEndLook.Panel(root, "Panel", new Vector2(860f, 440f), Vector2.zero, BattleEndLook.Card, 22f);
        var t = panel.transform;
        view._panel = t;
        view._name = BattleEndLook.Label(t, "Name", "", 36, new Vector2(560f, 50f), new Vector2(120f, 160f), BattleEndLook.Gold, bold: true);
        view._level = BattleEndLook.Label(t, "Level", "", 26, new Vector2(560f, 40f), new Vector2(120f, 110f), BattleEndLook.Ink);
        view._figures = BattleEndLook.Label(t, "Figures", "", 26, new Vector2(560f, 120f), new Vector2(120f, 20f), BattleEndLook.Ink);
        view._superStar = BattleEndLook.Label(t, "SuperStar", "", 24, new Vector2(560f, 40f), new Vector2(120f, -60f), BattleEndLook.InkSoft);
        view._damage = BattleEndLook.Label(t, "Damage", "", 24, new Vector2(560f, 40f), new Vector2(120f, -100f), BattleEndLook.InkSoft);
        BattleEndLook.Button(t, "Close", BattleEndLook.Text(ELDrel.BE_OK), new Vector2(200f, 60f), new Vector2(120f, -170f), BattleEndLook.Confirm).onClick.AddListener(view.OnClickClose);
        root.gameObject.SetActive(false);
        return view;
    }

    private Transform? _panel;

    /// <summary>The hero's model on the popup's card, while the popup shows a player.</summary>
    public HeroCardModel? Model { get; private set; }

    public void OnShow(Action closeEvent, PlayerScoreModel data)
    {
        gameObject.SetActive(true);
        _closeEvent = closeEvent;
        Data = data;
        var c = NumberCulture.Current;
        _name!.text = data.playerName;
        _level!.text = BattleEndLook.Format(ELDrel.BE_LEVEL, data.levelCur);
        _figures!.text = BattleEndLook.Text(ELDrel.BE_KILLS) + " " + data.killCount.ToString(c) + "   " + BattleEndLook.Text(ELDrel.BE_DEATHS) + " " + data.deadCount.ToString(c)
            + "\n" + BattleEndLook.Text(ELDrel.BE_ASSISTS) + " " + data.assistCount.ToString(c) + "   " + BattleEndLook.Text(ELDrel.BE_STARS) + " " + data.TotalStar.ToString(c);
        _superStar!.text = "★ " + BattleEndLook.Text(data.hasSuperStar ? ELDrel.BE_ANSWER_YES : ELDrel.BE_ANSWER_NO);
        _damage!.text = BattleEndLook.Text(ELDrel.BE_DAMAGE) + " " + data.questData.TotalDamage.ToString("N0", c);
        // the match's record of the player gives the skin; a bot without one shows skin 0
        var skin = PlayAgainBook.FindInMatch(data.playerName)?.ingameInfo.skinId ?? 0;
        Model?.Despawn();
        Model = HeroCardModel.Spawn(_panel!, data.heroType, skin, new Vector2(240f, 360f), new Vector2(-290f, 0f));
    }

    public void OnClickClose()
    {
        Model?.Despawn();
        Model = null;
        gameObject.SetActive(false);
        _closeEvent?.Invoke();
    }
}

/// <summary>The like button of the card kit: a press shrinks it briefly; disabling greys the icon, enabling restores it.</summary>
public sealed class GOButtonLike : MonoBehaviour
{
    public Image? imgIcon;
    public Color colorDisable = new(0.45f, 0.45f, 0.5f, 1f);
    private Color _enabledColor = Color.white;
    private bool _captured;

    public bool Receives { get; private set; } = true;

    public void SetDisable(bool isDisable)
    {
        if (imgIcon is null)
            return;
        if (!_captured)
        {
            _enabledColor = imgIcon.color;
            _captured = true;
        }
        imgIcon.color = isDisable ? colorDisable : _enabledColor;
        imgIcon.raycastTarget = !isDisable;
        Receives = !isDisable;
    }
}
