using Simulation.Core;

namespace Simulation.Combat;

/// <summary>King mode: every hero starts with one star and a kill takes the victim's stars.</summary>
public sealed unsafe class KingModeGameData : BaseStarGameData
{
    /// <summary>Each seat starts on the player point of its own index, facing the map centre.</summary>
    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
        var points = (SpawnersData.Of(f) ?? SpawnersData.Empty).PlayerSpawners;
        var i = hero->Fields.index;
        if (i < 0 || i >= points.Length)
        {
            f.Log.Error("mapdata player spanwer lesser than index:" + i);
            return;
        }
        PlayerSpawnPoints.Place(hero, points[i].position);
    }
}
