/*
 * Keeps 128 flags in four inline words, so assigning the struct copies them all. Set, Clear and
 * IsSet split the bit number the same way, while the dump, the stream and the hash walk the words
 * from 0 to 3.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lockstep;

namespace Simulation.Core;

/// <summary>128 bits in four words; bit n lives in word n / 32 at position n mod 32.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct BitSet128
{
    public const int BitCount = 128;

    public UIntArray4 Bits;

    /// <summary>
    /// Bit 37 lands in word 1 (37 &gt;&gt; 5) under mask 1 &lt;&lt; 5; numbers outside 0 to 127
    /// fail the inline array's bounds check.
    /// </summary>
    public void Set(int bit) => Bits[bit >> 5] |= 1u << (bit & 31);

    public void Clear(int bit) => Bits[bit >> 5] &= ~(1u << (bit & 31));

    public readonly bool IsSet(int bit) => (Bits[bit >> 5] & (1u << (bit & 31))) != 0;

    public readonly void Dump(FrameDumper dump, string name)
    {
        dump.Open(name);
        for (var i = 0; i < 4; i++) dump.Value("Bits" + i, Bits[i]);
        dump.Close();
    }

    public static void Serialize(ref BitSet128 set, BitStream stream)
    {
        for (var i = 0; i < 4; i++) stream.Serialize(ref set.Bits[i]);
    }

    public override readonly int GetHashCode()
    {
        unchecked
        {
            var h = 389;
            for (var i = 0; i < 4; i++) h = h * 31 + (int)Bits[i];
            return h;
        }
    }
}

[InlineArray(4)]
public struct UIntArray4
{
    private uint _element0;
}
