using System.Runtime.CompilerServices;
using Lockstep;
using Lockstep.Maps;
using Lockstep.Navigation;
using Lockstep.Physics;

namespace Simulation.Core;

// The frame as the physics and navigation steps see it: its own entity records as body and agent slots
// (numbered by BodySlots), the map's physics world and navigation mesh, and the listener that turns the
// steps' callbacks into the frame's signals. The slot accessors are the steps' business, so they stay
// behind the interfaces; game code reaches records through their entities.
public unsafe sealed partial class Frame : IPhysicsFrame2D, INavigationFrame
{
    private FramePhysicsListener? _physicsListener;
    private PhysicsWorld2D? _physicsWorld;
    private NavMeshUpdater? _navMeshUpdater;
    private Map? _worldMap;
    private int _worldMapId;
    private AssetDB? _worldDb;
    private SlotPointers? _bodyPointers;
    private SlotPointers? _agentPointers;

    /// <summary>The map asset the globals name, or null when the database lacks it.</summary>
    public Map? Map => Assets?.FindAsset<Map>(_globals->Map.Id);

    /// <summary>The physics world over the map's static colliders; built on first use for this frame object, null without a map.</summary>
    public PhysicsWorld2D? PhysicsWorld
    {
        get
        {
            RefreshMapScene();
            return _physicsWorld;
        }
    }

    /// <summary>The updater over the map's "Navmesh"; null without a map or when the map has no such mesh.</summary>
    public NavMeshUpdater? NavMeshUpdater
    {
        get
        {
            RefreshMapScene();
            return _navMeshUpdater;
        }
    }

    /// <summary>The map's walkable ground.</summary>
    public NavMesh? NavMesh => NavMeshUpdater?.Mesh;

    public IPhysicsContactListener? PhysicsContactListener => Listener;

    public INavMeshAgentListener? NavMeshAgentListener => Listener;

    public DynamicSceneSettings PhysicsSettings => _globals->PhysicsSettings;

    public ulong NavMeshRegions => _globals->NavMeshRegions;

    private FramePhysicsListener Listener => _physicsListener ??= new FramePhysicsListener(this);

    // The scene objects hold no match state, so a frame object keeps its own and rebuilds them only when the map changes.
    // PERF: every query asks for the scene; a loaded database never changes what an id names, so the same id in the
    // same database is the same map without a look-up, and that test is inlined into the scene's getters.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RefreshMapScene()
    {
        if (_globals->Map.Id == _worldMapId && _worldDb is { } known && ReferenceEquals(Assets, known)) return;
        LookUpMapScene();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LookUpMapScene()
    {
        var db = Assets;
        var id = _globals->Map.Id;
        var map = db?.FindAsset<Map>(id);
        (_worldMapId, _worldDb) = db is { IsLoaded: true } ? (id, db) : (0, null);
        if (ReferenceEquals(map, _worldMap)) return;
        _worldMap = map;
        if (map != null && db != null && _recycler?.TakeScene(map, db) is { } kept)
        {
            (_physicsWorld, _navMeshUpdater) = (kept.World, kept.Updater);
            return;
        }
        _physicsWorld = map?.CreatePhysicsWorld(PhysicsLayers.CreateDefault());
        var mesh = map?.GetNavMesh(NavMesh.DefaultName);
        _navMeshUpdater = mesh == null || Assets == null ? null : new NavMeshUpdater(mesh, Assets);
    }

    // The scene goes to the recycler with the blocks; this frame builds its own again should it be asked once more.
    private void GiveBackMapScene(FrameRecycler recycler)
    {
        if (_worldMap is { } map && Assets is { } db)
            recycler.KeepScene(new FrameRecycler.MapScene(map, db, _physicsWorld, _navMeshUpdater));
        (_worldMap, _worldMapId, _worldDb, _physicsWorld, _navMeshUpdater) = (null, 0, null, null, null);
    }

    private SlotPointers BodyPointers => _bodyPointers ??= new SlotPointers(BodySlots.Bodies, _entities);

    private SlotPointers AgentPointers => _agentPointers ??= new SlotPointers(BodySlots.Agents, _entities);

    /// <summary>The body and agent slots for the physics and navigation steps and the simulation's queries.</summary>
    internal FrameSlots Slots
    {
        // PERF: every query asks for them; only a frame's first ask builds the pointers.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _bodyPointers is { } bodies && _agentPointers is { } agents ? new(bodies, agents) : MakeSlots();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private FrameSlots MakeSlots() => new(BodyPointers, AgentPointers);

    int IPhysicsBodyStore.BodySlotCount => Slots.BodySlotCount;

    bool IPhysicsBodyStore.IsBodyLive(int slot) => Slots.IsBodyLive(slot);

    // PERF: most body slots are empty pool places; the walk skips them without an interface call each.
    int IPhysicsBodyStore.NextLiveBody(int slot) => Slots.NextLiveBody(slot);

    ref Transform2D IPhysicsBodyStore.GetTransform(int slot) => ref Slots.GetTransform(slot);

    ref DynamicBody IPhysicsBodyStore.GetBody(int slot) => ref Slots.GetBody(slot);

    int INavAgentStore.AgentSlotCount => Slots.AgentSlotCount;

    bool INavAgentStore.IsAgentLive(int slot) => Slots.IsAgentLive(slot);

    int INavAgentStore.NextLiveAgent(int slot) => Slots.NextLiveAgent(slot);

    ref Transform2D INavAgentStore.GetAgentTransform(int slot) => ref Slots.GetAgentTransform(slot);

    ref NavMeshAgent INavAgentStore.GetAgent(int slot) => ref Slots.GetAgent(slot);

    bool INavAgentStore.HasAgentBody(int slot) => Slots.HasAgentBody(slot);

    ref DynamicBody INavAgentStore.GetAgentBody(int slot) => ref Slots.GetAgentBody(slot);

    /// <summary>The entity record behind a body slot (as physics hits and contacts name them), live or not; null for -1 (a static hit).</summary>
    public Entity* BodyEntity(int slot) => BodyPointers.RecordOf(slot);

    /// <summary>The entity record behind an agent slot, live or not.</summary>
    public Entity* AgentEntity(int slot) => AgentPointers.RecordOf(slot);

    /// <summary>The body slot of an entity, or -1 when its type has no body.</summary>
    public int BodySlotOf(Entity* entity) =>
        entity == null ? -1 : BodySlots.Bodies.SlotOf(entity->_ref._type, entity->_ref._index);

}
