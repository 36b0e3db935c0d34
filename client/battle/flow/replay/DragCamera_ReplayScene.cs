using Client.Battle.Flow.Camera;
using Engine;

namespace Client.Battle.Flow.Replay;

/// <summary>
/// Dragging the picture while a replay plays: the ground point pressed stays under the pointer, the rig eased there,
/// held within the map's bounds, and the battle camera's own following stopped while the pointer is down.
/// </summary>
public sealed class DragCamera_ReplayScene : MonoBehaviour
{
    public Vector2 lastPos;
    public bool drag;

    /// <summary>How far from the map's centre the rig may go, along x (width) and z (height).</summary>
    public Rect boundaries = new(0f, 0f, 20f, 20f);

    public Engine.Camera? followCamera;
    public float smoothTime = 10f;
    public Vector3 velocity;

    /// <summary>The rig's point the bounds are measured from.</summary>
    public Vector3 centre;

    /// <summary>The pointer is over one of the replay's buttons, which take the press instead.</summary>
    public Func<Vector2, bool> OverButton { get; set; } = _ => false;

    private BattleCamera? _battleCamera;

    protected override void Start()
    {
        _battleCamera = GetComponent<BattleCamera>();
        followCamera ??= _battleCamera?.cameraGame;
    }

    public void reset()
    {
        if (GroundPoint(Input.mousePosition) is { } p)
            lastPos = p;
    }

    /// <summary>Where a screen point meets the ground, as (x, z); none when the ray misses it.</summary>
    public Vector2? GroundPoint(Vector3 screen)
    {
        if (followCamera is null)
            return null;
        var ray = followCamera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.direction.y) < 1e-5f)
            return null;
        var t = -ray.origin.y / ray.direction.y;
        if (t < 0f)
            return null;
        var hit = ray.origin + ray.direction * t;
        return new Vector2(hit.x, hit.z);
    }

    protected override void Update()
    {
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0) && !OverButton(new Vector2(pointer.x, pointer.y)) && GroundPoint(pointer) is { } pressed)
        {
            drag = true;
            lastPos = pressed;
        }
        if (drag && !Input.GetMouseButton(0))
            drag = false;
        if (_battleCamera is not null)
            _battleCamera.CanMove = !drag;
        if (!drag || GroundPoint(pointer) is not { } p)
            return;
        var o = transform.position;
        var target = Target(lastPos, p, o);
        transform.position = Vector3.SmoothDamp(o, target, ref velocity, smoothTime * Time.deltaTime, float.PositiveInfinity, Time.deltaTime);
    }

    /// <summary>The rig's goal: moved by how far the pointer's ground point is from the pressed one, within the bounds.</summary>
    public Vector3 Target(Vector2 pressed, Vector2 now, Vector3 o)
    {
        var x = Clamp(pressed.x - now.x + o.x - centre.x, boundaries.width) + centre.x;
        var z = Clamp(pressed.y - now.y + o.z - centre.z, boundaries.height) + centre.z;
        return new Vector3(x, o.y, z);
    }

    private static float Clamp(float value, float limit) => MathF.Sign(value) * MathF.Min(MathF.Abs(value), limit);

    protected override void OnDisable()
    {
        drag = false;
        if (_battleCamera is not null && _battleCamera)
            _battleCamera.CanMove = true;
    }
}
