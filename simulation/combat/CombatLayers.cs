using Lockstep.Physics;

namespace Simulation.Combat;

/// <summary>Physics layer indices and masks by layer name, from the game's layer table (a mask is 1 shifted left by the index modulo 32).</summary>
public static class CombatLayers
{
    private static readonly PhysicsLayers Table = PhysicsLayers.CreateDefault();

    /// <summary>The layer's index, or -1 for a name the table lacks.</summary>
    public static int Index(string name) => Table.GetLayerIndex(name);

    /// <summary>0 for a name the table lacks.</summary>
    public static int Mask(string name)
    {
        var index = Index(name);
        return index < 0 ? 0 : 1 << (index % 32);
    }
}
