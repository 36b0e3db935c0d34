/*
 * Stands for one environment object for as long as it is registered, while the visible object is
 * borrowed from the survival pools. Init places the view, signs it up for culling and updates, and
 * takes an object at once if the camera is near. After that OnUpdateCulled returns the object or
 * takes another, and envObj is null whenever none is held.
 */
using Engine;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>An environment view that holds a pooled object only while it is near the camera (the survival maps).</summary>
public sealed class CullableStaticEnvirEntity : StaticEnvirEntity, IEntityCullUpdate, IEntityUpdate
{
    public bool isCulled;
    public EnvirType envirType;
    public Vector3 myPosition;

    public override void Init(Frame frame, in EnvState entity)
    {
        EntityRef = entity.Ref;
        Environment.Register(entity.Ref, this);
        transform.position = entity.WorldPosition;
        myPosition = entity.WorldPosition;
        Environment.AddCull(this);
        Environment.AddUpdate(this);
        // Set before TakeObject, which picks the pool by it; the object is later returned under
        // the same type.
        envirType = entity.EnvirType;
        var camera = Environment.CameraPosition();
        if (EnvironmentContext.IsNear((myPosition - camera).sqrMagnitude))
        {
            isCulled = false;
            TakeObject(entity);
        }
        else
        {
            isCulled = true;
        }
    }

    public bool GetIsCulled() => isCulled;

    public Vector2 GetPosition() => new(transform.position.x, transform.position.z);

    public void OnUpdateCulled(bool culled)
    {
        if (culled)
        {
            isCulled = true;
            if (envObj is not null)
            {
                // The object cleans up after itself before the pool gets it back, and the
                // reference is then cleared so OnUpdate no longer steps it.
                envObj.OnDespawnFromPool();
                Environment.SurvivalPools?.DespawnEnvironmentInPool(envirType, envObj);
                envObj = null;
            }
            return;
        }
        isCulled = false;
        // The state is read afresh, as the entity may have changed while culled; if it is gone
        // from the frame, no object is taken.
        if (EnvState.TryGet(Environment.CurrentFrame(), EntityRef, out var entity))
            TakeObject(entity);
    }

    /// <summary>The collider group the map's spawner of the object gives, or -1 without one.</summary>
    private int ColliderGroupOf(in EnvState entity) =>
        Environment.CurrentFrame() is { } frame && SpawnersData.Of(frame)?.EnviromentSpawners is { } spawners && entity.SpawnerIndex >= 0 && entity.SpawnerIndex < spawners.Length
            ? spawners[entity.SpawnerIndex].colliderGroup : -1;

    public void OnUpdate(Frame frame) => envObj?.Step(Time.deltaTime);

    private void TakeObject(in EnvState entity)
    {
        // Without survival pools, or when they give nothing, the view simply stays empty.
        if (Environment.SurvivalPools?.SpawnEnviromentInPool(envirType) is not { } obj)
            return;
        envObj = obj;
        obj.transform.position = myPosition;
        obj.InitWhenSpawnFromPool(entity, Environment.Map(), survival: true, Environment.SurvivalPools, ColliderGroupOf(entity));
        // Shown last, once it is placed and set up, so it does not appear with what its previous
        // use left.
        obj.gameObject.SetActive(true);
    }
}
