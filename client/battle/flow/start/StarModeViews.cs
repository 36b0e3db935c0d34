using Client.Battle.Presentation.Items;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>The star modes' displays each frame of play: the super star's countdown and the middle spawn's.</summary>
public static class StarModeViews
{
    /// <summary>
    /// The countdowns start with play in every mode but survival; the two team-star modes follow the super star's every
    /// frame, and every mode of the team logic the middle spawn's.
    /// </summary>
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
        if (mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4)
            spawner.SimUpdate(game.currentTimeSpawnSuperStar.AsFloat);
        // king and death match drop middle stars too, on the same clock
        SpawnStarMid.Instance.UpdateTime(game.currentTimeSpawnMidleItem.AsFloat, game.middleItemSpawnTimes);
    }
}
