/*
 * Runs a series of bot matches from a panel and lists their outcomes. OnClickRun fills the
 * countdown and StartNext puts one match on a worker task; Update polls that task on the main
 * thread and hands its outcome to OnMatchOver, which either starts the next match or finishes the
 * run. The model's runningState and matchLeft decide whether a run is on, and _playing holds the
 * match in progress, so matches never overlap. The run can also be armed to begin when the menu
 * scene loads.
 */
using System.Globalization;
using Client.DevTools.Panel;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Simulators;

/// <summary>
/// The bot-battle panel: plays as many bot matches as asked on the headless runner, one after another off the main
/// thread, with the chosen or a drawn hero; each finished match counts down, and the run ends itself at 0.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmSimBotBattle : MonoBehaviour
{
    public static List<string> ModeValues => ["RANKED", "SPECIAL_EVENT", "CUSTOM_MODE"];
    public static List<string> SpeedValues => ["1X", "2X", "3X"];

    public AdmSimBotBattleModel? model;
    public InputField? txtsimMathCount;
    public AdmAutoChangeVauleBtn? btnBattleType, btnSpeed;
    public Text? txtMatchLeft, txtResults;
    public Slider? sliderMatchLeft;
    public Button? btnRun;
    public AdminSimulateBtleActionManager? history;
    /// <summary>
    /// The match in progress, or null between matches. StartNext sets it and Update clears it, both
    /// on the main thread.
    /// </summary>
    private Task<BotBattleRunner.Outcome>? _playing;
    private readonly Random _random = new();
    /// <summary>
    /// Result lines of the current run, cleared when a run starts; the panel shows the last nine.
    /// </summary>
    private readonly List<string> _lines = [];

    /// <summary>Plays one match; the real runner unless a test swaps it.</summary>
    public Func<string, InGameMode, HeroType, int, BotBattleRunner.Outcome> PlayMatch { get; set; } = BotBattleRunner.Play;

    public static AdmSimBotBattle Build(Transform content)
    {
        var page = AdminLook.Page(content, "AdminBotBattles");
        var panel = page.gameObject.AddComponent<AdmSimBotBattle>();
        Vector2 Row(int i) => new(-700f, 300f - 70f * i);
        AdminLook.Label(page, "BotCountName", "Matches", Row(0), 260f, 26, AdminLook.Dim);
        panel.txtsimMathCount = AdminLook.Field(page, "BotMatchCount", Row(0) + new Vector2(300f, 0f), 220f);
        panel.txtsimMathCount.onEndEdit.AddListener(panel.OnChangeMatchCount);
        AdminLook.Label(page, "BotModeName", "Game mode", Row(1), 260f, 26, AdminLook.Dim);
        // The callback goes through Model at the time of the choice, so it writes to the current
        // model even after OnEnable has replaced it.
        panel.btnBattleType = AdminLook.Selector(page, "BotMode", Row(1) + new Vector2(300f, 0f), 260f, ModeValues, i => panel.Model.gameMode = i);
        AdminLook.Label(page, "BotSpeedName", "Speed", Row(2), 260f, 26, AdminLook.Dim);
        panel.btnSpeed = AdminLook.Selector(page, "BotSpeed", Row(2) + new Vector2(300f, 0f), 260f, SpeedValues, i => panel.Model.speed = AdmSimBotBattleModel.SpeedOf(i));
        panel.btnRun = AdminLook.Button(page, "AdminBotRun", "Run", Row(3) + new Vector2(300f, 0f), 220f, AdminLook.Action);
        panel.btnRun.onClick.AddListener(panel.OnClickRun);
        AdminLook.Button(page, "AdminBotRunAtMenu", "Run at the menu", Row(4) + new Vector2(300f, 0f), 260f, AdminLook.Action).onClick.AddListener(panel.OnSimulateButtonClick);
        panel.txtMatchLeft = AdminLook.Label(page, "BotProgress", "", Row(3) + new Vector2(560f, 0f), 200f, 30);
        panel.sliderMatchLeft = UiFactory.Slider(page, "BotProgressBar", new Vector2(700f, 24f), AdminLook.Action, Row(3) + new Vector2(1050f, 0f));
        panel.txtResults = AdminLook.Block(page, "BotResults", new Vector2(0f, -170f), new Vector2(1600f, 360f), 24);
        return panel;
    }


    /// <summary>
    /// Created on first use, so a listener can write a setting before OnEnable has made a model.
    /// </summary>
    public AdmSimBotBattleModel Model => model ??= new AdmSimBotBattleModel();

    /// <summary>
    /// Showing the panel again starts from a fresh model and a count of 1, but a run under way
    /// keeps its model, or its countdown would be lost.
    /// </summary>
    protected override void OnEnable()
    {
        if (IsRunningSimBotBattle())
            return;
        model = new AdmSimBotBattleModel();
        txtsimMathCount?.SetTextWithoutNotify("1");
    }

    /// <summary>
    /// Accepts whole numbers above zero; empty text, 0, a negative or an overflowing number puts
    /// both the field and the model back to 1. The field is set without notification so that no
    /// change event fires from here.
    /// </summary>
    public void OnChangeMatchCount(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            Model.matchCount = n;
            return;
        }
        txtsimMathCount?.SetTextWithoutNotify("1");
        Model.matchCount = 1;
    }

    /// <summary>
    /// Both conditions must hold, and a missing model counts as not running.
    /// </summary>
    public bool IsRunningSimBotBattle() => model is { runningState: 1, matchLeft: > 0 };

    /// <summary>
    /// Does nothing during a run, which also covers the start from the scene event, where the
    /// disabled button is no guard.
    /// </summary>
    public void OnClickRun()
    {
        if (IsRunningSimBotBattle())
            return;
        var m = Model;
        m.matchLeft = m.matchCount;
        m.runningState = 1;
        _lines.Clear();
        if (btnRun is not null)
            btnRun.interactable = false;
        // Shown before the first match starts, so the panel reads 0/n with an empty list.
        ShowProgress();
        StartNext();
    }

    protected override void Update()
    {
        if (_playing is not { IsCompleted: true } done || model is null)
            return;
        // Cleared before the outcome is handled, because OnMatchOver may start the next match and
        // store its task here; clearing afterwards would drop that task and stall the run.
        _playing = null;
        // A match that failed outside the runner's own guard still counts, so the run always reaches its end.
        OnMatchOver(done.IsCompletedSuccessfully ? done.Result : new BotBattleRunner.Outcome(default, 0, 0, "", done.Exception?.GetBaseException().Message ?? "stopped"));
    }

    /// <summary>A finished match counts down the run and is listed; at 0 the run ends, otherwise the next starts.</summary>
    public void OnMatchOver(BotBattleRunner.Outcome outcome)
    {
        var m = Model;
        // Lowered before the line is written, so matchCount - matchLeft is the number of the match
        // just played: with 3 matches, the first leaves 2 and is listed as 1.
        m.matchLeft = Math.Max(0, m.matchLeft - 1);
        _lines.Add(outcome.Problem is { } problem
            ? $"{m.matchCount - m.matchLeft}: {outcome.Hero} could not play: {problem}"
            : string.Format(CultureInfo.InvariantCulture, "{0}: {1}, seed {2}, {3:0.0} s, winner {4}", m.matchCount - m.matchLeft, outcome.Hero, outcome.Seed, outcome.Ticks / 60f, outcome.Winner));
        // Only matches without a problem enter the history, and only while its model asks for
        // saving. The listed line keeps fractions of a second, the log does not: 90 ticks read 1.5
        // s in the line and 1 in TriggerTime.
        if (history is { btleModel.IsSaveHistoryStats: true } && outcome.Problem is null)
            history.AddHistoryStats(new BattleHistoryLog { lastLog = Client.Foundation.Util.Helper.GetTimestampSecond(), heroType = outcome.Hero, TriggerTime = outcome.Ticks / 60 });
        ShowProgress();
        if (m.matchLeft == 0)
            FinishSimBotBattle();
        else
            StartNext();
    }

    /// <summary>The run starts once the menu scene next loads, such as on the return from a battle.</summary>
    public void OnSimulateButtonClick()
    {
        // Removing the handler first keeps a single subscription however often the button is
        // clicked.
        SceneManager.sceneLoaded -= OnSceneGameChanged;
        SceneManager.sceneLoaded += OnSceneGameChanged;
    }

    public void OnSceneGameChanged(Scene scene, LoadSceneMode mode)
    {
        // Other scenes leave the handler subscribed, so the request waits until the menu loads.
        if (scene.name != Client.Foundation.Util.Constant.SCENE_NAME_MENU)
            return;
        // One request starts one run; left subscribed, each later return to the menu would start
        // another.
        SceneManager.sceneLoaded -= OnSceneGameChanged;
        if (this)
            OnClickRun();
    }

    /// <summary>
    /// The event is static and outlives the panel, so a pending request has to be withdrawn here.
    /// </summary>
    protected override void OnDestroy() => SceneManager.sceneLoaded -= OnSceneGameChanged;

    public void FinishSimBotBattle()
    {
        // Reset clears the countdown and the running state but keeps the settings, so Run can
        // repeat the same series.
        model?.Reset();
        if (btnRun is not null)
            btnRun.interactable = true;
        _lines.Add("run finished");
        if (txtResults is not null)
            txtResults.text = string.Join("\n", _lines.TakeLast(9));
    }

    private void StartNext()
    {
        var m = Model;
        var hero = DrawHero(m.herotype);
        var mode = BotBattleRunner.ModeOf(m.gameMode);
        // From 1 to int.MaxValue - 1, as the upper bound is exclusive; the outcome line reports
        // the seed of the match.
        var seed = _random.Next(1, int.MaxValue);
        // Copied to a local so the worker uses the delegate chosen at the start, even if PlayMatch
        // is swapped meanwhile.
        var play = PlayMatch;
        // The content folder is read here: the engine is the main thread's alone.
        var content = EngineHost.Current.ContentPath;
        _playing = Task.Run(() => play(content, mode, hero, seed));
    }

    /// <summary>The chosen hero, or one drawn evenly from the player's unlocked heroes (the first hero when none is).</summary>
    private HeroType DrawHero(int chosen)
    {
        if (chosen != AdmSimBotBattleModel.RANDOM_VALUE)
            return (HeroType)chosen;
        // Without a live user the list is empty, which leads to the default hero below.
        var unlocked = ApplicationUser.IsAlive ? ApplicationUser.Instance.DicHeroDataModel.Values.Where(c => c.IsUnlock).Select(c => (HeroType)c.Type).ToList() : [];
        return unlocked.Count == 0 ? default : unlocked[_random.Next(unlocked.Count)];
    }

    private void ShowProgress()
    {
        var m = Model;
        var played = m.matchCount - m.matchLeft;
        if (txtMatchLeft is not null)
            txtMatchLeft.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", played, m.matchCount);
        // A count of 0 would divide by zero, so the bar stays empty; 1 of 4 matches played gives
        // 0.25.
        if (sliderMatchLeft is not null)
            sliderMatchLeft.value = m.matchCount == 0 ? 0f : (float)played / m.matchCount;
        if (txtResults is not null)
            txtResults.text = string.Join("\n", _lines.TakeLast(9));
    }
}
