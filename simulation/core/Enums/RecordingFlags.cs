/*
 * Combinable recording bits: Default is Input plus Checksums (1 + 2 = 3).
 */
namespace Simulation.Core;

[Flags]
public enum RecordingFlags : int
{
    None = 0,
    Input = 1,
    Checksums = 2,
    Default = 3,
    All = 255,
}
