using System.Buffers.Binary;

namespace Simulation.Core;

public unsafe sealed partial class Frame
{
    private readonly byte[]?[] _rawPlayerData = new byte[]?[Input.MAX_COUNT];
    private readonly bool[] _rawIsCommand = new bool[Input.MAX_COUNT];

    /// <summary>Set by the engine before the tick: the player's raw data and whether it is a command.</summary>
    public void SetRawPlayerData(int player, byte[]? data, bool isCommand)
    {
        CheckPlayer(player);
        _rawPlayerData[player] = data;
        _rawIsCommand[player] = isCommand;
    }

    /// <summary>Takes in the player data that arrived this tick, then raises OnPlayerDataSet in player order.</summary>
    public void UpdatePlayerData()
    {
        ulong arrived = 0;
        var count = Math.Min(PlayerCount, Input.MAX_COUNT);
        for (var p = 0; p < count; p++)
        {
            var data = _rawPlayerData[p];
            _rawPlayerData[p] = null;
            if (data == null || _rawIsCommand[p]) continue;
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
