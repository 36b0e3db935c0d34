/*
 * Computes a CRC-32 byte by byte from a table. Compute leaves out the final inversion, so its
 * result can be passed back in to continue over more data.
 */
namespace Engine;

/// <summary>The CRC-32 that PNG chunks carry.</summary>
internal static class Crc32
{
    private static readonly uint[] Table = Build();

    public static uint Compute(ReadOnlySpan<byte> data, uint crc = 0xFFFFFFFFu)
    {
        foreach (var b in data)
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] Build()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            // For n = 128, seven shifts leave 1 and the eighth step gives 0xEDB88320.
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
