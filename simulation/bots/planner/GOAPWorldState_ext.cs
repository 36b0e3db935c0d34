using Simulation.Core;
namespace Simulation.Bots;

public static class GOAPWorldState_ext
{
    /// <summary>Every bit of the flag is in the state; true for flag 0.</summary>
    public static bool HasFlag(ulong state, GOAPWorldState flag) => (state & (ulong)flag) == (ulong)flag;

    public static ulong SetFlag(ulong state, GOAPWorldState flag) => state | (ulong)flag;

    public static ulong ClearFlag(ulong state, GOAPWorldState flag) => state & ~(ulong)flag;

    /// <summary>Sets the flag when the test holds and clears it otherwise.</summary>
    public static ulong SetFlag(ulong state, GOAPWorldState flag, bool isSet) => isSet ? state | (ulong)flag : state & ~(ulong)flag;
}
