/*
 * Keys the loader's weapon map by hero, side and skin, with equality and hash over the same three
 * fields. Unlike the skill key, it holds the skin id itself.
 */
using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>One side of a hero's weapon object in one skin.</summary>
public struct SkillWeaponAssetBundleKeyType : IEquatable<SkillWeaponAssetBundleKeyType>
{
    public HeroType heroType;
    public bool isAlly;
    public int skinID;

    public SkillWeaponAssetBundleKeyType(HeroType type, bool isAlly, int skinID) => (heroType, this.isAlly, this.skinID) = (type, isAlly, skinID);

    /// <summary>
    /// Lets the loader reuse its one keyWeapon field. The map stores its own copy of the struct, so
    /// overwriting the field leaves filed entries alone.
    /// </summary>
    public void SetData(HeroType type, bool isAlly, int skinID) => (heroType, this.isAlly, this.skinID) = (type, isAlly, skinID);

    public static bool Equals(SkillWeaponAssetBundleKeyType a, SkillWeaponAssetBundleKeyType b) => a.Equals(b);

    public readonly bool Equals(SkillWeaponAssetBundleKeyType other) => heroType == other.heroType && isAlly == other.isAlly && skinID == other.skinID;

    public override readonly bool Equals(object? obj) => obj is SkillWeaponAssetBundleKeyType other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine((int)heroType, isAlly, skinID);
}
