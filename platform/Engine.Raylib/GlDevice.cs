using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The name the GL driver gives the device drawing the window, read once the window's context is current.</summary>
internal static class GlDevice
{
    private const int RendererName = 0x1F01; // GL_RENDERER

    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    // The names drivers give when the processor draws: Mesa's rasterisers and the common software GL.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader"];

    /// <summary>The driver's device name; empty when no GL library answers.</summary>
    public static unsafe string Name()
    {
        foreach (var library in Libraries)
        {
            if (!NativeLibrary.TryLoad(library, out var handle))
                continue;
            if (NativeLibrary.TryGetExport(handle, "glGetString", out var getString))
            {
                var text = ((delegate* unmanaged<int, nint>)getString)(RendererName);
                return text == 0 ? "" : Marshal.PtrToStringUTF8(text) ?? "";
            }
        }
        return "";
    }

    /// <summary>
    /// Gives the bound 2D texture blank storage of <paramref name="width"/> by <paramref name="height"/> stored in blue,
    /// green, red, alpha order, as windows keep their pixels; false when no GL library answers.
    /// PERF: a copy between a window and a target of the same order is a plain copy of bytes on the software rasteriser,
    /// between different orders a shader run over every pixel.
    /// </summary>
    public static unsafe bool BlankWindowOrderTexture(int width, int height)
    {
        // An unsized internal format: the driver then stores the texels in the order they are given.
        const int texture2D = 0x0DE1, rgba = 0x1908, bgra = 0x80E1, unsignedByte = 0x1401;
        foreach (var library in Libraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glTexImage2D", out var texImage))
            {
                ((delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)texImage)(texture2D, 0, rgba, width, height, 0, bgra, unsignedByte, null);
                return true;
            }
        }
        return false;
    }

    public static bool IsSoftware(string name) => SoftwareNames.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase));
}
