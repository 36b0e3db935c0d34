using System.Buffers.Binary;
using Lockstep;

namespace Simulation.Core;

public unsafe sealed partial class Frame
{
    /// <summary>Takes in the player data that arrived this tick, then raises OnPlayerDataSet in player order.</summary>
    public override void UpdatePlayerData()
    {
        var count = Math.Min(PlayerCount, Input.MAX_COUNT);
        Span<bool> commands = stackalloc bool[count];
        var data = new byte[]?[count];
        for (var p = 0; p < count; p++)
        {
            data[p] = GetRawPlayerData(p);
            commands[p] = (GetPlayerInputFlags(p) & InputFlags.Command) != 0;
        }
        TakePlayerData(data, commands);
    }

    internal void TakePlayerData(ReadOnlySpan<byte[]?> raw, ReadOnlySpan<bool> isCommand)
    {
        ulong arrived = 0;
        for (var p = 0; p < raw.Length; p++)
        {
            var data = raw[p];
            if (data == null || isCommand[p]) continue;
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
        for (var p = 0; p < 64; p++)
        {
            if ((arrived & (1UL << p)) != 0) Signals.OnPlayerDataSet(new PlayerRef(p));
        }
    }
}
