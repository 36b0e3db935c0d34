using Client.Battle.Flow.Start;
using Client.Startup;

namespace Client.Composition;

/// <summary>
/// What a run of the game may choose for itself; everything else the composition builds the one way. The app fills
/// these from its command line, a test from its fixture.
/// </summary>
public sealed class ClientSeams
{
    /// <summary>The authored content folder.</summary>
    public required string ContentPath { get; init; }

    /// <summary>The folder the bundles were built into; none means the streaming-assets folder's "bundles".</summary>
    public string? BundleFolder { get; init; }

    /// <summary>The cloud and account service: the network's side of the run.</summary>
    public StartupCloud Cloud { get; init; } = new();

    /// <summary>The configuration hub and the player state's context the save managers load with.</summary>
    public StartupPlayerData PlayerData { get; init; } = new();

    /// <summary>True counts the battle tutorial as done, so the first start goes straight to the menu.</summary>
    public bool SkipTutorial { get; init; }

    /// <summary>The developer tools' settings; a player's run has them off.</summary>
    public Client.DevTools.DevSettings DevTools { get; init; } = Client.DevTools.DevSettings.Off;

    /// <summary>Where a battle's game over goes: the result and reward screens.</summary>
    public IBattleEndHandOff BattleEnd { get; init; } = new Client.BattleEnd.BattleEndHandOff();

    /// <summary>True (tests, development runs) makes a hook nobody assigned throw; a player's run logs it once and goes on.</summary>
    public bool StrictHooks { get; init; } = true;

    /// <summary>The run's console: the tutorial's reports of its steps.</summary>
    public Action<string> Say { get; init; } = Console.WriteLine;
}

/// <summary>
/// The running game's one composition: every subsystem's install on one start. The order is the wiring's, not the
/// building order: an install that wraps a slot (the shop's around the menu's lobby) runs after the one that filled it.
/// </summary>
public static class ClientComposition
{
    public static StartupScenes Build(ClientSeams seams)
    {
        Client.Foundation.Core.Unwired.Strict = seams.StrictHooks;
        // The heroes' pictures: read from the data folder, or rendered from the models while the game starts.
        Client.Pictures.Portraits.Install(Engine.Application.persistentDataPath);
        var startup = new StartupScenes
        {
            BundleFolder = seams.BundleFolder,
            Cloud = seams.Cloud,
            PlayerData = seams.PlayerData,
            InstallLaterManagers = managers =>
            {
                Client.MatchMaking.MatchMakingInstall.Install(managers);
                Client.Menu.Shop.Events.EventsInstall.Install(managers);
                MenuServices.Fill(managers);
            },
        };
        BattleScene.Wire(startup, seams.BattleEnd);
        Client.MatchMaking.MatchMakingInstall.Wire(startup);
        Client.Menu.Collection.CollectionInstall.Wire(startup);
        Client.Menu.Home.HomeInstall.Wire(startup);
        Client.Menu.Shop.ShopInstall.Wire(startup);
        Client.Engagement.EngagementInstall.Wire(startup);
        Client.Tutorial.DailyQuests.DailyQuestInstall.Wire(startup);
        Client.Tutorial.Menu.MenuTutorialInstall.Wire(startup);
        Client.Battle.Flow.Replay.ReplayScene.Wire(startup);
        Client.DevTools.DevToolsInstall.Wire(startup, seams.DevTools);
        Client.Tutorial.Battle.TutorialInstall.Wire(startup, seams.ContentPath, seams.SkipTutorial, seams.Say);
        Client.Battle.Flow.Resume.FrameSetup.RoomOf = () => Client.MatchMaking.NetManager.IsAlive && Client.MatchMaking.NetManager.Instance.Client.InRoom
            ? new Client.Battle.Flow.Resume.RoomClientSnapshotRoom(Client.MatchMaking.NetManager.Instance.Client) : null;
        return startup;
    }
}
