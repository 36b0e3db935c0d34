using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Heroes;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Foundation.Audio;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Startup;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

using Client.Foundation.Core;

namespace Client.BattleEnd;

/// <summary>
/// Takes a finished battle from the battle scene: the final frame's records, judged by the mode's score rule as the
/// HUD judges them, become the battle's <see cref="GameOverData"/>, the party writes its battle-end record, and the battle end plays: the camera closes
/// in, the result screen opens after at least a second, then the reward screen, then the way back to the menu.
/// </summary>
public sealed class BattleEndHandOff : IBattleEndHandOff
{
    /// <summary>With a value above 0, the screens go on by themselves after that many seconds (a battle nobody plays).</summary>
    public float autoAdvanceSeconds;

    /// <summary>The battle end now on screen, if any.</summary>
    public BattleEndFlow? Current { get; private set; }

    /// <summary>A special-event battle ended: its session, with every seat's result, for the event's board.</summary>
    public static Action<BattleEndSession>? EventBattleSeats { get => EventBattleSeatsSlot.Value; set => EventBattleSeatsSlot.Value = value; }
    private static readonly HostLocal<Action<BattleEndSession>?> EventBattleSeatsSlot = new(() => Unwired.Action<BattleEndSession>("BattleEndHandOff.EventBattleSeats"));

    /// <summary>The kill runs of the battle now running (or just ended).</summary>
    public KillStreakRecorder Runs { get; } = new();

    /// <summary>The damage and the play time of the battle now running (or just ended).</summary>
    public HeroTally Heroes { get; } = new();

    public void Watch(SimRunner runner)
    {
        Runs.AttachTo(runner);
        Heroes.AttachTo(runner);
    }

    /// <summary>The screens for a battle end waiting for them; opened on its own, the scene says where battles come from.</summary>
    public void BuildScene(Scene scene)
    {
        if (Object.FindObjectOfType<BattleEndFlow>() is { ScreensReady: false })
            BattleEndScreens.BuildScene(scene);
        else
            ScenePlaceholder.Build(Client.Foundation.Util.Constant.SCENE_NAME_BATTLEEND, battle: true);
    }

    public void Begin(BattleMatch match, Frame? final)
    {
        if (final is null)
        {
            Debug.LogError("the battle ended without a final frame: back to the menu without a result");
            if (LoadingScene.IsAlive)
                LoadingScene.Instance.LoadingGameToMenu();
            return;
        }
        var seat = LocalSeat(match);
        var data = Data(MatchSummary.Of(final, Heroes), match, seat, Runs, SuperStarSeats(final), Heroes, BattleLength(final, Heroes));
        BattleEndAds.OnGameOver?.Invoke();
        Runs.Detach();
        Heroes.Detach();
        var party = NetManager.IsAlive ? NetManager.Instance.Parties.partyController : new PartyController(GameMode.RANKED, match.PartyMode);
        party.inGameMode = match.PartyMode;
        var main = data.BaseScoreMode.GetMainData();
        var tutorial = AccountManager.IsAlive && !AccountManager.Instance.CheckPlayingFakeOrDataLocal();
        var boosts = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.boostData.boostBattleKey : 0;
        var modes = GameModeDataManager.IsAlive ? GameModeDataManager.Instance : null;
        party.NewBattleEnd((int)data.Result, main?.Rank ?? 0, boosts, modes?.Authored() ?? new GameModeRewardConfigs(), modes?.dataModel?.gameModeRewardConfigs,
            main?.hasSuperStar ?? false, tutorial);
        var session = new BattleEndSession(data, party.gameMode, match.PartyMode, party.GetRewardBattleEnd()) { ArenaBonusTrophies = ArenaBonus(), Party = party };
        if (party.gameMode == GameMode.SPECIAL_EVENT && !tutorial && party.eventId.Length > 0)
            EventBattleSeats?.Invoke(session);
        Current = BattleEndFlow.Create(session, autoAdvanceSeconds);
    }

    /// <summary>The arena bonus of the player's arena, 0 without its configuration.</summary>
    public static int ArenaBonus()
    {
        if (!ApplicationUser.IsAlive || !GameDataConfig.IsAlive)
            return 0;
        return GameDataConfig.Instance.ArenaConfig?.GetConfigByType((ArenaType)ApplicationUser.Instance.MainPlayer.arena)?.bonusTrophie ?? 0;
    }

    /// <summary>The seat this machine plays: the marked local player's, else the watched one.</summary>
    public static int LocalSeat(BattleMatch match) =>
        match.LocalPlayerIndex >= 0 && match.LocalPlayerIndex < match.Players.Length ? match.Players[match.LocalPlayerIndex].index : match.WatchedSeat;

    /// <summary>The mode's play time where the mode counts one, else the time from the start of play to the end.</summary>
    public static float BattleLength(Frame final, HeroTally heroes) =>
        final.GameData() is { PlayingTime.RawValue: > 0 } mode ? mode.PlayingTime.AsFloat : heroes.PlaySeconds(final).AsFloat;

    /// <summary>
    /// The result of a finished match as the local seat sees it; each seat's damage by source and damage taken from
    /// <paramref name="heroes"/>, or without it the summary's damage dealt alone.
    /// </summary>
    public static GameOverData Data(MatchSummary summary, BattleMatch? match, int localSeat, KillStreakRecorder? runs = null, IReadOnlySet<int>? superStars = null,
        HeroTally? heroes = null, float battleLength = 0f)
    {
        var store = ScoreManager.ModeFor(summary.Mode, 1f) ?? new BaseScoreMode();
        store.mode = summary.Mode;
        store.teamScores[TeamId.BLUE] = summary.BlueScore;
        store.teamScores[TeamId.RED] = summary.RedScore;
        var local = summary.Heroes.FirstOrDefault(h => h.Seat == localSeat) ?? summary.Heroes.FirstOrDefault();
        var team = local?.Team ?? TeamId.BLUE;
        var seats = (match?.Config.players ?? []).Concat(match?.Config.bots ?? []).ToList();
        foreach (var h in summary.Heroes)
        {
            var record = seats.Find(p => p.index == h.Seat);
            var name = record is { PlayerName.Length: > 0 } ? record.PlayerName : "Seat " + (h.Seat + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var rank = summary.Mode.IsSurvivalMode() ? h.Place
                : summary.Mode == InGameMode.KING ? 1 + summary.Heroes.Count(o => o.TotalStars > h.TotalStars) : 0;
            store.listScore.Add(new PlayerScoreModel
            {
                playerId = record is { isBot: true } ? "" : "seat-" + h.Seat.ToString(System.Globalization.CultureInfo.InvariantCulture),
                playerName = name,
                seat = h.Seat,
                heroType = h.Hero,
                teamId = h.Team,
                isMain = h.Seat == local?.Seat,
                isTeamWithMain = h.Team == team,
                isBot = record?.isBot ?? true,
                killCount = h.Kills,
                deadCount = h.Deaths,
                assistCount = h.Assists,
                TotalStar = h.TotalStars,
                scoreInDeadMatch = h.Score,
                totalScoreFinish = h.Score,
                Rank = rank,
                levelCur = h.Level,
                skill1 = record?.skillType1 ?? SkillType.SHIELD,
                skill2 = record?.skillType2 ?? SkillType.SHIELD,
                skillFury = FurySkill(h.Hero),
                hasSuperStar = superStars?.Contains(h.Seat) ?? false,
                totalExpTaked = TotalExp(h.Level),
            });
            var line = store.listScore[^1];
            if (heroes is null)
                line.questData.TotalDamage = h.DamageDealt;
            else
            {
                foreach (var (skill, damage) in heroes.DamageBySkill(h.Seat))
                    line.DoDealDamage(damage, skill);
                line.questData.totalDamageTaken = heroes.DamageTaken(h.Seat);
            }
            runs?.Fill(h.Seat, line);
        }
        store.mainPlayer = store.listScore.Find(p => p.isMain);
        if (store is SurvivalScoreMode survival)
            survival.LocalPlace = () => local?.Place;
        var result = store.GetResultEndGame(team, summary.Heroes.Count, ScoreManager.PlayersPerTeam(summary.Mode));
        BattleTitles.Decide(store, result, match?.PartyMode ?? summary.Mode);
        return new GameOverData { Result = result, TeamId = team, BaseScoreMode = store, BattleLength = battleLength };
    }

    private static SkillType FurySkill(HeroType hero) =>
        GameDataConfig.IsAlive ? GameDataConfig.Instance.heroDataConfig?.GetHeroConfig(hero)?.furySkill ?? SkillType.NONE : SkillType.NONE;

    /// <summary>The experience a hero reached its level with; 0 without the match tables.</summary>
    private static int TotalExp(int level) =>
        GameDataConfig.IsAlive ? GameDataConfig.Instance.RuntimeConfig?.GetTotalExp(level, 0f) ?? 0 : 0;

    /// <summary>Seats whose hero holds the super star in the final frame.</summary>
    public static HashSet<int> SuperStarSeats(Frame final)
    {
        var heroes = new List<Client.Battle.Presentation.Views.HeroState>();
        Client.Battle.Presentation.Views.HeroState.All(final, heroes);
        return [.. heroes.Where(h => h.IsHoldingSuper).Select(h => h.Index)];
    }
}

/// <summary>
/// The battle end on screen: its root outlives the battle scene until the menu is back. Its
/// <see cref="EffectEndGameController"/> closes the camera in and shows the result after at least 1 s; Next opens
/// the rewards; Home (or Play again) goes back to the menu, and Play again then starts a ranked search.
/// </summary>
public sealed class BattleEndFlow : MonoBehaviour
{
    public const float CameraSize = EffectEndGameController.CameraSize, CameraSeconds = EffectEndGameController.CameraSeconds, ResultWait = EffectEndGameController.ResultWait;

    private readonly Timeline _timeline = new();
    private float _auto;
    private float _shownAt;
    private bool _leaving, _searchAfter;

    public BattleEndSession Session { get; private set; } = null!;
    public GameOverAudioManager Audio { get; private set; } = null!;
    public GameOverManager Result { get; private set; } = null!;
    public RewardScreen Reward { get; private set; } = null!;
    public EffectEndGameController Effect { get; private set; } = null!;

    public bool ResultShown { get; private set; }
    public bool RewardShown { get; private set; }

    /// <summary>
    /// Starts the end: with the loading screen the battle-end scene is preloaded and its screens are used once it has
    /// loaded; without one (a screen on its own) the screens are built under the flow at once.
    /// </summary>
    public static BattleEndFlow Create(BattleEndSession session, float autoAdvanceSeconds)
    {
        var root = new GameObject("BattleEndFlow");
        DontDestroyOnLoad(root);
        var flow = root.AddComponent<BattleEndFlow>();
        flow.Session = session;
        flow._auto = autoAdvanceSeconds;
        flow.Effect = root.AddComponent<EffectEndGameController>();
        flow.Effect.Leads(flow.FindScreens, flow.ShowResult);
        flow.Effect.BattleMode = session.Data.BaseScoreMode.mode;
        if (!LoadingScene.IsAlive)
            flow.Attach(BattleEndScreens.Build(root.transform));
        // The battle's mode logic shows the effect as it ends the battle; an end with no battle on screen shows it now.
        if (NewGameController.IsAlive)
            NewGameController.Instance.SetEffectEndGame(flow.Effect);
        else
            flow.Effect.ShowEffectResultBattle();
        return flow;
    }

    /// <summary>True once the screens are there: the battle-end scene has loaded (or the screens were built here).</summary>
    public bool ScreensReady => Result is not null;

    private void Attach(BattleEndScreens screens)
    {
        Audio = screens.Audio;
        Result = screens.Result;
        Reward = screens.Reward;
        Result.RewardContain = Reward.gameObject;
        Result.NextLeadsTo(OpenRewards);
        Reward.Leads(() => BackToMenu(false), () => BackToMenu(true));
    }

    private bool FindScreens()
    {
        if (!ScreensReady && BattleEndScreens.Current is { } screens)
            Attach(screens);
        return ScreensReady;
    }

    private void ShowResult()
    {
        ResultShown = true;
        _shownAt = _timeline.Now;
        Result.Show(Session, Audio);
    }

    /// <summary>Next: the battle's runners stop and the reward screen takes over.</summary>
    public void OpenRewards()
    {
        if (RewardShown)
            return;
        RewardShown = true;
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.Context.ShutdownRunners();
        Reward.Show(Session, Audio);
        _shownAt = _timeline.Now;
    }

    private void BackToMenu(bool searchAfter)
    {
        if (_leaving)
            return;
        _leaving = true;
        _searchAfter = searchAfter;
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.LoadingGameToMenu();
    }

    protected override void Update()
    {
        _timeline.Advance(Time.unscaledDeltaTime);
        if (_auto > 0f && !_leaving)
            AutoAdvance();
        if (_leaving && BackAtMenu())
        {
            // Play again searches from the menu's lobby, in the mode and with the hero chosen there.
            if (_searchAfter)
                Client.MatchMaking.Lobby.PartyHudsManager.PlayAgain();
            if (SceneManager.GetSceneByName(Client.Foundation.Util.Constant.SCENE_NAME_BATTLEEND).isLoaded)
                SceneManager.UnloadSceneAsync(Client.Foundation.Util.Constant.SCENE_NAME_BATTLEEND);
            Destroy(gameObject);
        }
    }

    private void AutoAdvance()
    {
        if (ResultShown && !RewardShown && _timeline.Now - _shownAt >= _auto)
            Result.OnClickNext();
        else if (RewardShown && Reward.ButtonsReceiveTaps && _timeline.Now - _shownAt >= _auto + (Reward.Plan?.ButtonsStart ?? 0f))
            Reward.OnClickHome();
    }

    private static bool BackAtMenu() =>
        !LoadingScene.IsAlive || (LoadingScene.Instance.currentLoading is null && !SceneManager.GetSceneByName(Client.Foundation.Util.Constant.SCENE_NAME_GAME).isLoaded);
}
