/*
 * Identifies a skill's loaded objects by skill, side and variant, as the key of the skill loader's
 * maps. Equality and hash read the same three fields, which keeps dictionary lookups consistent.
 */
using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>One side of a skill, and for a fury skill the skin variant.</summary>
public struct SkillAssetBundleKeyType : IEquatable<SkillAssetBundleKeyType>
{
    public SkillType skillType;
    public bool isAlly;
    public int skillID;

    /// <summary>
    /// The last argument lands in skillID. LoadSkillBundle passes the variant from GetSkinID for a
    /// fury skill and 0 otherwise, not the raw skin id.
    /// </summary>
    public SkillAssetBundleKeyType(SkillType type, bool isAlly, int skinID) => (skillType, this.isAlly, skillID) = (type, isAlly, skinID);

    public void SetData(SkillType type, bool isAlly, int skinID) => (skillType, this.isAlly, skillID) = (type, isAlly, skinID);

    /// <summary>
    /// Flips the side alone: ally variant 2 gives enemy variant 2 of the same skill.
    /// </summary>
    public readonly SkillAssetBundleKeyType OtherSide => new(skillType, !isAlly, skillID);

    public static bool Equals(SkillAssetBundleKeyType a, SkillAssetBundleKeyType b) => a.Equals(b);

    public readonly bool Equals(SkillAssetBundleKeyType other) => skillType == other.skillType && isAlly == other.isAlly && skillID == other.skillID;

    public override readonly bool Equals(object? obj) => obj is SkillAssetBundleKeyType other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine((int)skillType, isAlly, skillID);

    public override readonly string ToString() => $"skill {skillType} {(isAlly ? "ally" : "enemy")} {skillID}";
}
