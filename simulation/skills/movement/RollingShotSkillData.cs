/*
 * Rolls the hero along its facing, then fires all rings of bullets in a single tick and releases
 * the hero. The base class drives the roll and calls OnFishishSplash at its end, which here fires
 * instead of ending the cast. The skill outlives the roll: UpdateSkill keeps it until the fired
 * and destroyed counters both match the total set on activation.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A roll along the facing, then rings of bullets toward the nearest enemy: one ring per authored angle, each
/// shot's spawn point walking on from the last around a circle of the gun's radius.
/// </summary>
public sealed unsafe class RollingShotSkillData : MoveSkillData
{
    private const StepSkill Rolling = StepSkill.BOOT_TIME;
    private const StepSkill Fired = StepSkill.END_SKILL;

    public BulletDataLink bulletData;

    /// <summary>Bullets per ring; a fractional count rounds up.</summary>
    public FP TotalBullet;

    /// <summary>
    /// The length of each step from one spawn point to the next, not a distance from the hero.
    /// </summary>
    public FP RadiusGun;

    /// <summary>Degrees added to the aim, one ring each.</summary>
    public FP[] ListAngleDiff = [];

    /// <summary>
    /// Used as the reach of each shot, the limit of the target search, and the scale for the damage
    /// estimate.
    /// </summary>
    public FP bulletRange;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        ref var fields = ref skill->Fields;
        // The roll places the hero at posFire plus the distance moved, so the origin must be the
        // hero's present position.
        fields.posFire = hero->Transform2D.Position;
        base.ActiveSkill(f, hero, skill);
        fields.totalBullet = GetTotalBullet();
        fields.totalFiredBullet = 0;
        fields.totalDestroyedBullet = 0;
        fields.stepSkill = Rolling;
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_ACTIVE_SKILL, hero->EntityRef);
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (fields.stepSkill == Rolling)
            UpdateMove(f, skill, hero);
        if (!IsLive(f, skill))
            return;
        // During the roll nothing is fired, so a total above zero keeps this false; with no angles
        // the total is 0 and the cast ends on its first update.
        if (fields.totalDestroyedBullet == fields.totalFiredBullet && fields.totalFiredBullet == fields.totalBullet)
        {
            DeactiveSkill(f, skill, hero);
            return;
        }
        if (hero->HeroStats.IsDie)
            DoStopFire(f, skill);
    }

    public override void OnFishishSplash(Frame f, Hero* hero, Skill* skill)
    {
        skill->Fields.stepSkill = Fired;
        Fire(f, skill, hero);
    }

    public override void DeactiveSkillByEffect(Frame f, Skill* skill, Hero* hero)
    {
        // The base version is not used because it calls OnFishishSplash, which would fire the
        // rings. An interrupted roll is destroyed unfired, while a cast that has fired stays to
        // count its bullets.
        hero->SetSpecicalMove(skill->Ref, false);
        if (skill->Fields.stepSkill == Rolling)
            f.DestroySkill(skill);
    }

    public void DoStopFire(Frame f, Skill* skill) => ShotCounters.StopFire(skill);

    /// <summary>
    /// Three angles with 4 bullets each give 12; the product has to fit in a byte, so at most 255.
    /// </summary>
    public override byte GetTotalBullet() => (byte)(ListAngleDiff.Length * TotalBullet).AsInt;

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        var total = FP.FromInt(GetTotalBullet());
        if (!isCaculateWithDistance)
            return total;
        if (distance > rangeToCheck)
            return FP.Zero;
        if (distance <= FP.One)
            return total;
        // Estimates how many bullets land: with 12 in total and a bulletRange of 8, a distance of
        // 1 gives 12, 3 gives 6 and 5 gives 1.
        if (distance > FP.FromRaw(bulletRange.RawValue / 2))
            return FP.One;
        return FP.FromInt(GetTotalBullet() / 2);
    }

    public override void PreloadAsset(AssetDB db) => bulletData.Resolve(db);

    private void Fire(Frame f, Skill* skill, Hero* hero)
    {
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_TRIGGER, hero->EntityRef);
        if (hero->HeroStats.IsDie)
        {
            DeactiveSkill(f, skill, hero);
            return;
        }
        var target = NearestEnemy(f, hero);
        // Turning comes before the shots because each ring's angle is built on the hero's
        // rotation; without a target the roll's facing is kept.
        if (target != null)
            MoveHits.TurnToward(hero, target->Transform2D.Position);
        var spawn = ShotCounters.FirePoint(f, hero, skillType);
        var step = FP.FromInt(360) / TotalBullet;
        foreach (var diff in ListAngleDiff)
        {
            var angle = hero->Transform2D.Rotation + diff * FP.Deg2Rad;
            for (var k = 0; FP.FromInt(k) < TotalBullet; k++)
            {
                var l = FP.FromInt(k) * step * FP.Deg2Rad;
                // The offset adds to the previous point: with 4 bullets and a radius of 1 the
                // shots leave from (0,1), (1,1), (1,0) and (0,0) relative to the fire point, so
                // the next ring starts from the same place.
                spawn += new FPVector2(FPMath.Sin(l) * RadiusGun, FPMath.Cos(l) * RadiusGun);
                ShotCounters.Fire(f, this, skill, bulletData, spawn, angle, bulletRange);
            }
        }
        hero->SetSpecicalMove(skill->Ref, false);
    }

    /// <summary>The nearest living enemy hero above ground within the bullets' range; the first found wins a tie.</summary>
    private Hero* NearestEnemy(Frame f, Hero* hero)
    {
        Hero* best = null;
        // Starting from the squared range makes one comparison serve as both range limit and
        // nearest test; an enemy exactly at bulletRange is left out.
        var bestSqr = bulletRange * bulletRange;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var other = heroes.Current;
            if (other->HeroStats.IsDie || other->HeroStats.IsUnderGroundState || !MoveHits.IsEnemy(f, hero, other->EntityRef))
                continue;
            var sqr = FPVector2.DistanceSquared(other->Transform2D.Position, hero->Transform2D.Position);
            if (sqr >= bestSqr)
                continue;
            best = other;
            bestSqr = sqr;
        }
        return best;
    }
}
