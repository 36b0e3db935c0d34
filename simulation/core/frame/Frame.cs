using System.Collections.Immutable;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lockstep;

namespace Simulation.Core;

/// <summary>
/// The complete state of one tick: the globals block and the entity block, plus the objects
/// around them (set-up, signal lists, events, player data) that belong to this frame object.
/// </summary>
public unsafe sealed partial class Frame : FrameBase
{
    private readonly AlignedBlock _globalsMemory;
    private readonly _globals_* _globals;
    private readonly _entities_ _entities;
    private readonly EntityStore _store;
    private readonly Queue<EntityRef> _destroy;
    private const int DestroyQueueCapacity = 1024;
    private FrameRecycler? _recycler;
    // The globals and entity blocks (zeroed), the destroy queue and the query hit lists, made for this frame or left by a freed one.
    private readonly FrameRecycler.Parts _parts;
    private ImmutableSortedDictionary<int, RuntimePlayerData> _playerData = ImmutableSortedDictionary<int, RuntimePlayerData>.Empty;
    private CustomFrameData customFrameData;

    /// <summary>The user data area a game may keep beside its blocks; both sizes are 0 here, so it never holds memory.</summary>
    public struct CustomFrameData
    {
        public int DataSize;
        public int ByteSize;
        public object? Data;
        public byte[]? Bytes;
    }

    /// <summary>A bare frame: zeroed blocks only; it receives its content through CopyFrom.</summary>
    public Frame() : this(null)
    {
    }

    private Frame(FrameCreateArgs? args, FrameRecycler? recycler = null) : base(args)
    {
        _recycler = recycler;
        _parts = recycler?.Take(sizeof(_globals_), _entities_.BlockSize, DestroyQueueCapacity)
            ?? FrameRecycler.New(sizeof(_globals_), _entities_.BlockSize, DestroyQueueCapacity);
        _globalsMemory = _parts.Globals;
        _entities = new _entities_(_parts.Entities);
        _globals = (_globals_*)_globalsMemory.Pointer;
        _store = new EntityStore(_entities);
        _destroy = _parts.Destroy;
        Signals = new FrameSignals(this);
        Events = recycler?.TakeEvents(this) ?? new FrameEvents(this);
        Filters = new FrameFilters(this);
        RuntimeConfig = new RuntimeConfig();
        customFrameData = default;
        InitUser();
    }

    // Empty pools and the game's signal lists.
    private void InitGen(SystemBase[] systems)
    {
        _entities.InitPools();
        BuildSignalLists(systems);
    }

    /// <summary>Gives the user data area the memory its sizes ask for: none at size 0.</summary>
    public void AllocUser()
    {
        FreeUser();
        if (customFrameData.DataSize > 0)
            customFrameData.Data = new byte[customFrameData.DataSize];
        if (customFrameData.ByteSize > 0)
            customFrameData.Bytes = new byte[customFrameData.ByteSize];
    }

    public void InitUser() => AllocUser();

    public _globals_* Global => _globals;
    public _entities_ Entities => _entities;
    public FrameSignals Signals { get; }
    public FrameEvents Events { get; }
    public FrameFilters Filters { get; }
    public FrameLog Log { get; } = new();
    public RuntimeConfig RuntimeConfig { get; private set; }

    public ref RNGSession RNG => ref _globals->RngSession;
    public override FP DeltaTime => _globals->DeltaTime;
    public ImmutableSortedDictionary<int, RuntimePlayerData> PlayerData => _playerData;
    public IEntityManifoldFilter EntityManifoldFilter { get; private set; } = new DummyManifoldFilter();

    /// <summary>The asset database of the session; none for a bare frame that was never given a context.</summary>
    public AssetDB? Assets => Context?.Assets;

    /// <summary>The asset of kind T with that id in the session's database, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? FindAsset<T>(int id) where T : AssetObject => AssetRef.Resolve<T>(Assets, id);

    /// <summary>The asset of kind T with that GUID in the session's database, or null (an unknown GUID is logged).</summary>
    public T? FindAsset<T>(string? guid) where T : AssetObject => Assets?.FindAsset<T>(guid);

    /// <summary>The id of the asset a GUID names in the session's database, 0 for none.</summary>
    public int AssetIdOf(string? guid) => Assets is { } db && db.TryGetAsset(guid, out var asset) ? asset!.Id : 0;

    /// <summary>The id of the first asset with that name in the session's database, 0 for none.</summary>
    public int AssetIdOfName(string name) => Assets?.FindAssetByName<AssetObject>(name)?.Id ?? 0;

    /// <summary>The user data area; always empty in this game.</summary>
    public object? GetData() => customFrameData.Data;

    public bool IsNavMeshRegionActive(ulong regionBits) => regionBits == 0 || (regionBits & _globals->NavMeshRegions) == 0;

    public override bool IsSystemEnabled(int runtimeIndex) => (uint)runtimeIndex < BitSet256.BitCount && _globals->Systems.IsSet(runtimeIndex);

    protected override void SetSystemEnabledBit(int runtimeIndex, bool enabled)
    {
        if (enabled) _globals->Systems.Set(runtimeIndex);
        else _globals->Systems.Clear(runtimeIndex);
    }

    public override void DecodePlayerInput(int player, BitStream input) => SetPlayerInput(player, Input.Read(input));

    public RuntimePlayer? GetPlayerData(int player) =>
        _playerData.TryGetValue(player, out var data) ? data.Player : null;
}
