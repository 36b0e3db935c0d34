using Lockstep;
using Lockstep.Maps;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The bushes of the match's map, in the map's collider order, for the bots.</summary>
public static class MapBushes
{
    /// <summary>Writes up to <paramref name="into"/>.Length bush positions and returns how many; none without a map.</summary>
    public static int Positions(Frame f, Span<FPVector2> into)
    {
        if (f.Map is not Map map)
            return 0;
        var count = 0;
        var colliders = map.StaticColliders;
        for (var i = 0; i < colliders.Count && count < into.Length; i++)
        {
            if (ExCheckEnvLayer.IsBushLayer(colliders[i].Layer))
                into[count++] = colliders[i].Position;
        }
        return count;
    }
}
