using Client.Battle.Flow.Replay;
using Client.Engagement.Ads;
using Client.Menu.Shop.Events;
using Client.PlayerData.Accounts;
using Client.PlayerData.Heroes;
using Client.PlayerData.Shop;
using Client.PlayerData.Status;
using Engine;

namespace Client.DevTools.Editors;

/// <summary>
/// The files of the player on this device, by their owners' names: deleting a player removes these and nothing else,
/// so settings, caches and whatever else shares the data folder stay.
/// </summary>
public static class PlayerFiles
{
    public static readonly string[] Names =
    [
        DataOfflineManager.FileName, UserDataFakeManager.FileName, UserAccountSaveManager.FileName, UserStatusDataManager.FileName,
        DataLocalManager.FileName, UserInGameHeroInfoManager.FileName, UserAdsManager.FileName, UserReplaysDataManager.FileName,
        SpecialEventOfflineManager.FileName, SpecialEventShopOfflineManager.FileName, Simulators.BattleHistoryFile.FileName,
    ];

    /// <summary>Deletes the player's files directly inside <paramref name="dataDir"/>; the number deleted.</summary>
    public static int Delete(string dataDir)
    {
        var root = Path.GetFullPath(dataDir);
        var deleted = 0;
        foreach (var name in Names)
        {
            var path = Path.GetFullPath(Path.Combine(root, name));
            // Every name is a bare file name of ours; the check keeps it so should one ever hold a folder part.
            if (!string.Equals(Path.GetDirectoryName(path), root.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal) || !File.Exists(path))
                continue;
            try
            {
                File.Delete(path);
                deleted++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"admin panel: could not delete {path}: {e.Message}");
            }
        }
        return deleted;
    }
}
