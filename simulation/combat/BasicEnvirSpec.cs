using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A kind of map object (a bush, a stone): its view and how long a destroyed one stays away.</summary>
public abstract unsafe class BasicEnvirSpec : AssetObject
{
    public string prefabName = "";
    public EnvirType envirType;
    public FP timeRelive = FP._5;

    /// <summary>Registers the object as the owner of the static collider under its spawn point, when it has a valid one.</summary>
    public virtual void OnInit(Frame f, EnvirObject* env, in Spawner s)
    {
        if (!StaticColliderTable.TryRegister(f, s.collisionStaticIndex, env->EntityRef))
        {
            env->Fields.colliderID = -1;
            return;
        }
        env->Fields.colliderID = (short)s.collisionStaticIndex;
        f.Global->EnvirArrayManager.maxStaticInMaps++;
    }

    /// <summary>A bullet touched the object; what it does depends on the kind of object.</summary>
    public abstract void OnBulletTriggerEnv(Frame f, EnvirObject* env, Bullet* bullet);

    /// <summary>
    /// The object breaks: it waits <see cref="timeRelive"/> to come back and the client is told. One without a collider
    /// is a broken set-up: it is logged and the client hears nothing.
    /// </summary>
    public virtual void OnDestroyEnvir(Frame f, EnvirObject* env)
    {
        env->Fields.isDestroy = true;
        env->Fields.currentTime = timeRelive;
        if (env->Fields.colliderID < 0)
        {
            f.Log.Error("bug colliderID");
            return;
        }
        f.Events.OnDestroyEvent(env->Ref);
    }

    /// <summary>The object is back; one without a collider is logged.</summary>
    public virtual void OnEnvRelive(Frame f, EnvirObject* env)
    {
        env->Fields.isDestroy = false;
        f.Events.OnReliveEvent(env->Ref);
        if (env->Fields.colliderID < 0)
            f.Log.Error("bug colliderID");
    }
}
