/*
 * Combines a hero and a skin id into one value for comparing and hashing; the operators and both
 * Equals overloads all come down to the same two-field comparison.
 */
using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>A hero and one of its skins as one key.</summary>
public struct SkinKey : IEquatable<SkinKey>
{
    public int skinId;
    public HeroType heroType;

    public SkinKey(int skinId, HeroType heroType)
    {
        this.skinId = skinId;
        this.heroType = heroType;
    }

    public void SetData(int skinId, HeroType heroType)
    {
        this.skinId = skinId;
        this.heroType = heroType;
    }

    public readonly bool Equals(SkinKey other) => skinId == other.skinId && heroType == other.heroType;

    public override readonly bool Equals(object? obj) => obj is SkinKey other && Equals(other);

    /// <summary>
    /// Skin 3 of hero value 2 hashes to 203, as does skin 103 of hero value 1; Equals still tells
    /// such keys apart.
    /// </summary>
    public override readonly int GetHashCode() => skinId + 100 * (int)heroType;

    public static bool operator ==(SkinKey a, SkinKey b) => a.Equals(b);

    public static bool operator !=(SkinKey a, SkinKey b) => !a.Equals(b);

    public override readonly string ToString() => $"hero {heroType} skin {skinId}";
}
