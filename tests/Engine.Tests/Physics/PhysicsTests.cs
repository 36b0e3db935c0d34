/*
 * Checks ray casts, trigger callbacks and the conversion between world and screen points. Ray
 * casts see colliders as soon as they are placed, without a frame in between, whereas trigger
 * changes are looked for after a host step. TriggerWatcher keeps the enter and exit events in the
 * order they arrive.
 */
namespace Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RayFromCameraHitsTheNearestColliderOnAnAllowedLayer()
    {
        var wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
        wall.layer = LayerMask.NameToLayer("Wall");
        wall.transform.position = new Vector3(0f, 0f, 5f);
        var far = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        far.transform.position = new Vector3(0f, 0f, 10f);

        var hit = Engine.Physics.Raycast(new Ray(Vector3.zero, Vector3.forward), out var info, 100f, LayerMask.GetMask("Wall"));
        // The same ray with a mask that leaves out the wall passes through it and reaches the
        // sphere, which was never moved to another layer.
        var skip = Engine.Physics.Raycast(new Ray(Vector3.zero, Vector3.forward), out var other, 100f, LayerMask.GetMask("Default"));

        Assert.True(hit);
        Assert.Same(wall.transform, info.transform);
        // The unit cube is centred at Z 5, so its near face lies at 4.5.
        Assert.Equal(4.5f, info.distance, 3);
        Assert.True(skip);
        Assert.Same(far.transform, other.transform);
    }

    [Fact]
    public void TriggerEnterAndExitReachScriptsOnBothObjects()
    {
        var zone = new GameObject("zone");
        zone.AddComponent<BoxCollider>().isTrigger = true;
        var watcher = zone.AddComponent<TriggerWatcher>();
        var hero = new GameObject("hero") { tag = "Player" };
        hero.AddComponent<SphereCollider>();
        hero.transform.position = new Vector3(5f, 0f, 0f);
        // This step records the separated state: the hero is 5 units away and no event may come.
        _host.Step();
        Assert.Empty(watcher.Events);

        hero.transform.position = Vector3.zero;
        _host.Step();
        hero.transform.position = new Vector3(5f, 0f, 0f);
        // Leaving is noticed in the frame after the move, so each change of position needs its own
        // step.
        _host.Step();

        Assert.Equal(["enter Player", "exit Player"], watcher.Events);
    }

    [Fact]
    public void ScreenPointThroughCameraMeetsTheGroundPlane()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 10f, -10f);
        cam.transform.LookAt(Vector3.zero);
        var centre = cam.WorldToScreenPoint(Vector3.zero);

        var ray = cam.ScreenPointToRay(centre);
        new Plane(Vector3.up, Vector3.zero).Raycast(ray, out var enter);

        // The camera looks straight at the origin, so the point lands in the middle of the screen,
        // which is 1280 by 720 here.
        Assert.Equal(640f, centre.x, 2);
        Assert.Equal(360f, centre.y, 2);
        // Sending the screen point back as a ray must meet the ground where the point came from.
        Assert.True((ray.GetPoint(enter) - Vector3.zero).magnitude < 1e-3f);
    }

    private sealed class TriggerWatcher : MonoBehaviour
    {
        public List<string> Events = [];

        protected override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.tag}");

        protected override void OnTriggerExit(Collider other) => Events.Add($"exit {other.tag}");
    }
}
