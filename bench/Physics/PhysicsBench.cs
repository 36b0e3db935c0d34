/*
 * Setup builds the full-size map with its physics world and bodies, loads two content maps, and
 * makes a pathfinder for each of the three. The overlap and ray queries and Step share one world
 * and body list, while the path searches use only the navigation meshes. Step moves the bodies and
 * nothing puts them back, so their positions carry on from call to call. Random inputs are drawn
 * in Setup from a fixed seed, which keeps their cost out of the timings and repeats them in each
 * run.
 */
using BenchmarkDotNet.Attributes;
using Lockstep;
using Lockstep.Maps;
using Lockstep.Navigation;
using Lockstep.Physics;

namespace Bench.Physics;

/// <summary>
/// Queries, a full physics step and path searches on a full-size map. Each query benchmark runs 1,000 queries;
/// the step moves 12 heroes and 100 bullet-sized kinematic triggers among 700 environment objects.
/// The full-size map is a worst case: a pillar field that forbids most diagonal moves, so a search opens nearly every cell.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private const int Queries = 1000;

    private PhysicsWorld2D _world = null!;
    private PhysicsBodyList _bodies = null!;
    private FPVector2[] _points = [];
    private FPVector2[] _directions = [];
    private FPVector2[] _velocities = [];
    /// <summary>
    /// Handed to each query, so no result collection is created per call; Count is read before the
    /// next query reuses it.
    /// </summary>
    private HitCollection2D _hits = null!;
    private NavPathfinder _fullPath = null!;
    private NavPathfinder _starPath = null!;
    private NavPathfinder _survivalPath = null!;
    private Map _survival = null!;
    private Map _full = null!;
    private Map _star = null!;
    /// <summary>
    /// Passed by ref to the path searches, which share it instead of setting up waypoint storage
    /// per call.
    /// </summary>
    private NavWaypoints _waypoints;

    [GlobalSetup]
    public void Setup()
    {
        // The same layers object goes to the maps, the world and the bodies, so their layer
        // indices agree.
        var layers = PhysicsLayers.CreateDefault();
        _full = FullSizeMap.Build(layers);
        _world = _full.CreatePhysicsWorld(layers);
        _star = MapConverter.Load(FullSizeMap.ContentMap("meadow_crossing.map"), layers);
        _fullPath = new NavPathfinder(_full.GetNavMesh(NavMesh.DefaultName)!);
        _starPath = new NavPathfinder(_star.GetNavMesh(NavMesh.DefaultName)!);
        _survival = MapConverter.Load(FullSizeMap.ContentMap("ashen_hollow.map"), layers);
        _survivalPath = new NavPathfinder(_survival.GetNavMesh(NavMesh.DefaultName)!);
        _hits = new HitCollection2D();
        var rng = new RNGSession(1234);
        _points = new FPVector2[Queries];
        _directions = new FPVector2[Queries];
        // 60 / 2 - 2 is 28, so points fall between -28 and 28 on both axes, two units short of
        // half the side.
        var half = FP.FromInt(FullSizeMap.Side / 2 - 2);
        for (var i = 0; i < Queries; i++)
        {
            _points[i] = new FPVector2(rng.Next(-half, half), rng.Next(-half, half));
            // Directions are not normalised; their length can reach about 1.41.
            _directions[i] = new FPVector2(rng.Next(-FP.One, FP.One), rng.Next(-FP.One, FP.One));
        }

        // 112 is 12 heroes plus 100 triggers. The number recurs in the loops here and in Step, so
        // change them together.
        _bodies = new PhysicsBodyList(112);
        _velocities = new FPVector2[112];
        var player = layers.GetLayerIndex("QPlayer");
        for (var i = 0; i < 112; i++)
        {
            var body = i < 12
                ? DynamicBody.CreateDynamic(Shape2D.CreateCircle(FP.FromString("0.45")), FP.One, layer: player)
                : DynamicBody.CreateKinematic(Shape2D.CreateCircle(FP.FromString("0.15")), layers.GetLayerIndex("Q_Skill_Piece"));
            body.IsTrigger = i >= 12;
            // 7 and 13 share no factor with 57, so columns and rows each run through 57 values
            // before repeating. Body 10 gets column 1 + 70 % 57 = 14 and row 1 + 130 % 57 = 17;
            // body 57 starts on body 0's tile.
            _bodies.Add(_full.TileCenter(1 + (i * 7) % 57, 1 + (i * 13) % 57), body);
            _velocities[i] = new FPVector2(rng.Next(-FP._0_10, FP._0_10), rng.Next(-FP._0_10, FP._0_10));
        }
    }

    /// <summary>
    /// OperationsPerInvoke divides the measured time by 1,000, so the report shows the cost of one
    /// query.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int OverlapCircle()
    {
        var total = 0;
        for (var i = 0; i < Queries; i++)
        {
            total += _world.OverlapCircle(_bodies, _points[i], FP._1_50, -1, QueryOptions.SkipNormal, _hits).Count;
        }

        return total;
    }

    [Benchmark(OperationsPerInvoke = Queries)]
    public int Raycast()
    {
        var total = 0;
        for (var i = 0; i < Queries; i++)
        {
            total += _world.Raycast(_bodies, _points[i], _directions[i], FP._10, -1, QueryOptions.None, _hits).Count;
        }

        return total;
    }

    [Benchmark]
    public void Step()
    {
        for (var i = 0; i < 112; i++)
        {
            // Written again before each step, so a step starts from the same velocities whatever
            // the previous one left in the bodies.
            _bodies.GetBody(i).Velocity = _velocities[i];
        }

        // No contact listener is passed, so the figure holds no callback work.
        _world.Step(_bodies, null);
    }

    [Benchmark]
    public int PathAcrossFullSizeMap()
    {
        // Runs between opposite corners inside the border. Tile (58, 58) has the parity of a
        // pillar but is open, because FullSizeMap has used up its pillars by row 52.
        _fullPath.FindPath(_full.TileCenter(1, 1), _full.TileCenter(58, 58), FP.FromString("0.4"), 0, ref _waypoints, out var count);
        return count;
    }

    [Benchmark]
    public int PathAcrossSurvivalMap()
    {
        // The end tiles are fixed for this map's layout, so editing the map file can change the
        // route and make figures incomparable.
        _survivalPath.FindPath(_survival.TileCenter(4, 38), _survival.TileCenter(36, 2), FP.FromString("0.4"), 0, ref _waypoints, out var count);
        return count;
    }

    [Benchmark]
    public int PathAcrossStarMap()
    {
        // Both ends lie in column 12, 30 rows apart, so any sideways detour comes from the map's
        // obstacles.
        _starPath.FindPath(_star.TileCenter(12, 32), _star.TileCenter(12, 2), FP.FromString("0.4"), 0, ref _waypoints, out var count);
        return count;
    }
}
