using System.IO.Compression;
using Engine;

namespace Client.Pictures;

/// <summary>
/// Rendered pictures kept on disk under the data folder ("portraits/KEY.pic": a small header, then the pixels
/// bottom row first, compressed), so a later start reads them instead of rendering. A file that cannot be read
/// counts as missing and is rendered again; one that cannot be written is skipped, the picture stays in memory.
/// </summary>
public sealed class PortraitCache(string folder)
{
    private const uint Magic = 0x5452504B; // "KPRT"

    public string Folder { get; } = folder;

    public string PathOf(string key) => Path.Combine(Folder, key + ".pic");

    public Texture2D? Read(string key, int width, int height)
    {
        if (ReadPixels(key, width, height) is not { } pixels)
            return null;
        var texture = new Texture2D(width, height) { name = key };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>The pixels alone, bottom row first (touches no engine object, so reads may run side by side).</summary>
    public Color32[]? ReadPixels(string key, int width, int height)
    {
        try
        {
            using var file = File.OpenRead(PathOf(key));
            using var reader = new BinaryReader(file);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != width || reader.ReadInt32() != height)
                return null;
            using var zip = new ZLibStream(file, CompressionMode.Decompress);
            var pixels = new Color32[width * height];
            zip.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()));
            return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file and a rename, so a crash never leaves half a picture.</summary>
    public bool Write(string key, Texture2D texture)
    {
        var path = PathOf(key);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = File.Create(temp))
            {
                using var writer = new BinaryWriter(file);
                writer.Write(Magic);
                writer.Write(texture.width);
                writer.Write(texture.height);
                writer.Flush();
                using var zip = new ZLibStream(file, CompressionLevel.Fastest);
                zip.Write(Bytes(texture));
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
            }
            return false;
        }
    }

    /// <summary>The pixels as bytes, r g b a each, bottom row first.</summary>
    public static ReadOnlySpan<byte> Bytes(Texture2D texture) => System.Runtime.InteropServices.MemoryMarshal.AsBytes(texture.Pixels);
}
