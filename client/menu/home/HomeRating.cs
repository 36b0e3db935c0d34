using Client.Foundation.Util;
using Client.Menu.Home.Settings;
using Client.PlayerData.State;
using Client.PlayerData.Status;

namespace Client.Menu.Home;

/// <summary>When the home asks for a rating: after a won battle, a few battles since the last ask, never once rated.</summary>
public static class HomeRating
{
    public const int BattlesBetweenAsks = 4, ForcedAdsBattleLimit = 12;

    /// <summary>True when the prompt should open for these counts.</summary>
    public static bool ShouldAsk(bool hasRated, int battlesSinceAsk, BattleEndResult lastResult, int forcedAds, int battles) =>
        !hasRated && battlesSinceAsk >= BattlesBetweenAsks && lastResult == BattleEndResult.WIN
        && (forcedAds != 1 || battles <= ForcedAdsBattleLimit);

    /// <summary>Opens the prompt when the player state asks for it; true when it opened.</summary>
    public static bool AskIfDue()
    {
        if (!ApplicationUser.IsAlive || !UserStatusDataManager.IsAlive)
            return false;
        var user = ApplicationUser.Instance;
        var rated = UserStatusDataManager.Instance.DataModel is { hasRatedGame: true };
        var forcedAds = Client.Config.Hub.RemoteConfigManager.IsAlive ? Client.Config.Hub.RemoteConfigManager.Instance.RewardVideoSetting.forceSetting.isUseForceAds : 1;
        if (!ShouldAsk(rated, user.battlesCountToRating, user.lastBattleResult, forcedAds, user.MainPlayer.playerMatch.battle))
            return false;
        PURatingGGAPI.Show();
        return true;
    }
}
