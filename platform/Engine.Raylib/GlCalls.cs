using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The few GL calls the binding in use does not offer, reached through the entry points the library itself loaded
/// when the window opened (so on every platform they are the very functions it calls).
/// </summary>
internal sealed unsafe class GlCalls
{
    public const int Texture2D = 0x0DE1;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int Framebuffer = 0x8D40;
    public const int ColourBuffer = 0x4000;
    public const int Rgba = 0x1908;
    public const int Bgra = 0x80E1;
    public const int UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Nearest = 0x2600;

    private readonly delegate* unmanaged<int, uint*, void> _genTextures;
    private readonly delegate* unmanaged<int, uint*, void> _deleteTextures;
    private readonly delegate* unmanaged<uint, uint, void> _bindTexture;
    private readonly delegate* unmanaged<uint, uint, int, void> _texParameteri;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texImage2D;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texSubImage2D;
    private readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> _readPixels;
    private readonly delegate* unmanaged<uint, uint, void> _bindFramebuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer;

    private GlCalls(nint[] f)
    {
        _genTextures = (delegate* unmanaged<int, uint*, void>)f[0];
        _deleteTextures = (delegate* unmanaged<int, uint*, void>)f[1];
        _bindTexture = (delegate* unmanaged<uint, uint, void>)f[2];
        _texParameteri = (delegate* unmanaged<uint, uint, int, void>)f[3];
        _texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)f[4];
        _texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)f[5];
        _readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)f[6];
        _bindFramebuffer = (delegate* unmanaged<uint, uint, void>)f[7];
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)f[8];
    }

    private static readonly string[] Names =
        ["glGenTextures", "glDeleteTextures", "glBindTexture", "glTexParameteri", "glTexImage2D", "glTexSubImage2D", "glReadPixels", "glBindFramebuffer", "glBlitFramebuffer"];

    /// <summary>The calls, or null when the library does not show one of them (the caller then keeps to the binding).</summary>
    public static GlCalls? TryLoad()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library))
            return null;
        var found = new nint[Names.Length];
        for (var i = 0; i < Names.Length; i++)
        {
            if (!NativeLibrary.TryGetExport(library, "glad_" + Names[i], out var slot) || (found[i] = *(nint*)slot) == 0)
                return null;
        }
        return new GlCalls(found);
    }

    /// <summary>A texture of <paramref name="width"/> × <paramref name="height"/> pixels kept in the window's own byte order, read without filtering.</summary>
    public uint NewWindowOrderTexture(int width, int height)
    {
        uint id;
        _genTextures(1, &id);
        _bindTexture(Texture2D, id);
        // An unsized format with the window's byte order lets the driver keep the texture in that order, so a copy to
        // the window moves bytes without converting them.
        _texImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
        _texParameteri(Texture2D, MinFilter, Nearest);
        _texParameteri(Texture2D, MagFilter, Nearest);
        _bindTexture(Texture2D, 0);
        return id;
    }

    public void DeleteTexture(uint id) => _deleteTextures(1, &id);

    /// <summary>Reads a framebuffer's pixels, rows from the bottom, in the window's byte order.</summary>
    public void Read(uint framebuffer, int width, int height, Span<uint> pixels)
    {
        _bindFramebuffer(ReadFramebuffer, framebuffer);
        fixed (uint* p = pixels)
            _readPixels(0, 0, width, height, Bgra, UnsignedByte, p);
        _bindFramebuffer(Framebuffer, 0);
    }

    /// <summary>Replaces a whole window-order texture's pixels (its first row first).</summary>
    public void Write(uint texture, int width, int height, ReadOnlySpan<uint> pixels)
    {
        _bindTexture(Texture2D, texture);
        fixed (uint* p = pixels)
            _texSubImage2D(Texture2D, 0, 0, 0, width, height, Bgra, UnsignedByte, p);
        _bindTexture(Texture2D, 0);
    }

    /// <summary>
    /// Copies the rows <paramref name="y0"/> to <paramref name="y1"/> (from the bottom) and columns <paramref name="x0"/>
    /// to <paramref name="x1"/> of one framebuffer's colour onto another of <paramref name="height"/> rows, turned upside
    /// down there (nearest, one to one). PERF: the software rasteriser keeps the window's rows from the top and other
    /// pictures' from the bottom, so between the two only a copy turned over moves plain rows; a straight one is drawn
    /// pixel by pixel.
    /// </summary>
    public void CopyTurned(uint from, uint to, int x0, int y0, int x1, int y1, int height)
    {
        _bindFramebuffer(ReadFramebuffer, from);
        _bindFramebuffer(DrawFramebuffer, to);
        _blitFramebuffer(x0, y0, x1, y1, x0, height - y0, x1, height - y1, ColourBuffer, Nearest);
        _bindFramebuffer(Framebuffer, 0);
    }
}
