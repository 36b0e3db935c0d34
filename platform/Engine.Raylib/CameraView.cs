namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;
using Rl = Raylib_cs.Rlgl;

/// <summary>Sets up a camera's viewport, clear and projection (its own or a custom one) for the 3D pass, and restores them after.</summary>
internal static class CameraView
{
    /// <summary>Clears the viewport (pixels, y up from the bottom of the target) as the camera's clear flags say.</summary>
    public static void Clear(Camera camera, Rect viewport, int targetHeight, bool wholeTarget)
    {
        if (camera.clearFlags == CameraClearFlags.Nothing)
            return;
        var scissor = !wholeTarget;
        if (scissor)
            RL.BeginScissorMode((int)viewport.x, targetHeight - (int)viewport.yMax, (int)viewport.width, (int)viewport.height);
        if (camera.clearFlags == CameraClearFlags.Depth)
        {
            // A depth-only clear: colour writes off, so glClear leaves the picture alone.
            Rl.ColorMask(false, false, false, false);
            Rl.ClearScreenBuffers();
            Rl.ColorMask(true, true, true, true);
        }
        else
        {
            RL.ClearBackground(Convert.Colour(camera.backgroundColor));
        }
        if (scissor)
            RL.EndScissorMode();
    }

    /// <summary>Starts the 3D pass; true when the projection mirrors the picture (faces then wind the other way).</summary>
    public static bool Begin(Camera camera, Rect viewport)
    {
        Rl.DrawRenderBatchActive();
        Rl.Viewport((int)viewport.x, (int)viewport.y, Math.Max(1, (int)viewport.width), Math.Max(1, (int)viewport.height));
        var projection = Projection(camera);
        Rl.MatrixMode(R.MatrixMode.Projection);
        Rl.PushMatrix();
        Rl.LoadIdentity();
        Rl.MultMatrixf(projection);
        Rl.MatrixMode(R.MatrixMode.ModelView);
        Rl.LoadIdentity();
        var t = camera.transform;
        var eye = Convert.World(t.position);
        Rl.MultMatrixf(R.Raymath.MatrixLookAt(eye, eye + Convert.World(t.forward), Convert.World(t.up)));
        Rl.EnableDepthTest();
        // GL projections turn right-handed view space into left-handed clip space, so theirs is negative; positive mirrors.
        return projection.GetDeterminant() > 0f;
    }

    public static void End(int width, int height)
    {
        Rl.DrawRenderBatchActive();
        Rl.MatrixMode(R.MatrixMode.Projection);
        Rl.PopMatrix();
        Rl.MatrixMode(R.MatrixMode.ModelView);
        Rl.LoadIdentity();
        Rl.DisableDepthTest();
        Rl.Viewport(0, 0, width, height);
    }

    private static System.Numerics.Matrix4x4 Projection(Camera camera)
    {
        if (camera.projectionMatrix is { } custom)
            return custom;
        var aspect = camera.aspect;
        if (camera.orthographic)
        {
            var h = camera.orthographicSize;
            return R.Raymath.MatrixOrtho(-h * aspect, h * aspect, -h, h, camera.nearClipPlane, camera.farClipPlane);
        }
        return R.Raymath.MatrixPerspective(camera.fieldOfView * Mathf.Deg2Rad, aspect, camera.nearClipPlane, camera.farClipPlane);
    }
}
