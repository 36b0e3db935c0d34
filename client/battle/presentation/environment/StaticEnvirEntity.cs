using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>The root of an environment object's view: the entity it shows and the drawn object it holds.</summary>
public abstract class StaticEnvirEntity : StaticEntityPrefabRoot
{
    public EnvObject? envObj;

    public abstract void Init(Frame frame, in EnvState entity);

    public void OnDestroyEnv() => envObj?.OnDestroyEnv();

    public void OnReliveEnv() => envObj?.OnReliveEnv();
}
