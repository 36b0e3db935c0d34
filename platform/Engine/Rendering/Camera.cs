namespace Engine;

/// <summary>
/// Looks along its transform's forward (+Z) with +Y up. Screen points are pixels, origin bottom left, y up,
/// with z the distance in front of the camera. Projection math lives here, so headless and window agree.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public class Camera : Behaviour
{
    private float _aspect = -1f;
    private System.Numerics.Matrix4x4? _customProjection;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    public bool orthographic { get; set; }

    /// <summary>Half the vertical view height in world units, when orthographic.</summary>
    public float orthographicSize { get; set; } = 5f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public float depth { get; set; }
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    public int cullingMask { get; set; } = -1;

    /// <summary>Viewport in normalised screen coordinates.</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);
    public RenderTexture? targetTexture { get; set; }

    /// <summary>Width over height; follows the screen unless set.</summary>
    public float aspect
    {
        get => _aspect > 0f ? _aspect : pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 16f / 9f;
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = -1f;

    public int pixelWidth => (int)(ScreenWidth * rect.width);
    public int pixelHeight => (int)(ScreenHeight * rect.height);
    public Rect pixelRect => new(rect.x * ScreenWidth, rect.y * ScreenHeight, pixelWidth, pixelHeight);

    /// <summary>A custom projection (view space looking down -Z, as GL matrices expect), or null for the built-in one.</summary>
    public System.Numerics.Matrix4x4? projectionMatrix
    {
        get => _customProjection;
        set => _customProjection = value;
    }

    public void ResetProjectionMatrix() => _customProjection = null;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in EngineHost.Current.Rendering.Cameras)
            {
                if (c.CompareTag("MainCamera"))
                    return c;
            }
            return null;
        }
    }

    public static int allCamerasCount => EngineHost.Current.Rendering.Cameras.Count;
    public static Camera[] allCameras => EngineHost.Current.Rendering.Cameras.ToArray();

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = transform.InverseTransformDirection(world - transform.position);
        if (_customProjection is { } m)
        {
            var clip = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(local.x, local.y, -local.z, 1f), System.Numerics.Matrix4x4.Transpose(m));
            var w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
            return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, local.z);
        }
        var (halfW, halfH) = HalfExtents(local.z);
        return new Vector3(local.x / halfW * 0.5f + 0.5f, local.y / halfH * 0.5f + 0.5f, local.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = pixelRect;
        return new Vector3(r.x + v.x * r.width, r.y + v.y * r.height, v.z);
    }

    /// <summary>The world point at <c>z</c> units in front of the camera under a viewport point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfW, halfH) = HalfExtents(viewport.z);
        var local = new Vector3((viewport.x - 0.5f) * 2f * halfW, (viewport.y - 0.5f) * 2f * halfH, viewport.z);
        return transform.position + transform.rotation * local;
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = pixelRect;
        return new Vector3((screen.x - r.x) / Math.Max(1f, r.width), (screen.y - r.y) / Math.Max(1f, r.height), screen.z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        if (orthographic)
        {
            var origin = ViewportToWorldPoint(new Vector3(viewport.x, viewport.y, nearClipPlane));
            return new Ray(origin, transform.forward);
        }
        var far = ViewportToWorldPoint(new Vector3(viewport.x, viewport.y, 1f));
        return new Ray(transform.position, far - transform.position);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>
    /// False when a sphere lies wholly outside the view (behind, beyond the far plane or off a side), so it need not
    /// be drawn. Custom projections only cull what is behind.
    /// </summary>
    public bool CanSee(Vector3 centre, float radius)
    {
        var local = transform.InverseTransformDirection(centre - transform.position);
        if (local.z < nearClipPlane - radius || local.z > farClipPlane + radius)
            return false;
        if (_customProjection is not null)
            return true;
        var (halfW, halfH) = orthographic ? HalfExtents(0f) : HalfExtents(MathF.Max(local.z, 1e-3f));
        // A sphere reaches a side plane within radius / cos(half angle) of the edge at its depth.
        var slackX = orthographic ? radius : radius * MathF.Sqrt(1f + halfW * halfW / (local.z * local.z + 1e-6f));
        var slackY = orthographic ? radius : radius * MathF.Sqrt(1f + halfH * halfH / (local.z * local.z + 1e-6f));
        if (!orthographic && local.z <= 0f)
            return true;
        return MathF.Abs(local.x) <= halfW + slackX && MathF.Abs(local.y) <= halfH + slackY;
    }

    internal override void DoEnable() => gameObject.Host.Rendering.Cameras.Add(this);

    internal override void DoDisable() => gameObject.Host.Rendering.Cameras.Remove(this);

    private (float HalfWidth, float HalfHeight) HalfExtents(float distance)
    {
        var halfH = orthographic ? orthographicSize : MathF.Max(1e-6f, distance) * MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        if (!orthographic && distance <= 0f)
            halfH = 1e-6f;
        return (halfH * aspect, halfH);
    }

    // A camera drawing into a texture sees the texture as its screen.
    private int ScreenWidth => targetTexture?.width ?? gameObject.Host.Backends.Render.Width;
    private int ScreenHeight => targetTexture?.height ?? gameObject.Host.Backends.Render.Height;
}
#pragma warning restore IDE1006
