using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>What the environment views read of one environment object (a stone, a bush, a decoration) in a frame.</summary>
public readonly record struct EnvState(EntityRef Ref, FPVector2 Position, bool IsDestroy, short DisplayValue, short ColliderID,
    short SpawnerIndex, string PrefabName, EnvirType EnvirType)
{
    public Engine.Vector3 WorldPosition => new(Position.X.AsFloat, 0f, Position.Y.AsFloat);

    /// <summary>The look's variant, kept in the tens of the display value (the bush group in the thousands, the mirror flag in the ones).</summary>
    public int DifferType => Math.Abs(DisplayValue % 1000) / 10;

    public static unsafe EnvState Of(Frame frame, EnvirObject* env)
    {
        var kind = frame.FindAsset<BasicEnvirSpec>(env->Fields._EnvirSpec.Id);
        return new EnvState(env->EntityRef, env->Transform2D.Position, env->Fields.isDestroy, env->Fields.EnvViewData, env->Fields.colliderID,
            env->Fields.SpawnerIndex, kind?.prefabName ?? "", kind?.envirType ?? EnvirType.Stone);
    }

    public static unsafe void All(Frame frame, List<EnvState> into)
    {
        var walk = frame.GetAllEnvirObjects();
        while (walk.Next())
            into.Add(Of(frame, walk.Current));
    }

    public static unsafe bool TryGet(Frame? frame, EntityRef entity, out EnvState state)
    {
        state = default;
        if (frame is null || entity.Type != EntityTypes.EnvirObject)
            return false;
        var env = frame.GetEnvirObject((EntityRefEnvirObject)entity);
        if (env == null)
            return false;
        state = Of(frame, env);
        return true;
    }
}
