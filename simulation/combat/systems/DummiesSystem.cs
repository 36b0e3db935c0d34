using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Runs every live practice dummy's update, and makes the casts and bullets of the dummies' guns.</summary>
public sealed unsafe class DummiesSystem : SystemBase<Frame>, ISignalOnCastSkillFromMinion, ISignalOnCreateBulletFromMinion
{
    public override void Update(Frame f)
    {
        var dummies = f.GetAllPracticeDummies();
        while (dummies.Next())
            PracticeDummyOps.OnUpdate(f, dummies.Current);
    }

    public void OnCastSkillFromMinion(Frame f, EntityRef source, FPVector2 position, FP angle, SkillData skillWeapon)
    {
        var dummy = source.Type == EntityTypes.PracticeDummy ? f.GetPracticeDummy((EntityRefPracticeDummy)source) : null;
        if (dummy != null && skillWeapon is not null)
            SkillCastOps.CastFromDummy(f, dummy, position, angle, skillWeapon);
    }

    /// <summary>A dummy's shot has no muzzle check: it starts where the gun says.</summary>
    public void OnCreateBulletFromMinion(Frame f, EntityRef source, FPVector2 forward, FPVector2 endPos, FP angle, BulletData bulletData, FP range)
    {
        var bullet = BulletSystem.NewBullet(f, source, forward, bulletData, range, FP.One, out _);
        if (bullet != null)
            bulletData.Active(f, bullet, angle, endPos);
    }
}
