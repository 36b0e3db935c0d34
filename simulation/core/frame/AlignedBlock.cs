using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Simulation.Core;

/// <summary>
/// A pinned block of memory that starts on a cache line.
/// </summary>
/// <remarks>
/// PERF: the frame's copy-and-checksum pass moves 64 bytes a load and a store; from a block off the line every one of
/// them splits across two lines, which made that pass half again slower than a bare copy.
/// A match's blocks are large (the entity block is about 447 KB) and pinned, and a fresh pinned array for every match
/// made the collector run two or three full collections a second while matches ran side by side. So the arrays are
/// kept for later blocks, under one rule: a block's array is its own for the block's whole life, and only the block's
/// finalizer, once nothing can reach the block any more, hands it back. A frame therefore stays readable for as long
/// as anything holds it, after its match has ended too. The one exception is a frame built with a
/// <see cref="FrameRecycler"/>, whose caller reads no frame once it is freed: its blocks go whole to the next frame.
/// </remarks>
internal sealed unsafe class AlignedBlock
{
    public const int LineSize = 64;

    /// <summary>Arrays kept per length; past it a freed block's array goes to the collector.</summary>
    private const int KeptPerLength = 64;

    private static readonly ConcurrentDictionary<int, ConcurrentQueue<byte[]>> Kept = new();

    private readonly byte[] _array;
    private readonly int _offset;

    public AlignedBlock(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        _array = TakeKept(length + LineSize - 1) ?? GC.AllocateArray<byte>(length + LineSize - 1, pinned: true);
        var address = (nint)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(_array));
        _offset = (int)((LineSize - address % LineSize) % LineSize);
        Length = length;
        Pointer = (byte*)address + _offset;
    }

    ~AlignedBlock()
    {
        var kept = Kept.GetOrAdd(_array.Length, static _ => new ConcurrentQueue<byte[]>());
        if (kept.Count < KeptPerLength)
            kept.Enqueue(_array);
    }

    public int Length { get; }

    /// <summary>The block's first byte; stable, as the array is pinned.</summary>
    public byte* Pointer { get; }

    public Span<byte> Span => _array.AsSpan(_offset, Length);

    /// <summary>How many freed arrays of that length wait for a block (for tests).</summary>
    internal static int KeptCount(int length) => Kept.TryGetValue(length + LineSize - 1, out var kept) ? kept.Count : 0;

    // A kept array is zeroed, as a fresh one would be.
    private static byte[]? TakeKept(int arrayLength)
    {
        if (!Kept.TryGetValue(arrayLength, out var kept) || !kept.TryDequeue(out var array))
            return null;
        Array.Clear(array);
        return array;
    }
}
