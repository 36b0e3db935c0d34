using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.PlayerData;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.PlayerData.Heroes;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.PlayerData.Tables;
using Engine;
using Services.Credentials;

namespace Client.Startup;

/// <summary>
/// The player data's run-wide set-up: the configuration hub on the shipped tables, the player state's context, and
/// the save managers. It runs before the managers' first frame, so every save file loads with the tables in place.
/// </summary>
public sealed class StartupPlayerData
{
    /// <summary>The folder of the configuration tables; none reads the content's "tables".</summary>
    public string? TablesFolder { get; init; }

    /// <summary>The hub and the player state's context; call it once the player state exists and before the save managers.</summary>
    public void InstallHub(GameObject managers)
    {
        var content = EngineHost.Current.ContentPath;
        var hub = managers.AddComponent<GameDataConfig>();
        hub.Assign(LoadTables(TablesFolder ?? Path.Combine(content, "tables")), content);
        ApplicationUser.Instance.Context = MakeContext(hub);
    }

    /// <summary>The save managers beside the account list and the legacy store.</summary>
    public static void InstallSaves(GameObject managers)
    {
        managers.AddComponent<UserStatusDataManager>();
        managers.AddComponent<UserInGameHeroInfoManager>();
        managers.AddComponent<DataLocalManager>();
    }

    /// <summary>The shipped tables; a bad file is one error and the run goes on with empty tables.</summary>
    public static ConfigTables LoadTables(string folder)
    {
        try
        {
            return ConfigTables.Load(folder);
        }
        catch (TableLoadException e)
        {
            Debug.LogError($"the configuration tables could not be read ({e.Message}); the game runs with empty tables");
            return new ConfigTables();
        }
    }

    private static PlayerDataContext MakeContext(GameDataConfig hub) => new()
    {
        Tables = new ConfigPlayerTables(hub),
        Credentials = CredentialStore.DefaultKeyPath() is { } key ? new CredentialStore(key) : new DroppingCredentialStore(),
        DeviceId = SystemInfo.deviceUniqueIdentifier,
        Random = new Random(),
        IsPlayingFirstRunTutorial = () => AccountManager.IsAlive && !AccountManager.Instance.CheckPlayingFakeOrDataLocal(),
        RequestCloudBackup = () =>
        {
            if (DatabaseManager.IsAlive)
                DatabaseManager.Instance.ApplyUserOfflineToServer();
        },
        StartAnonymousSignIn = () =>
        {
            if (DatabaseManager.IsAlive)
                DatabaseManager.Instance.StartCoroutine(DatabaseManager.Instance.AuthWithAnony());
        },
        PlaceholderName = PlaceholderName,
    };

    private static string PlaceholderName()
    {
        var name = LocalizationMgr.IsAlive ? LocalizeXoMgr.GetWork(ELXo.PLAYER) : "";
        return name.Length > 0 ? name : "Player";
    }
}
