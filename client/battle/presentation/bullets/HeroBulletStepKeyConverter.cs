namespace Client.Battle.Presentation.Bullets;

/// <summary>Compares bullet-step keys by step, variant and hero; the preload count does not make two keys differ.</summary>
public sealed class HeroBulletStepKeyConverter : IEqualityComparer<HeroBulletStep>
{
    public bool Equals(HeroBulletStep x, HeroBulletStep y) => x.step == y.step && x.bulletID == y.bulletID && x.heroType == y.heroType;

    public int GetHashCode(HeroBulletStep obj) => HashCode.Combine(obj.step, obj.bulletID, (int)obj.heroType);
}
