using System.Text.Json;

namespace Client.DevTools.Stats;

/// <summary>A leaderboard change request: the board and the value to add.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminLBChangeLogModel
{
    public LBChangeType lbType { get; set; }

    public int value { get; set; }

    public void Reset()
    {
        lbType = LBChangeType.NONE;
        value = 0;
    }

    /// <summary>The record as JSON, the board by its number: {"lbType":4,"value":5}.</summary>
    public string ToJson() => JsonSerializer.Serialize(this);
}
