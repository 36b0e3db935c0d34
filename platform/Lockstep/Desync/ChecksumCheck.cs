namespace Lockstep;

/// <summary>The outcome of checking a peer's checksum against this runner's.</summary>
public enum ChecksumCheck
{
    /// <summary>Both checksums agree.</summary>
    Match,

    /// <summary>They disagree; the desync report was made (for the first one) and logged.</summary>
    Mismatch,

    /// <summary>The runner no longer keeps (or never took) that tick's checksum: nothing can be said.</summary>
    NotKept,
}
