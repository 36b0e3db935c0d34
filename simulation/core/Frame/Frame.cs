using System.Collections.Immutable;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lockstep;

namespace Simulation.Core;

/// <summary>
/// The complete state of one tick: the globals block and the entity block, plus the objects
/// around them (set-up, systems, signal lists, events, player data) that belong to this frame object.
/// </summary>
public unsafe sealed partial class Frame
{
    private readonly byte[] _globalsMemory;
    private readonly _globals_* _globals;
    private readonly _entities_ _entities;
    private readonly EntityStore _store;
    private readonly Queue<EntityRef> _destroy;
    private readonly object[] _systems;
    private ImmutableSortedDictionary<int, RuntimePlayerData> _playerData = ImmutableSortedDictionary<int, RuntimePlayerData>.Empty;
    private EventBase? _events;

    /// <summary>A bare frame: zeroed blocks only; it receives its content through CopyFrom.</summary>
    public Frame()
    {
        _globalsMemory = GC.AllocateArray<byte>(sizeof(_globals_), pinned: true);
        _globals = (_globals_*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(_globalsMemory));
        _entities = new _entities_();
        _store = new EntityStore(_entities);
        _destroy = new Queue<EntityRef>(1024);
        _systems = [];
        Signals = new FrameSignals(this);
        Events = new FrameEvents(this);
        Filters = new FrameFilters(this);
        RuntimeConfig = new RuntimeConfig();
        RunConfig = new RunConfig(0);
    }

    public _globals_* Global => _globals;
    public _entities_ Entities => _entities;
    public FrameSignals Signals { get; }
    public FrameEvents Events { get; }
    public FrameFilters Filters { get; }
    public FrameLog Log { get; } = new();
    public RuntimeConfig RuntimeConfig { get; private set; }
    public RunConfig RunConfig { get; private set; }
    public IReadOnlyList<object> Systems => _systems;
    public int SimulationRate { get; private set; }

    /// <summary>Set by the engine: verified frames are never culled.</summary>
    public bool IsVerified { get; set; }

    /// <summary>The engine's tick number of the frame.</summary>
    public int Number { get; set; }

    /// <summary>Set by the client each rendered frame to its hero's position with radius 8.</summary>
    public CullingArea Culling;

    public ref RNGSession RNG => ref _globals->RngSession;
    public FP DeltaTime => _globals->DeltaTime;
    public int PlayerCount => RunConfig.PlayerCount;
    public EventBase? EventHead => _events;
    public ImmutableSortedDictionary<int, RuntimePlayerData> PlayerData => _playerData;
    public IEntityManifoldFilter EntityManifoldFilter { get; private set; } = new DummyManifoldFilter();

    /// <summary>The user data area; always empty in this game.</summary>
    public object? GetData() => null;

    public bool IsNavMeshRegionActive(ulong regionBits) => regionBits == 0 || (regionBits & _globals->NavMeshRegions) == 0;

    internal bool IsSystemBitSet(int runtimeIndex) => _globals->Systems.IsSet(runtimeIndex);

    public void AddEvent(EventBase record)
    {
        record._tail = _events;
        _events = record;
    }

    public RuntimePlayer? GetPlayerData(int player) =>
        _playerData.TryGetValue(player, out var data) ? data.Player : null;

    private static T[] SignalList<T>(IReadOnlyList<object> systems) where T : class
    {
        var count = 0;
        for (var i = 0; i < systems.Count; i++) if (systems[i] is T) count++;
        if (count == 0) return [];
        var list = new T[count];
        var at = 0;
        for (var i = 0; i < systems.Count; i++) if (systems[i] is T handler) list[at++] = handler;
        return list;
    }
}
