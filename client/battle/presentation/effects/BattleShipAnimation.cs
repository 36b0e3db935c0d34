using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Effects;

/// <summary>
/// The intro's ship: it waits hidden over the local hero and, when the sweep hands over, swoops in from the left,
/// passes low over the hero with its engine trails burning and climbs away to the right; at the end of its flight it
/// reports done and goes.
/// </summary>
public sealed class BattleShipAnimation : MonoBehaviour
{
    /// <summary>Seconds of the flight, inside the 3.2 s between take-off and play.</summary>
    public const float FlightSeconds = 2.8f;

    public GameStartEffect? controller;
    public readonly List<TrailRenderer> parList = [];
    public MeshRenderer[] spriteToEnable = [];
    public InGameMode mode;

    /// <summary>The point the ship passes over (its height is its own).</summary>
    public Vector3 over;
    private float _time = -1f;

    public bool Flying => _time >= 0f;
    public bool IsDone { get; private set; }

    public void SetController(GameStartEffect intro) => controller = intro;

    /// <summary>The line the ship keeps in the team star mode, when a map authors one; without it, the hero's.</summary>
    public float? ownZ;

    /// <summary>Over the hero's x and z; in the team star mode the ship keeps its own line when it has one.</summary>
    public void SetPosition(float xAxis, float zAxis)
    {
        over = new Vector3(xAxis, transform.position.y, mode == InGameMode.TEAM_COLLECT_STAR && ownZ is { } z ? z : zAxis);
        transform.position = At(0f);
    }

    /// <summary>The ship shows, its trails start and it flies.</summary>
    public void StartAnim()
    {
        if (Flying || IsDone)
            return;
        gameObject.SetActive(true);
        foreach (var renderer in spriteToEnable)
            renderer.enabled = true;
        foreach (var trail in parList)
        {
            trail.Clear();
            trail.emitting = true;
        }
        _time = 0f;
        transform.position = At(0f);
    }

    /// <summary>Where the flight stands at share t: in from the upper left, low over the point at half way, up and out to the right.</summary>
    public Vector3 At(float t)
    {
        var x = over.x + (t - 0.5f) * 18f;
        var dip = (t - 0.5f) * 2f;
        return new Vector3(x, 2.6f + 3.4f * dip * dip, over.z + 1.5f - t * 3f);
    }

    public void Step(float dt)
    {
        if (!Flying || IsDone)
            return;
        _time += dt;
        var t = MathF.Min(_time / FlightSeconds, 1f);
        var now = At(t);
        var ahead = At(MathF.Min(t + 0.02f, 1.02f));
        transform.position = now;
        if ((ahead - now).sqrMagnitude > 1e-8f)
            transform.LookAt(ahead);
        if (t >= 1f)
            Done();
    }

    protected override void Update() => Step(Time.deltaTime);

    /// <summary>The flight is over: the intro hears of it and the ship goes.</summary>
    public void Done()
    {
        if (IsDone)
            return;
        IsDone = true;
        controller?.Done();
        gameObject.SetActive(false);
    }

    /// <summary>A small airship of plain pieces: hull, wings, a tail fin and two engines with trails, hidden until it flies.</summary>
    public static BattleShipAnimation Build(Transform parent, InGameMode mode)
    {
        var go = new GameObject("BattleShip");
        go.transform.SetParent(parent, false);
        var ship = go.AddComponent<BattleShipAnimation>();
        ship.mode = mode;
        go.transform.localScale = Vector3.one * 0.75f;
        var hull = new Color(0.86f, 0.84f, 0.78f);
        var trim = new Color(0.92f, 0.55f, 0.2f);
        var renderers = new List<MeshRenderer>
        {
            BattleLook.Piece(go.transform, "Hull", PrimitiveType.Capsule, Vector3.zero, new Vector3(0.7f, 0.6f, 2.4f), hull, detail: 8),
            BattleLook.Piece(go.transform, "Cabin", PrimitiveType.Sphere, new Vector3(0f, 0.28f, 0.55f), new Vector3(0.45f, 0.35f, 0.6f), new Color(0.35f, 0.7f, 0.95f), detail: 6),
            BattleLook.Piece(go.transform, "Wings", PrimitiveType.Cube, new Vector3(0f, -0.05f, 0f), new Vector3(3.2f, 0.08f, 0.7f), trim),
            BattleLook.Piece(go.transform, "Fin", PrimitiveType.Cube, new Vector3(0f, 0.45f, -1f), new Vector3(0.08f, 0.6f, 0.5f), trim),
        };
        foreach (var side in new[] { -1f, 1f })
        {
            var engine = BattleLook.Piece(go.transform, "Engine", PrimitiveType.Cylinder, new Vector3(side * 1.1f, -0.15f, -0.1f), new Vector3(0.3f, 0.4f, 0.3f), new Color(0.3f, 0.3f, 0.35f), detail: 8);
            engine.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            renderers.Add(engine);
            var exhaust = new GameObject("Exhaust");
            exhaust.transform.SetParent(go.transform, false);
            exhaust.transform.localPosition = new Vector3(side * 1.1f, -0.15f, -0.5f);
            var trail = exhaust.AddComponent<TrailRenderer>();
            trail.time = 0.45f;
            trail.startWidth = 0.22f;
            trail.endWidth = 0f;
            trail.startColor = new Color(1f, 0.8f, 0.4f, 0.85f);
            trail.endColor = new Color(1f, 1f, 1f, 0f);
            trail.minVertexDistance = 0.1f;
            trail.emitting = false;
            ship.parList.Add(trail);
        }
        foreach (var outlined in renderers)
            BattleLook.Outlined(outlined);
        ship.spriteToEnable = [.. renderers];
        foreach (var renderer in renderers)
            renderer.enabled = false;
        BattleLook.Shadow(go.transform, 0.9f);
        go.SetActive(false);
        return ship;
    }
}
