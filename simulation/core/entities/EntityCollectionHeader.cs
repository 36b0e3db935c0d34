using System.Runtime.InteropServices;
using Lockstep;

namespace Simulation.Core;

/// <summary>Per-pool bookkeeping: free-list head, used-list head and the high-water mark.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct EntityCollectionHeader
{
    public int FreePtr;
    public int UsedPtr;
    public int Count;

    /// <summary>Stream form: Count, FreePtr, UsedPtr.</summary>
    public static void Serialize(ref EntityCollectionHeader header, BitStream stream)
    {
        StreamIO.Int(stream, ref header.Count);
        StreamIO.Int(stream, ref header.FreePtr);
        StreamIO.Int(stream, ref header.UsedPtr);
    }
}
