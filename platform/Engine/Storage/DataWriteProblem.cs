namespace Engine;

/// <summary>Why files cannot be written in the data folder.</summary>
public enum DataWriteProblem
{
    /// <summary>No write permission, or a read-only mount.</summary>
    ReadOnly,

    /// <summary>The disk (or the user's quota) has no room left.</summary>
    Full,

    /// <summary>Any other failure of the file system.</summary>
    Other,
}
