using System.Collections.Immutable;
using Lockstep;

namespace Simulation.Core;

public unsafe sealed partial class Frame
{
    /// <summary>Builds a frame for a match. The set-up is checked first: a bad one is refused with a message.</summary>
    public Frame(FrameCreateArgs args, RuntimeConfig runtimeConfig, FrameOptions? options = null) : this(args, options?.Recycler)
    {
        ArgumentNullException.ThrowIfNull(args);
        options ??= new FrameOptions();
        var db = args.Context.Assets;
        MatchSetupCheck.Validate(runtimeConfig, options.IsKnownGuid ?? (guid => db.TryGetAsset(guid, out _)));
        RuntimeConfig = runtimeConfig;
        SystemBase.AssignRuntimeIndices(Systems);
        EntityManifoldFilter = FirstManifoldFilter(Systems) ?? new DummyManifoldFilter();

        InitGen(Systems);

        var mapId = options.MapAssetId;
        if (mapId == 0 && db.TryGetAsset(runtimeConfig.Map.Guid, out var map) && map != null) mapId = map.Id;
        _globals->Map = new AssetRefMap(mapId);
        _globals->RngSession = new RNGSession(runtimeConfig.Seed);
        _globals->DeltaTime = args.DeltaTime;
        for (var i = 0; i < Systems.Length; i++)
        {
            if (Systems[i].StartEnabled) _globals->Systems.Set(i);
        }
        _globals->PhysicsSettings = options.PhysicsSettings;
    }

    private static IEntityManifoldFilter? FirstManifoldFilter(SystemBase[] systems)
    {
        foreach (var system in systems) if (system is IEntityManifoldFilter filter) return filter;
        return null;
    }

    /// <summary>Makes this frame's state equal to the other's: both blocks and the player data.</summary>
    public override void CopyFrom(FrameBase other)
    {
        if (other is not Frame frame) throw new ArgumentException("a Frame copies only another Frame", nameof(other));
        base.CopyFrom(other);
        _playerData = frame._playerData;
        CopyFromGen(frame);
        CopyFromUser(frame);
    }

    /// <summary>The copy with the other frame's memory checksum taken as the blocks go by: the same value its <see cref="CalculateChecksum"/> gives.</summary>
    public override ulong CopyFromAndChecksum(FrameBase other)
    {
        if (other is not Frame frame) throw new ArgumentException("a Frame copies only another Frame", nameof(other));
        if (frame.SessionConfig.ChecksumCrossPlatformDeterminism) return base.CopyFromAndChecksum(other);
        base.CopyFrom(other);
        _playerData = frame._playerData;
        var a = FastCrc64.CopyAndCalculate(frame._globalsMemory.Span, _globalsMemory.Span);
        var b = FastCrc64.CopyAndCalculate(frame._entities.Memory, _entities.Memory);
        CopyFromUser(frame);
        return CombineMemoryChecksums(a, b);
    }

    private void CopyFromGen(Frame other)
    {
        other._globalsMemory.Span.CopyTo(_globalsMemory.Span);
        _entities.CopyFrom(other._entities);
    }

    // A smaller area is dropped and made again at the other's size before the other's bytes come over.
    private void CopyFromUser(Frame other)
    {
        ref var mine = ref customFrameData;
        var theirs = other.customFrameData;
        if (mine.DataSize == 0 && theirs.DataSize == 0 && mine.ByteSize == 0 && theirs.ByteSize == 0)
            return;
        if (mine.DataSize < theirs.DataSize || mine.ByteSize < theirs.ByteSize)
        {
            FreeUser();
            mine.DataSize = theirs.DataSize;
            mine.ByteSize = theirs.ByteSize;
            AllocUser();
        }
        mine.DataSize = theirs.DataSize;
        mine.ByteSize = theirs.ByteSize;
        if (theirs.Data is byte[] data && mine.Data is byte[] copy)
            data.AsSpan(0, Math.Min(data.Length, copy.Length)).CopyTo(copy);
        if (theirs.Bytes is { } bytes && mine.Bytes is { } into)
            bytes.AsSpan(0, Math.Min(bytes.Length, into.Length)).CopyTo(into);
    }

    /// <summary>Empties the destroy queue and, in a predicted frame, refreshes the culled flags.</summary>
    public override void PreSimulatePrepare()
    {
        _destroy.Clear();
        CullAllTransform2Ds();
        CullAllTransform3Ds();
    }

    public void CullAllTransform2Ds()
    {
        var area = Context;
        if (area == null || !area.UsesCullingArea || IsVerified) return;
        var cx = area.CullingCenter.X;
        var cy = area.CullingCenter.Z;
        var limit = area.CullingRadius * area.CullingRadius;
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

    /// <summary>
    /// Releases what the frame holds: built with a recycler, its blocks, scratch and scene go to the recycler's next
    /// frame, and this frame must not be read again; without one, nothing the collector does not release.
    /// </summary>
    public override void Free()
    {
        Reset();
        _destroy.Clear();
        FreeGen();
        FreeUser();
    }

    // Without a recycler the blocks are managed memory held for the frame object's life: nothing to hand back early.
    private void FreeGen()
    {
        if (_recycler is not { } recycler)
            return;
        _recycler = null;
        recycler.Keep(_parts);
        recycler.KeepEvents(Events);
        GiveBackMapScene(recycler);
    }

    private void FreeUser()
    {
        customFrameData.Data = null;
        customFrameData.Bytes = null;
    }

    internal void ReplacePlayerData(ImmutableSortedDictionary<int, RuntimePlayerData> data) => _playerData = data;
}
