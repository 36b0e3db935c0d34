/*
 * Dumps a player reference or random session as one named value, its index or state.
 */
using Lockstep;

namespace Simulation.Core;

internal static class DumpExtensions
{
    public static void Dump(this PlayerRef player, FrameDumper dump, string name) => dump.Value(name, player.Index);

    public static void Dump(this RNGSession rng, FrameDumper dump, string name) => dump.Value(name, rng.State);
}
