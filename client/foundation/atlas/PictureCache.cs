using System.IO.Compression;
using Engine;

namespace Client.Foundation.Atlas;

/// <summary>
/// Pictures made at run time kept on disk under the data folder ("KEY.pic": a small header, then the pixels bottom row
/// first, compressed), so a later start reads them instead of making them again: the heroes' portraits, the painted
/// icons. A file that cannot be read counts as missing and is made again; one that cannot be written is skipped, the
/// picture stays in memory.
/// </summary>
public sealed class PictureCache(string folder)
{
    private const uint Magic = 0x5452504B; // "KPRT"

    public string Folder { get; } = folder;

    public string PathOf(string key) => Path.Combine(Folder, key + ".pic");

    public Texture2D? Read(string key, int width, int height)
    {
        if (ReadPixels(key, width, height) is not { } pixels)
            return null;
        var texture = new Texture2D(width, height) { name = key };
        texture.TakePixels32(pixels);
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

    public bool Write(string key, Texture2D texture) => Write(key, texture.width, texture.height, texture.Pixels);

    /// <summary>Writes through a temporary file and a rename, so a crash never leaves half a picture.</summary>
    public bool Write(string key, int width, int height, ReadOnlySpan<Color32> pixels)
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
                writer.Write(width);
                writer.Write(height);
                writer.Flush();
                using var zip = new ZLibStream(file, CompressionLevel.Fastest);
                zip.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels));
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Forget(temp);
            return false;
        }
    }

    /// <summary>Deletes the kept pictures whose keys start with <paramref name="prefix"/> but <paramref name="keep"/>: what an older build or sheet made.</summary>
    public void ForgetOthers(string prefix, string keep)
    {
        try
        {
            foreach (var path in Directory.EnumerateFiles(Folder, prefix + "*.pic"))
            {
                if (Path.GetFileNameWithoutExtension(path) != keep)
                    Forget(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void Forget(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>The pixels as bytes, r g b a each, bottom row first.</summary>
    public static ReadOnlySpan<byte> Bytes(Texture2D texture) => System.Runtime.InteropServices.MemoryMarshal.AsBytes(texture.Pixels);
}
