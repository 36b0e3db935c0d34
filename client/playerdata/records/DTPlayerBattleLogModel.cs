namespace Client.PlayerData.Records;

/// <summary>The battle log of an account: its last <see cref="MaxRecords"/> finished battles, oldest first.</summary>
public sealed class DTPlayerBattleLogModel
{
    public const int MaxRecords = 20;

    public List<BattleLogModel> listNew = [];

    /// <summary>Adds a finished battle of local play; an unfinished one adds nothing.</summary>
    public bool AddHistoryBattle(BattleLogModel battleLog, bool isEndGame)
    {
        if (!isEndGame)
            return false;
        AddToListNew(battleLog, false);
        return true;
    }

    /// <summary>Appends a record, sorted by end time when asked; over the limit the oldest goes, once.</summary>
    public void AddToListNew(BattleLogModel log, bool isNeedSort)
    {
        (listNew ??= []).Add(log);
        if (isNeedSort)
            listNew.Sort((a, b) => a.timeEndGame > b.timeEndGame ? 1 : -1);
        if (listNew.Count > MaxRecords)
            listNew.RemoveAt(0);
    }
}
