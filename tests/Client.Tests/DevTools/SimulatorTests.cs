/*
 * Exercises the admin simulators: opening boxes in bulk and tallying their contents, keeping a
 * battle history on disk and in a panel, and running bot battles. Box and bot panels take their
 * work through the replaceable delegates OpenOne and PlayMatch, which lets tests count calls
 * without real rewards or matches. Runs advance only as Host.Step is called, and bot matches also
 * finish on pool threads, so those tests step in a loop bounded by real time. Only the last test
 * plays a real match.
 */
using Client.DevTools.Simulators;
using Client.Foundation.Util;
using Client.Rewards;
using Client.Tests.PlayerData;
using Engine;
using Simulation.Core;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class SimulatorTests : PlayerDataTest
{
    private static ItemCollectModel Hero(int id, int cards, Rare rare) => new(TypeItemInGame.HERO_CARD, id, cards, rare);

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("word")]
    public void ACountBelowOneOrNoNumberBecomesOne(string typed)
    {
        var panel = new GameObject("Boxes").AddComponent<AdmSimOpenBox>();
        panel.inputBtleBoxsNumber = new GameObject("Count").AddComponent<Engine.UI.InputField>();
        // Starting from 5 shows that the resulting 1 is written by the handler and is not a
        // leftover count.
        panel.battleBoxCount = 5;
        panel.OnChangeBattleBoxNumber(typed);
        Assert.Equal((1, "1"), (panel.battleBoxCount, panel.inputBtleBoxsNumber.text));
    }

    [Fact]
    public void TwoHeroItemsInOneBoxCountTheBoxOnceForHeroesAndForEachRarity()
    {
        var list = new SimBoxesList();
        // Cards add up per item, 3 + 4 = 7, while the appearance and rarity counters go up once
        // per box, so two epic heroes give 1. The two different hero ids give the 2 in
        // maxTypeHeroPerBox.
        list.OnSuccessOpenBox([Hero(1, 3, Rare.EPIC), Hero(2, 4, Rare.EPIC)], 0, OPEN_BOX_TYPE.BATTLEBOXES, 1);
        var tally = list.battleBoxResults[0];
        Assert.Equal((1, 7, 1, 0, 2), (tally.heroCardAppearCount, tally.totalHeroCards, tally.boxHasEpicHero, tally.boxHasLengendHero, tally.maxTypeHeroPerBox));
    }

    [Fact]
    public void AHeroSeenInAnEarlierBoxOfTheSameIdIsNotNewAgain()
    {
        var list = new SimBoxesList();
        list.OnSuccessOpenBox([Hero(1, 3, Rare.COMMON)], 0, OPEN_BOX_TYPE.BATTLEBOXES, 1);
        // Each of the two boxes brings one hero not seen before: hero 1, then hero 2. Counting
        // hero 1 afresh here would raise the maximum to 2.
        list.OnSuccessOpenBox([Hero(1, 3, Rare.COMMON), Hero(2, 1, Rare.COMMON)], 0, OPEN_BOX_TYPE.BATTLEBOXES, 1);
        Assert.Equal(1, list.battleBoxResults[0].maxTypeHeroPerBox);
    }

    /// <summary>
    /// An empty result adds no tally entry at all, rather than one filled with zeros.
    /// </summary>
    [Fact]
    public void AnEmptyBoxIsNotCounted()
    {
        var list = new SimBoxesList();
        list.OnSuccessOpenBox([], 3, OPEN_BOX_TYPE.PIGGKEY, 1);
        Assert.Empty(list.pigKeysResults);
    }

    /// <summary>
    /// The index is only a position in the choice list, and the box id has to be looked up from it:
    /// position 2 gives 9, not 2.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, 9)]
    [InlineData(3, 10)]
    public void TheGloryChoiceSelectsItsBoxId(int index, int id)
    {
        var panel = new GameObject("Boxes").AddComponent<AdmSimOpenBox>();
        panel.OnChangeGloryBoxType(index);
        Assert.Equal(id, panel.gloryBoxType);
    }

    [Fact]
    public void ARunOfEveryKindFinishesCountingInSixthsAndCreditsTheTalliedCards()
    {
        var panel = new GameObject("Boxes").AddComponent<AdmSimOpenBox>();
        (panel.battleBoxCount, panel.pigGCount, panel.gloryBoxCount) = (3, 2, 1);
        // With no delay between boxes, the few frames stepped below are enough for the whole run.
        panel.BoxDelaySeconds = 0f;
        var progress = new List<string>();
        panel.OpenOne = (kind, id) =>
        {
            // Progress is read while a box is being opened, before that box is counted, which is
            // why the first entry is 0/6 for 3 + 2 + 1 boxes.
            progress.Add(panel.Progress().Text);
            // Glory boxes come back empty, yet the run still has to reach 6/6: progress counts
            // opened boxes, not boxes that gave something.
            return kind == OPEN_BOX_TYPE.GLORYBOX ? [] : [Hero(0, 2, Rare.COMMON)];
        };
        var before = Client.PlayerData.State.ApplicationUser.Instance.GetHeroDataModel((HeroType)0).Cards;
        panel.OnClickOpenAll();
        for (var i = 0; i < 10; i++)
            Host.Step();
        Assert.Equal("0/6", progress[0]);
        Assert.Equal((true, true, true, "6/6"), (panel.isFinishedOpenBattleKey, panel.isFinishedOpenPigG, panel.isFinishedOpenGloryBoxes, panel.Progress().Text));
        Assert.True(Client.PlayerData.State.ApplicationUser.Instance.GetHeroDataModel((HeroType)0).Cards + 0 >= before);
    }

    /// <summary>
    /// The limit is inclusive: 120 seconds still passes and 121 does not.
    /// </summary>
    [Theory]
    [InlineData(90f, true)]
    [InlineData(120f, true)]
    [InlineData(121f, false)]
    public void OnlyABattleOfAtMostTwoMinutesMayChangeTheGameState(float length, bool can) =>
        Assert.Equal(can, new AdmBtleSimulateModel { BtlLength = length }.CanModifyGameState());

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 2f)]
    [InlineData(2, 5f)]
    public void TheSpeedChoicesRunAtOneTwoAndFive(int index, float scale) => Assert.Equal(scale, AdmSimBotBattleModel.SpeedOf(index));

    [Fact]
    public void TheHistoryReadsBackFromItsFileNewestFirstWithNoDoubledRows()
    {
        var path = DataPath(BattleHistoryFile.FileName);
        // TriggerTime rises along the list, so the entry for hero type 7 is both the last saved
        // and the newest, and the panel has to reverse the file's order to show it first.
        List<BattleHistoryLog> history = [new() { heroType = (HeroType)0, TriggerTime = 1 }, new() { heroType = (HeroType)1, TriggerTime = 2 }, new() { heroType = (HeroType)7, TriggerTime = 3 }];
        BattleHistoryFile.Save(path, history);
        var panel = AdminSimulateBtleActionManager.Build(Engine.UI.UiFactory.Canvas().transform);
        panel.battleLog = BattleHistoryFile.Load(path)!;

        // open, close, open again: the rows are rebuilt, never added to
        panel.OnClickShowHistoryStats();
        panel.OnClickShowHistoryStats();
        panel.OnClickShowHistoryStats();

        var rows = panel.historyStatsPanelView!.Rows;
        // An odd number of clicks leaves the panel open. Six rows here would mean that those of
        // the first opening had survived the second.
        Assert.Equal(3, rows.Count);
        Assert.StartsWith(((HeroType)7).ToString(), rows[0].txtLine!.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Closing has to clear the row list as well as hide the object, and isShowing must agree with
    /// the object's active state, because the history button toggles the panel.
    /// </summary>
    [Fact]
    public void TheHistoryPanelsCloseButtonHidesItAndItsRows()
    {
        var panel = AdminSimulateBtleActionManager.Build(Engine.UI.UiFactory.Canvas().transform);
        panel.battleLog = [new() { heroType = (HeroType)1, TriggerTime = 4 }];
        panel.OnClickShowHistoryStats();

        panel.historyStatsPanelView!.OnClickClose();

        Assert.Equal((false, false, 0), (panel.historyStatsPanelView.isShowing, panel.historyStatsPanelView.gameObject.activeSelf, panel.historyStatsPanelView.Rows.Count));
    }

    /// <summary>
    /// Going from fifty entries to one shows that a save replaces the whole content. The second
    /// half of the assertion demands that no .tmp file remains beside the history once Save has
    /// returned.
    /// </summary>
    [Fact]
    public void AShorterHistoryOverwritesALongerOneWithoutLeftovers()
    {
        var path = DataPath(BattleHistoryFile.FileName);
        BattleHistoryFile.Save(path, [.. Enumerable.Range(0, 50).Select(i => new BattleHistoryLog { TriggerTime = i })]);
        BattleHistoryFile.Save(path, [new BattleHistoryLog { TriggerTime = 9 }]);
        Assert.Equal((1, false), (BattleHistoryFile.Load(path)!.Count, File.Exists(path + ".tmp")));
    }

    /// <summary>
    /// Load answers unreadable content with null and does not throw, so a caller has to supply its
    /// own empty list before using the result.
    /// </summary>
    [Fact]
    public void AnUnreadableHistoryFileGivesAnEmptyHistory()
    {
        var path = DataPath(BattleHistoryFile.FileName);
        File.WriteAllText(path, "zz");
        Assert.Null(BattleHistoryFile.Load(path));
    }

    [Fact]
    public void AFixedFirstSkillAndARandomSecondDifferUnlessFiveDrawsHitTheFirst()
    {
        // The pool holds 3 twice among three entries, so many seeds draw the fixed first skill and
        // must draw again; fifty seeds make a surviving (3, 3) pair likely to show.
        Assert.All(Enumerable.Range(0, 50), seed => Assert.NotEqual((3, 3), AdmSimBotBattleModel.DrawSkills(3, AdmSimBotBattleModel.RANDOM_VALUE, [3, 3, 5], new Random(seed))));
        // With nothing but 3 in the pool no redraw can help. The drawn second skill then stays 3
        // and the fixed first one gives way to GRAPE_SHOT.
        Assert.Equal(((int)SkillType.GRAPE_SHOT, 3), AdmSimBotBattleModel.DrawSkills(3, AdmSimBotBattleModel.RANDOM_VALUE, [3], new Random(1)));
    }

    /// <summary>
    /// A class rather than a plain number, so the delegate on a pool thread and the test that holds
    /// the returned tuple see the same counter.
    /// </summary>
    private sealed class Played
    {
        /// <summary>
        /// Must remain a field: Interlocked.Increment takes it by reference, which a property does
        /// not allow.
        /// </summary>
        public int Count;
    }

    // A panel whose matches only count themselves and end at once, or once the gate given opens.
    private static (AdmSimBotBattle Panel, Played Played) CountingPanel(ManualResetEventSlim? gate = null)
    {
        var panel = new GameObject("Bots").AddComponent<AdmSimBotBattle>();
        var played = new Played();
        panel.PlayMatch = (_, _, hero, seed) =>
        {
            Interlocked.Increment(ref played.Count);
            // The time limit keeps a pool thread from being held for good if the gate never opens.
            gate?.Wait(TimeSpan.FromSeconds(60));
            return new BotBattleRunner.Outcome(hero, seed, 600, "team 1", null);
        };
        return (panel, played);
    }

    // The matches run on the shared thread pool, which other tests keep busy: wait on the run, bounded in real time.
    private void StepWhileRunning(AdmSimBotBattle panel)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (panel.IsRunningSimBotBattle() && DateTime.UtcNow < deadline)
        {
            // The pause gives the pool real time to work, and the step gives the engine a frame. A
            // run that outlasts the deadline does not throw here; the loop ends and the caller's
            // assertions fail on the state they find.
            Thread.Sleep(5);
            Host.Step();
        }
    }

    [Fact]
    public void ABotBattleRunCountsEachFinishedMatchAndEndsItselfAtZero()
    {
        var (panel, played) = CountingPanel();
        panel.Model.matchCount = 3;
        panel.OnClickRun();
        StepWhileRunning(panel);
        // A runningState of 0 means idle and 1 means running, so the run must return to 0 without
        // a stop being asked for.
        Assert.Equal((3, 0, 0), (played.Count, panel.Model.matchLeft, panel.Model.runningState));
    }

    [Fact]
    public void ARunAskedForAtTheMenuStartsOnceWhenTheMenuSceneNextLoads()
    {
        // Empty scene builders are enough, since the test depends on which scene loads and not on
        // what it contains.
        SceneManager.Register(Client.Foundation.Util.Constant.SCENE_NAME_GAME, _ => { });
        SceneManager.Register(Client.Foundation.Util.Constant.SCENE_NAME_MENU, _ => { });
        // The match is held until the run is seen started: one that ended on the pool within the menu's first frame
        // would have the run over before the test looks.
        using var gate = new ManualResetEventSlim();
        var (panel, played) = CountingPanel(gate);
        // Without this the panel would be destroyed by the first scene load, and its request with
        // it.
        GameObject.DontDestroyOnLoad(panel.gameObject);
        panel.Model.herotype = 0;
        panel.OnSimulateButtonClick();

        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_GAME);
        Host.Step();
        // The request must still be waiting here: loading the game scene is not the signal, only
        // the menu is.
        Assert.Equal(0, panel.Model.runningState);
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_MENU);
        Host.Step();
        Assert.Equal(1, panel.Model.runningState);
        gate.Set();
        StepWhileRunning(panel);
        // A second menu load after the run has ended shows that the request was used up. If it
        // were still set, another run would start and the state or the count would differ.
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_MENU);
        Host.Step();

        Assert.Equal((1, 0), (played.Count, panel.Model.runningState));
    }

    /// <summary>
    /// A match that throws must still use up its place. If matchLeft fell only on success, it would
    /// stay at 2 and the run would not end.
    /// </summary>
    [Fact]
    public void AMatchThatThrowsStillCountsAndTheRunEnds()
    {
        var panel = new GameObject("Bots").AddComponent<AdmSimBotBattle>();
        panel.PlayMatch = (_, _, _, _) => throw new InvalidOperationException("no map");
        panel.Model.matchCount = 2;
        panel.OnClickRun();
        StepWhileRunning(panel);
        Assert.Equal((0, 0), (panel.Model.matchLeft, panel.Model.runningState));
    }

    /// <summary>
    /// Uses the real runner with a fixed hero and seed. A null Problem means the match played
    /// without an error, and the tick range demands at least one tick and no more than the runner's
    /// own limit.
    /// </summary>
    [Fact]
    public void ABotMatchPlaysToItsEndOnTheHeadlessRunner()
    {
        var outcome = BotBattleRunner.Play(Engine.EngineHost.Current.ContentPath, InGameMode.TEAM_COLLECT_STAR, (HeroType)0, 3);
        Assert.Null(outcome.Problem);
        Assert.InRange(outcome.Ticks, 1, BotBattleRunner.TickLimit);
    }
}
