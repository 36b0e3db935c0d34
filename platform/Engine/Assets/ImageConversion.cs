/*
 * Converts between textures and PNG bytes. Encoding lays out unfiltered RGBA rows, compresses them
 * and wraps them in chunks with checksums. Decoding gathers the compressed data from the chunks,
 * inflates it, undoes the row filters and expands the samples to Color32. PNG stores the top row
 * first while the texture arrays here start at the bottom, so both directions flip the rows.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>PNG to and from textures: 8-bit grey, grey+alpha, RGB and RGBA, not interlaced.</summary>
public static class ImageConversion
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] EncodeToPNG(this Texture2D texture)
    {
        var w = texture.width;
        var h = texture.height;
        // Each row has one extra leading byte for its filter type; it stays 0, meaning no filter.
        var raw = new byte[(w * 4 + 1) * h];
        var pixels = texture.Pixels;
        for (var y = 0; y < h; y++)
        {
            // With h = 3 and w = 4, PNG row 0 is read from pixel 8, the start of the texture's
            // last row.
            var row = (h - 1 - y) * w;
            var o = y * (w * 4 + 1) + 1;
            for (var x = 0; x < w; x++)
            {
                var p = pixels[row + x];
                raw[o++] = p.r;
                raw[o++] = p.g;
                raw[o++] = p.b;
                raw[o++] = p.a;
            }
        }
        using var body = new MemoryStream();
        // Disposing the compressor here writes out its remaining data before body is read below.
        using (var z = new ZLibStream(body, CompressionLevel.Fastest, leaveOpen: true))
            z.Write(raw);
        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        // Bit depth 8 and colour type 6 (RGBA). The last three bytes stay 0: standard compression
        // and filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", body.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Replaces the texture's size and pixels with a PNG's; false (texture unchanged) if the data is not a PNG we read.</summary>
    public static bool LoadImage(this Texture2D texture, byte[] data)
    {
        // Decoding finishes before the texture is touched, which is what keeps it unchanged on
        // failure.
        if (!TryDecode(data, out var width, out var height, out var pixels))
            return false;
        texture.Resize(width, height);
        texture.SetPixels32(pixels);
        texture.Apply();
        return true;
    }

    /// <summary>
    /// Use the outputs only when this returns true: Decode may have stored a width and height
    /// before it failed.
    /// </summary>
    public static bool TryDecode(byte[] data, out int width, out int height, out Color32[] pixels)
    {
        width = height = 0;
        pixels = [];
        try
        {
            return Decode(data, out width, out height, out pixels);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IndexOutOfRangeException)
        {
            // Damaged data surfaces as these exceptions, for example a negative chunk length in
            // AsSpan or a broken zlib stream, and counts as undecodable.
            return false;
        }
    }

    private static bool Decode(byte[] data, out int width, out int height, out Color32[] pixels)
    {
        width = height = 0;
        pixels = [];
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature))
            return false;
        var channels = 0;
        using var idat = new MemoryStream();
        // A chunk takes 12 bytes besides its body: length, type and CRC, four each.
        for (var pos = 8; pos + 12 <= data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Maps the PNG colour type to samples per pixel. Palette images (type 3) fall to 0
                // and are rejected.
                channels = body[9] switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
                // The product is taken as long so that huge sizes cannot overflow. The limit is
                // 67,108,864 pixels, so 8192 x 8192 just passes.
                if (body[8] != 8 || body[12] != 0 || channels == 0 || width <= 0 || height <= 0 || (long)width * height > 1 << 26)
                    return false;
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks together form one zlib stream, so they are joined before
                // inflating.
                idat.Write(body);
            }
            pos += 12 + length;
        }
        // Still 0 when no IHDR chunk was found.
        if (channels == 0)
            return false;
        // Writing left the position at the end; the decompressor has to read from the start.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = Unfilter(raw.ToArray(), width, height, channels);
        pixels = ToPixels(rows, width, height, channels);
        return true;
    }

    private static Color32[] ToPixels(byte[] rows, int width, int height, int channels)
    {
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            var target = (height - 1 - y) * width;
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * channels;
                pixels[target + x] = channels switch
                {
                    1 => new Color32(rows[i], rows[i], rows[i], 255),
                    2 => new Color32(rows[i], rows[i], rows[i], rows[i + 1]),
                    3 => new Color32(rows[i], rows[i + 1], rows[i + 2], 255),
                    _ => new Color32(rows[i], rows[i + 1], rows[i + 2], rows[i + 3]),
                };
            }
        }
        return pixels;
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        // Also catches a file without IDAT data; TryDecode turns the exception into false.
        if (raw.Length < (stride + 1) * height)
            throw new InvalidDataException("PNG data is shorter than its size says");
        var result = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var dst = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // a, b and c are the bytes one pixel to the left, one row above, and above left,
                // with 0 outside the image. They come from result, not raw, so rows and bytes must
                // be processed in order.
                int a = x >= bpp ? result[dst + x - bpp] : 0;
                int b = y > 0 ? result[dst + x - stride] : 0;
                int c = x >= bpp && y > 0 ? result[dst + x - stride - bpp] : 0;
                // The cast wraps modulo 256 as PNG requires: a raw 10 with filter 1 and a left
                // byte of 250 gives 260, stored as 4.
                result[dst + x] = (byte)(raw[src + x] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"bad PNG filter {filter}"),
                });
            }
        }
        return result;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, byte[] body)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(body);
        // The CRC covers the type and the body but not the length, so the type's running value
        // seeds the body's, and the inversion comes last.
        var crc = Crc32.Compute(body, Crc32.Compute(typeBytes)) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(len, crc);
        s.Write(len);
    }
}
