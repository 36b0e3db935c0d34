using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Physics layer indices and masks by layer name, from the game's layer table (a mask is 1 shifted left by the index modulo 32).</summary>
public static class CombatLayers
{
    private static readonly PhysicsLayers Table = PhysicsLayers.CreateDefault();

    // PERF: the table's names never change, so the layers tested per contact and per sensed hit are found once;
    // a look-up by name walks the names comparing text.
    /// <summary>The obstacles' layer index (destructible map objects).</summary>
    public static readonly int Obstacles = Index(TagManager.OBTACLES);

    /// <summary>The bushes' layer index.</summary>
    public static readonly int Grass = Index(TagManager.GRASS);

    /// <summary>The water's layer index.</summary>
    public static readonly int Water = Index(TagManager.WATER);

    /// <summary>The layer's index, or -1 for a name the table lacks.</summary>
    public static int Index(string name) => Table.GetLayerIndex(name);

    /// <summary>0 for a name the table lacks.</summary>
    public static int Mask(string name)
    {
        var index = Index(name);
        return index < 0 ? 0 : 1 << (index % 32);
    }
}
