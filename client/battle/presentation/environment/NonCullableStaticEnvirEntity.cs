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
        envObj = go.AddComponent<StoneObj>();
        envObj.InitWhenSpawnFromPool(entity, EnvironmentContext.Map(), survival: false);
        EnvironmentContext.Register(entity.Ref, this);
        EnvironmentContext.AddUpdate(this);
        transform.position = entity.WorldPosition;
    }

    public void OnUpdate(Frame frame) => envObj?.Step(Time.deltaTime);
}
