using Client.Battle.Flow.Start;
using Client.MatchBuilding;
using Client.Foundation.UI.Dialogs;
using Engine;
using Simulation.Core;

namespace Client.Battle.Flow.Resume;

/// <summary>
/// When the home starts after the app stopped in a battle: the battle is offered again, and on Yes it is set up anew
/// from its stored match and goes on from its stored frame through the ordinary road into a battle; on No, or when
/// its match cannot be set up on this content, the stored battle is let go.
/// </summary>
public static class ResumeOffer
{
    /// <summary>True when a stored battle was offered; false when there was none to offer (nothing is kept then).</summary>
    public static bool Offer(GameStateFileManager store, string contentRoot)
    {
        if (!store.HasResumableBattle() || !DialogSystem.IsAlive)
            return false;
        if (OrderOf(store, contentRoot) is not { } order)
            return false;
        DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_RESUME_BATTLE).SetEvent(() =>
        {
            store.LoadMyGame();
            BattleEntry.Create(order, Debug.Log);
        }, store.OnGameOver);
        return true;
    }

    /// <summary>The battle the store holds, as an order that goes on from its frame; none, logged, when its match cannot be set up.</summary>
    public static BattleOrder? OrderOf(GameStateFileManager store, string contentRoot)
    {
        if (store.matchCur is not { } match)
            return null;
        RuntimeConfig config;
        try
        {
            config = RuntimeConfig.FromByteArray(match.Config);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("the interrupted battle cannot be resumed: its stored set-up is not readable: " + e.Message);
            return null;
        }
        match.NameSeats(config);
        if (MatchPlan.Of(config, contentRoot, out var problem) is not { } plan)
        {
            Debug.LogWarning("the interrupted battle cannot be resumed: " + problem);
            return null;
        }
        return new BattleOrder(plan, match.Mode, match.PlayedByPerson ? LocalPlay.Person : LocalPlay.Bot)
        {
            LocalSeat = match.LocalSeat,
            ResumeFrom = store.gameStateCur,
        };
    }
}
