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

    public static bool IsSoftware(string name) => SoftwareNames.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase));
}
