/*
 * Ties a single shot to the weapon's charge level. OnFireOneBullet uses the level as an index into
 * the bullet kinds, and PercentDamageOnCharge uses it as an index into the damage factors, so both
 * arrays start at level 0.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A gun whose bullet kind and damage follow the weapon's charge level.</summary>
public abstract unsafe class GunChargeStepSkillData : GunSkillData
{
    /// <summary>One bullet kind per charge level.</summary>
    public BulletDataLink[] gunChargeSteps = [];

    /// <summary>One damage factor per charge level.</summary>
    public FP[] chargeDameUpPercent = [];

    public override byte GetTotalBullet() => 1;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        // GunActivation clears the fired and destroyed counts but leaves totalBullet alone, so it
        // is set here.
        skill->Fields.totalBullet = GetTotalBullet();
    }

    public override void OnFireOneBullet(Frame f, Skill* skill, Hero* hero, FPVector2 position, FP angle, FPVector2 endPos)
    {
        var level = hero->Weapon.levelCur.AsInt;
        // The unsigned cast turns a negative level into a huge number, so one comparison rejects
        // both ends: with 3 kinds only levels 0 to 2 pass.
        if ((uint)level >= (uint)gunChargeSteps.Length)
        {
            f.Log.Error($"gun skill '{Name}' has no bullet kind for charge level {level}");
            return;
        }
        FireBullet(f, skill, hero, position, angle, endPos, gunChargeSteps[level], FP.FromInt(level));
    }

    public override FP PercentDamageOnCharge(FP level)
    {
        var step = level.AsInt;
        return (uint)step < (uint)chargeDameUpPercent.Length ? chargeDameUpPercent[step] : FP.Zero;
    }

    public override void PreloadAsset(AssetDB db)
    {
        // Shots here take their kind from this array and not from bulletData, so these are the
        // links to load.
        foreach (var step in gunChargeSteps)
            step.Resolve(db);
    }
}
