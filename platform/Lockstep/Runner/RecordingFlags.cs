namespace Lockstep;

/// <summary>What a match recording keeps.</summary>
[Flags]
public enum RecordingFlags
{
    None = 0,
    Input = 1,
    Checksums = 2,
    Default = 3,
    All = 255,
}
