namespace Lockstep.Physics;

/// <summary>
/// Option bits of the physics queries. A query "with all options", meaning one that reports everything with full
/// detail, is <see cref="None"/>: every bit here takes something away.
/// </summary>
[Flags]
public enum QueryOptions
{
    None = 0,

    /// <summary>Hits carry no normal (left zero); the point is still filled.</summary>
    SkipNormal = 1,

    SkipStatic = 2,

    SkipDynamic = 4,
}
