namespace Client.PlayerData.Records;

/// <summary>The battle log of an account.</summary>
public sealed class DTPlayerBattleLogModel
{
    public List<BattleLogModel> listNew = [];

    /// <summary>Adds a finished battle of local play; an unfinished one adds nothing.</summary>
    public bool AddHistoryBattle(BattleLogModel battleLog, bool isEndGame)
    {
        if (!isEndGame)
            return false;
        (listNew ??= []).Add(battleLog);
        return true;
    }
}
