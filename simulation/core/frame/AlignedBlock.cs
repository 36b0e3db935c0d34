using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Simulation.Core;

/// <summary>
/// A pinned block of memory that starts on a cache line.
/// </summary>
/// <remarks>
/// PERF: the frame's copy-and-checksum pass moves 64 bytes a load and a store; from a block off the line every one of
/// them splits across two lines, which made that pass half again slower than a bare copy.
/// </remarks>
internal sealed unsafe class AlignedBlock
{
    public const int LineSize = 64;
    private readonly byte[] _array;
    private readonly int _offset;

    public AlignedBlock(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        _array = GC.AllocateArray<byte>(length + LineSize - 1, pinned: true);
        var address = (nint)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(_array));
        _offset = (int)((LineSize - address % LineSize) % LineSize);
        Length = length;
        Pointer = (byte*)address + _offset;
    }

    public int Length { get; }

    /// <summary>The block's first byte; stable, as the array is pinned.</summary>
    public byte* Pointer { get; }

    public Span<byte> Span => _array.AsSpan(_offset, Length);
}
