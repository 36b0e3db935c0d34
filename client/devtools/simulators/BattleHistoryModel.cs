namespace Client.DevTools.Simulators;

/// <summary>The admin history file's root: the save-file writer stores classes, so the list sits in one.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class BattleHistoryModel
{
    public List<BattleHistoryLog> battleLog = [];
}
