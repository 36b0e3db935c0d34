using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>The key of a hero's weapon bullet: its charge step (0 for other weapons), the skin's bullet variant and the hero.</summary>
public struct HeroBulletStep
{
    public int step;
    public int bulletID;
    public HeroType heroType;

    /// <summary>Not part of the key's comparison.</summary>
    public int totalPreloadBullet;

    public HeroBulletStep(HeroType heroType, int step, int bulletID) : this() => HeroBulletStepSet(heroType, step, bulletID);

    public void HeroBulletStepSet(HeroType heroType, int step, int bulletID) => (this.heroType, this.step, this.bulletID) = (heroType, step, bulletID);
}
