/*
 * Runs the timed firing that the wave guns share. WaveActivation clears the counters and sets the
 * bullet count from the angle list; OnFiring then adds up tick time and, at each full interval,
 * hands the current wave's angle to FireOneBullet, which subclasses override to place the bullet.
 * A subclass with its own ActiveSkill calls WaveActivation first, and may then cut the aim with
 * ClipAimAtWall.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>One bullet per wave, one interval apart, the first after one interval.</summary>
public abstract unsafe class GunWaveSkillData : GunSkillData
{
    public WaveInfo waveInfo;

    protected int WaveCount => waveInfo.AngleStats?.Length ?? 0;

    public override byte GetTotalBullet() => (byte)WaveCount;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill) => WaveActivation(f, hero, skill);

    /// <summary>The wave activation: for a weapon, the trigger lasts as long as the waves.</summary>
    protected void WaveActivation(Frame f, Hero* hero, Skill* skill)
    {
        GunActivation(f, hero, skill);
        skill->Fields.totalBullet = GetTotalBullet();
        // GunActivation has just assigned this timer, so the waves are added on top and must come
        // after it: 4 waves at 0.2 s add 0.8 s.
        if (skillType == SkillType.WEAPON_SKILL)
            hero->Weapon.CurrentTimeFire += skill->Fields.totalBullet * waveInfo.Interval;
    }

    /// <summary>Walls cut the aimed point short: it moves to the first wall between the caster and it.</summary>
    protected static void ClipAimAtWall(Frame f, Hero* hero, Skill* skill)
    {
        var world = f.PhysicsWorld;
        var from = hero->Transform2D.Position;
        var to = skill->Fields.posFire;
        var length = FPVector2.Distance(from, to);
        // With the aim on the caster there is no direction to normalize, so the aimed point stays
        // where it is.
        if (world == null || length <= FP.Zero)
            return;
        var hits = world.Raycast(f.Slots, from, (to - from).Normalized, length, CombatLayers.Mask(TagManager.WALL),
            QueryOptions.SkipNormal | QueryOptions.SkipDynamic, f.RayHits);
        if (hits.Count > 0)
            skill->Fields.posFire = hits[0].Point;
    }

    public override void OnFiring(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (fields.CurrentWave >= FP.FromInt(WaveCount))
            return;
        fields.CurrentInterval += f.DeltaTime;
        if (fields.CurrentInterval < waveInfo.Interval)
            return;
        // CurrentWave moves on only after this call, so an override still reads the index of the
        // wave being fired.
        FireOneBullet(f, skill, hero, waveInfo.AngleStats![fields.CurrentWave.AsInt] * FP.Deg2Rad, fields.posFire);
        fields.CurrentWave += FP.One;
        // Time past the interval is dropped, not carried over: with an interval of 0.1 s and ticks
        // of 0.04 s, a bullet leaves every third tick.
        fields.CurrentInterval = FP.Zero;
        if (!hero->HeroStats.IsDie)
            SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_ONE_BULLET, hero->EntityRef);
    }

    /// <summary>One wave's bullet, its angle taken from the aim.</summary>
    public virtual void FireOneBullet(Frame f, Skill* skill, Hero* hero, FP angle, FPVector2 endPos)
        => OnFireOneBullet(f, skill, hero, GetStartPos(f, skill, hero), angle + hero->Weapon.AngleFire, endPos);

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        var n = WaveCount;
        if (!isCaculateWithDistance)
            return isDamageOneTime ? FP.FromInt(2) : FP.FromInt(n);
        if (rangeToCheck < distance)
            return FP.Zero;
        if (isDamageOneTime)
            return FP.FromInt(2);
        // Beyond distance 1 the count is halved in integers: 5 waves give 2 there and 5 up close.
        return distance > FP.One ? FP.FromInt(n / 2) : FP.FromInt(n);
    }
}
