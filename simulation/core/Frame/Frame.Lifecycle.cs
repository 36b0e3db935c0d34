using System.Collections.Immutable;
using Lockstep;

namespace Simulation.Core;

public unsafe sealed partial class Frame
{
    /// <summary>Builds a frame for a match. The set-up is checked first: a bad one is refused with a message.</summary>
    public Frame(RunConfig runConfig, RuntimeConfig runtimeConfig, IReadOnlyList<object> systems,
        long deltaTimeRaw, int simulationRate, FrameOptions? options = null) : this()
    {
        options ??= new FrameOptions();
        MatchSetupCheck.Validate(runtimeConfig, options.IsKnownGuid);
        RunConfig = runConfig;
        RuntimeConfig = runtimeConfig;
        SimulationRate = simulationRate;
        _systems = [.. systems];
        EntityManifoldFilter = FirstManifoldFilter(systems) ?? new DummyManifoldFilter();

        _entities.InitPools();
        BuildSignalLists(systems);

        _globals->Map = new AssetRefMap(options.MapAssetId);
        _globals->RngSession = new RNGSession(runtimeConfig.Seed);
        _globals->DeltaTime = FP.FromRaw(deltaTimeRaw);
        for (var i = 0; i < systems.Count; i++)
        {
            if (options.StartsEnabled?.Invoke(systems[i]) ?? true) _globals->Systems.Set(i);
        }
        _globals->PhysicsSettings = options.PhysicsSettings;
    }

    private static IEntityManifoldFilter? FirstManifoldFilter(IReadOnlyList<object> systems)
    {
        for (var i = 0; i < systems.Count; i++) if (systems[i] is IEntityManifoldFilter filter) return filter;
        return null;
    }

    /// <summary>Makes this frame's state equal to the other's: both blocks and the player data.</summary>
    public void CopyFrom(Frame other)
    {
        _playerData = other._playerData;
        CopyBlocksFrom(other);
    }

    private void CopyBlocksFrom(Frame other)
    {
        other._globalsMemory.AsSpan().CopyTo(_globalsMemory);
        _entities.CopyFrom(other._entities);
    }

    /// <summary>Releases the tick's events to their pools and empties the list.</summary>
    public void Reset()
    {
        var record = _events;
        _events = null;
        try
        {
            while (record != null)
            {
                var next = record._tail;
                record.Release();
                record = next;
            }
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    /// <summary>Empties the destroy queue and, in a predicted frame, refreshes the culled flags.</summary>
    public void PreSimulatePrepare()
    {
        _destroy.Clear();
        CullAllTransform2Ds();
        CullAllTransform3Ds();
    }

    public void CullAllTransform2Ds()
    {
        if (!Culling.Enabled || IsVerified) return;
        var cx = Culling.Center.X;
        var cy = Culling.Center.Z;
        var limit = Culling.Radius * Culling.Radius;
        foreach (var pool in _entities_.Pools)
        {
            if (pool.Type is EntityTypes.AttrEffectEntity or EntityTypes.QHeroBrain) continue;
            for (var i = 0; i < pool.Capacity; i++)
            {
                var entity = _entities.SlotAt(pool, i);
                if ((entity->_flags & (EntityFlags.Active | EntityFlags.NotCullable)) != EntityFlags.Active) continue;
                var position = Entity.GetTransform2D(entity)->Position;
                var dx = position.X - cx;
                var dy = position.Y - cy;
                var distance = dx * dx + dy * dy;
                if (limit < distance) entity->_flags |= EntityFlags.Culled;
                else entity->_flags &= ~EntityFlags.Culled;
            }
        }
    }

    public void CullAllTransform3Ds()
    {
        // No entity type carries a 3D transform.
    }

    /// <summary>Releases nothing the collector does not: the blocks go with the frame object.</summary>
    public void Free()
    {
        Reset();
        _destroy.Clear();
    }

    internal void ReplacePlayerData(ImmutableSortedDictionary<int, RuntimePlayerData> data) => _playerData = data;
}
