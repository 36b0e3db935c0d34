using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Flow.Camera;

/// <summary>How the battle camera's size is being changed.</summary>
public enum CameraZoomType
{
    NONE = 0,
    DEPEND_ON_Y_POS = 1,
    ZOOM_TO_SPECIFY_VALUE = 2,
}

/// <summary>
/// The battle camera: a rig on the ground at the point it looks at, with an orthographic camera looking down at it at
/// 55 degrees. It glides after its follower, faster the farther behind it is, with a slow mode after a change of
/// follower; its size zooms by tween, by the follower's height or to a given value. The red side of the two-team modes
/// sees the picture mirrored left to right, with the sound turned to match. The orthographic size fixes the height of
/// the view, so a wider window shows more to the sides only.
/// </summary>
public sealed class BattleCamera : MonoBehaviour
{
    public const float SIZE_DEFAULT_CAMERA = 3.5f;
    public const float SIZE_ZOOM_OUT = 4f;
    public const float TIME_ZOOM_OUT = 0.75f;
    public const float Tilt = 55f;
    public const float Distance = 30f;

    public Engine.Camera? cameraGame;
    public GameObject? audioListener;
    public MirrorFlipCamera? mirrorFlip;
    public Vector3 startPostion;
    public PlayerEntity? follower;
    public PlayerEntity? localPlayer;
    public Vector2 boundary;
    public Vector2 ratioBoundaries = new(1f, 1f);
    public bool canUpdateMove;
    public float speedMove = 5f;
    public float tempSpeedMove = 1.3f;
    public Vector2 speedToCatchUpFollower = new(6f, 15f);
    public float threshHoldSpeedToCatchUp = 3f;
    public bool isUsingTempSpeed;
    public Vector3 targetPosition;
    public float orthographicSpeed = 5f;
    public float destinationValue;
    public CameraZoomType curZoomType;
    public bool isDoingZoomCamera;
    public float _ratioYAndSize = 0.1f;
    public bool CanMove = true;
    public float currentTimeToZoom;
    public float timeToZoom;

    /// <summary>Runs after the camera has moved each frame (the head-up bars and markers are placed then).</summary>
    public event Action? Moved;

    private float _tweenFrom, _tweenTo, _tweenTime, _tweenElapsed = -1f;

    public PlayerEntity? Target => follower;

    /// <summary>The point on the ground the camera looks at.</summary>
    public Vector3 MyPos => new(transform.position.x, 0f, transform.position.z);

    public float Size => cameraGame?.orthographicSize ?? SIZE_DEFAULT_CAMERA;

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
        battle.audioListener = new GameObject("AudioListener");
        battle.audioListener.transform.SetParent(rig.transform, false);
        battle.mirrorFlip = cameraObject.AddComponent<MirrorFlipCamera>();
        battle.mirrorFlip.camera = camera;
        battle.Place();
        return battle;
    }

    /// <summary>A ground direction (x, z) from a stick's screen direction: the mirrored picture is undone.</summary>
    public static Vector2 ScreenToGround(Vector2 screen) => new(screen.x * WorldCamera.ReverseCamera, screen.y);

    /// <summary>The screen direction of a ground direction (x, z).</summary>
    public static Vector2 GroundToScreen(Vector2 ground) => new(ground.x * WorldCamera.ReverseCamera, ground.y);

    /// <summary>The rig's half of the red side's mirrored picture (<see cref="WorldCamera.DoFlipCamera"/> turns the factor).</summary>
    public void FlipCamera()
    {
        var reverse = WorldCamera.ReverseCamera;
        startPostion.x = -startPostion.x;
        // Left and right sounds follow the mirrored picture.
        if (audioListener is not null)
            audioListener.transform.localRotation = Quaternion.Euler(0f, reverse < 0 ? 180f : 0f, 0f);
        transform.position = startPostion;
        if (mirrorFlip is not null)
        {
            mirrorFlip.flipHorizontal = reverse < 0;
            mirrorFlip.Apply();
        }
    }

    /// <summary>Follows a hero; <paramref name="jump"/> puts the rig over it at once (the start of play).</summary>
    public void SetCameraToTarget(PlayerEntity? target, bool jump = false)
    {
        SetTargetTransform(target, false, false);
        if (jump && target is not null)
            transform.position = ClampPosBoundary(Ground(target.MyPosition));
    }

    public void SetCameraToTarget(PlayerEntity? target, bool isZoomOut, bool isUsingTempMoveSpeed) => SetTargetTransform(target, isZoomOut, isUsingTempMoveSpeed);

    public void SetTargetTransform(PlayerEntity? t, bool isZoomOut, bool isUsingTemp)
    {
        if (t is not null)
        {
            if (localPlayer is null && t.IsMainPlayer)
                localPlayer = t;
            follower = t;
            canUpdateMove = true;
            isUsingTempSpeed = isUsingTemp;
        }
        CameraZoom(isZoomOut ? SIZE_ZOOM_OUT : SIZE_DEFAULT_CAMERA, TIME_ZOOM_OUT);
    }

    /// <summary>Tweens the orthographic size to <paramref name="size"/> over <paramref name="time"/> seconds.</summary>
    public void CameraZoom(float size, float time)
    {
        if (cameraGame is null)
            return;
        if (time <= 0f)
        {
            cameraGame.orthographicSize = size;
            _tweenElapsed = -1f;
            return;
        }
        _tweenFrom = cameraGame.orthographicSize;
        _tweenTo = size;
        _tweenTime = time;
        _tweenElapsed = 0f;
    }

    public void ZoomOut() => CameraZoom(SIZE_ZOOM_OUT, TIME_ZOOM_OUT);

    public void SetUpZoomCameraDeponOnYType(bool isMovingUp, float ratio)
    {
        isDoingZoomCamera = isMovingUp;
        if (ratio <= 0f || !isMovingUp)
        {
            curZoomType = CameraZoomType.NONE;
            isDoingZoomCamera = false;
            SetSize(SIZE_DEFAULT_CAMERA);
            return;
        }
        curZoomType = CameraZoomType.DEPEND_ON_Y_POS;
        _ratioYAndSize = ratio;
    }

    /// <summary>A leap lifts the hero's model, not the hero: the zoom follows the model pivot's own height.</summary>
    private static float ModelHeight(PlayerEntity hero) => hero.transRotater ? hero.transRotater!.localPosition.y : 0f;

    public void SetUpZoomCameraSpecifyValueType(float desValue, float time)
    {
        if (time <= 0f)
        {
            curZoomType = CameraZoomType.NONE;
            isDoingZoomCamera = false;
            SetSize(desValue);
            return;
        }
        currentTimeToZoom = timeToZoom = time;
        destinationValue = desValue;
        curZoomType = CameraZoomType.ZOOM_TO_SPECIFY_VALUE;
        isDoingZoomCamera = true;
    }

    public void InitBoundary(float x, float z) => boundary = Vector2.Scale(new Vector2(x, z), ratioBoundaries);

    protected override void LateUpdate() => Step(Time.deltaTime);

    /// <summary>One frame of the rig: the zoom tween, then the follow step, then whatever is placed after the camera.</summary>
    public void Step(float dt)
    {
        StepTween(dt);
        if (!CanMove)
        {
            mirrorFlip?.Apply();
            return;
        }
        if (canUpdateMove)
            CalculateCameraMovement(dt);
        // the mirrored projection follows this frame's zoom before anything is placed on screen
        mirrorFlip?.Apply();
        Moved?.Invoke();
    }

    private void StepTween(float dt)
    {
        if (_tweenElapsed < 0f || cameraGame is null)
            return;
        _tweenElapsed += dt;
        var t = Mathf.Clamp01(_tweenElapsed / _tweenTime);
        cameraGame.orthographicSize = Mathf.Lerp(_tweenFrom, _tweenTo, t);
        if (t >= 1f)
            _tweenElapsed = -1f;
    }

    /// <summary>The follow step: the rig glides toward half a unit beyond the hero along +z.</summary>
    public void CalculateCameraMovement(float dt)
    {
        if (follower is null || !follower)
            return;
        var target = follower.MyPosition;
        if (!follower.IsMainPlayer && follower.heroStatsEngine.IsDie && localPlayer is not null && localPlayer)
            target = localPlayer.PositionSpawn;
        // The target itself is held inside the bound, so a rig that caught up still moves in when the bound or the view changes.
        targetPosition = ClampPosBoundary(new Vector3(target.x, 0f, target.z + 0.5f));
        if (isDoingZoomCamera)
            StepZoom(dt);
        var pos = MyPos;
        var dx = targetPosition.x - pos.x;
        var dz = targetPosition.z - pos.z;
        var d2 = dx * dx + dz * dz;
        if (d2 > 0.02f)
        {
            speedMove = isUsingTempSpeed ? tempSpeedMove : CatchUpSpeed(d2);
            var k = Mathf.Clamp01(speedMove * dt);
            transform.position = ClampPosBoundary(new Vector3(pos.x + dx * k, 0f, pos.z + dz * k));
        }
        else
        {
            isUsingTempSpeed = false;
        }
    }

    /// <summary>From 6 at rest to 15 once the squared distance reaches 3.</summary>
    public float CatchUpSpeed(float d2) => Mathf.Lerp(speedToCatchUpFollower.x, speedToCatchUpFollower.y, Mathf.Clamp01(d2 / threshHoldSpeedToCatchUp));

    private void StepZoom(float dt)
    {
        var size = Size;
        switch (curZoomType)
        {
            case CameraZoomType.ZOOM_TO_SPECIFY_VALUE:
                currentTimeToZoom -= dt;
                SetSize(size + (destinationValue - size) * Mathf.Clamp01((timeToZoom - currentTimeToZoom) / timeToZoom));
                if (currentTimeToZoom <= 0f)
                {
                    curZoomType = CameraZoomType.NONE;
                    isDoingZoomCamera = false;
                }
                break;
            case CameraZoomType.DEPEND_ON_Y_POS:
                SetSize(size + (ModelHeight(follower!) * _ratioYAndSize + SIZE_DEFAULT_CAMERA - size) * Mathf.Clamp01(orthographicSpeed * dt));
                break;
        }
    }

    /// <summary>
    /// Keeps the look point far enough inside the bound (half extents round the origin) that the view, at its size and
    /// shape now, never passes the edge; a bound narrower than the view centres it. A zero bound never clamps.
    /// </summary>
    public Vector3 ClampPosBoundary(Vector3 p)
    {
        if (boundary == Vector2.zero)
            return p;
        var view = GroundExtent() / 2f;
        p.x = ClampAxis(p.x, MathF.Abs(boundary.x) - view.x);
        p.z = ClampAxis(p.z, MathF.Abs(boundary.y) - view.y);
        return p;
    }

    private static float ClampAxis(float value, float limit) => limit <= 0f ? 0f : Mathf.Clamp(value, -limit, limit);

    private void SetSize(float size)
    {
        if (cameraGame is not null)
            cameraGame.orthographicSize = size;
    }

    /// <summary>The ground extent the camera shows at its look point: width and depth in world units.</summary>
    public Vector2 GroundExtent()
    {
        var size = Size;
        var aspect = cameraGame?.aspect ?? 16f / 9f;
        return new Vector2(2f * size * aspect, 2f * size / MathF.Sin(Tilt * Mathf.Deg2Rad));
    }

    /// <summary>The ground point under a screen point (pixels), or none when the ray misses the ground.</summary>
    public Vector3? ScreenToGroundPoint(Vector2 screen)
    {
        if (cameraGame is null)
            return null;
        if (mirrorFlip is not null)
            screen = mirrorFlip.Unmirror(screen);
        var ray = cameraGame.ScreenPointToRay(new Vector3(screen.x, screen.y, 0f));
        if (MathF.Abs(ray.direction.y) < 1e-5f)
            return null;
        var t = -ray.origin.y / ray.direction.y;
        return t < 0f ? null : ray.origin + ray.direction * t;
    }

    private void Place()
    {
        if (cameraGame is null)
            return;
        var rotation = Quaternion.Euler(Tilt, 0f, 0f);
        cameraGame.transform.localRotation = rotation;
        cameraGame.transform.localPosition = rotation * new Vector3(0f, 0f, -Distance);
    }

    private static Vector3 Ground(Vector3 p) => new(p.x, 0f, p.z);
}
