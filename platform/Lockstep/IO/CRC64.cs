using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lockstep;

/// <summary>
/// Table-driven reflected CRC-64 with the polynomial 0xAD93D23594C935A9 (reflected 0x95AC9329AC4BC9B5),
/// initial value 0 and no final XOR. Eight tables let it take eight bytes a step; the result is the same as byte by byte.
/// </summary>
public static class CRC64
{
    public const ulong Polynomial = 0xAD93D23594C935A9UL;
    public const ulong ReflectedPolynomial = 0x95AC9329AC4BC9B5UL;

    static readonly ulong[] Tables = BuildTables();

    static ulong[] BuildTables()
    {
        var t = new ulong[8 * 256];
        for (int i = 0; i < 256; i++)
        {
            ulong crc = (ulong)i;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ ReflectedPolynomial : crc >> 1;
            t[i] = crc;
        }
        for (int k = 1; k < 8; k++)
        {
            for (int i = 0; i < 256; i++)
            {
                ulong prev = t[(k - 1) * 256 + i];
                t[k * 256 + i] = (prev >> 8) ^ t[(int)(prev & 0xFF)];
            }
        }
        return t;
    }

    public static ulong Calculate(ReadOnlySpan<byte> data) => Calculate(0, data);

    /// <summary>Continues a CRC over more bytes: Calculate(Calculate(0, a), b) equals Calculate(a ++ b).</summary>
    public static ulong Calculate(ulong crc, ReadOnlySpan<byte> data)
    {
        ReadOnlySpan<ulong> t = Tables;
        int i = 0;
        if (BitConverter.IsLittleEndian)
        {
            ref byte start = ref MemoryMarshal.GetReference(data);
            for (; i + 8 <= data.Length; i += 8)
            {
                crc ^= Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref start, i));
                crc = t[7 * 256 + (int)(crc & 0xFF)]
                    ^ t[6 * 256 + (int)((crc >> 8) & 0xFF)]
                    ^ t[5 * 256 + (int)((crc >> 16) & 0xFF)]
                    ^ t[4 * 256 + (int)((crc >> 24) & 0xFF)]
                    ^ t[3 * 256 + (int)((crc >> 32) & 0xFF)]
                    ^ t[2 * 256 + (int)((crc >> 40) & 0xFF)]
                    ^ t[1 * 256 + (int)((crc >> 48) & 0xFF)]
                    ^ t[(int)(crc >> 56)];
            }
        }
        for (; i < data.Length; i++)
            crc = t[(int)((crc ^ data[i]) & 0xFF)] ^ (crc >> 8);
        return crc;
    }

    /// <summary>CRC-64 of an unmanaged value's memory (a state block).</summary>
    public static ulong Calculate<T>(ref T value) where T : unmanaged
        => Calculate(0, MemoryMarshal.AsBytes(MemoryMarshal.CreateReadOnlySpan(ref value, 1)));

    public static ulong Calculate(byte[] data, int offset, int count) => Calculate(0, data.AsSpan(offset, count));
}
