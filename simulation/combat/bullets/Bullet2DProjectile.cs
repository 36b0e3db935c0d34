using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Curved flight: a sideways parabola that reaches the aim point after <see cref="BulletData.TimeToTarget"/> seconds.</summary>
public sealed unsafe class Bullet2DProjectile : BulletBaseData
{
    /// <summary>Strength of the sideways pull; the firing angle's sign picks the side.</summary>
    public FP gravity = FP._9;

    public override void Active(Frame f, Bullet* bullet, FP angle, FPVector2 endPos)
    {
        var hero = ShooterHero(f, bullet);
        if (hero != null)
            bullet->Fields.LayerTrigger = hero->GetLayerBulletTrigger(isEffEnv);
        ref var path = ref bullet->Fields.movePath;
        path.gravityValue = FP.Zero;
        bullet->Prefab = Prefab.FromName(PrefabName);
        var position = bullet->Transform2D.Position;
        path.startPos = position;
        path.forward = (endPos - position).Normalized;
        if (angle != FP.Zero)
            path.gravityValue = FPMath.Sign(angle) * gravity;
        path.up = new FPVector2(path.forward.Y, -path.forward.X);
        path.initialVelocity = path.forward * ((endPos - position).Magnitude / TimeToTarget) + path.up * (path.gravityValue * TimeToTarget / 2);
    }

    public FPVector2 PositionAtTime(in ProjectTilePath path, FP t)
    {
        var pull = -path.up * path.gravityValue;
        return path.startPos + path.initialVelocity * t + pull * t * t / 2;
    }

    /// <summary>Moves along the curve; true on arrival, which leaves the bullet where the last tick put it.</summary>
    public bool UpdateMove(Bullet* bullet, FP deltaTime)
    {
        ref var clock = ref bullet->Fields.destroyByTime;
        clock.CurrentTime += deltaTime;
        if (clock.CurrentTime >= TimeToTarget)
            return true;
        bullet->Transform2D.Position = PositionAtTime(bullet->Fields.movePath, clock.CurrentTime);
        return false;
    }

    public override void Move(Frame f, Bullet* bullet)
    {
        if (bullet->Fields.wasDestroyed)
            return;
        if (UpdateMove(bullet, f.DeltaTime))
        {
            DestroyBullet(f, bullet);
            return;
        }
        TestHitsIfShooterLives(f, bullet);
    }

    public override void DestroyBullet(Frame f, Bullet* bullet)
    {
        EndBullet(f, bullet);
        bullet->Fields.destroyByTime.CurrentTime = FP.Zero;
    }
}
