namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Draws the 3D world once per enabled camera, in depth order: cameras with a target texture first (so the screen can
/// show them in the same frame), each in its viewport with its clear and projection. Per camera, opaque meshes go in
/// batches culled to the view, then everything blended in <see cref="BlendedQueue"/> order.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly MeshBatches _batches;
    private readonly FlatRenderer _flat;
    private readonly RenderTargets _targets;
    private readonly BlendedQueue _blended = new();

    public WorldRenderer(TextureCache textures)
    {
        _batches = new MeshBatches(textures);
        _flat = new FlatRenderer(textures);
        _targets = new RenderTargets(textures);
    }

    public int DrawnLastFrame { get; private set; }

    /// <summary>Meshes left out last frame because no camera could see them.</summary>
    public int CulledLastFrame => _batches.Culled;

    /// <summary>Draws the cameras with a target texture, first in a frame, so what the screen shows of them is new.</summary>
    public void DrawTargets(RenderContext context)
    {
        DrawnLastFrame = 0;
        _batches.BeginFrame();
        context.SortCameras();
        foreach (var camera in context.Cameras)
        {
            if (camera.targetTexture is { } texture)
                DrawToTarget(camera, texture, context);
        }
        _targets.EndFrame();
    }

    /// <summary>
    /// Clears the window and draws the cameras on it (after <see cref="DrawTargets"/>); through <paramref name="smoothing"/>
    /// when there is one, or into <paramref name="scaled"/>'s picture at <paramref name="scale"/> of the window's size,
    /// stretched over it (by the processor when <paramref name="byProcessor"/>).
    /// </summary>
    public void DrawScreen(RenderContext context, EdgeSmoothing? smoothing, ScaledWorld? scaled, float scale, bool byProcessor = false)
    {
        // PERF: with no camera on the screen (the menus show their 3D through a target) the window gets only its clear:
        // a smaller picture stretched over it, or the edge pass, would spend a full screen of pixels on one colour.
        if (!DrawsToScreen(context))
        {
            scaled = null;
            smoothing = null;
        }
        var screenWidth = RL.GetRenderWidth();
        var screenHeight = RL.GetRenderHeight();
        var (width, height) = (screenWidth, screenHeight);
        if (scaled is not null)
            (width, height) = scaled.Begin(screenWidth, screenHeight, scale, byProcessor);
        else
            smoothing?.Begin(width, height);
        if (!CoversScreen(context))
            RL.ClearBackground(Convert.Colour(context.BackgroundColor));
        foreach (var camera in context.Cameras)
        {
            if (camera.targetTexture is not null)
                continue;
            var viewport = camera.pixelRect;
            if (scaled is not null)
                viewport = Scaled(viewport, (float)width / screenWidth, (float)height / screenHeight);
            CameraView.Clear(camera, viewport, height, viewport.width >= width && viewport.height >= height);
            DrawCamera(camera, viewport, context, width, height);
        }
        if (scaled is not null)
            scaled.End(screenWidth, screenHeight);
        else
            smoothing?.End();
    }

    public void Dispose()
    {
        _targets.Dispose();
        _batches.Dispose();
    }

    private static Rect Scaled(Rect r, float x, float y) => new(r.x * x, r.y * y, r.width * x, r.height * y);

    /// <summary>True when a camera draws on the window itself, not only into a target.</summary>
    public static bool DrawsToScreen(RenderContext context)
    {
        foreach (var camera in context.Cameras)
        {
            if (camera.targetTexture is null)
                return true;
        }
        return false;
    }

    // The first screen camera clears everything itself when it fills the screen with a colour.
    private static bool CoversScreen(RenderContext context)
    {
        foreach (var camera in context.Cameras)
        {
            if (camera.targetTexture is not null)
                continue;
            var r = camera.rect;
            return camera.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox && r.x <= 0f && r.y <= 0f && r.xMax >= 1f && r.yMax >= 1f;
        }
        return false;
    }

    private void DrawToTarget(Camera camera, RenderTexture texture, RenderContext context)
    {
        var target = _targets.Get(texture);
        RL.BeginTextureMode(target);
        var viewport = camera.pixelRect;
        CameraView.Clear(camera, viewport, texture.height, viewport.width >= texture.width && viewport.height >= texture.height);
        DrawCamera(camera, viewport, context, texture.width, texture.height);
        RL.EndTextureMode();
        _targets.Publish(texture);
        texture.MarkUpdated();
    }

    private void DrawCamera(Camera camera, Rect viewport, RenderContext context, int width, int height)
    {
        _batches.LightFor(context, camera);
        var mirrored = CameraView.Begin(camera, viewport);
        // Mirroring flips which faces point at the camera; the engine-wide inversion flips them again.
        var flip = mirrored != context.InvertCulling;
        if (flip)
            R.Rlgl.SetCullFace(0);
        var t = camera.transform;
        var eye = t.position;
        var forward = t.forward;
        foreach (var renderer in context.Renderers)
        {
            if (renderer.forceRenderingOff || (camera.cullingMask & (1 << renderer.gameObject.layer)) == 0)
                continue;
            if (renderer is MeshRenderer mesh && mesh.sharedMaterial?.blendMode is null or BlendMode.Opaque or BlendMode.Additive)
                _batches.Collect(mesh, camera);
            // PERF: a blended mesh goes out one draw at a time; one the camera cannot see is left out like an opaque one.
            else if (BlendedQueue.IsBlended(renderer) && (renderer is not MeshRenderer blended || _batches.Visible(blended, camera)))
                _blended.Add(renderer, eye, forward);
        }
        DrawnLastFrame += _batches.DrawOpaque(flip);
        _blended.Sort();
        DrawnLastFrame += _flat.DrawAdditive(_batches);
        DrawnLastFrame += _flat.DrawBlended(_blended, camera, _batches);
        _blended.Clear();
        if (flip)
            R.Rlgl.SetCullFace(1);
        CameraView.End(width, height);
    }
}
