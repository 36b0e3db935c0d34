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
        hub.SavedTiers = () => ApplicationUser.Instance.DtPlayerItems?.arrayTierUnlocked ?? [];
        if (hub.loadingTipConfig is { } tips)
            tips.BattleCount = StatusBattleCount;
        if (hub.dataLocalConfig is { } rewards)
        {
            rewards.Player ??= new Client.PlayerData.State.ApplicationUserRewardPlayer(ApplicationUser.Instance,
                () => Client.PlayerData.Accounts.UserDataFakeManager.IsAlive ? Client.PlayerData.Accounts.UserDataFakeManager.Instance.DataModel?.mainDataFake : null, hub.RemoteConfig);
        }
        if (hub.leagueSystemConfig is { } arenas)
            arenas.CardState = PlayerCardState;
        if (hub.spriteConfig is { } sprites)
            sprites.AtlasQuest = name => Client.Bundles.AssetBundleManager.IsAlive ? Client.Bundles.AssetBundleManager.Instance.AtlasQuest?.GetSprite(name) : null;
        ApplicationUser.Instance.Context = MakeContext(hub);
    }

    /// <summary>Whether the main player has a card of a hero (or skill) type, and whether it is unlocked.</summary>
    private static (bool HasModel, bool IsUnlocked) PlayerCardState(bool isHero, int type)
    {
        if (!ApplicationUser.IsAlive)
            return (false, false);
        var user = ApplicationUser.Instance;
        CardModel? card = isHero ? user.DicHeroDataModel.GetValueOrDefault((Simulation.Core.HeroType)type)
            : user.DicSkillDataModel.GetValueOrDefault((Simulation.Core.SkillType)type);
        return card is null ? (false, false) : (true, card.IsUnlock);
    }

    /// <summary>The battle count of the device status, which the loading tips follow.</summary>
    public static int StatusBattleCount() =>
        UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance.DataModel?.BattleCount ?? 0 : 0;

    /// <summary>The battles the main player has played, by his match record.</summary>
    public static int PlayedBattles() => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch?.battle ?? 0 : 0;

    /// <summary>The save managers beside the account list and the legacy store.</summary>
    public static void InstallSaves(GameObject managers)
    {
        var status = managers.AddComponent<UserStatusDataManager>();
        status.CurrentPackExpiries = CurrentPackExpiries;
        status.StopLoading = () =>
        {
            if (LoadingScene.IsAlive)
                LoadingScene.Instance.ForceStopLoading();
        };
        status.LoadingStart = () =>
        {
            if (LoadingScene.IsAlive)
                LoadingScene.Instance.LoadingStart();
        };
        managers.AddComponent<UserInGameHeroInfoManager>();
        managers.AddComponent<DataLocalManager>().Source = new ConfigShopSource(() => GameDataConfig.IsAlive ? GameDataConfig.Instance.GetDataLocalConfig() : null);
    }

    private static (int skin, int arena, int pigG) CurrentPackExpiries()
    {
        var shop = ApplicationUser.Instance.DtShop;
        return (shop.skinPack.timeExpired, shop.arenaPack.timeExpired, shop.pigGPack.timeExpired);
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
        OnTutorialMilestone = FollowTutorialMilestone,
        OnPlayWithDataOffline = () => Accounts()?.isPlayWithDataOffline = true,
        UnlockedNewSkin = (skin, source) => UnlockSkin(hub, skin, source),
        // the analytics name a player's place by its medal and division, as the league table has them
        ArenaMedalName = (trophies, arena) => Client.Config.Modes.ArenaConfig.ParseToArenaMedal(trophies, arena, hub.leagueSystemConfig ?? new Client.Config.Modes.ArenaConfig()).GetDevisionNameAnalytic(),
        ApplyBattleKeyConfigs = keys =>
        {
            if (Client.Config.Modes.GameModeManager.IsAlive)
                Client.Config.Modes.GameModeManager.Instance.ApplySomeBattleKeyConfigs(keys.maxBattleKeyPool, keys.watchAdBonusMaxKey, keys.bonusKeysPerPeriod);
        },
        SeasonTiers = new SeasonTierTable(() => hub.seasonRewardConfigs),
    };

    private static AccountManager? Accounts() => AccountManager.IsAlive ? AccountManager.Instance : null;

    /// <summary>The pig reward ends the opening tutorial's play; the tutorial box hands the player to his local account.</summary>
    private static void FollowTutorialMilestone(StepTutorial step)
    {
        if (Accounts() is not { } accounts)
            return;
        if (step == StepTutorial.STEP_3_RECIEVE_PIG_TUTORIAL)
            accounts.isPlayingTutorial = false;
        if (step == StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX)
        {
            accounts.isPlayWithFakeData = false;
            accounts.isPlayWithDataOffline = false;
            accounts.isPlayingDataLocal = true;
        }
    }

    /// <summary>The skin table unlocks into the player's own lists and saves the current local account.</summary>
    private static void UnlockSkin(GameDataConfig hub, int skin, string source)
    {
        if (hub.skinConfig is not { } skins)
            return;
        SeePlayer(skins);
        skins.UnlockedNewSkin(skin, source);
    }

    /// <summary>
    /// The skin table reads the applied account's skins: its owned and selected skins, and who saves, credits and logs
    /// an unlock. Run after every account is applied, so a skin unlocked in an earlier run reads unlocked.
    /// </summary>
    public static void ShowSkinsThePlayer()
    {
        if (GameDataConfig.IsAlive && GameDataConfig.Instance.skinConfig is { } skins && ApplicationUser.IsAlive)
            skins.SeePlayer(PlayerOf(skins));
    }

    private static void SeePlayer(Client.Config.Catalogue.SkinConfig skins)
    {
        if (!ReferenceEquals(skins.Player.arraySkinUnlock, ApplicationUser.Instance.DtShop.arraySkinUnlock))
            skins.SeePlayer(PlayerOf(skins));
    }

    private static Client.Config.Catalogue.SkinPlayerState PlayerOf(Client.Config.Catalogue.SkinConfig skins)
    {
        var user = ApplicationUser.Instance;
        var player = skins.Player;
        player.arraySkinUnlock = user.DtShop.arraySkinUnlock;
        player.dtSkinPlayer = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.dtSkinPlayer ?? player.dtSkinPlayer : player.dtSkinPlayer;
        player.arraySkinSelected = [.. user.DtShop.arraySkinSelected.Select(p => new Client.Config.Catalogue.SkinSelectedParam(p.heroId, p.skinSelectedId))];
        player.SaveAccount = () =>
        {
            if (DataOfflineManager.IsAlive)
                DataOfflineManager.Instance.Save();
        };
        player.AddSkin = skin => user.MainPlayer.assetOfPlayer.AddSkin(skin,
            id => skins.GetSkinConfig(id)?.skinRare ?? Client.Foundation.Util.SkinRare.DEFAULT, skins.GetPriceByRare);
        player.LogUnlock = (item, source) => user.Context.Reports.LogUnlockOrUpgrade(1, "Skin", item, 0, 0, 0, 0, source);
        return player;
    }

    private static string PlaceholderName()
    {
        var name = LocalizationMgr.IsAlive ? LocalizeXoMgr.GetWork(ELXo.PLAYER) : "";
        return name.Length > 0 ? name : "Player";
    }
}
