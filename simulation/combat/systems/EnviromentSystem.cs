using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Every TIME_UPDATE_ENV seconds, destroyed map objects count down to their return; one with a hero (even a dead one)
/// within 1 unit waits 5 s more, so nobody is trapped inside it.
/// </summary>
public sealed unsafe class EnviromentSystem : SystemBase<Frame>
{
    /// <summary>Extra wait of an object that cannot come back because a hero stands on it.</summary>
    public static readonly FP BlockedReliveDelay = FP._5;

    public override void Update(Frame f)
    {
        ref var c = ref f.Global->gameController;
        c.timeToUpdateEnv -= f.DeltaTime;
        if (c.timeToUpdateEnv > FP.Zero)
            return;
        c.timeToUpdateEnv = Constant.TIME_UPDATE_ENV;
        var objects = f.GetAllEnvirObjects();
        while (objects.Next())
        {
            var env = objects.Current;
            if (!env->Fields.isDestroy)
                continue;
            env->Fields.currentTime -= Constant.TIME_UPDATE_ENV;
            if (env->Fields.currentTime > FP.Zero)
                continue;
            if (AnyHeroWithinOne(f, env->Transform2D.Position))
                env->Fields.currentTime = BlockedReliveDelay;
            else
                f.FindAsset<BasicEnvirSpec>(env->Fields._EnvirSpec.Id)?.OnEnvRelive(f, env);
        }
    }

    private static bool AnyHeroWithinOne(Frame f, FPVector2 position)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            if ((heroes.Current->Transform2D.Position - position).SqrMagnitude <= FP._1)
                return true;
        }
        return false;
    }
}
