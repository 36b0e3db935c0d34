namespace Client.DevTools.Simulators;

/// <summary>The admin history file's root: the save-file writer stores classes, so the list sits in one.</summary>
#pragma warning disable IDE1006 // spec names
public sealed class BattleHistoryModel
{
    public List<BattleHistoryLog> battleLog = [];
}
