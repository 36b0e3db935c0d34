namespace Simulation.Core;

/// <summary>Born finished: no entity type has a 3D body. It offers no Next.</summary>
public unsafe struct DynamicBody3DFilter
{
    public Entity* Current;
    public int _index => -1;
    public EntityTypes _type => EntityTypes.None;
}
