using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>What the battle's controller answers about its heroes and about how the battle is being had.</summary>
public sealed partial class NewGameController
{
    /// <summary>Played, or watched from a replay (the replay scene says so as it takes the controller).</summary>
    public GameplayType gamePlayType = GameplayType.REALTIME_PLAYING;

    /// <summary>Every hero view that is neither the local hero nor on its team; a hero of no team is nobody's team-mate.</summary>
    public List<PlayerEntity> GetAllEnemy() =>
        localPlayer is not { } me ? [] : ListPlayers.FindAll(p => p && p != me && HeroPreloads.IsEnemy(me, p));

    /// <summary>Every hero view but the local hero on its team; none when the local hero has no team.</summary>
    public List<PlayerEntity> GetAllAllies() =>
        localPlayer is not { teamID: not TeamId.NONE } me ? [] : ListPlayers.FindAll(p => p && p != me && p.teamID == me.teamID);

    public static bool IsEnemy(PlayerEntity a, PlayerEntity b) => HeroPreloads.IsEnemy(a, b);

    /// <summary>Whether a rejoin is still catching up, so the views wait for the frame it catches up to.</summary>
    public bool CanPassUpdateView() => (isReconnectFromSnapshot || isReconnectFromStart) && isWaitingCatchingUpSimulation;

    /// <summary>Catches the mode up with a frame a late client joined on.</summary>
    public void SyncStateWhenLate(Frame frame)
    {
        gameLogic?.OnSyncStateWhenJoinGameLate(frame);
        isSyncDataWhenLate = true;
    }
}
