using Simulation.Core;

namespace Simulation.Skills;

/// <summary>The bullet counters of the dash-and-shoot casts: a cast ends once every bullet it fires is gone.</summary>
public static unsafe class ShotCounters
{
    /// <summary>Shots not yet fired count as fired and already destroyed, so the cast can end.</summary>
    public static void StopFire(Skill* skill)
    {
        ref var fields = ref skill->Fields;
        fields.IsDoneSkill = true;
        fields.totalDestroyedBullet = (byte)(fields.totalBullet + fields.totalDestroyedBullet - fields.totalFiredBullet);
        fields.totalFiredBullet = fields.totalBullet;
    }

    /// <summary>
    /// Fires one shot of the kind through the bullet signal, numbered by the shots fired so far. Without a kind the
    /// shot counts as fired and gone, so the cast still ends.
    /// </summary>
    public static void Fire(Frame f, SkillData data, Skill* skill, BulletDataLink kind, Lockstep.FPVector2 from, Lockstep.FP angle, Lockstep.FP range)
    {
        var bullet = kind.Resolve(f.Assets);
        if (bullet is null)
        {
            f.Log.Error($"skill '{data.Name}' has no bullet kind to fire");
            skill->Fields.totalFiredBullet++;
            skill->Fields.totalDestroyedBullet++;
            return;
        }
        f.Signals.OnCreateBullet(skill->EntityRef, from, Lockstep.FPVector2.Zero, angle, bullet, range, Lockstep.FP.One, skill->Fields.totalFiredBullet);
        skill->Fields.totalFiredBullet++;
    }

    /// <summary>The hero's fire point for the skill: its cast offset turned by its facing, then tilted.</summary>
    public static Lockstep.FPVector2 FirePoint(Frame f, Hero* hero, SkillType type)
        => ThrowPath.FirePoint(f, hero, type, hero->Transform2D.Position, out _);
}
