using Simulation.Core;

namespace Simulation.Combat;

/// <summary>An ordinary map object: a bullet that acts on the environment breaks it.</summary>
public sealed unsafe class EnvirSpec : BasicEnvirSpec
{
    public override void OnBulletTriggerEnv(Frame f, EnvirObject* env, Bullet* bullet)
    {
        if (bullet->Fields.GetBulletData(f.Assets) is { isEffEnv: true })
            OnDestroyEnvir(f, env);
    }
}
