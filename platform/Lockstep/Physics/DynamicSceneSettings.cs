using System.Runtime.InteropServices;

namespace Lockstep.Physics;

/// <summary>The physics scene's settings kept in the frame's globals. All-zero is the normal running state.</summary>
// Packed so that every byte is a field: a frame's memory image then holds exactly what its encoding holds.
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct DynamicSceneSettings : IEquatable<DynamicSceneSettings>
{
    /// <summary>While set, the step neither moves bodies nor reports contacts.</summary>
    public bool Paused;

    /// <summary>When set, contacts between two bodies are neither reported nor resolved.</summary>
    public bool SkipBodyContacts;

    public readonly bool Equals(DynamicSceneSettings other) => Paused == other.Paused && SkipBodyContacts == other.SkipBodyContacts;

    public override readonly bool Equals(object? obj) => obj is DynamicSceneSettings other && Equals(other);

    public override readonly int GetHashCode() => unchecked((347 * 31 + (Paused ? 1 : 0)) * 31 + (SkipBodyContacts ? 1 : 0));

    public static void Serialize(ref DynamicSceneSettings value, BitStream stream)
    {
        stream.Serialize(ref value.Paused);
        stream.Serialize(ref value.SkipBodyContacts);
    }
}
