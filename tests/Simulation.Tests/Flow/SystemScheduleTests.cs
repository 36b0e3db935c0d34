/*
 * Fixes which systems and commands each game mode gets and in what order, and how a frame finds,
 * enables, disables and signals its systems. The schedule tests compare type names with the lists
 * below, so adding, removing or moving a system in SystemSetup means changing them too. The
 * remaining tests build a frame around a single Recorder through TestFrame and read its counters.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Flow;

public class SystemScheduleTests
{
    private const string Star =
        "PhysicsPreStep HeroSystem NavigationStep EnviromentSystem BulletSystem HeroComponentSystem BaseItemSystem EntityAttrSystem "
        + "SkillSystem SkillButtonSystem InvisibleSystem BaseZoneSystem GameSystem BotControlSystem HandleCommandSystem";

    /// <summary>
    /// The star list without BaseZoneSystem, 14 systems instead of 15.
    /// </summary>
    private const string KingAndDeathMatch =
        "PhysicsPreStep HeroSystem NavigationStep EnviromentSystem BulletSystem HeroComponentSystem BaseItemSystem EntityAttrSystem "
        + "SkillSystem SkillButtonSystem InvisibleSystem GameSystem BotControlSystem HandleCommandSystem";

    /// <summary>
    /// Leaves out EnviromentSystem and puts SurvivalBoomSystems and BoxItemSystem ahead of
    /// BaseItemSystem, which makes 16 systems.
    /// </summary>
    private const string Survival =
        "PhysicsPreStep HeroSystem NavigationStep BulletSystem HeroComponentSystem SurvivalBoomSystems BoxItemSystem BaseItemSystem "
        + "EntityAttrSystem SkillSystem SkillButtonSystem InvisibleSystem BaseZoneSystem GameSystem BotControlSystem HandleCommandSystem";

    /// <summary>
    /// The two dummy systems and HandlePracticeCommandSystem take the place of BotControlSystem and
    /// HandleCommandSystem.
    /// </summary>
    private const string Practice =
        "PhysicsPreStep HeroSystem NavigationStep EnviromentSystem BulletSystem HeroComponentSystem BaseItemSystem EntityAttrSystem "
        + "SkillSystem SkillButtonSystem InvisibleSystem BaseZoneSystem GameSystem DummiesReliveSystem DummiesSystem HandlePracticeCommandSystem";

    /// <summary>
    /// Holds the same systems as the star list, but BotControlSystem comes before EntityAttrSystem
    /// rather than after GameSystem, so only the order tells the two apart.
    /// </summary>
    private const string Fallback =
        "PhysicsPreStep HeroSystem NavigationStep EnviromentSystem BulletSystem HeroComponentSystem BaseItemSystem BotControlSystem "
        + "EntityAttrSystem SkillSystem SkillButtonSystem InvisibleSystem BaseZoneSystem GameSystem HandleCommandSystem";

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, Star)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, Star)]
    [InlineData(InGameMode.KING, KingAndDeathMatch)]
    [InlineData(InGameMode.DEATH_MATCH, KingAndDeathMatch)]
    [InlineData(InGameMode.SOLO_SURVIVAL, Survival)]
    [InlineData(InGameMode.DUAL_SURVIVAL, Survival)]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, Practice)]
    [InlineData(InGameMode.NONE, Fallback)]
    [InlineData((InGameMode)4, Fallback)]
    public void EachModeGetsItsFixedSystemList(InGameMode mode, string expected)
    {
        var systems = SystemSetup.CreateSystems(mode);

        Assert.Equal(expected, string.Join(' ', systems.Select(s => s.GetType().Name)));
        // RuntimeIndex must equal the position in the array, because the enabled bits are read by
        // that number.
        Assert.Equal(Enumerable.Range(0, systems.Length), systems.Select(s => s.RuntimeIndex));
    }

    [Fact]
    public void ScheduleIsReadFromTheSetUpsModeAsset()
    {
        var db = FixtureContent.Load();
        var config = FixtureContent.Config(FixtureContent.DualSurvivalMode, FixtureContent.SixBots());

        // 16 is the length of the survival list. The fallback list has 15, so a mode that was not
        // read from the asset would be noticed.
        Assert.Equal(16, SystemSetup.CreateSystems(config, db).Length);
    }

    [Theory]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, "PracticeCommand")]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, "CheatCommand PlayerConnectCommand")]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, "CheatCommand PlayerConnectCommand")]
    [InlineData(InGameMode.DUAL_SURVIVAL, "CheatCommand PlayerConnectCommand")]
    [InlineData(InGameMode.NONE, "CheatCommand PlayerConnectCommand")]
    public void PracticeTakesOnlyItsOwnCommand(InGameMode mode, string expected)
    {
        Assert.Equal(expected, string.Join(' ', CommandSetup.CreateCommands(mode).Select(t => t.Name)));
    }

    [Fact]
    public void FindingASystemTheScheduleLacksLogsAndAnswersMinusOne()
    {
        var recorder = new Recorder();
        var frame = TestFrame(recorder);

        var system = frame.FindSystem(typeof(BotControlSystem), out var index);

        Assert.Null(system);
        Assert.Equal(-1, index);
        Assert.Contains(frame.Log.Errors, l => l.Contains("System 'BotControlSystem' not found, did you forget to add it to SystemSetup.CreateSystems ?"));
    }

    [Fact]
    public void FindingMatchesTheExactTypeOnly()
    {
        var frame = TestFrame(new DerivedRecorder());

        // A DerivedRecorder is a Recorder, yet the lookup compares exact types and finds nothing.
        Assert.Null(frame.FindSystem(typeof(Recorder), out _));
    }

    [Fact]
    public void EnablingTwiceCallsTheHookOnceAndDisablingTwiceOnce()
    {
        var recorder = new Recorder();
        var frame = TestFrame(recorder);

        // The system starts enabled without its OnEnabled hook being counted. The hooks run only
        // when the bit changes, so the second call of each pair does nothing and both counters end
        // at 1.
        frame.SystemDisable<Recorder>();
        frame.SystemDisable<Recorder>();
        frame.SystemEnable<Recorder>();
        frame.SystemEnable<Recorder>();

        Assert.Equal(1, recorder.Disabled);
        Assert.Equal(1, recorder.Enabled);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheBitStaysChanged()
    {
        var recorder = new Recorder { ThrowOnDisable = true };
        var frame = TestFrame(recorder);

        frame.SystemDisable<Recorder>();

        // The exception from OnDisabled is caught and logged without undoing the switch, so the
        // system stays off. Index 0 is the only system TestFrame puts in the schedule.
        Assert.False(IsEnabled(frame, 0));
        Assert.Contains(frame.Log.Errors, l => l.Contains("Recorder.OnDisabled failed"));
    }

    [Fact]
    public void ADisabledSystemMissesSignalsUntilEnabledAgain()
    {
        var recorder = new Recorder();
        var frame = TestFrame(recorder);

        frame.SystemDisable<Recorder>();
        // A signal raised while the system is off is dropped, not queued, so only the one after
        // enabling is counted.
        frame.Signals.OnGameOver();
        frame.SystemEnable<Recorder>();
        frame.Signals.OnGameOver();

        Assert.Equal(1, recorder.GameOvers);
    }

    /// <summary>
    /// Builds a frame whose schedule is just the given system, at index 0. The asset links are
    /// made-up names, and IsKnownGuid accepts each of them because the AssetDB is empty.
    /// </summary>
    private static Frame TestFrame(SystemBase system)
    {
        SystemBase[] systems = [system];
        var args = new FrameCreateArgs
        {
            Context = new FrameContext(new AssetDB()),
            Systems = systems,
            SessionConfig = new SessionConfig(),
            DeltaTime = FP.One / 60,
            SimulationRate = 60,
        };
        var config = new RuntimeConfig
        {
            Map = new MapLink("map"),
            gameConfig = new BaseGameDataLink("mode"),
            heroConfigs = [new HeroConfigLink("hero")],
        };
        return new Frame(args, config, new FrameOptions { IsKnownGuid = _ => true });
    }

    private static unsafe bool IsEnabled(Frame frame, int index) => frame.Global->Systems.IsSet(index);

    private class Recorder : SystemBase<Frame>, ISignalOnGameOver
    {
        public int Enabled;
        public int Disabled;
        public int GameOvers;
        public bool ThrowOnDisable;

        public override void OnEnabled(Frame f) => Enabled++;

        public override void OnDisabled(Frame f)
        {
            // Counted before the throw, so the call is recorded even when the hook fails.
            Disabled++;
            if (ThrowOnDisable)
                throw new InvalidOperationException("hook failed");
        }

        public void OnGameOver(Frame f) => GameOvers++;
    }

    private sealed class DerivedRecorder : Recorder
    {
    }
}
