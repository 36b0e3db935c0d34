/*
 * Supplies a tiny deterministic game for simulation tests. TestSetup builds the systems and the
 * frames; ScriptedInput writes input bytes, which TestFrame decodes into Inputs, and WorkSystem
 * folds those and a random draw into TestState. That struct holds what is serialized and
 * checksummed, while Inputs, Trailing and Trace stay outside both. When a Trace list is given,
 * frames and systems append to it, so a test can compare the order of the steps.
 */
using System.Runtime.InteropServices;

namespace Lockstep.Tests.Runner;

/// <summary>
/// Field order is fixed because the checksum is computed from this struct by reference. A new field
/// also needs a matching write and read in TestFrame.Serialize and Deserialize.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
struct TestState
{
    public long Sum;
    public int Ticks;
    public ulong SystemBits;
    public RNGSession Rng;
    public int DataArrivals;
    public int CommandsSeen;
    public long LastCommandValue;
}

sealed class ValueCommand : DeterministicCommand
{
    public int Value;

    public override void Serialize(BitStream stream) => stream.Serialize(ref Value);
}

/// <summary>
/// TestSetup registers only ValueCommand, so this type stays outside the registry.
/// </summary>
sealed class UnknownCommand : DeterministicCommand
{
    public override void Serialize(BitStream stream)
    {
    }
}

abstract class TestHeroEvent : EventBase
{
    public int Hero;
}

sealed class FiredEvent : TestHeroEvent
{
    public int Value;
    public override int Id => 1;
    public override bool Synced => false;
    /// <summary>
    /// Hero 3 with Value 1 gives (149 * 31 + 3) * 31 + 1 = 143283, and Value 0 gives 143282, so the
    /// two events WorkSystem raises on odd and even frames hash differently.
    /// </summary>
    public override int GetHashCode() => unchecked((149 * 31 + Hero) * 31 + Value);
}

sealed class ConfirmedEvent : TestHeroEvent
{
    public override int Id => 2;
    public override bool Synced => true;
    public override int GetHashCode() => unchecked(151 * 31 + Hero);
}

sealed class TestFrame : FrameBase
{
    public TestState State;
    public readonly int[] Inputs;
    // The four bytes after each player's first int, as the decoder reads them.
    public readonly int[] Trailing;
    public List<string>? Trace;
    public readonly EventPool<FiredEvent> FiredPool = new();
    public readonly EventPool<ConfirmedEvent> ConfirmedPool = new();

    /// <summary>
    /// The arrays take their size from PlayerCount, which the base constructor must have set up
    /// first. The constant seed starts each new frame on the same random sequence.
    /// </summary>
    public TestFrame(FrameCreateArgs? args) : base(args)
    {
        Inputs = new int[PlayerCount];
        Trailing = new int[PlayerCount];
        State.Rng = new RNGSession(1234);
    }

    public override FP DeltaTime => FP.One / SimulationRate;

    /// <summary>
    /// Two ints are read although ScriptedInput writes one; the second shows what follows a
    /// player's data in the stream.
    /// </summary>
    public override void DecodePlayerInput(int player, BitStream input)
    {
        Inputs[player] = input.ReadInt();
        Trailing[player] = input.ReadInt();
        Trace?.Add($"input{player}");
    }

    /// <summary>
    /// Bit runtimeIndex of SystemBits is the switch: index 3 tests the value 8. A ulong shift uses
    /// just the low six bits of its count, so indices must stay within 0 to 63; 64 would alias
    /// index 0.
    /// </summary>
    public override bool IsSystemEnabled(int runtimeIndex) => ((State.SystemBits >> runtimeIndex) & 1) != 0;

    protected override void SetSystemEnabledBit(int runtimeIndex, bool enabled)
    {
        if (enabled) State.SystemBits |= 1UL << runtimeIndex;
        else State.SystemBits &= ~(1UL << runtimeIndex);
    }

    public override void PreSimulatePrepare() => Trace?.Add("pre");

    public override void UpdatePlayerData()
    {
        for (int p = 0; p < PlayerCount; p++)
        {
            // Only data that is present and not flagged as a command counts as an arrival;
            // commands are counted in WorkSystem.Update.
            if (GetRawPlayerData(p) is null || (GetPlayerInputFlags(p) & InputFlags.Command) != 0) continue;
            State.DataArrivals++;
            Trace?.Add($"data{p}");
        }
        Trace?.Add("playerdata");
    }

    public override void PostSimulateCleanup() => Trace?.Add("post");

    public override void CopyFrom(FrameBase other)
    {
        base.CopyFrom(other);
        var o = (TestFrame)other;
        State = o.State;
        // Elements are copied because each frame owns its array; sharing the reference would let
        // one frame's decoding change another's inputs.
        Array.Copy(o.Inputs, Inputs, Inputs.Length);
    }

    public override byte[] Serialize()
    {
        var s = new BitStream(128);
        s.WriteLong(State.Sum);
        s.WriteInt(State.Ticks);
        s.WriteULong(State.SystemBits);
        // The same Rng.Serialize call writes here and reads in Deserialize, following the mode of
        // the stream. The order of fields must be identical in both methods.
        State.Rng.Serialize(s);
        s.WriteInt(State.DataArrivals);
        s.WriteInt(State.CommandsSeen);
        s.WriteLong(State.LastCommandValue);
        return s.ToArray();
    }

    public override void Deserialize(byte[] data)
    {
        var s = new BitStream(data);
        // Initializers run in written order, so these reads follow the writes. State is assigned
        // at the end, so a read that throws leaves the old state in place.
        var st = new TestState
        {
            Sum = s.ReadLong(),
            Ticks = s.ReadInt(),
            SystemBits = s.ReadULong(),
        };
        st.Rng.Serialize(s);
        st.DataArrivals = s.ReadInt();
        st.CommandsSeen = s.ReadInt();
        st.LastCommandValue = s.ReadLong();
        State = st;
    }

    public override ulong CalculateChecksum() => CRC64.Calculate(ref State);
}

interface ISignalOnPing : ISignal
{
    void OnPing(TestFrame f, int value);
}

/// <summary>Adds each player's input and a random draw to the sum; counts commands; raises events when asked.</summary>
sealed class WorkSystem : SystemBase<TestFrame>, ISignalOnPing
{
    public readonly string Name;
    public readonly bool Enabled;
    public bool RaiseEvents;
    public bool Throw;
    public int Inits, EnabledCalls, DisabledCalls;
    public readonly List<int> Pings = new();
    public Action<TestFrame>? OnPingAction;

    public WorkSystem(string name, bool startEnabled = true)
    {
        Name = name;
        Enabled = startEnabled;
    }

    public override bool StartEnabled => Enabled;

    public override void OnInit(TestFrame f) => Inits++;
    public override void OnEnabled(TestFrame f) => EnabledCalls++;
    public override void OnDisabled(TestFrame f) => DisabledCalls++;

    /// <summary>
    /// Adds the name to the trace before a requested throw, so a failing system still shows up
    /// there but leaves the state untouched. Ticks grows once per system updated, not once per
    /// frame.
    /// </summary>
    public override void Update(TestFrame f)
    {
        f.Trace?.Add(Name);
        if (Throw) throw new InvalidOperationException($"{Name} failed");
        f.State.Ticks++;
        for (int p = 0; p < f.PlayerCount; p++)
        {
            // Multiplying by 31 makes player order matter: from 0, inputs 10 and 11 give 10, then
            // 10 * 31 + 11 = 321.
            f.State.Sum = unchecked(f.State.Sum * 31 + f.Inputs[p]);
            // Restricted to the system named "A" so that a command is not counted again by other
            // systems in the same frame.
            if (Name == "A" && f.GetPlayerCommand(p) is ValueCommand c)
            {
                f.State.CommandsSeen++;
                f.State.LastCommandValue = c.Value;
            }
        }
        f.State.Sum += f.State.Rng.Next(0, 1000);
        if (RaiseEvents)
        {
            FiredEvent e = f.FiredPool.Take();
            // Fields are filled before AddEvent because the hash code is built from them.
            e.Hero = 3;
            e.Value = f.Number % 2;
            f.AddEvent(e);
            ConfirmedEvent c = f.ConfirmedPool.Take();
            c.Hero = 3;
            f.AddEvent(c);
        }
    }

    /// <summary>
    /// The value is recorded before the callback runs, so the callback already finds it in Pings.
    /// </summary>
    public void OnPing(TestFrame f, int value)
    {
        Pings.Add(value);
        OnPingAction?.Invoke(f);
    }
}

sealed class TestSetup : SimulationSetup
{
    readonly Func<SystemBase[]> _systems;

    public TestSetup(Func<SystemBase[]> systems) => _systems = systems;

    /// <summary>
    /// Handed to a frame when it is created, so it must be set before then; frames made earlier
    /// keep the list they were given.
    /// </summary>
    public List<string>? Trace;
    public override AssetDB Assets { get; } = new();
    public override SystemBase[] CreateSystems() => _systems();
    public override void RegisterCommands(CommandRegistry commands) => commands.Register<ValueCommand>();
    public override FrameBase CreateFrame(FrameCreateArgs args) => new TestFrame(args) { Trace = Trace };
    public override byte[] RuntimeConfigBytes => [1, 2, 3];
}

/// <summary>Input = tick × 10 + player, written as one int; the players listed as absent send nothing.</summary>
sealed class ScriptedInput : IInputProvider
{
    /// <summary>
    /// The default -1 matches no player index, so everyone is present.
    /// </summary>
    public int AbsentPlayer = -1;

    public InputFlags PollInput(int tick, int player, BitStream input)
    {
        if (player == AbsentPlayer)
        {
            input.WriteInt(999); // discarded: absent means all zero
            return InputFlags.PlayerNotPresent;
        }
        // Tick 12, player 1 gives 121. Values stay distinct for up to ten players; player 10 at
        // tick 1 would equal player 0 at tick 2.
        input.WriteInt(tick * 10 + player);
        return InputFlags.None;
    }
}
