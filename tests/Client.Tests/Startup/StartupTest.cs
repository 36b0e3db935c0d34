using Client.Bundles;
using Client.Foundation;
using Client.Startup;
using Engine;

namespace Client.Tests.Startup;

/// <summary>A fresh headless engine with the game's scenes and the bundles built from content/ into a temporary folder.</summary>
public abstract class StartupTest : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kestrivane-startup-" + Guid.NewGuid().ToString("N"));

    protected StartupTest()
    {
        FoundationStatics.ResetAll();
        Client.Foundation.Core.SingletonRegistry.ResetAll();
        Directory.CreateDirectory(_folder);
        if (OwnBundles)
            BuildBundles(BundleFolder);
        (Host, Scenes) = Start();
    }

    /// <summary>
    /// True for a test that changes its bundles: it gets a build of its own. The game only reads the folder, so every
    /// other start of the run shares one build (a build for each of some 900 cases cost about 4 s of processor time a run).
    /// </summary>
    protected virtual bool OwnBundles => false;

    private static readonly Lazy<string> SharedBundles = new(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "kestrivane-bundles-" + Guid.NewGuid().ToString("N"));
        BuildBundles(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
            }
        };
        return folder;
    });

    private static void BuildBundles(string folder)
    {
        var content = ContentRoot();
        BundleBuilder.Build(content, Path.Combine(content, "bundles.json"), folder);
    }

    protected EngineHost Host { get; private set; }

    protected string DataFolder => Path.Combine(_folder, "data");

    /// <summary>The folder this run's bundles were built into, handed to the start as the app hands its own.</summary>
    protected string BundleFolder => OwnBundles ? Path.Combine(_folder, "bundles") : SharedBundles.Value;

    /// <summary>Ends this run and starts the game again on the same data folder, as a second launch would, in a window of the size given.</summary>
    protected void Restart(int width = 1280, int height = 720)
    {
        FoundationStatics.ResetAll();
        Client.Foundation.Core.SingletonRegistry.ResetAll();
        Host.Dispose();
        (Host, Scenes) = Start(width, height);
    }

    private (EngineHost, StartupScenes) Start(int width = 1280, int height = 720)
    {
        var host = EngineHost.Reset(new EngineOptions { DataPath = DataFolder, Backends = EngineBackends.Headless(width, height) });
        // The game's wall clock follows the frames stepped, so a gate counted in seconds (the forced ads' gap) opens
        // after the same play however loaded the machine is; a second launch goes on from where the first stopped.
        _clock = new SteppedClock(host, _clock?.GetUtcNow() ?? DateTimeOffset.UtcNow);
        Client.Foundation.Util.Helper.Clock = _clock;
        BattleEnd = MakeBattleEnd();
        // The game the app runs, with this fixture's folders, cloud, tutorial choice and console.
        var scenes = Client.Composition.ClientComposition.Build(new Client.Composition.ClientSeams
        {
            ContentPath = ContentRoot(),
            BundleFolder = BundleFolder,
            Cloud = MakeCloud(DataFolder),
            PlayerData = MakePlayerData(),
            SkipTutorial = SkipTutorial,
            DevTools = Client.DevTools.DevSettings.Load(DataFolder, devFlag: false),
            BattleEnd = BattleEnd,
            Say = Said.Add,
        });
        scenes.Register(host.Scenes);
        return (host, scenes);
    }

    private SteppedClock? _clock;

    /// <summary>A wall clock that starts at a moment and moves on with the engine's frames.</summary>
    private sealed class SteppedClock(EngineHost host, DateTimeOffset start) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromSeconds(host.Time.UnscaledTimeAsDouble);
    }

    /// <summary>True (the default) counts the battle tutorial as done, as <c>--skip-tutorial</c> does; a test of the first run plays it.</summary>
    protected virtual bool SkipTutorial => true;

    /// <summary>The battle end of a start; a person's by default, whose result screen waits for Next.</summary>
    protected virtual Client.BattleEnd.BattleEndHandOff MakeBattleEnd() => new();

    /// <summary>The battle end a battle queued on the command line gets: nobody is at its screens, so they go on by themselves.</summary>
    protected static Client.BattleEnd.BattleEndHandOff CommandLineBattleEnd() => new() { autoAdvanceSeconds = 2f };

    /// <summary>The battle end this start hands its battles' game over to.</summary>
    protected Client.BattleEnd.BattleEndHandOff BattleEnd { get; private set; } = null!;

    /// <summary>What the run wrote to its console.</summary>
    protected List<string> Said { get; } = [];

    /// <summary>The player data's set-up; the shipped tables by default.</summary>
    protected virtual StartupPlayerData MakePlayerData() => new();

    /// <summary>The run's cloud; none by default, so the start plays from its local files.</summary>
    protected virtual StartupCloud MakeCloud(string dataFolder) => new();

    /// <summary>The cloud stand-in of the last start, when a test asked for one with <see cref="StoreCloud"/>.</summary>
    protected Services.Cloud.CloudServices? Cloud { get; private set; }

    /// <summary>A cloud kept in the data folder, as the app keeps it; each start opens it again.</summary>
    protected StartupCloud StoreCloud(string dataFolder)
    {
        Cloud?.Dispose();
        Directory.CreateDirectory(dataFolder);
        Cloud = new Services.Cloud.CloudServices(Path.Combine(dataFolder, Services.Cloud.CloudServices.FileName));
        return new StartupCloud { Services = Cloud, DataFolder = dataFolder };
    }

    protected StartupScenes Scenes { get; private set; }

    /// <summary>The shipped match plan of <paramref name="mode"/> and <paramref name="seed"/>, as the match-making makes one; a refusal fails the test by its reason.</summary>
    public static Client.MatchBuilding.MatchPlan PlanOf(Simulation.Core.InGameMode mode, int seed, IReadOnlyList<Simulation.Core.HeroType>? heroes = null)
    {
        var setup = Client.MatchBuilding.MatchSetup.Load(ContentRoot(), mode, []);
        return Client.MatchMaking.PlannedMatch.Prepare(setup, mode, seed, heroes, out var problem, out _) ?? throw new InvalidOperationException(problem);
    }

    public static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "content", "bundles.json")))
                return Path.Combine(dir.FullName, "content");
        }
        throw new DirectoryNotFoundException("no content/bundles.json above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Runs 1/60 s frames until the menu's first screen has ended the loading; false after a minute of game time and
    /// half a minute of real time: a start with a cloud waits on answers from other threads, which a loaded machine
    /// (tests side by side) gives late, so each frame past the first second also lets those threads run.
    /// </summary>
    protected bool RunToMenu()
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        for (var frame = 0; !MenuFirstScreen.Shown; frame++)
        {
            if (frame >= 3600 && DateTime.UtcNow >= deadline)
                return false;
            Host.Step();
            if (frame >= 60 && Cloud is not null)
                Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>The real start to the menu and a driver over it two frames on.</summary>
    protected Engine.UI.Testing.UiDriver AtMenuWithBattle()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new Engine.UI.Testing.UiDriver(Host);
        driver.Frames(2);
        return driver;
    }

    /// <summary>Plays a battle from the home tab as a person does: Play, Find battle, the result and reward screens, back home.</summary>
    protected void PlayBattleBackHome(Engine.UI.Testing.UiDriver driver)
    {
        driver.Click("Play");
        driver.Click("FindBattle");
        Assert.True(Host.RunUntil(() => driver.Exists("Next") && driver.IsReachable("Next"), 60 * 60 * 8), "no result screen");
        driver.Click("Next");
        Assert.True(Host.RunUntil(() => driver.Exists("Home") && driver.IsReachable("Home"), 60 * 60), "no reward screen");
        driver.Click("Home");
        Assert.True(Host.RunUntil(() => Client.Battle.Flow.Start.NewGameController.OnScreen?.Runner is null && Client.Startup.LoadingScene.Instance.currentLoading is null && MenuScreen() is { IsShown: true }, 60 * 60 * 8), "never back at the menu");
        driver.Frames(5);
    }

    /// <summary>The game's last log lines, for a failed wait to say where the game stood.</summary>
    protected string LastLines(int count = 12) =>
        string.Join('\n', Host.Log.Entries.ToArray().TakeLast(count).Select(e => $"{e.Type}: {e.Message}"));

    /// <summary>How far the stepped game time may run ahead of the real clock in <see cref="RealTimeUntil"/>.</summary>
    public const double GameTimeLeadSeconds = 5.0;

    /// <summary>
    /// Steps frames until <paramref name="done"/>, for at most 60 s of real time: cloud and service answers come on
    /// other threads, which a full parallel run keeps waiting on a busy pool. The game's own give-ups count game time (a
    /// cloud read's 15 s), so once the frames have run <see cref="GameTimeLeadSeconds"/> ahead of the real clock they
    /// go at its pace: stepped flat out, a read still on its way was given up in 900 frames, under two seconds.
    /// </summary>
    protected void RealTimeUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var stepped = 0.0;
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 60, "the condition never held; the game's last lines:\n" + LastLines());
            var ahead = stepped - clock.Elapsed.TotalSeconds - GameTimeLeadSeconds;
            Thread.Sleep(ahead > 0 ? TimeSpan.FromSeconds(ahead) : TimeSpan.FromMilliseconds(1));
            Host.Step(1.0 / 60.0);
            stepped += 1.0 / 60.0;
        }
    }

    /// <summary>
    /// Opens one scene alone, without the start's run-long managers, over the composition root of the smallest
    /// answers those managers would have carried.
    /// </summary>
    protected static void LoadSceneAlone(string scene)
    {
        var root = new GameObject("ClientRoot");
        Engine.Object.DontDestroyOnLoad(root);
        root.AddComponent<Client.Foundation.Core.ClientRoot>();
        SceneManager.LoadScene(scene);
    }

    /// <summary>The home tab of the menu's home screen.</summary>
    protected static Client.Menu.Home.TabHome? MenuScreen() => Engine.Object.FindObjectOfType<Client.Menu.Home.TabHome>();

    public virtual void Dispose()
    {
        Host.Dispose();
        Cloud?.Dispose();
        FoundationStatics.ResetAll();
        Client.Foundation.Core.SingletonRegistry.ResetAll();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
