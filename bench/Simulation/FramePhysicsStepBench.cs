/*
 * Setup loads a content map into an asset database, builds a frame on it, and places heroes and
 * skill pieces in the frame's own storage. PhysicsStep and NavigationStep then pass the frame
 * itself to its physics world and navigation updater. Both change that one frame and nothing
 * resets it between calls, so positions and agent progress carry on from the previous call.
 */
using BenchmarkDotNet.Attributes;
using Bench.Physics;
using Lockstep;
using Lockstep.Maps;
using Lockstep.Navigation;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Bench.Simulation;

/// <summary>
/// The physics and navigation steps over a match frame's own records on a content map: 12 moving heroes and
/// 32 skill-piece triggers for the physics step, 12 heroes chasing targets for the navigation step.
/// Compare with <see cref="PhysicsBench"/>, which steps a plain body list.
/// </summary>
[MemoryDiagnoser]
public unsafe class FramePhysicsStepBench
{
    /// <summary>
    /// Registers the map in the database and names it in the RuntimeConfig, so both uses must stay
    /// the same id.
    /// </summary>
    private const string MapGuid = "10000000-0000-4000-8000-000000000002";

    private Frame _frame = null!;
    private FPVector2[] _velocities = [];

    [GlobalSetup]
    public void Setup()
    {
        var layers = PhysicsLayers.CreateDefault();
        var db = new AssetDB();
        var map = MapConverter.Load(FullSizeMap.ContentMap("meadow_crossing.map"), layers);
        var mapId = db.Add(map, MapGuid);
        var agentId = db.Add(new NavMeshAgentConfig(NavMeshAgentConfig.BotAgentName, FP._4, FP.FromString("0.45"), FP.FromString("0.2")));
        // Comes after both assets are added and before the frame is built on them.
        db.Load();
        // MapAssetId ties the frame to the loaded map. The code below relies on the frame having a
        // NavMesh, PhysicsWorld and NavMeshUpdater, and would fail on null without them.
        _frame = new Frame(new FrameCreateArgs
        {
            Context = new FrameContext(db),
            Systems = [],
            SessionConfig = new SessionConfig { PlayerCount = 12 },
            DeltaTime = FP.One / 60,
            SimulationRate = 60,
        }, new RuntimeConfig
        {
            Map = new MapLink(MapGuid),
            gameConfig = new BaseGameDataLink("00000000-0000-4000-8000-000000000003"),
            heroConfigs = [new HeroConfigLink("00000000-0000-4000-8000-000000000001")],
            countPlayer = 1,
            players = [new RuntimePlayer()],
        }, new FrameOptions { IsKnownGuid = _ => true, MapAssetId = mapId });

        var rng = new RNGSession(1234);
        _velocities = new FPVector2[12];
        var mesh = _frame.NavMesh!;
        for (var i = 0; i < 12; i++)
        {
            var hero = _frame.CreateHero();
            // Heroes start on a slanted line, from column 2, row 3 to column 13, row 25, so no two
            // share a tile.
            hero->Transform2D.Position = map.TileCenter(2 + i, 3 + i * 2);
            hero->DynamicBody = DynamicBody.CreateDynamic(Shape2D.CreateCircle(FP.FromString("0.45")), FP.One, layer: layers.GetLayerIndex("QPlayer"));
            hero->NavMeshAgent.ConfigId = agentId;
            hero->NavMeshAgent.IsActive = true;
            // The target mirrors the start through the map's centre: hero 0 starts 2 columns and 3
            // rows from one corner and heads for the tile equally far from the opposite one.
            hero->NavMeshAgent.SetTarget(map.TileCenter(map.Columns - 3 - i, map.Rows - 4 - i * 2), mesh, resetSpeed: false);
            _velocities[i] = new FPVector2(rng.Next(-FP._0_10, FP._0_10), rng.Next(-FP._0_10, FP._0_10));
        }

        for (var i = 0; i < 32; i++)
        {
            var piece = _frame.CreateSkillPiece();
            // The remainder plus 1 gives columns 1 to Columns - 2 and rows 1 to Rows - 2, which
            // keeps pieces off the outermost tiles.
            piece->Transform2D.Position = map.TileCenter(1 + (i * 7) % (map.Columns - 2), 1 + (i * 13) % (map.Rows - 2));
            piece->DynamicBody = DynamicBody.CreateKinematic(Shape2D.CreateCircle(FP.FromString("0.3")), layers.GetLayerIndex("Q_Skill_Piece"));
            // Set after the body is stored, because that assignment replaces the whole struct.
            piece->DynamicBody.IsTrigger = true;
        }

        // Running each step once here keeps first-call work out of the timed calls.
        PhysicsStep();
        NavigationStep();
    }

    [Benchmark]
    public void PhysicsStep()
    {
        var f = _frame;
        for (var i = 0; i < 12; i++)
        {
            // Restores the velocity that the last step may have changed. Index i works as the hero
            // slot because Setup creates exactly these 12 heroes in a new frame.
            f.Entities.Hero(i)->DynamicBody.Velocity = _velocities[i];
        }

        f.PhysicsWorld!.Step(f, f.PhysicsContactListener, f.PhysicsSettings);
    }

    [Benchmark]
    public void NavigationStep()
    {
        var f = _frame;
        // Targets come from Setup alone; this call only advances the agents towards them by one
        // tick of 1/60 s.
        f.NavMeshUpdater!.Step(f, f.NavMeshAgentListener, f.NavMeshRegions, f.DeltaTime);
    }
}
