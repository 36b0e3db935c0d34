using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Flow.Camera;

/// <summary>
/// The battle camera: a rig on the ground at the point it looks at, with an orthographic camera looking down at it at
/// 55 degrees, following its target hero; turned half round when the local side plays from the red end.
/// </summary>
public sealed class BattleCamera : MonoBehaviour
{
    public const float SIZE_DEFAULT_CAMERA = 3.5f;
    public const float Tilt = 55f;
    public const float Distance = 30f;

    /// <summary>1, or -1 when the red side sees a mirrored picture.</summary>
    public static int ReverseCamera { get; private set; } = 1;

    public Engine.Camera? cameraGame;
    public PlayerEntity? Target { get; private set; }
    public float followSpeed = 9f;

    /// <summary>False while something else moves the rig (the replay's drag), so the following does not pull it back.</summary>
    public bool CanMove { get; set; } = true;

    /// <summary>The point on the ground the camera looks at.</summary>
    public Vector3 MyPos => transform.position;

    public static BattleCamera Build(Transform? parent = null)
    {
        var rig = new GameObject("BattleCamera");
        rig.transform.SetParent(parent, false);
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.SetParent(rig.transform, false);
        var camera = cameraObject.AddComponent<Engine.Camera>();
        camera.orthographic = true;
        camera.orthographicSize = SIZE_DEFAULT_CAMERA;
        camera.backgroundColor = new Color(0.09f, 0.11f, 0.16f);
        camera.farClipPlane = Distance * 3f;
        var battle = rig.AddComponent<BattleCamera>();
        battle.cameraGame = camera;
        ReverseCamera = 1;
        battle.Place();
        return battle;
    }

    /// <summary>Turns the picture half round, so the local side plays upwards from the red end.</summary>
    public void DoFlipCamera()
    {
        ReverseCamera = -1;
        Place();
    }

    public void SetCameraToTarget(PlayerEntity? target, bool jump = false)
    {
        Target = target;
        if (jump && target is not null)
            transform.position = Ground(target.MyPosition);
    }

    protected override void LateUpdate()
    {
        if (Target is null || !Target || !CanMove)
            return;
        var goal = Ground(Target.MyPosition);
        var step = Mathf.Clamp01(followSpeed * Time.deltaTime);
        transform.position = Vector3.Lerp(transform.position, goal, step);
    }

    private void Place()
    {
        if (cameraGame is null)
            return;
        var rotation = Quaternion.Euler(Tilt, ReverseCamera < 0 ? 180f : 0f, 0f);
        cameraGame.transform.localRotation = rotation;
        cameraGame.transform.localPosition = rotation * new Vector3(0f, 0f, -Distance);
    }

    private static Vector3 Ground(Vector3 p) => new(p.x, 0f, p.z);

    protected override void OnDestroy() => ReverseCamera = 1;
}
