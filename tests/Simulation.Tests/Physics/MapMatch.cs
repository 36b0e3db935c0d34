/*
 * Runs small physics and navigation scenes on a real map file, without the game's own systems.
 * Start wraps a new MapMatch in the start parameters for one player at 60 ticks a second. The
 * constructor fills the asset database and fixes the system list, which the overrides then hand to
 * the runner. SceneSystem calls the test's scene callback from OnInit, passing on the id of the
 * navigation agent config registered earlier.
 */
using Lockstep;
using Lockstep.Maps;
using Lockstep.Navigation;
using Lockstep.Physics;
using Simulation.Core;
using Simulation.Tests.Core;

namespace Simulation.Tests.Physics;

/// <summary>
/// A match on a content map run by the engine's runner with the physics and navigation steps in its schedule.
/// The scene is placed in the frame at start; extra systems follow the two steps.
/// </summary>
internal sealed unsafe class MapMatch : SimulationSetup
{
    public const string MapGuid = "00000000-0000-0000-0000-000000000001";
    public static readonly FP AgentSpeed = FP._4;
    /// <summary>
    /// 0.4 of a unit, from whole-number arithmetic on the raw value. The product is formed before
    /// the division, because 2 / 5 on its own would be 0.
    /// </summary>
    public static readonly FP BodyRadius = FP.FromRaw(FP.RawOne * 2 / 5);

    private readonly AssetDB _assets = new();
    private readonly SystemBase[] _systems;

    private MapMatch(string mapFile, SceneBuilder scene, SystemBase[] extra)
    {
        var map = MapConverter.Load(Path.Combine(RepoRoot, "content", "maps", mapFile), PhysicsLayers.CreateDefault());
        _assets.Add(map, MapGuid);
        // The id Add returns is kept, because the scene callback needs it to refer to this config.
        AgentConfigId = _assets.Add(new NavMeshAgentConfig(NavMeshAgentConfig.BotAgentName, AgentSpeed, BodyRadius, FP.FromRaw(FP.RawOne / 5)));
        _assets.Load();
        _systems = [new PhysicsSystem2D<Frame>(), new NavigationSystem<Frame>(), new SceneSystem(scene, AgentConfigId), .. extra];
    }

    public delegate void SceneBuilder(Frame f, int agentConfigId);

    public int AgentConfigId { get; }

    public override AssetDB Assets => _assets;

    public override SystemBase[] CreateSystems() => _systems;

    /// <summary>
    /// Every GUID counts as known here, so the frame turns none away.
    /// </summary>
    public override FrameBase CreateFrame(FrameCreateArgs args) =>
        new Frame(args, TestFrames.Setup(), new FrameOptions { IsKnownGuid = _ => true });

    public static SimRunner Start(string mapFile, SceneBuilder scene, params SystemBase[] extra) => SimRunner.Start(new SimStartParameters
    {
        Setup = new MapMatch(mapFile, scene, extra),
        SessionConfig = new SessionConfig { PlayerCount = 1, SimulationRate = 60, ChecksumCrossPlatformDeterminism = true },
    });

    /// <summary>A hero with a circle body on the player layer, standing still at the point.</summary>
    public static Hero* PlaceHero(Frame f, FPVector2 position)
    {
        var hero = f.CreateHero();
        hero->Transform2D = new Transform2D(position, FP.Zero);
        // The layer index is looked up by name in the same default layer set the map was converted
        // with, so body and map agree on the numbering.
        hero->DynamicBody = DynamicBody.CreateDynamic(Shape2D.CreateCircle(BodyRadius), FP.One, layer: PhysicsLayers.CreateDefault().GetLayerIndex("QPlayer"));
        return hero;
    }

    private static string RepoRoot
    {
        get
        {
            // Climbs from the test binary's folder until a folder holds the solution file. Parent
            // is null above the drive root, which ends the loop and leads to the exception.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Kestrivane.slnx"))) return dir.FullName;
            }
            throw new DirectoryNotFoundException("Kestrivane.slnx not found above " + AppContext.BaseDirectory);
        }
    }

    private sealed class SceneSystem(SceneBuilder scene, int agentConfigId) : SystemBase<Frame>
    {
        public override void OnInit(Frame f) => scene(f, agentConfigId);
    }
}
