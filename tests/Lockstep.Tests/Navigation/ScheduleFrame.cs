/*
 * Runs the physics and navigation steps on plain arrays, with no other game state around them.
 * Both steps reach a hero by its slot, through references into the same transforms and bodies, so
 * what one step writes the other reads. A test fills the slots through those references, steps the
 * systems and then compares frames by a checksum taken over their serialised bytes.
 */
using Lockstep.Maps;
using Lockstep.Navigation;
using Lockstep.Physics;

namespace Lockstep.Tests.Navigation;

/// <summary>
/// A bare frame holding heroes the way the simulation's frame does: a transform, a body and an agent per slot,
/// all plain structs in arrays, serialised and checksummed field by field.
/// </summary>
internal sealed class ScheduleFrame : FrameBase, IPhysicsFrame2D, INavigationFrame
{
    private readonly Transform2D[] _transforms;
    private readonly DynamicBody[] _bodies;
    private readonly NavMeshAgent[] _agents;
    private readonly BitStream _stream = new(64 * 1024) { Writing = true };

    public ScheduleFrame(Map map, int heroes)
        : base(null)
    {
        var assets = new AssetDB();
        // Config joins the assets before Load, and the updater below is given those same assets,
        // so an agent can name its settings by Config.Id.
        Config = new NavMeshAgentConfig(NavMeshAgentConfig.BotAgentName, FP._4, FP.FromString("0.4"), FP.FromString("0.2"));
        assets.Add(Config);
        assets.Load();
        PhysicsWorld = map.CreatePhysicsWorld(TestMaps.TestMapFiles.Layers);
        NavMeshUpdater = new NavMeshUpdater(map.GetNavMesh(NavMesh.DefaultName)!, assets);
        _transforms = new Transform2D[heroes];
        _bodies = new DynamicBody[heroes];
        _agents = new NavMeshAgent[heroes];
    }

    public NavMeshAgentConfig Config { get; }

    public PhysicsWorld2D? PhysicsWorld { get; }

    public IPhysicsContactListener? PhysicsContactListener => null;

    public DynamicSceneSettings PhysicsSettings => default;

    public NavMeshUpdater? NavMeshUpdater { get; }

    public INavMeshAgentListener? NavMeshAgentListener => null;

    public ulong NavMeshRegions => 0;

    public override FP DeltaTime => FP.One / 60;

    public int BodySlotCount => _bodies.Length;

    public int AgentSlotCount => _agents.Length;

    public bool IsBodyLive(int slot) => true;

    public bool IsAgentLive(int slot) => true;

    public ref Transform2D GetTransform(int slot) => ref _transforms[slot];

    public ref DynamicBody GetBody(int slot) => ref _bodies[slot];

    /// <summary>
    /// Hands out the same element as GetTransform; with separate storage a body and its agent would
    /// drift apart.
    /// </summary>
    public ref Transform2D GetAgentTransform(int slot) => ref _transforms[slot];

    public ref NavMeshAgent GetAgent(int slot) => ref _agents[slot];

    public bool HasAgentBody(int slot) => true;

    public ref DynamicBody GetAgentBody(int slot) => ref _bodies[slot];

    public override void DecodePlayerInput(int player, BitStream input)
    {
    }

    public override bool IsSystemEnabled(int runtimeIndex) => true;

    protected override void SetSystemEnabledBit(int runtimeIndex, bool enabled)
    {
    }

    public override byte[] Serialize()
    {
        _stream.Reset();
        _stream.Writing = true;
        for (var i = 0; i < _bodies.Length; i++)
        {
            Transform2D.Serialize(ref _transforms[i], _stream);
            DynamicBody.Serialize(ref _bodies[i], _stream);
            NavMeshAgent.Serialize(ref _agents[i], _stream);
        }

        return _stream.ToArray();
    }

    public override void Deserialize(byte[] data)
    {
        // Reading takes a stream of its own that is not set to Writing, so the same Serialize
        // calls fill the structs here. The bytes carry no slot count, so this frame needs as many
        // heroes as the one that wrote them.
        var stream = new BitStream(data);
        for (var i = 0; i < _bodies.Length; i++)
        {
            Transform2D.Serialize(ref _transforms[i], stream);
            DynamicBody.Serialize(ref _bodies[i], stream);
            NavMeshAgent.Serialize(ref _agents[i], stream);
        }
    }

    /// <summary>
    /// State that Serialize leaves out cannot change this value.
    /// </summary>
    public override ulong CalculateChecksum() => CRC64.Calculate(Serialize());
}
