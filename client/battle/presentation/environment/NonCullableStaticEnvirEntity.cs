/*
 * Init builds one child object, a decoration or otherwise a stone, then registers this view under
 * its entity and joins the environment's update list, through which OnUpdate steps that object.
 */
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>An environment view that makes its object once and keeps it for the whole match.</summary>
public sealed class NonCullableStaticEnvirEntity : StaticEnvirEntity, IEntityUpdate
{
    public override void Init(Frame frame, in EnvState entity)
    {
        EntityRef = entity.Ref;
        var go = new GameObject("EnvObject");
        go.transform.SetParent(transform, false);
        envObj = entity.EnvirType == EnvirType.Decorative ? go.AddComponent<DecorateObj>() : go.AddComponent<StoneObj>();
        envObj.InitWhenSpawnFromPool(entity, Environment.Map(), survival: false);
        Environment.Register(entity.Ref, this);
        Environment.AddUpdate(this);
        transform.position = entity.WorldPosition;
    }

    /// <summary>
    /// The step runs on render time; the simulation frame passed in is not read.
    /// </summary>
    public void OnUpdate(Frame frame) => envObj?.Step(Time.deltaTime);
}
