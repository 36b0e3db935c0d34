using System.Buffers;

namespace Lockstep;

/// <summary>
/// The engine's part of a frame: tick number, verified status, the tick's raw input, player data and commands
/// per player, the system list and the event list. The simulation's frame derives from it, holds the match
/// state, and fills in the copy, serialise and checksum hooks.
/// </summary>
public abstract class FrameBase
{
    static readonly SystemBase[] NoSystems = [];

    readonly byte[][] _rawInput;
    readonly int[] _rawInputLength;
    readonly InputFlags[] _inputFlags;
    readonly byte[]?[] _rawData;
    readonly DeterministicCommand?[] _commands;
    EventBase? _eventHead;

    /// <summary>A full frame (args given) or a bare frame that only receives state through <see cref="CopyFrom"/>.</summary>
    protected FrameBase(FrameCreateArgs? args)
    {
        if (args is not null)
        {
            args.SessionConfig.Validate();
            Context = args.Context;
            Systems = args.Systems;
            SessionConfig = args.SessionConfig;
            SimulationRate = args.SimulationRate;
            IsBare = false;
        }
        else
        {
            Systems = NoSystems;
            SessionConfig = new SessionConfig();
            SimulationRate = SessionConfig.SimulationRate;
            IsBare = true;
        }
        int players = SessionConfig.PlayerCount;
        _rawInput = new byte[players][];
        for (int i = 0; i < players; i++) _rawInput[i] = new byte[SessionConfig.InputSize];
        _rawInputLength = new int[players];
        _inputFlags = new InputFlags[players];
        _rawData = new byte[players][];
        _commands = new DeterministicCommand[players];
        InputReader = new BitStream(Array.Empty<byte>());
    }

    /// <summary>The tick this frame's state belongs to.</summary>
    public int Number { get; set; }

    /// <summary>True when the state comes from every player's confirmed input (always, offline).</summary>
    public bool IsVerified { get; set; }

    public bool IsPredicted => !IsVerified;

    /// <summary>Built without a context: holds state only.</summary>
    public bool IsBare { get; }

    public FrameContext? Context { get; }
    public SystemBase[] Systems { get; }
    public SessionConfig SessionConfig { get; }
    public int SimulationRate { get; }
    public int PlayerCount => SessionConfig.PlayerCount;

    /// <summary>The tick length, stored in the simulation's state.</summary>
    public abstract FP DeltaTime { get; }

    // ---- per-player raw data of the tick ----

    /// <summary>The player's encoded input of this tick (empty when absent).</summary>
    public ReadOnlySpan<byte> GetRawInput(int player) => _rawInput[CheckPlayer(player)].AsSpan(0, _rawInputLength[player]);

    public InputFlags GetPlayerInputFlags(int player) => _inputFlags[CheckPlayer(player)];

    /// <summary>The player's raw data of this tick: player data, or the encoded command when the flags carry <see cref="InputFlags.Command"/>.</summary>
    public byte[]? GetRawPlayerData(int player) => _rawData[CheckPlayer(player)];

    /// <summary>The player's command of this tick, at most one, or null.</summary>
    public DeterministicCommand? GetPlayerCommand(int player) => _commands[CheckPlayer(player)];

    int CheckPlayer(int player)
    {
        if ((uint)player >= (uint)_inputFlags.Length)
            throw new ArgumentOutOfRangeException(nameof(player), player, $"player must be 0..{_inputFlags.Length - 1}");
        return player;
    }

    /// <summary>Reused reader the runner hands to <see cref="DecodePlayerInput"/>.</summary>
    internal BitStream InputReader { get; }

    /// <summary>The runner stores one player's tick data here before the tick is simulated.</summary>
    internal void StoreTickInput(int player, ReadOnlySpan<byte> input, InputFlags flags, byte[]? data, DeterministicCommand? command)
    {
        byte[] buffer = _rawInput[player];
        int length = Math.Min(input.Length, buffer.Length);
        input[..length].CopyTo(buffer);
        Array.Clear(buffer, length, buffer.Length - length);
        _rawInputLength[player] = length;
        _inputFlags[player] = flags;
        _rawData[player] = data;
        _commands[player] = command;
    }

    /// <summary>
    /// <see cref="StoreTickInput"/> for input the runner wrote into <see cref="RawInputBuffer"/> itself: its first
    /// <paramref name="length"/> bytes hold the input and the rest are zero already, so nothing is copied or cleared.
    /// </summary>
    internal void StoreTickInputInPlace(int player, int length, InputFlags flags, byte[]? data, DeterministicCommand? command)
    {
        _rawInputLength[player] = Math.Min(length, _rawInput[player].Length);
        _inputFlags[player] = flags;
        _rawData[player] = data;
        _commands[player] = command;
    }

    internal byte[] RawInputBuffer(int player) => _rawInput[player];
    internal int RawInputLength(int player) => _rawInputLength[player];

    /// <summary>
    /// Decodes one player's input into the simulation's state. <paramref name="input"/> reads the encoded bytes
    /// padded with zeros to the configured input size; a player without input this tick reads all zeros.
    /// </summary>
    public abstract void DecodePlayerInput(int player, BitStream input);

    // ---- systems ----

    /// <summary>Whether the system with this runtime index is on (state of the frame, copied and checksummed with it).</summary>
    public abstract bool IsSystemEnabled(int runtimeIndex);

    /// <summary>Stores the enabled bit only; <see cref="SystemEnable"/> and <see cref="SystemDisable"/> also call the hooks.</summary>
    protected internal abstract void SetSystemEnabledBit(int runtimeIndex, bool enabled);

    /// <summary>Turns a system on; calls its <see cref="SystemBase.OnEnabled"/> when it was off.</summary>
    public void SystemEnable(SystemBase system)
    {
        if (IsSystemEnabled(system.RuntimeIndex)) return;
        SetSystemEnabledBit(system.RuntimeIndex, true);
        system.InvokeEnabled(this);
    }

    /// <summary>Turns a system off; calls its <see cref="SystemBase.OnDisabled"/> when it was on.</summary>
    public void SystemDisable(SystemBase system)
    {
        if (!IsSystemEnabled(system.RuntimeIndex)) return;
        SetSystemEnabledBit(system.RuntimeIndex, false);
        system.InvokeDisabled(this);
    }

    /// <summary>The first system of the schedule of type T, or null.</summary>
    public T? FindSystem<T>() where T : SystemBase
    {
        foreach (SystemBase s in Systems)
            if (s is T t) return t;
        return null;
    }

    // ---- events ----

    /// <summary>The newest event raised in this tick; the list runs newest first through <see cref="EventBase.Tail"/>.</summary>
    public EventBase? EventHead => _eventHead;

    /// <summary>Puts an event at the head of this tick's list.</summary>
    public void AddEvent(EventBase e)
    {
        ArgumentNullException.ThrowIfNull(e);
        e.Tail = _eventHead;
        _eventHead = e;
    }

    /// <summary>Releases this tick's events to their pools; a failing release is logged and ends the walk. The list is empty afterwards.</summary>
    public virtual void Reset()
    {
        EventBase? e = _eventHead;
        _eventHead = null;
        try
        {
            while (e is not null)
            {
                EventBase? next = e.Tail;
                e.Tail = null;
                e.Release();
                e = next;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    // ---- per-tick hooks (the runner calls them in this order around the systems) ----

    /// <summary>After the inputs are stored, before player data and systems.</summary>
    public virtual void PreSimulatePrepare()
    {
    }

    /// <summary>Takes in the player data of the tick, before the systems.</summary>
    public virtual void UpdatePlayerData()
    {
    }

    /// <summary>After the last system: carries out what the tick requested (destruction and the like).</summary>
    public virtual void PostSimulateCleanup()
    {
    }

    // ---- state hooks ----

    /// <summary>
    /// Makes this frame's state equal to another's. The base copies the tick number, verified status and the tick's
    /// raw inputs; an override copies the simulation state and calls this.
    /// </summary>
    public virtual void CopyFrom(FrameBase other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Number = other.Number;
        IsVerified = other.IsVerified;
        int players = Math.Min(PlayerCount, other.PlayerCount);
        for (int p = 0; p < players; p++)
            StoreTickInput(p, other.GetRawInput(p), other._inputFlags[p], other._rawData[p], other._commands[p]);
    }

    /// <summary>
    /// <see cref="CopyFrom"/>, returning the other frame's <see cref="CalculateChecksum"/>; a frame whose checksum
    /// hashes its memory may take both in one pass.
    /// </summary>
    public virtual ulong CopyFromAndChecksum(FrameBase other)
    {
        CopyFrom(other);
        return other.CalculateChecksum();
    }

    /// <summary>The frame's state as bytes.</summary>
    public abstract byte[] Serialize();

    /// <summary>
    /// <see cref="Serialize()"/> appended to the caller's writer: a caller that keeps its writer encodes frame after
    /// frame without allocating.
    /// </summary>
    public virtual void Serialize(IBufferWriter<byte> output)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.Write(Serialize());
    }

    /// <summary>Replaces the frame's state from bytes made by <see cref="Serialize"/>.</summary>
    public abstract void Deserialize(byte[] data);

    /// <summary>A checksum of the frame's state, equal on every peer for equal state.</summary>
    public abstract ulong CalculateChecksum();

    /// <summary>Debug text of the state.</summary>
    public virtual string DumpFrame() => $"Frame {Number}{(IsVerified ? " verified" : "")}";

    /// <summary>Releases what the frame holds beyond managed memory.</summary>
    public virtual void Free()
    {
    }
}
