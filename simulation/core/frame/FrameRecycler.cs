using Lockstep;
using Lockstep.Maps;
using Lockstep.Navigation;
using Lockstep.Physics;

namespace Simulation.Core;

/// <summary>
/// What a finished frame leaves for the next frame built with the same recycler: its two memory blocks, its destroy
/// queue, query hit lists and event pools, and its map's physics world and navigation updater, taken back when the
/// frame is freed. The next frame clears or resets each before use, so it starts as a freshly built one would. A frame
/// built with a recycler must not be read once it is freed: what it held already belongs to the next frame. Serves one
/// thread at a time (one worker playing match after match).
/// </summary>
/// <remarks>
/// PERF: matches played one after another allocated half a megabyte each for these, given back only by a
/// collection and the blocks' finalizers; the collections stopped every worker.
/// </remarks>
public sealed class FrameRecycler
{
    // A freed frame gives back one set; a few are kept in case a caller frees several before building again.
    private const int KeptSets = 4;
    private const int KeptScenes = 8;

    private readonly Stack<Parts> _parts = new();
    // PERF: a frame's event pools start with 32 records a class, some seventy kilobytes in all.
    private readonly Stack<FrameEvents> _events = new();
    // A worker plays a few maps in turn, so a scene is kept per map.
    private readonly List<MapScene> _scenes = [];

    /// <summary>What a frame object holds of its own beside the map scene: its memory blocks and its scratch lists.</summary>
    internal readonly record struct Parts(AlignedBlock Globals, AlignedBlock Entities, Queue<EntityRef> Destroy,
        HitCollection2D QueryHits, HitCollection2D RayHits);

    internal readonly record struct MapScene(Map Map, AssetDB Assets, PhysicsWorld2D? World, NavMeshUpdater? Updater);

    /// <summary>How many freed frames' blocks wait for the next frames.</summary>
    public int KeptCount => _parts.Count;

    /// <summary>A freed frame's parts, cleared as new ones are; new ones when none is kept.</summary>
    internal Parts Take(int globalsLength, int entitiesLength, int destroyCapacity)
    {
        if (!_parts.TryPop(out var kept) || kept.Globals.Length != globalsLength || kept.Entities.Length != entitiesLength)
            return New(globalsLength, entitiesLength, destroyCapacity);
        kept.Globals.Span.Clear();
        kept.Entities.Span.Clear();
        kept.Destroy.Clear();
        kept.QueryHits.Reset();
        kept.RayHits.Reset();
        return kept;
    }

    internal static Parts New(int globalsLength, int entitiesLength, int destroyCapacity) =>
        new(new AlignedBlock(globalsLength), new AlignedBlock(entitiesLength), new Queue<EntityRef>(destroyCapacity),
            new HitCollection2D(), new HitCollection2D());

    internal void Keep(Parts parts)
    {
        if (_parts.Count < KeptSets)
            _parts.Push(parts);
    }

    internal FrameEvents? TakeEvents(Frame frame)
    {
        if (!_events.TryPop(out var events))
            return null;
        events.MoveTo(frame);
        return events;
    }

    internal void KeepEvents(FrameEvents events)
    {
        if (_events.Count < KeptSets)
            _events.Push(events);
    }

    /// <summary>A kept scene of <paramref name="map"/> over <paramref name="assets"/>, reset to as built; null when none is kept.</summary>
    internal MapScene? TakeScene(Map map, AssetDB assets)
    {
        var i = _scenes.FindIndex(s => ReferenceEquals(s.Map, map) && ReferenceEquals(s.Assets, assets));
        if (i < 0)
            return null;
        var scene = _scenes[i];
        _scenes.RemoveAt(i);
        scene.World?.Reset();
        scene.Updater?.Reset();
        return scene;
    }

    internal void KeepScene(MapScene scene)
    {
        if (_scenes.Count < KeptScenes)
            _scenes.Add(scene);
    }
}
