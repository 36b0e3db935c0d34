namespace Simulation.Core;

// A hero configuration asset; the hero rules add the rest of its fields in their own partial file.
public partial class HeroConfig : Lockstep.AssetObject
{
    public HeroType heroType;
}
