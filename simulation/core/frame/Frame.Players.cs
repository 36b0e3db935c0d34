using System.Buffers.Binary;
using System.Numerics;
using Lockstep;

namespace Simulation.Core;

public unsafe sealed partial class Frame
{
    /// <summary>Longest player data a frame keeps: its encoded form counts the bytes in 16 bits.</summary>
    public const int MaxPlayerDataBytes = ushort.MaxValue;

    // PERF: reused each tick so taking in player data allocates nothing when none arrives.
    private readonly byte[]?[] _rawScratch = new byte[]?[Input.MAX_COUNT];

    /// <summary>Takes in the player data that arrived this tick, then raises OnPlayerDataSet in player order.</summary>
    public override void UpdatePlayerData()
    {
        var count = Math.Min(PlayerCount, Input.MAX_COUNT);
        // PERF: most ticks no player data arrives, and then there is nothing to take in or raise.
        var arrived = false;
        for (var p = 0; p < count && !arrived; p++)
            arrived = GetRawPlayerData(p) != null;
        if (!arrived)
            return;
        Span<bool> commands = stackalloc bool[count];
        for (var p = 0; p < count; p++)
        {
            _rawScratch[p] = GetRawPlayerData(p);
            commands[p] = (GetPlayerInputFlags(p) & InputFlags.Command) != 0;
        }
        TakePlayerData(_rawScratch.AsSpan(0, count), commands);
        Array.Clear(_rawScratch);
    }

    internal void TakePlayerData(ReadOnlySpan<byte[]?> raw, ReadOnlySpan<bool> isCommand)
    {
        ulong arrived = 0;
        for (var p = 0; p < raw.Length; p++)
        {
            var data = raw[p];
            // Data longer than its 16-bit encoded count could never be written into a snapshot.
            if (data == null || isCommand[p] || data.Length > MaxPlayerDataBytes) continue;
            try
            {
                var player = RuntimePlayer.FromByteArray(data);
                var actor = data.Length >= 4 ? BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(data.Length - 4)) : 0;
                _playerData = _playerData.SetItem(p, new RuntimePlayerData(actor, data, player));
                arrived |= 1UL << Math.Clamp(p, 0, 63);
            }
            catch (Exception)
            {
                // Undecodable player data is ignored for this player: the earlier entry stays.
            }
        }
        // PERF: only the players whose data arrived, lowest first; most ticks none did.
        for (var left = arrived; left != 0; left &= left - 1)
            Signals.OnPlayerDataSet(new PlayerRef(BitOperations.TrailingZeroCount(left)));
    }
}
