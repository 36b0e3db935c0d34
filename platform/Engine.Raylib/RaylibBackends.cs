namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>Opens the game window and returns the window, audio and input backends.</summary>
public static class RaylibBackends
{
    /// <summary>
    /// Opens a window; null (with the reason on stderr) when no display is available. The graphics level in use decides,
    /// frame by frame, how the world is drawn (<see cref="QualityProfile"/>); the window itself is not multisampled.
    /// The font atlases it makes are kept in <paramref name="fontFolder"/> (none: made on every start).
    /// </summary>
    public static EngineBackends? Open(int width, int height, string title, string contentPath, int targetFps = 60, string? fontFolder = null)
    {
        // Raylib warns about every oversized accent glyph it packs; only errors are worth a line.
        RL.SetTraceLogLevel(R.TraceLogLevel.Error);
        RL.SetConfigFlags(R.ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("kestrivane: could not open a window (is a display available? try xvfb-run -a, or --headless)");
            return null;
        }
        RL.SetTargetFPS(targetFps);
        // Escape is the game's back key, never a silent quit.
        RL.SetExitKey(R.KeyboardKey.Null);
        DrawingCodeAhead.Start();
        return new EngineBackends(new RaylibRender(contentPath, targetFps, fontFolder), new RaylibAudio(), new RaylibInput());
    }
}
