namespace Simulation.Core;

/// <summary>256 bits in eight words; bit n lives in word n / 32 at position n mod 32.</summary>
public partial struct BitSet256
{
    public const int BitCount = 256;

    public void Set(int bit) => _Bits[bit >> 5] |= 1u << (bit & 31);

    public void Clear(int bit) => _Bits[bit >> 5] &= ~(1u << (bit & 31));

    public readonly bool IsSet(int bit) => (_Bits[bit >> 5] & (1u << (bit & 31))) != 0;
}
