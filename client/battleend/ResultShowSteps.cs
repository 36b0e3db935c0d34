using Client.Foundation.Core;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;

namespace Client.BattleEnd;

/// <summary>What the result screen does around the battle as it opens, besides recording the result.</summary>
public static class ResultShowSteps
{
    /// <summary>Before the result is recorded: the match stops counting as running, open dialogs go, the last total score is kept early on.</summary>
    public static void BeforeRecord(BattleEndSession session)
    {
        GameSignals.IsGameRunning = false;
        if (DialogSystem.IsAlive)
        {
            DialogSystem.Instance.ShowConnectionWarningIcon(false);
            DialogSystem.Instance.ForceHideDialog();
        }
        // compared before this battle is counted
        if (ApplicationUser.IsAlive && UserStatusDataManager.IsAlive && session.Data.BaseScoreMode.GetMainData() is { } main
            && ApplicationUser.Instance.MainPlayer.playerMatch.battle < (Client.Config.Hub.RemoteConfigManager.IsAlive ? Client.Config.Hub.RemoteConfigManager.Instance.CountBattleDataLocal : 5))
            UserStatusDataManager.Instance.SetLastTotalScore(main.totalScoreFinish);
    }

    /// <summary>After: the battle's head-up display goes, a party is un-readied, a real account's match players become recent players.</summary>
    public static void AfterRecord(BattleEndSession session)
    {
        foreach (var hud in Object.FindObjectsOfType<Client.Battle.Flow.Hud.View.BattleHud>())
            hud.gameObject.SetActive(false);
        if (!NetManager.IsAlive)
            return;
        var net = NetManager.Instance;
        if (session.Party is { PartyId.Length: > 0 })
            net.Parties.ChangeReady(false, null);
        if (AccountManager.IsAlive && AccountManager.Instance.CheckPlayWithRealAccount())
            net.matchMakingManager?.AddRecentPlayers();
    }

    /// <summary>The trophy box of a live battle: none in a special event, no number in a custom room's party.</summary>
    public static (bool Box, bool Number) TrophyDisplay(BattleEndSession session) => session.PartyMode switch
    {
        GameMode.SPECIAL_EVENT => (false, true),
        GameMode.CUSTOM_MODE when session.Party is { PartyId.Length: > 0 } => (true, false),
        _ => (true, true),
    };
}
