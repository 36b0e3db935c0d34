using Client.Battle.Presentation.Views;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>The mode logic of practice: play starts at the wait-to-play change; nothing else is the mode's own.</summary>
public sealed class PracticeModeLogic(NewGameController controller) : GameModeLogic(controller)
{
    public override void OnGameStart()
    {
    }

    public override void OnUpdateGameWhilePlayingLogic(Frame frame)
    {
    }

    public override void OnHeroDeadth(PlayerEntity dier, PlayerEntity killer)
    {
    }

    public override void OnChangeToGameOver()
    {
    }

    public override void OnSyncStateWhenJoinGameLate(Frame frame)
    {
    }

    public override void OnChangeToWaitToPlayingState() => StartPlayOnce();
}
