namespace Lockstep;

/// <summary>Feeds a runner from a recording's input history; reports when the history is used up.</summary>
public sealed class ReplayInputProvider : IInputProvider
{
    public ReplayInputProvider(ReplayRecord record) => Record = record ?? throw new ArgumentNullException(nameof(record));

    public ReplayRecord Record { get; }

    /// <summary>Whether the history holds the tick.</summary>
    public bool HasInput(int tick) => Record.HasTick(tick);

    /// <summary>The history has no tick after the last one simulated.</summary>
    public bool IsFinished(int lastSimulatedTick) => lastSimulatedTick >= Record.LastTick;

    public InputFlags PollInput(int tick, int player, BitStream input)
    {
        Span<byte> bytes = stackalloc byte[256];
        InputFlags flags = Record.ReadPlayer(tick, player, bytes, out int length, out _, out _);
        input.WriteBytes(bytes[..length]);
        return flags;
    }

    /// <summary>The recorded raw data of the tick (player data or command bytes), or null.</summary>
    internal byte[]? ReadRawData(int tick, int player, out byte kind)
    {
        Span<byte> scratch = stackalloc byte[256];
        Record.ReadPlayer(tick, player, scratch, out _, out kind, out byte[]? data);
        return data;
    }
}
