using Client.PlayerData.Accounts;
using Client.PlayerData.Save;

namespace Client.Tests.BattleEnd;

/// <summary>Reads the account list back from its file, as the next start of the game would.</summary>
public static class SaveFiles
{
    public static DataOffline CurrentAccount(string dataFolder)
    {
        using var stream = File.OpenRead(Path.Combine(dataFolder, DataOfflineManager.FileName));
        var model = Services.Serialization.NrbfGraphReader.Read<DataOfflineModel>(stream, SaveClassList.Map);
        return model.listAcc!.Last(a => a is not null);
    }
}
