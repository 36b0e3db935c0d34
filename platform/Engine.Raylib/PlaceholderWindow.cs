/*
 * Opens a window and draws a simple 3D scene with two lines of text until the window is closed or
 * a frame limit is reached. Run owns the window from opening to closing and calls DrawFrame once a
 * frame. DrawFrame leaves the frame open, so that Run can have SaveScreen read the last one back
 * before ending it. Only the sphere moves, by frame number alone, so a given frame has the same
 * scene on every run.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

using Color = Raylib_cs.Color;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

/// <summary>A lit ground with a few shapes: proves the window draws until the real scenes exist.</summary>
public static class PlaceholderWindow
{
    /// <summary>
    /// Returns 1 when no window opens, otherwise 0. A null frame count runs until the window is
    /// closed; 0 draws nothing and saves nothing.
    /// </summary>
    public static int Run(int? frames, string? screenshotPath)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib_cs.Raylib.InitWindow(1280, 720, "Kestrivane");
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("kestrivane: could not open a window (is a display available? try xvfb-run -a)");
            return 1;
        }
        Raylib_cs.Raylib.SetTargetFPS(60);
        var camera = new Camera3D(new Vector3(8f, 9f, 10f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        var drawn = 0;
        while (!Raylib_cs.Raylib.WindowShouldClose() && (frames is null || drawn < frames))
        {
            DrawFrame(camera, drawn);
            drawn++;
            // With frames = 3 the picture is taken on the third pass, when drawn has just become
            // 3; closing the window sooner leaves no screenshot.
            if (frames is not null && drawn == frames && screenshotPath is not null)
                SaveScreen(screenshotPath);
            Raylib_cs.Raylib.EndDrawing();
        }
        Raylib_cs.Raylib.CloseWindow();
        return 0;
    }

    private static void DrawFrame(Camera3D camera, int frame)
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(new Color(24, 30, 44, 255));
        Raylib_cs.Raylib.BeginMode3D(camera);
        Raylib_cs.Raylib.DrawPlane(Vector3.Zero, new Vector2(14f, 14f), new Color(70, 120, 80, 255));
        // The sine takes radians, so one swing between z = -2 and 2 lasts about 314 frames, some 5
        // seconds at 60 a second.
        var spin = frame * 0.02f;
        Raylib_cs.Raylib.DrawCube(new Vector3(-2.5f, 0.75f, 0f), 1.5f, 1.5f, 1.5f, new Color(220, 90, 70, 255));
        Raylib_cs.Raylib.DrawCubeWires(new Vector3(-2.5f, 0.75f, 0f), 1.5f, 1.5f, 1.5f, new Color(90, 30, 25, 255));
        Raylib_cs.Raylib.DrawSphereEx(new Vector3(0f, 1f, MathF.Sin(spin) * 2f), 1f, 10, 12, new Color(240, 200, 70, 255));
        Raylib_cs.Raylib.DrawCylinder(new Vector3(2.5f, 0f, 0f), 0.7f, 0.7f, 2f, 12, new Color(80, 140, 230, 255));
        Raylib_cs.Raylib.EndMode3D();
        Raylib_cs.Raylib.DrawText("Kestrivane", 24, 20, 40, Color.RayWhite);
        Raylib_cs.Raylib.DrawText("The arena is being built.", 24, 68, 20, new Color(200, 210, 230, 255));
    }

    private static void SaveScreen(string path)
    {
        // The batch is flushed only in EndDrawing; flush it now so the read-back sees this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(path);
            // A bare file name has an empty directory part, which CreateDirectory would reject.
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            if (!Raylib_cs.Raylib.ExportImage(image, path))
                Console.Error.WriteLine($"kestrivane: could not write the screenshot to {path}");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
