using System.IO.Compression;
using System.Security.Cryptography;

namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// A font step's glyphs, rectangles and atlas as Raylib made them, kept in a folder ("KEY.atlas": a small header, then
/// the glyph data, the rectangles and the atlas's pixels, compressed), so a later start reads them instead of
/// rasterising again. The key hashes the font file, the step, the code points and the Raylib build, so a changed face
/// or library makes its atlas afresh. A file that cannot be read counts as missing; one that cannot be written is
/// skipped. Memory read back is Raylib's own, so the font frees it as it frees one it loaded.
/// </summary>
internal static unsafe class KeptFontAtlas
{
    private const uint Magic = 0x544E464B; // "KFNT"

    public static string PathOf(string folder, string fontPath, int size, int padding, ReadOnlySpan<int> codePoints, ReadOnlySpan<byte> fontBytes)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(fontBytes);
        hash.AppendData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(codePoints));
        hash.AppendData(System.Text.Encoding.UTF8.GetBytes($"|{size}|{padding}|{typeof(RL).Module.ModuleVersionId}"));
        var key = Path.GetFileNameWithoutExtension(fontPath) + "_" + size + "_" + System.Convert.ToHexString(hash.GetHashAndReset(), 0, 12);
        return Path.Combine(folder, key + ".atlas");
    }

    /// <summary>Reads a kept step; false (nothing allocated) when the file is missing, another's or damaged.</summary>
    public static bool TryRead(string path, int count, out R.GlyphInfo* glyphs, out R.Rectangle* recs, out R.Image atlas)
    {
        glyphs = null;
        recs = null;
        atlas = default;
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != count)
                return false;
            var (width, height, format) = (reader.ReadInt32(), reader.ReadInt32(), (R.PixelFormat)reader.ReadInt32());
            var bytes = RL.GetPixelDataSize(width, height, format);
            if (width <= 0 || height <= 0 || bytes <= 0)
                return false;
            using var zip = new ZLibStream(file, CompressionMode.Decompress);
            glyphs = (R.GlyphInfo*)RL.MemAlloc((uint)(count * sizeof(R.GlyphInfo)));
            recs = (R.Rectangle*)RL.MemAlloc((uint)(count * sizeof(R.Rectangle)));
            var pixels = RL.MemAlloc((uint)bytes);
            atlas = new R.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = format };
            var records = stackalloc int[4];
            for (var i = 0; i < count; i++)
            {
                zip.ReadExactly(new Span<byte>(records, 4 * sizeof(int)));
                glyphs[i] = new R.GlyphInfo { Value = records[0], OffsetX = records[1], OffsetY = records[2], AdvanceX = records[3] };
            }
            zip.ReadExactly(new Span<byte>(recs, count * sizeof(R.Rectangle)));
            zip.ReadExactly(new Span<byte>(pixels, bytes));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            Free(ref glyphs, ref recs, ref atlas);
            return false;
        }
    }

    /// <summary>Writes through a temporary file and a rename, so a crash never leaves half an atlas.</summary>
    public static void Write(string path, int count, R.GlyphInfo* glyphs, R.Rectangle* recs, R.Image atlas)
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
                writer.Write(atlas.Width);
                writer.Write(atlas.Height);
                writer.Write((int)atlas.Format);
                writer.Flush();
                using var zip = new ZLibStream(file, CompressionLevel.Fastest);
                var records = stackalloc int[4];
                for (var i = 0; i < count; i++)
                {
                    (records[0], records[1], records[2], records[3]) = (glyphs[i].Value, glyphs[i].OffsetX, glyphs[i].OffsetY, glyphs[i].AdvanceX);
                    zip.Write(new ReadOnlySpan<byte>(records, 4 * sizeof(int)));
                }
                zip.Write(new ReadOnlySpan<byte>(recs, count * sizeof(R.Rectangle)));
                zip.Write(new ReadOnlySpan<byte>(atlas.Data, RL.GetPixelDataSize(atlas.Width, atlas.Height, atlas.Format)));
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

    private static void Free(ref R.GlyphInfo* glyphs, ref R.Rectangle* recs, ref R.Image atlas)
    {
        if (glyphs != null)
            RL.MemFree(glyphs);
        if (recs != null)
            RL.MemFree(recs);
        if (atlas.Data != null)
            RL.MemFree(atlas.Data);
        glyphs = null;
        recs = null;
        atlas = default;
    }
}
