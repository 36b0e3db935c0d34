using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>How the modes put a spawning hero on one of the map's player spawn points, and which points are still free.</summary>
public static unsafe class PlayerSpawnPoints
{
    /// <summary>Every player point up to the width of the free set is marked free.</summary>
    public static void MarkAllFree(ref BitSet128 free, SpawnersData data)
    {
        var count = Math.Min(data.PlayerSpawners.Length, BitSet128.BitCount);
        for (var i = 0; i < count; i++)
            free.Set(i);
    }

    /// <summary>The hero stands on the point, which becomes its respawn point, and faces the map centre.</summary>
    public static void Place(Hero* hero, FPVector2 position)
    {
        hero->Transform2D.Position = position;
        hero->Fields.posSpawm = position;
        FaceCentre(hero);
    }

    public static void FaceCentre(Hero* hero) => hero->Transform2D.Rotation = MyMathUtility.AngleFromDir(-hero->Transform2D.Position);

    /// <summary>
    /// The first free point of the hero's side (blue on points that are not mirrored, every other team on mirrored
    /// ones) is taken; false, and the hero left where it is, when none is free.
    /// </summary>
    public static bool TakeFirstFreeOfSide(Hero* hero, SpawnersData data, ref BitSet128 free)
    {
        var blue = hero->EntityHealthComponent.TeamId == TeamId.BLUE;
        var points = data.PlayerSpawners;
        for (var i = 0; i < points.Length && i < BitSet128.BitCount; i++)
        {
            if (!free.IsSet(i) || (points[i].isInverted == 0) != blue)
                continue;
            free.Clear(i);
            hero->Transform2D.Position = points[i].position;
            hero->Fields.posSpawm = points[i].position;
            return true;
        }
        return false;
    }

    /// <summary>
    /// A free point drawn at random from the frame's generator (among those whose cross group is not 0 when
    /// <paramref name="groupedOnly"/>), taken; -1 when none is free and nothing is drawn.
    /// </summary>
    public static int TakeRandomFree(Frame f, SpawnersData data, ref BitSet128 free, bool groupedOnly)
    {
        var points = data.PlayerSpawners;
        var limit = Math.Min(points.Length, BitSet128.BitCount);
        Span<byte> candidates = stackalloc byte[BitSet128.BitCount];
        var count = 0;
        for (var i = 0; i < limit; i++)
        {
            if (free.IsSet(i) && (!groupedOnly || points[i].grassGroup != 0))
                candidates[count++] = (byte)i;
        }
        if (count == 0)
            return -1;
        int chosen = candidates[f.RNG.Next(0, count)];
        free.Clear(chosen);
        return chosen;
    }
}
