namespace Lockstep.Physics;

/// <summary>Option bits of the physics queries.</summary>
[Flags]
public enum QueryOptions
{
    None = 0,

    /// <summary>Hits carry no normal (left zero); the point is still filled.</summary>
    SkipNormals = 1,

    SkipStatic = 2,

    SkipDynamic = 4,

    All = SkipNormals | SkipStatic | SkipDynamic,
}
