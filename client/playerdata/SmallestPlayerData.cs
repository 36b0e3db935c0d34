namespace Client.PlayerData;

/// <summary>
/// The player data's hooks answered as a quiet game answers them (no tutorial playing, no cloud, no popups, nothing
/// reported), for a run without the game's start: the development samples and parts tested alone. The game's own
/// start never uses them; its composition wires every hook.
/// </summary>
public static class SmallestPlayerData
{
    /// <summary>Answers the hooks of <paramref name="context"/> quietly; its tables, device and random stay as given.</summary>
    public static PlayerDataContext Answer(PlayerDataContext context)
    {
        context.Reports = new SilentReports();
        context.SeasonTiers = new NoSeasonTiers();
        context.IsPlayingFirstRunTutorial = () => false;
        context.OnPlayWithDataOffline = () => { };
        context.OnTutorialMilestone = _ => { };
        context.ArenaMedalName = (_, _) => null;
        context.RequestCloudBackup = () => { };
        context.StartAnonymousSignIn = () => { };
        context.UnlockedNewSkin = (_, _) => { };
        context.ApplyBattleKeyConfigs = _ => { };
        context.ShowUnlock = (_, _, _) => false;
        context.ShowNewSkin = _ => false;
        context.ShowSeasonEndReward = _ => false;
        context.PlaceholderName = () => "Player";
        context.FinishBattleOfBots = _ => { };
        context.SetNetNickName = _ => { };
        return context;
    }
}
