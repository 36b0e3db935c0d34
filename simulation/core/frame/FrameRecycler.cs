using Lockstep;
using Lockstep.Maps;
using Lockstep.Navigation;
using Lockstep.Physics;

namespace Simulation.Core;

/// <summary>
/// What a finished frame leaves for the next frame built with the same recycler: its two memory blocks, its
/// destroy queue and its map's physics world and navigation updater, taken back when the frame is freed. The next
/// frame clears or resets each before use, so it starts as a freshly built one would. A frame built with a recycler
/// must not be read once it is freed: its memory already belongs to the next frame. Serves one thread at a time (one
/// worker playing match after match).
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

    private readonly Stack<AlignedBlock> _globals = new();
    private readonly Stack<AlignedBlock> _entities = new();
    private readonly Stack<Queue<EntityRef>> _queues = new();
    // A worker plays a few maps in turn, so a scene is kept per map.
    private readonly List<MapScene> _scenes = [];

    internal readonly record struct MapScene(Map Map, AssetDB Assets, PhysicsWorld2D? World, NavMeshUpdater? Updater);

    /// <summary>How many freed frames' blocks wait for the next frames.</summary>
    public int KeptCount => _entities.Count;

    internal AlignedBlock TakeGlobals(int length) => Take(_globals, length) ?? new AlignedBlock(length);

    internal AlignedBlock TakeEntities(int length) => Take(_entities, length) ?? new AlignedBlock(length);

    internal Queue<EntityRef> TakeQueue(int capacity)
    {
        if (!_queues.TryPop(out var queue))
            return new Queue<EntityRef>(capacity);
        queue.Clear();
        return queue;
    }

    internal void Keep(AlignedBlock globals, AlignedBlock entities, Queue<EntityRef> destroy)
    {
        if (_entities.Count >= KeptSets)
            return;
        _globals.Push(globals);
        _entities.Push(entities);
        _queues.Push(destroy);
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

    private static AlignedBlock? Take(Stack<AlignedBlock> kept, int length)
    {
        if (!kept.TryPeek(out var block) || block.Length != length)
            return null;
        kept.Pop();
        block.Span.Clear();
        return block;
    }
}
