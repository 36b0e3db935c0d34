/*
 * Identifies one bullet template by hero, side, variant and step, so that BulletAssetBundleLoader
 * can file and find it in a dictionary. Equality and hash must cover the same four fields; a field
 * added to one belongs in the other.
 */
using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>One bullet step of a hero's weapon, per side and variant.</summary>
public struct BulletKey : IEquatable<BulletKey>
{
    public HeroType heroType;
    public bool isAlly;
    /// <summary>
    /// Index into the hero's listBullet; 0 is the default variant.
    /// </summary>
    public int bulletID;
    /// <summary>
    /// Index into the side's name array, from 0; LoadBundleSync ignores the step it is given and
    /// files each step itself.
    /// </summary>
    public int bulletStep;

    public BulletKey(HeroType heroType, bool isAlly, int bulletID, int bulletStep) => SetData(heroType, isAlly, bulletID, bulletStep);

    public void SetData(HeroType heroType, bool isAlly, int bulletID, int bulletStep)
    {
        this.heroType = heroType;
        this.isAlly = isAlly;
        this.bulletID = bulletID;
        this.bulletStep = bulletStep;
    }

    public readonly bool Equals(BulletKey other) =>
        heroType == other.heroType && isAlly == other.isAlly && bulletID == other.bulletID && bulletStep == other.bulletStep;

    public override readonly bool Equals(object? obj) => obj is BulletKey other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine((int)heroType, isAlly, bulletID, bulletStep);

    public override readonly string ToString() => $"bullet {heroType} {(isAlly ? "ally" : "enemy")} {bulletID}/{bulletStep}";
}
