using System.IO.Compression;
using System.Security.Cryptography;

namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// A font step's glyphs as Raylib rasterised them (each glyph's metrics and picture) kept in a folder ("KEY.atlas": a
/// small header, then the glyphs, compressed), so a later start packs its atlas from them instead of rasterising the
/// face again, which was most of a step's cost; the packing is Raylib's own, so the atlas is the same. The key hashes
/// the font file, the step, the code points and the Raylib build, so a changed face or library rasterises afresh. A
/// file that cannot be read counts as missing; one that cannot be written is skipped. Memory read back is Raylib's own,
/// so it is freed as Raylib's own glyph data is.
/// </summary>
internal static unsafe class KeptFontAtlas
{
    internal const uint Magic = 0x544E464B; // "KFNT"
    private const int MaxGlyphSide = 4096;

    public static string PathOf(string folder, string fontPath, int size, ReadOnlySpan<int> codePoints, ReadOnlySpan<byte> fontBytes)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(fontBytes);
        hash.AppendData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(codePoints));
        hash.AppendData(System.Text.Encoding.UTF8.GetBytes($"|{size}|{typeof(RL).Module.ModuleVersionId}"));
        var key = Path.GetFileNameWithoutExtension(fontPath) + "_" + size + "_" + System.Convert.ToHexString(hash.GetHashAndReset(), 0, 12);
        return Path.Combine(folder, key + ".atlas");
    }

    /// <summary>Reads a kept step's glyphs; null (nothing left allocated) when the file is missing, another's or damaged.</summary>
    public static R.GlyphInfo* TryRead(string path, int count)
    {
        R.GlyphInfo* glyphs = null;
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != count)
                return null;
            using var zip = new ZLibStream(file, CompressionMode.Decompress);
            glyphs = (R.GlyphInfo*)RL.MemAlloc((uint)(count * sizeof(R.GlyphInfo)));
            var record = stackalloc int[7];
            for (var i = 0; i < count; i++)
            {
                zip.ReadExactly(new Span<byte>(record, 7 * sizeof(int)));
                var format = (R.PixelFormat)record[6];
                var bytes = RL.GetPixelDataSize(record[4], record[5], format);
                // a damaged size or format would have Raylib allocate or read past what it holds: no glyph is that
                // large, and only an empty one (a space) has no format
                var empty = record[4] == 0 || record[5] == 0;
                if (record[4] is < 0 or > MaxGlyphSide || record[5] is < 0 or > MaxGlyphSide || bytes < 0
                    || (!empty && (!Enum.IsDefined(format) || bytes == 0)))
                    throw new InvalidDataException(path);
                var pixels = bytes == 0 ? null : RL.MemAlloc((uint)bytes);
                glyphs[i] = new R.GlyphInfo
                {
                    Value = record[0], OffsetX = record[1], OffsetY = record[2], AdvanceX = record[3],
                    Image = new R.Image { Data = pixels, Width = record[4], Height = record[5], Mipmaps = 1, Format = format },
                };
                zip.ReadExactly(new Span<byte>(pixels, bytes));
            }
            return glyphs;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            if (glyphs != null)
                RL.UnloadFontData(glyphs, count);
            return null;
        }
    }

    /// <summary>Writes through a temporary file and a rename, so a crash never leaves half a step.</summary>
    public static void Write(string path, R.GlyphInfo* glyphs, int count)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = File.Create(temp))
            {
                using var writer = new BinaryWriter(file);
                writer.Write(Magic);
                writer.Write(count);
                writer.Flush();
                using var zip = new ZLibStream(file, CompressionLevel.Fastest);
                var record = stackalloc int[7];
                for (var i = 0; i < count; i++)
                {
                    var (g, image) = (glyphs[i], glyphs[i].Image);
                    (record[0], record[1], record[2], record[3]) = (g.Value, g.OffsetX, g.OffsetY, g.AdvanceX);
                    (record[4], record[5], record[6]) = (image.Width, image.Height, (int)image.Format);
                    zip.Write(new ReadOnlySpan<byte>(record, 7 * sizeof(int)));
                    zip.Write(new ReadOnlySpan<byte>(image.Data, image.Data == null ? 0 : RL.GetPixelDataSize(image.Width, image.Height, image.Format)));
                }
            }
            File.Move(temp, path, overwrite: true);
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
        }
    }
}
