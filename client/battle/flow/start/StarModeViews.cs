using Client.Battle.Presentation.Items;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>The star modes' displays each frame of play: the super star's countdown and the middle spawn's.</summary>
public static class StarModeViews
{
    /// <summary>The countdown starts with play in every mode but survival; the two team-star modes follow it every frame.</summary>
    public static unsafe void OnPlayingFrame(Frame frame, InGameMode mode)
    {
        ref var game = ref frame.Global->gameController;
        var spawner = SpawnSuperStar.Instance;
        if (!spawner.RuntimeStarted && !mode.IsSurvivalMode())
        {
            spawner.StartRuntime(game.currentTimeSpawnSuperStar.AsFloat, mode);
            // The middle spawn's countdown runs from the start of play, not only from the first middle star.
            SpawnStarMid.Instance.DoStartRunTimeSpawn(game.currentTimeSpawnMidleItem.AsFloat);
            ref var fall = ref frame.Global->SuperStarSpawner0;
            if (fall.IsActive)
                spawner.PlaceReadyCue(new Engine.Vector3(fall.position.X.AsFloat, 0f, fall.position.Y.AsFloat));
        }
        if (mode is not (InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4))
            return;
        spawner.SimUpdate(game.currentTimeSpawnSuperStar.AsFloat);
        SpawnStarMid.Instance.UpdateTime(game.currentTimeSpawnMidleItem.AsFloat, game.middleItemSpawnTimes);
    }
}
