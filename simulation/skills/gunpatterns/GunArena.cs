/*
 * Spins a turret with its caster, then spends a fixed number of bullets on the enemies in reach.
 * ActiveSkill sets the counters and the delay, UpdateSkill runs the delay down before handing over
 * to the base update, and OnFiring locks heroes first and other entities next, with one bullet for
 * each, then spends the rest at random among the locked targets, or at a fixed point when there
 * are none. The skill's sticky list holds the targets, and totalFiredBullet picks the next muzzle.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A turret that spins on the caster for a while, then fires every bullet in one tick at the enemies in reach.</summary>
public sealed unsafe class GunArena : GunSkillData
{
    /// <summary>Radians per second of the spin.</summary>
    public FP rotationSpeed;

    /// <summary>Seconds of spinning before the turret fires.</summary>
    public FP timeDelay;

    /// <summary>How far from the turret's centre its bullets leave.</summary>
    public FP offetFromCenterSkill;

    /// <summary>Degrees of each bullet's muzzle from the turret's rotation, one per bullet.</summary>
    public FP[] arrAngle = [];

    /// <summary>
    /// The count is held in a byte, so 255 angles is the ceiling.
    /// </summary>
    public override byte GetTotalBullet() => (byte)arrAngle.Length;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        ref var fields = ref skill->Fields;
        fields.totalBullet = GetTotalBullet();
        fields.totalFiredBullet = 0;
        fields.totalDestroyedBullet = 0;
        fields.CurrentInterval = FP.Zero;
        fields.CurrentWave = FP.Zero;
        fields.TimeRemain = timeDelay;
        skill->Transform2D.Position = hero->Transform2D.Position;
        skill->Transform2D.Rotation = hero->Transform2D.Rotation;
        // posFire holds a direction for now, taken before the spin begins; OnFiring turns it into
        // a point.
        fields.posFire = TimedRules.Direction(skill->Transform2D.Rotation);
        fields.LayerTrigger = IsEffEnviroment ? hero->Fields.layerBulletEnvTrigger : hero->Fields.layerBulletTrigger;
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        // The tick that spends the delay still returns here: a delay of 0.1 with ticks of 0.04
        // spins for three ticks, and the base update first runs on the fourth.
        if (skill->Fields.TimeRemain > FP.Zero)
        {
            skill->Fields.TimeRemain -= f.DeltaTime;
            skill->Transform2D.Rotation += f.DeltaTime * rotationSpeed;
            skill->Transform2D.Position = hero->Transform2D.Position;
            return;
        }
        base.UpdateSkill(f, skill, hero);
    }

    public override void OnFiring(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        // Replaces the stored direction with the point Range away along it, so this step relies on
        // running once per cast.
        fields.posFire = skill->Transform2D.Position + Range * fields.posFire;
        fields.stepSkill = StepSkill.ACTIVE_SKILL;
        LockOnHeroes(f, skill, hero);
        if (LockOnOthers(f, skill, hero))
            return;
        while (fields.totalFiredBullet < fields.totalBullet)
        {
            // With 8 bullets and 3 locked targets, 5 are left for this loop. The draw uses the
            // frame's own generator, as a lockstep simulation must give the same result on each
            // peer.
            if (fields.currentIndex > 0)
                FireAt(f, skill, (byte)f.RNG.Next(0, fields.currentIndex));
            else
                FireAtAim(f, skill);
        }
    }

    private void LockOnHeroes(Frame f, Skill* skill, Hero* hero)
    {
        // Squares are compared, which spares a root: with Range 5, an enemy offset by (3, 4) gives
        // 25, which is not above 25 and so in reach.
        var range2 = Range * Range;
        var heroes = f.GetAllHeroes();
        while (heroes.Next() && skill->Fields.totalFiredBullet < skill->Fields.totalBullet)
        {
            var other = heroes.Current;
            if (other->HeroStats.IsDie || other->HeroStats.IsUnderGroundState
                || !EntityHealthOps.IsEnemyTeam(f, hero->EntityRef, other->EntityRef)
                || FPVector2.DistanceSquared(other->Transform2D.Position, hero->Transform2D.Position) > range2)
                continue;
            skill->AddHeroInStickyExplosion(other->EntityRef);
            // The newest entry sits at currentIndex - 1; on an empty list that would be -1, or 255
            // as a byte, so 0 is used.
            FireAt(f, skill, (byte)(skill->Fields.currentIndex == 0 ? 0 : skill->Fields.currentIndex - 1));
        }
    }

    /// <summary>The other entities with health, pool by pool; true when every bullet is spent.</summary>
    private bool LockOnOthers(Frame f, Skill* skill, Hero* hero)
    {
        // The order of the pools decides who is locked when bullets or list places run short.
        var booms = f.GetAllBoomEntities();
        while (booms.Next())
            if (!LockOn(f, skill, hero, &booms.Current->Entity))
                return false;
        var boxes = f.GetAllBoxItems();
        while (boxes.Next())
            if (!LockOn(f, skill, hero, &boxes.Current->Entity))
                return false;
        var dummies = f.GetAllPracticeDummies();
        while (dummies.Next())
            if (!LockOn(f, skill, hero, &dummies.Current->Entity))
                return false;
        var pieces = f.GetAllSkillPieces();
        while (pieces.Next())
            if (!LockOn(f, skill, hero, &pieces.Current->Entity))
                return false;
        return skill->Fields.totalFiredBullet >= skill->Fields.totalBullet;
    }

    /// <summary>Locks one entity in reach and fires at it; false once the list is full or the bullets are spent.</summary>
    private bool LockOn(Frame f, Skill* skill, Hero* hero, Entity* entity)
    {
        if (skill->Fields.totalFiredBullet >= skill->Fields.totalBullet)
            return false;
        var transform = Entity.GetTransform2D(entity);
        // True here means the entity is skipped and the scan goes on.
        if (transform == null || !EntityHealthOps.IsEnemyTeam(f, hero->EntityRef, entity->EntityRef)
            || FPVector2.DistanceSquared(transform->Position, hero->Transform2D.Position) > Range * Range)
            return true;
        if (!skill->AddHeroInStickyExplosion(entity->EntityRef))
            return false;
        FireAt(f, skill, (byte)(skill->Fields.currentIndex - 1));
        return true;
    }

    private FPVector2 Muzzle(Skill* skill)
    {
        // The number already fired is the index of the next bullet, so the muzzle must be read
        // before the count goes up.
        var b = skill->Fields.totalFiredBullet;
        var angle = skill->Transform2D.Rotation + (b < arrAngle.Length ? arrAngle[b] : FP.Zero) * FP.Deg2Rad;
        return skill->Transform2D.Position + offetFromCenterSkill * TimedRules.Direction(angle);
    }

    // A tracing bullet with angle 0 aims at the cast's sticky entry at its index.
    private void FireAt(Frame f, Skill* skill, byte index)
    {
        RaiseBullet(f, skill, Muzzle(skill), FPVector2.Zero, FP.Zero, bulletData, FP.Zero, FP.Zero, index);
        skill->Fields.totalFiredBullet++;
    }

    private void FireAtAim(Frame f, Skill* skill)
    {
        var start = Muzzle(skill);
        // Each bullet is angled from its own muzzle, so their paths meet at posFire.
        var toAim = skill->Fields.posFire - start;
        RaiseBullet(f, skill, start, skill->Fields.posFire, MyMathUtility.AngleFromDir(toAim), bulletData, toAim.Magnitude, FP.Zero, 0);
        skill->Fields.totalFiredBullet++;
    }
}
