using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lockstep;

namespace Simulation.Core;

/// <summary>256 bits in eight words; bit n lives in word n / 32 at position n mod 32.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct BitSet256
{
    public const int BitCount = 256;

    public UIntArray8 Bits;

    public void Set(int bit) => Bits[bit >> 5] |= 1u << (bit & 31);

    public void Clear(int bit) => Bits[bit >> 5] &= ~(1u << (bit & 31));

    public readonly bool IsSet(int bit) => (Bits[bit >> 5] & (1u << (bit & 31))) != 0;

    public readonly void Dump(FrameDumper dump, string name)
    {
        dump.Open(name);
        for (var i = 0; i < 8; i++) dump.Value("Bits" + i, Bits[i]);
        dump.Close();
    }

    public static void Serialize(ref BitSet256 set, BitStream stream)
    {
        for (var i = 0; i < 8; i++) stream.Serialize(ref set.Bits[i]);
    }

    public override readonly int GetHashCode()
    {
        unchecked
        {
            var h = 397;
            for (var i = 0; i < 8; i++) h = h * 31 + (int)Bits[i];
            return h;
        }
    }
}

[InlineArray(8)]
public struct UIntArray8
{
    private uint _element0;
}
